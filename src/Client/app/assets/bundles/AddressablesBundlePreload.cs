/*
 * Tracks one download per label in _Dict and, apart from it, the labels ready for use in
 * _LabelLoaded. LoadBundleLabel starts or joins a download; when it ends, Finish marks the label,
 * registering clips for audio, and then AddressablesRequired is told so that it can inform the
 * groups that hold the label. A label can be downloaded without being marked as loaded.
 */
namespace Cardvale.Client;

/// <summary>Downloads the bundles behind single labels, and remembers which labels are ready for use.</summary>
public sealed class AddressablesBundlePreload
{
    readonly Dictionary<string, BundleStatus> _Dict = [];
    readonly HashSet<string> _LabelLoaded = [];

    /// <summary>Starts the label's download or joins the running one, whose flags then hold. May call back at once.</summary>
    public void LoadBundleLabel(string label, Action<bool>? onComplete, bool markedAsLoadedWhenDone, bool isAudioBundle)
    {
        var status = _Dict.GetValueOrDefault(label);
        if (IsLabelLoaded(label) || status is { loaded: true })
        {
            onComplete?.Invoke(true);
            return;
        }
        // A failed status is replaced by a new one, so asking again is the way to retry.
        if (status is null or { failed: true })
        {
            // The status must be stored before the update, because subscribers are told what
            // IsLabelLoading finds in it.
            _Dict[label] = status = new(label);
            UpdateStatus(label);
            // Finish is attached ahead of the caller's callback, so the label is already marked
            // when the caller hears of success.
            if (isAudioBundle || markedAsLoadedWhenDone)
                status.onComplete += success => Finish(label, success, isAudioBundle);
        }
        status.onComplete += onComplete;
    }

    /// <summary>From 0 to 100.</summary>
    public float GetLabelProgress(string label) =>
        _Dict.GetValueOrDefault(label)?.asyncOps switch
        {
            null => 0,
            { IsDone: true } => 100,
            var running => (running.PercentComplete - BundleDownload.LookupShare) * 400,
        };

    public void IsCacheAvailable(string label, Action<bool> isAvailable) =>
        isAvailable(KivAddressables.GetDependenciesSize(label) == 0);

    public void IsLabelAvailable(string label, Action<bool> isAvailable)
    {
        // A download known here answers by its own outcome, so a running or failed one counts as
        // unavailable and the cache is not asked.
        if (_Dict.TryGetValue(label, out var status))
        {
            Log.Info("Bundle downloaded: " + label);
            isAvailable(status.loaded);
            return;
        }
        IsCacheAvailable(
            label,
            cached =>
            {
                if (cached)
                    Log.Info("Bundle use cache: " + label);
                isAvailable(cached);
            }
        );
    }

    public bool IsLabelLoaded(string label) => _LabelLoaded.Contains(label);

    public bool IsLabelLoading(string label) =>
        !IsLabelLoaded(label) && _Dict.GetValueOrDefault(label) is { loaded: false, failed: false };

    /// <summary>Marks the label as loaded without waiting for its clips, which are registered when they arrive.</summary>
    public void ProcessAudioClipBundle(string label)
    {
        if (IsLabelLoaded(label))
            return;
        IsLabelAvailable(
            label,
            available =>
            {
                if (!available)
                    return;
                KivAddressables.LoadLabel<AudioClip>(label, RegisterClips);
                _LabelLoaded.Add(label);
            }
        );
    }

    static void UpdateStatus(string label) => AddressablesRequired.TriggerEvent(label);

    static void RegisterClips(KivAddressables.LoadedAsset<AudioClip> clips)
    {
        foreach (var clip in clips.Result)
            ResourcesLoadManager.AddAudioClip(clip.Name, clip);
    }

    /// <summary>
    /// The update comes last, so that subscribers see the new mark. For audio, the status already
    /// reads as loaded here, so ProcessAudioClipBundle sets the mark before it returns.
    /// </summary>
    void Finish(string label, bool success, bool isAudioBundle)
    {
        if (success && isAudioBundle)
            ProcessAudioClipBundle(label);
        else if (success)
            _LabelLoaded.Add(label);
        UpdateStatus(label);
    }

    sealed class BundleStatus
    {
        public readonly BundleDownload asyncOps;
        public Action<bool>? onComplete;

        public BundleStatus(string label)
        {
            asyncOps = KivAddressables.LoadDependencies(label);
            // The lambda reads onComplete only when the download ends, so callers who joined
            // meanwhile are called too. Attaching after the start is in time, because completion
            // comes in a later frame.
            asyncOps.Completed += _ =>
            {
                Log.Info($"Bundle loaded {(loaded ? "Succeeded" : "Failed")} : {label}");
                onComplete?.Invoke(loaded);
            };
        }

        public bool loaded => asyncOps.Succeeded;
        public bool failed => asyncOps.IsDone && !loaded;
    }
}
