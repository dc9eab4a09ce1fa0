namespace Cardvale.LocalServer;

/// <summary>How a <see cref="Service"/> is run.</summary>
public sealed record ServiceOptions
{
    /// <summary>Holds the database and the outbox; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game's content folder; the web side serves its <c>web</c> subfolder.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The loopback port of the login and game server; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The loopback port of the web side; 0 takes a free one.</summary>
    public int WebPort { get; init; }

    /// <summary>Fixes deals and bots. Passwords and tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Drops the pauses made for animations and bots; a person's turn time stays.</summary>
    public bool Fast { get; init; }

    /// <summary>How many guest accounts one network address may make in a minute; it is asked to wait for more.</summary>
    public int NewAccountsPerMinute { get; init; } = 60;

    /// <summary>Sends the first sign-in of each day to the daily-login scene before the lobby.</summary>
    public bool DailyLogin { get; init; } = true;

    /// <summary>Runs the calendar's events; without it an event runs only when a developer starts it.</summary>
    public bool Events { get; init; } = true;

    /// <summary>Counts down the day's hot deal in the lobby and opens the shop on it once in each run of the client.</summary>
    public bool LimitedOffer { get; init; } = true;

    /// <summary>Takes developer and GM commands from every account.</summary>
    public bool Dev { get; init; }

    /// <summary>What the payment service checks the signature of a test store's purchase with.</summary>
    public string StoreKey { get; init; } = "cardvale-test-store";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Told the game port and the web port as soon as both listen, while the rest of the service is still being
    /// built: a client may start then, and whoever connects early is answered once the service is made.
    /// </summary>
    public Action<int, int>? Listening { get; init; }

    /// <summary>May be called from the web side's threads too.</summary>
    public Action<Severity, string> Log { get; init; } = (_, _) => { };
}

/// <summary>The weight of a log line. An <see cref="Error"/> is the server's own fault, never a peer's.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}
