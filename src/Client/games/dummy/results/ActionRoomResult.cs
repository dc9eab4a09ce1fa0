namespace Cardvale.Client;

/// <summary>The game is over: the score board's continue button now leads to the game's result.</summary>
public sealed class ActionRoomResult : VisualActionBased
{
    readonly RoomResult result;
    readonly bool[] active;

    public ActionRoomResult(RoomResult result)
    {
        this.result = result;
        active = [.. Game.GetInstance().DummyRoom?.GetActiveSeat() ?? []];
    }

    /// <summary>When the board was already closed, the result opens by itself, so that the player has a way out.</summary>
    public override void Start()
    {
        if (Game.GetInstance().DummyRoom is not null)
        {
            if (UIEndRound.Get() is { } board)
                board.ShowResult(result, active);
            else
                UIEndGame.Show(result, active);
        }
        InvokeEndEvent();
    }
}
