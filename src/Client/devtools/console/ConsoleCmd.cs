/*
 * Registers a second set of console words and keeps integer switches in the preferences. AddCmd is
 * called by the game's own console setup and binds each word to a lambda that reads its arguments
 * from the parser. The words for recent rooms write to the shared room options and the lobby's
 * shown mode, while the debug words go through SetDebugPref, whose values HasDebugPref reads back.
 */
namespace Cardvale.Client;

/// <summary>More console words, and the developer switches that other parts of the game read.</summary>
public static class ConsoleCmd
{
    const string DebugPrefix = "debug.";

    public static void AddCmd()
    {
        void Add(string word, Action<CommandParser> run) => CommandDispatcherStatic.Add(word, run);

        // C# evaluates arguments from left to right, so the words are read in this order:
        // category, friends' category, then event name.
        Add("leaderboard", words => OpenLeaderboard(words.GetInt(), words.GetInt(), words.GetOne()));
        Add("debug", words => SetDebugPref(words.GetOne() ?? "", words.GetInt()));
        // A shorthand for the debug word with this key, so both write the same preference.
        Add("use-new-noti", words => SetDebugPref("use-new-noti", words.GetInt()));
        Add("vdo", words => VideoAdsHelper.ShowVideoAds(null, null, null, words.GetOne()));
        Add("fish-room", _ => NetworkHelper.SendFishFindRoom());
        Add("fish-spawn", _ => UIManager.NewUI("DevFishPanel"));
        Add("send-chip", words => UISendChip.Create().Setup(new((uint)words.GetInt(), 0, 0, null, null, 0)));
        // Deleting takes several frames, so it runs as a routine on the game object instead of
        // blocking the console.
        Add("clear-cache", _ => Game.GetInstance().StartRoutine(ClearCache()));
        Add("cache-loc", _ => Log.Info("cache-location" + AddressableInternel.GetCacheDataFolder()));
        Add("bundle-tutor", _ => GameObjectFactory.InstantiateGameBundleTutorial());
        Add("dummy-rec", words => RecentDummy(words.GetInt(), words.GetInt(), words.GetInt()));
        Add("pokdeng-rec", words => RecentPokdeng(words.GetInt()));
        Add("poker-rec", words => RecentPoker(words.GetInt(), words.GetInt()));
        Add("rps-rec", words => RecentRPS(words.GetInt(), words.GetInt()));
    }

    // The numbers are boards by their server numbers: 221 the event's, 222 its friends', 3 none.
    static void OpenLeaderboard(int category, int friendCategory, string? eventName) =>
        LeaderboardPanel.Create((RankCategory)category, eventName, (RankCategory)friendCategory);

    static RoomOptions Options => Game.GetInstance().RoomOptions;

    // These change only the choices of this run; nothing is stored or sent.
    static void RecentDummy(int mode, int cost, int endPoint)
    {
        var options = Options;
        // End points above 2 are lowered to 2 before the cast, so typing 5 selects the same value
        // as typing 2.
        options.dummySelectGameMode = (Const.DummyEndPoint)Math.Min(endPoint, 2);
        (options.lastDummyMode, options.lastDummyCostSelect) = ((Const.DummyRoomType)mode, (uint)cost);
        (options.game, options.dummyPlayed, SceneLobby.showMode) = (Const.GameType.DUMMY, true, Const.GameType.DUMMY);
        Log.Info(
            $"Set recent dummy to Mode:{options.lastDummyMode}  Cost:{options.lastDummyCostSelect}  EndPoint:{options.dummySelectGameMode}"
        );
    }

    static void RecentPokdeng(int cost)
    {
        var options = Options;
        // Unlike the other games here, this one takes a cost and no mode.
        options.lastPokdengCostSelect = (uint)cost;
        (options.game, options.pokdengPlayed, SceneLobby.showMode) = (
            Const.GameType.POKDENG,
            true,
            Const.GameType.POKDENG
        );
        Log.Info($"Set recent pokdeng to Cost:{cost}");
    }

    static void RecentPoker(int mode, int cost)
    {
        var options = Options;
        (options.lastPokerMode, options.lastPokerCostSelect) = ((Const.PokerRoomType)mode, (uint)cost);
        (options.game, options.pokerPlayed, SceneLobby.showMode) = (Const.GameType.POKER, true, Const.GameType.POKER);
        Log.Info($"Set recent poker to Mode:{mode}  Cost:{cost}");
    }

    static void RecentRPS(int mode, int cost)
    {
        var options = Options;
        (options.lastRPSMode, options.lastRPSCostSelect) = ((Const.RPSRoomType)mode, (uint)cost);
        (options.game, options.rpsPlayed, SceneLobby.showMode) = (Const.GameType.RPS, true, Const.GameType.RPS);
        Log.Info($"Set recent rps to Mode:{mode}  Cost:{cost}");
    }

    /// <summary>
    /// Stores the value under the prefixed key, so "debug foo 1" writes 1 to "debug.foo" and
    /// HasDebugPref("foo") then returns true. Callers pass the key without the prefix to both
    /// methods.
    /// </summary>
    public static void SetDebugPref(string key, int val)
    {
        Log.Info($"{key} = {val}");
        Preferences.SetInt(DebugPrefix + key, val);
    }

    /// <summary>
    /// Zero and negative values count as off, so a switch is turned off by storing 0.
    /// </summary>
    public static bool HasDebugPref(string key) => Preferences.GetInt(DebugPrefix + key) > 0;

    public static void LogColor(string msg, string color) => Log.Info("<color=" + color + ">" + msg + "</color>");

    // Each clean is waited for and reported before the game ends.
    static IEnumerator<Wait> ClearCache()
    {
        // Each folder is paired with the label that its result is logged under; they are cleaned
        // one after the other in this order.
        var folders = new[]
        {
            ("Downloads", CacheImage.Folder),
            ("Content bundles", AddressableInternel.GetCacheDataFolder()),
        };
        foreach (var (label, folder) in folders)
        {
            // Null means that the work is still going on; the success callback stores the result
            // and the failure callback stores false, and either one ends the wait below.
            var done = (bool?)null;
            Background.Run(
                () =>
                {
                    // A folder that does not exist needs no deleting and is reported as a success.
                    if (Directory.Exists(folder))
                        Directory.Delete(folder, recursive: true);
                    return true;
                },
                ok => done = ok,
                _ => done = false
            );
            // Yielding a frame at a time lets the game keep running while the folder is deleted.
            while (done is null)
                yield return Wait.Frame;
            var result = done.Value ? "<color=#009F0C>Success</color>" : "<color=#FF0000>Fail</color>";
            Log.Info($"{label} result:{result}");
        }
        // Reached after both results are logged, even when one of them is a failure.
        Game.Quit();
    }
}
