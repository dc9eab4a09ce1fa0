using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

/// <summary>One game of Dummy, from the gathering of its players until the last of them has seen the result.</summary>
public sealed partial class DummyTable(Service service, DummySettings settings) : Table(service, Position.Seats)
{
    Match? match;
    Round? round;

    /// <summary>The one thing that the table is waiting to do next.</summary>
    Alarm? next;

    public DummySettings Settings => settings;
    public DummyPhase Phase { get; private set; }

    /// <summary>Where the cards lie for everybody but the player on turn; null until a round is dealt.</summary>
    public Position? Shown => round?.Shown;

    /// <summary>Where the cards lie for the player on turn, whose held moves are included.</summary>
    public Position? Current => round?.Current;

    public IReadOnlyList<RoundScore> Results => match?.Results ?? [];

    /// <summary>By seat; empty until the game is over.</summary>
    public IReadOnlyList<Payout> Payouts { get; private set; } = [];

    public override PrivateRoomEntry? Listing =>
        settings.RoomName is { } name && Phase == DummyPhase.Waiting && owner is not null
            ? new PrivateRoomEntry(
                Id,
                owner.Id,
                new(name, (uint)settings.Length, Stake, (uint)settings.TurnTime.TotalSeconds, Guided)
            )
            : null;

    Match Match => match ?? throw new InvalidOperationException("The game has not started.");
    Round Round => round ?? throw new InvalidOperationException("No round has been dealt.");
    uint Stake => (uint)settings.Stake.Chip;
    uint Guided => settings.Guided ? 1u : 0u;

    void Next(Alarm? alarm)
    {
        next?.Cancel();
        next = alarm;
    }

    void Broadcast(IEnumerable<PacketWriter> messages)
    {
        foreach (var message in messages)
            Broadcast(message);
    }

    static uint Milliseconds(TimeSpan time) => (uint)Math.Max(time.TotalMilliseconds, 0);
}

/// <summary>What a Dummy table is busy with.</summary>
public enum DummyPhase
{
    Waiting,

    /// <summary>The notices that open a game or a round are showing; there are no cards.</summary>
    Dealing,

    /// <summary>The cards are out, and spaytos may be shown.</summary>
    Dealt,
    Playing,
    RoundOver,
    GameOver,
}
