namespace Cardvale.Client;

/// <summary>The turn clock of a Dummy seat. It rings only on the player's own turn at a table that has a round.</summary>
public sealed class ControlTime : TurnClock
{
    protected override bool IsOwnTurn() =>
        Game.GetInstance().DummyRoom is { } room && room.hasTable() && room.IsYouTurn();

    protected override void RefuseExtension() => Log.Error("timeout didn't set yet.");
}
