using System.Globalization;
using Sister = Cardvale.Client.Const.CrossedGameName;

namespace Cardvale.Client;

/// <summary>The daily bonus rate that a sister game installed beside this one brings.</summary>
public sealed class CrossedGameProperty
{
    public float DailyBonus { get; set; }
}

/// <summary>
/// The publisher's sister games: which are installed beside this one, told to the server where that differs from
/// its list, and the bonus rate that the server gives each.
/// </summary>
public sealed class CrossedGames : ListeningModel
{
    static readonly Sister[] Games = [Sister.ZANTH, Sister.PELLUXONLINE, Sister.KORVATH];

    public static Dictionary<Sister, bool> HasCrossedGame { get; } = Games.ToDictionary(game => game, _ => false);
    public static HashSet<Sister> CrossedGameInServer { get; } = [];
    public static Dictionary<Sister, CrossedGameProperty> PropertyDict { get; } =
        Games.ToDictionary(game => game, _ => new CrossedGameProperty());

    public static Dictionary<Sister, string> FirebaseName { get; } =
        new()
        {
            [Sister.ZANTH] = "zanth",
            [Sister.PELLUXONLINE] = "pellux",
            [Sister.KORVATH] = "korva",
        };

    /// <summary>Whether this machine can tell which programs are installed. A desktop can't.</summary>
    public static bool CanTellInstalled { get; set; }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnCrossedGameData, OnRecvCrossedGameData);
        Callback.Hook(on, ref receiver.OnCrossedGameProperty, OnRecvCrossedGameProperty);
    }

    public static string GetName(Sister game) => game.ToString().ToLowerInvariant();

    public static string GetPackageName(Sister game) => "com.lumora." + GetName(game);

    public static bool IsDeviceHasGame(Sister game) => HasCrossedGame.GetValueOrDefault(game);

    /// <summary>The install link of a sister game, from the settings' links by the game's name.</summary>
    public static string GetGameLink(Sister game) =>
        Settings.Current.Keys.GetValueOrDefault("CrossedGameLink." + GetName(game), "");

    /// <summary>Looks at what is installed, when the lobby starts.</summary>
    public static void CheckCrossedGames()
    {
        foreach (var game in Games)
        {
            HasCrossedGame[game] = Native.IsAppInstalled(GetPackageName(game));
            CheckAndSendCrossedGames(game);
        }
    }

    static void CheckAndSendCrossedGames(Sister game)
    {
        var installed = HasCrossedGame[game];
        if (installed == CrossedGameInServer.Contains(game))
            return;
        if (installed)
            NetworkHelper.SendAddCrossedGame((uint)game);
        // Not knowing is no proof that a game is gone: the server's list stands.
        else if (CanTellInstalled)
            NetworkHelper.SendDeleteCrossedGame((uint)game);
    }

    static void OnRecvCrossedGameData(uint[] ids)
    {
        CrossedGameInServer.Clear();
        foreach (var id in ids)
            CrossedGameInServer.Add((Sister)id);
        foreach (var game in Games)
            HasCrossedGame[game] = CrossedGameInServer.Contains(game);
    }

    static void OnRecvCrossedGameProperty(uint[] ids, string property) => SetupPropertyDict(ids, property);

    static void SetupPropertyDict(uint[] ids, string property)
    {
        var table = Yaml.ParseOrMissing(property);
        if (!table.IsMapping || !table.Has("daily_bonus"))
            return;
        var values = table["daily_bonus"].Items;
        if (values.Count != ids.Length || ids.Length == 0)
            return;
        for (var i = 0; i < ids.Length; i++)
        {
            if (!PropertyDict.TryGetValue((Sister)ids[i], out var entry))
                continue;
            var text = values[i].Text;
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate))
            {
                Log.Warning("Warning: daily bonus value: " + text + " cannot parse to float");
                rate = 0;
            }
            entry.DailyBonus = rate;
        }
    }
}
