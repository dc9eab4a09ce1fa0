namespace Cardvale.Client;

// Stickers, thrown items and chat lines of the seated players.
public sealed partial class PokerSeatsControl
{
    const float BubbleSeconds = 3;

    // What the foot seat's balloon leaves between itself and the player's cards.
    const float BalloonGap = 10;

    void OnEmotion(uint userId, uint packId, uint emotionId)
    {
        var seat = _SeatManager.GetPlayerSeatNumberFromUserId((int)userId);
        if (seat < 0 || seat >= _SeatPosition.Length)
            return;
        if (PartsOf(_SeatPosition[seat]).Panel?.Find("Avatar") is not { } avatar)
            return;
        var runner = QueueEmotionAction[seat] ??= new AutoNextAction();
        runner.SetNextAction(new PokerEmotion(avatar, packId, emotionId));
    }

    void OnAction(uint fromUserPos, uint toUserPos, uint actionId)
    {
        if (GetPlayerAvatar((int)fromUserPos) is not { } from || GetPlayerAvatar((int)toUserPos) is not { } to)
            return;
        new PokerActionThrowItem(from, to, actionId).Start();
    }

    void OnMessage(uint pos, string message)
    {
        if (GetPlayerSeat((int)pos) is not { } seat)
            return;
        if (PartsOf(seat).Panel?.Find("ChatPos") is not { } anchor)
        {
            Log.Info("Not found");
            return;
        }
        anchor.DestroyChildren();
        var bubble = GameObjectFactory.NewBalloonChat().SetParent(anchor).Require<ControlBalloonChat>();
        switch (Array.IndexOf(_SeatPosition, seat))
        {
            case 1:
                bubble.SetBornBottomRight();
                break;
            case 2:
                bubble.SetBornBottomLeft();
                break;
            case 0:
                // Over the foot seat's avatar, it ends short of the player's cards beside it and reaches over the rim.
                bubble.SetBornBottomCenter();
                bubble.Node.Pivot = Anchor.BottomRight;
                bubble.Node.AnchoredPosition = new(OwnCardsX - OwnCardWidth / 2 - BalloonGap, 0);
                break;
            default:
                bubble.SetBornBottomCenter();
                break;
        }
        bubble.ShowTime = BubbleSeconds;
        bubble.AddMessage(ControlPlayerInfo.CutChat(message));
        if (seat == _SeatPosition[0] && ChatKeepsBelow is { } line)
            bubble.KeepBelow(line);
    }

    /// <summary>The table's line that the balloon over the seat at the foot, which grows up towards it, leaves readable.</summary>
    public Node? ChatKeepsBelow { get; set; }
}
