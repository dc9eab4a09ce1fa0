using System.Collections.Immutable;

namespace Cardvale.LocalServer;

/// <summary>What is stored of a player. Change it with <c>with</c> and <see cref="Players.Save"/>.</summary>
public sealed record Account(uint Id, string Name, uint Pic)
{
    public Role Role { get; init; }

    /// <summary>The balance, without the chips that lie on tables.</summary>
    public long Chip { get; init; }
    public long ChipHighest { get; init; }
    public uint Gold { get; init; }
    public uint Diamond { get; init; }
    public uint Ticket { get; init; }

    /// <summary>What desynthesized collection cards leave, and what card packs cost.</summary>
    public uint CardDust { get; init; }
    public uint Level { get; init; } = 1;

    /// <summary>Experience within the present level.</summary>
    public uint Exp { get; init; }
    public UnlockState UnlockState { get; init; }
    public uint ClickedFeatures { get; init; }
    public PlayedGames PlayedGames { get; init; }
    public ImmutableSortedSet<uint> Options { get; init; } = [];
    public Language Language { get; init; }

    /// <summary>The e-mail account that this one is bound to.</summary>
    public string? Email { get; init; }
}

/// <summary>Which text commands an account may give; each role includes those before it.</summary>
public enum Role
{
    Player,
    GameMaster,
    Developer,
}

/// <summary>A newcomer's steps, numbered as on the wire.</summary>
public enum UnlockState
{
    StartChips,
    GameGuide,
    PassGuide,
    Levelling,
    Complete,
}

/// <summary>The games that an account has played, as the bits on the wire.</summary>
[Flags]
public enum PlayedGames
{
    Slot = 1,
    Dummy = 2,
    Pokdeng = 4,
    Poker = 8,
    Fish = 16,
    Rps = 32,
}

/// <summary>The language that a player reads, numbered as on the wire.</summary>
public enum Language
{
    Thai,
    English,
}
