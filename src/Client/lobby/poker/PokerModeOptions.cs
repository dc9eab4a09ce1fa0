/*
 * Turns the server's poker level messages into typed lists and publishes them to subscribers such
 * as the poker menu. Listen hooks one handler for cash games and one for sit-and-go; each converts
 * its message inside Read and sets a new data object only if that succeeds. A level whose
 * configuration is no mapping raises a FormatException, which Read logs and turns into null, so
 * the values published before stay in place. The index lookups read whatever was published last.
 */
namespace Cardvale.Client;

/// <summary>A level of the poker cash tables.</summary>
public sealed class PokerModeConfig
{
    public uint level;
    /// <summary>
    /// These initial values serve twice: as the fallback for each setting read from a
    /// configuration, and as the whole default level when there are no levels.
    /// </summary>
    public ulong minBuy = 10_000;
    public ulong maxBuy = 200_000;
    public ulong smallBlind = 500;
    public ulong bigBlind = 1_000;
}

/// <summary>A level of the sit-and-go tournaments, with its prize by finishing place.</summary>
public sealed class PokerModeSitAndGoConfig
{
    public uint level;
    public ulong buyIn = 200_000;
    public ulong smallBlind = 25;
    public ulong bigBlind = 50;
    public ulong starting_stack = 3_000;
    public ulong[] prize = [500_000, 250_000];
}

public sealed class CashModeData
{
    public uint suggestLevel;
    public List<PokerModeConfig> CashModeOptions = [];
}

public sealed class SitAndGoModeData
{
    public uint suggestLevel;
    public List<PokerModeSitAndGoConfig> SitAndGoModeOptions = [];
}

/// <summary>The poker levels that the lobby offers, as the server last sent them.</summary>
public sealed class PokerModeOptions : ListeningModel
{
    /// <summary>
    /// Starts with an empty list, so before the first message the lookup by index gives a default
    /// level.
    /// </summary>
    public PubSubValue<CashModeData> CashGameOptions { get; } = new(new());
    public PubSubValue<SitAndGoModeData> SitAndGoOptions { get; } = new(new());

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnPokerCashGameOptions, OnPokerCashGameOptions);
        Callback.Hook(on, ref receiver.OnPokerSitAndGoOptions, OnPokerSitAndGoOptions);
    }

    /// <summary>An index beyond the list gives its last level; an empty list the default level.</summary>
    public PokerModeConfig GetCashGameConfigFromIndex(int index) =>
        CashGameOptions.GetValue().CashModeOptions is [_, ..] levels
            ? levels[Math.Clamp(index, 0, levels.Count - 1)]
            : new();

    /// <summary>
    /// Follows the same rule as the cash lookup, for negative indexes too: with three levels, index
    /// 7 gives the third and -1 the first.
    /// </summary>
    public PokerModeSitAndGoConfig GetSitAndGoConfigFromIndex(int index) =>
        SitAndGoOptions.GetValue().SitAndGoModeOptions is [_, ..] levels
            ? levels[Math.Clamp(index, 0, levels.Count - 1)]
            : new();

    /// <summary>
    /// Compares the level number found at the index, not the index itself. With a suggested level
    /// of 3 and levels 1, 2 and 5, index 1 gives true (2) and index 2 false (5); without levels the
    /// answer is false.
    /// </summary>
    public bool isLowerEqualSuggestLevel(int index) =>
        CashGameOptions.GetValue() is { CashModeOptions.Count: > 0 } data
        && data.suggestLevel >= GetCashGameConfigFromIndex(index).level;

    public void OnPokerCashGameOptions(uint suggest_level, PokerCashGameLevelInfo[] options)
    {
        // The suggested level is published together with its list, so a dropped message changes
        // neither.
        if (Read(() => GetCashModeConfigList(options)) is { } levels)
            CashGameOptions.SetValue(new() { suggestLevel = suggest_level, CashModeOptions = levels });
    }

    public void OnPokerSitAndGoOptions(uint suggest_level, PokerSitAndGoLevelInfo[] options)
    {
        if (Read(() => GetSitAndGoConfigList(options)) is { } levels)
            SitAndGoOptions.SetValue(new() { suggestLevel = suggest_level, SitAndGoModeOptions = levels });
    }

    // A message with a level that does not read is dropped whole, and said so.
    static List<T>? Read<T>(Func<List<T>> levels)
    {
        // Takes a function rather than a finished list so that the conversion runs inside this
        // try. Other kinds of exception pass through to the caller.
        try
        {
            return levels();
        }
        catch (FormatException exception)
        {
            Log.Warning($"The server's poker levels could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A configuration that is no mapping fails the whole message, which then changes nothing.</summary>
    public static List<PokerModeConfig> GetCashModeConfigList(PokerCashGameLevelInfo[] options)
    {
        // An empty message still publishes one default level, so subscribers get a list with an
        // entry in it.
        if (options.Length == 0)
            return [new()];
        // The spread runs the whole Select before returning, so a bad configuration throws while
        // Read can still catch it; a lazy sequence would throw only later, when it was read.
        return
        [
            .. options.Select(info =>
            {
                var config = ReadConfig(info.level_config);
                var level = new PokerModeConfig { level = info.level };
                level.minBuy = config["min_buy"].Or(level.minBuy);
                level.maxBuy = config["max_buy"].Or(level.maxBuy);
                level.smallBlind = config["sb"].Or(level.smallBlind);
                level.bigBlind = config["bb"].Or(level.bigBlind);
                return level;
            }),
        ];
    }

    public static List<PokerModeSitAndGoConfig> GetSitAndGoConfigList(PokerSitAndGoLevelInfo[] options)
    {
        if (options.Length == 0)
            return [new()];
        return
        [
            .. options.Select(info =>
            {
                var config = ReadConfig(info.level_config);
                // The prizes come from the message itself rather than the configuration, and
                // replace the default pair entirely.
                var level = new PokerModeSitAndGoConfig { level = info.level, prize = info.prize };
                level.buyIn = config["buy_in"].Or(level.buyIn);
                level.smallBlind = config["sb"].Or(level.smallBlind);
                level.bigBlind = config["bb"].Or(level.bigBlind);
                level.starting_stack = config["starting_stack"].Or(level.starting_stack);
                return level;
            }),
        ];
    }

    /// <summary>
    /// A null result fails the pattern as well, so it throws just as a plain value or a list does.
    /// </summary>
    static Yaml ReadConfig(string text) =>
        Yaml.Parse(text) is { IsMapping: true } config
            ? config
            : throw new FormatException($"A poker level's configuration is no mapping: {text}");
}
