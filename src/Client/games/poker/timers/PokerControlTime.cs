namespace Cardvale.Client;

/// <summary>The poker turn clock. It rings only when the current poker room's turn is the player's.</summary>
public sealed class PokerControlTime : TurnClock
{
    protected override bool IsOwnTurn() => PokerRoom.Current is { } room && room.IsClientTurn();

    protected override void RefuseExtension() => throw new ArgumentException("timeout didn't set yet.");
}
