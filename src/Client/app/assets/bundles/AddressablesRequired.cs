/*
 * Works on groups of bundle labels, which the database given to Setup defines, and leaves the
 * state of each label to the game's AddressablesBundlePreload. Checks and progress are computed
 * from the labels on each call; only the subscribers in _Sub are stored here. LoadRequired starts
 * the labels of a group, and the preloader reports each start and finish back through
 * TriggerEvent, which informs the subscribers. Before Setup there are no groups, so checks answer
 * false and loads do nothing.
 */
namespace Cardvale.Client;

/// <summary>Whether a game's group of bundles is there, its download, and the subscribers to its status.</summary>
public static class AddressablesRequired
{
    /// <summary>
    /// Labels listed here have their audio clips registered once downloaded; the match is on the
    /// exact name.
    /// </summary>
    static readonly HashSet<string> AUDIO_BUNDLE =
    [
        "SoundDummy",
        "SoundPoker",
        "SoundSlot",
        "SoundPokdeng",
        "SoundRPS",
        "SoundFishGame",
    ];

    static readonly Dictionary<int, List<Action<bool>>> _Sub = [];
    static Database? _Database;

    static AddressablesBundlePreload Preload => Game.GetInstance().BundlePreload;
    static IEnumerable<int> Groups => _Database?.GetAllBundleData().Keys.AsEnumerable() ?? [];

    public static void Setup(Database database) => _Database = database;

    public static HashSet<string>? GetBundleGroup(int id) => _Database?.GetBundleDependencies(id);

    public static int GetBundleIdByGameType(Const.GameType game) => _Database?.GetBundleIdByGameType(game) ?? 0;

    /// <summary>Loads every group that needs no download.</summary>
    public static void CheckAndPreload()
    {
        foreach (var group in Groups)
            CheckLoadCache(group);
    }

    public static void CheckLoadCache(int bundleGroup)
    {
        var labels = GetBundleGroup(bundleGroup) ?? [];
        var cached = 0;
        foreach (var label in labels)
            Preload.IsCacheAvailable(label, Count);

        // Loads the group only when its last label proves cached: with two of three cached, the
        // count stops at 2 and nothing starts. A group without labels never gets here.
        void Count(bool available)
        {
            if (available && ++cached == labels.Count)
                LoadRequired(bundleGroup);
        }
    }

    /// <summary>
    /// An unknown group is incomplete, but a known group without labels is complete, which agrees
    /// with GetProgress giving it 100.
    /// </summary>
    public static bool CheckRequired(int bundleGroup) =>
        GetBundleGroup(bundleGroup)?.All(Preload.IsLabelLoaded) ?? false;

    public static bool CheckRequired(Const.GameType game, bool showPopup = false)
    {
        var group = GetBundleIdByGameType(game);
        var complete = CheckRequired(group);
        // The popup does not delay the answer: the caller gets false now and has to check again
        // after the download.
        if (!complete && showPopup)
            ShowPreloadPopup(group);
        return complete;
    }

    /// <summary>Whether every label that is not loaded is on its way; so also true for a complete group.</summary>
    public static bool IsBundleLoading(int group) =>
        GetBundleGroup(group)?.All(label => Preload.IsLabelLoaded(label) || Preload.IsLabelLoading(label)) ?? false;

    /// <summary>From 0 to 100.</summary>
    public static float GetProgress(int bundleGroup)
    {
        if (GetBundleGroup(bundleGroup) is not { } labels)
            return 0;
        // Each label weighs the same whatever its size: labels at 100, 50 and 0 give 50.
        var sum = 0f;
        foreach (var label in labels)
            sum += Preload.GetLabelProgress(label);
        return labels.Count == 0 ? 100 : sum / labels.Count;
    }

    /// <param name="onComplete">Called once for each label, with its success.</param>
    public static void LoadRequired(int bundleGroup, Action<bool>? onComplete = null)
    {
        foreach (var label in GetBundleGroup(bundleGroup) ?? [])
            Preload.LoadBundleLabel(label, onComplete, markedAsLoadedWhenDone: true, AUDIO_BUNDLE.Contains(label));
    }

    public static void LoadRequired(Const.GameType game, Action<bool>? onComplete = null) =>
        LoadRequired(GetBundleIdByGameType(game), onComplete);

    public static void ShowPreloadPopup(int bundleGroup, Action? onComfirm = null, Action<bool>? onLoaded = null) =>
        UIMSGBox
            .Create()
            .SetupOKCode(
                "msg_box_notice_title",
                "msg_box_preloading",
                () =>
                {
                    // Nothing is downloaded until the player confirms. The loads start before
                    // onComfirm runs, and onLoaded is called for each label, not once for the
                    // group.
                    LoadRequired(bundleGroup, onLoaded);
                    onComfirm?.Invoke();
                }
            );

    public static void ShowPreloadPopup(Const.GameType game, Action? onComfirm = null, Action<bool>? onLoaded = null) =>
        ShowPreloadPopup(GetBundleIdByGameType(game), onComfirm, onLoaded);

    /// <summary>A complete group answers false at once and keeps no subscriber.</summary>
    public static void RegisterEvent(int group, Action<bool> onStatus)
    {
        // An incomplete group sends nothing now; its subscriber first hears at the next change of
        // a label. An unknown group is ignored.
        if (CheckRequired(group))
            onStatus(false);
        else if (GetBundleGroup(group) is not null && !_Sub.TryAdd(group, [onStatus]))
            _Sub[group].Add(onStatus);
    }

    public static void RemoveEvent(int group, Action<bool> onStatus) => _Sub.GetValueOrDefault(group)?.Remove(onStatus);

    /// <summary>Tells the subscribers of each group that has the label whether the group is loading.</summary>
    public static void TriggerEvent(string label)
    {
        foreach (var group in Groups)
        {
            if (!_Sub.TryGetValue(group, out var subscribers) || !GetBundleGroup(group)!.Contains(label))
                continue;
            // Starting a group of two new labels tells its subscribers false after the first label
            // and true after the second. As a finished group also gives true, CheckRequired is
            // what tells completeness.
            var isLoading = IsBundleLoading(group);
            // The copy lets a subscriber remove itself or add another during the call without
            // breaking the loop.
            foreach (var subscriber in subscribers.ToArray())
                subscriber(isLoading);
        }
    }
}
