namespace Cardvale.LocalServer.Dummy;

/// <summary>What is played at a table. Players who ask for equal settings may meet.</summary>
public sealed record DummySettings(GameLength Length, DummyStake Stake, bool Guided)
{
    /// <summary>Only a private room has a name.</summary>
    public string? RoomName { get; init; }
    public TimeSpan TurnTime { get; init; } = Pacing.FirstTurnTime;
    public bool ShowsSpaytos { get; init; } = Stakes.ShowSpayto;

    /// <summary>A league table plays for league points and credit, not chips.</summary>
    public bool IsLeague { get; init; }

    /// <summary>A developer's test table deals this order of all 52 cards every round, and takes nobody else.</summary>
    public IReadOnlyList<int>? Deck { get; init; }

    public bool IsPrivate => RoomName is not null;
}
