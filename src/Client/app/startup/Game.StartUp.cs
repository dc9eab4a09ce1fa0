/*
 * Takes the game from launch to the point where the platform's services can start. StartUp fetches
 * the content's catalogue; on success LoadContent starts the sound, button and table loads side by
 * side, sets up the local managers meanwhile, and hands over to PostSetup once the loads are
 * through. Failures take two routes: a catalogue failure shows a box at once, while a failed asset
 * is first retried quietly and then joins the other failed loads behind one shared box. The fields
 * _LoadAddressableLabelFailed, failedLoads and _IsSetting carry that failure state between the
 * methods.
 */
namespace Cardvale.Client;

public sealed partial class Game
{
    const string SoundLabel = "Sound";
    const string JoinButtonLabel = "LobbyJoinBtn";
    const int LoadRetries = 3;

    /// <summary>
    /// Counts failures by load name, for OnAddressableEventFailed.
    /// </summary>
    readonly Dictionary<string, int> _LoadAddressableLabelFailed = [];
    /// <summary>
    /// The retries waiting behind the open reload box; null means that no such box is open.
    /// </summary>
    Action? failedLoads;
    bool _IsSetting;

    /// <summary>Everything is set up, and the start scene may log in.</summary>
    public PubSubValue<bool> IsPostSetupReady { get; } = new(false);
    public PubSubValue<bool> IsLineSetupReady { get; } = new(false);

    /// <summary>Runs once: fetches the content's catalogue, loads the tables and starts the platform's services.</summary>
    internal void StartUp()
    {
        Helper.LogFirebase("first_open");
        Helper.AdjustFrameRate();

        var address = EntryPointAddress();
        Log.Info($"request bundle:{address}");
        var connecting = UIManager.NewUI("Connecting");
        // The handler is attached before Setup, so that failures during the first loads reach it
        // too.
        KivAddressables.EventFailed += OnAddressableEventFailed;
        Helper.LogFirebase("load_bundle_begin");
        KivAddressables.Setup(
            address,
            (status, retry) =>
            {
                StartTimeline.Mark($"catalogue: {status}");
                if (status == KivAddressables.Status.PASS)
                    LoadContent(whenReady: () => connecting?.Destroy());
                else
                    ShowBootstrapFailure(status, retry);
            }
        );
    }

    /// <summary>Where the content's entry point lies: the first thing that the start fetches.</summary>
    internal static string EntryPointAddress() =>
        Const.BUNDLE_ENTRY_POINT.Replace(
            "{0}",
            Uri.EscapeDataString(Preferences.GetString(BundleInfo.EntryPointKey, BundleInfo.EntryPoint))
        );

    static void ShowBootstrapFailure(KivAddressables.Status status, Action retry)
    {
        var (title, text) = status switch
        {
            KivAddressables.Status.FAILED_CONNECTION => ("addressable_error_title", "addressable_connection_failed"),
            KivAddressables.Status.FAILED_ENTRYPOINT => ("protocol_version_title", "protocol_version_content_mobile"),
            KivAddressables.Status.FAILED_CATALOG_HASH or KivAddressables.Status.FAILED_CATALOG_JSON => (
                "addressable_error_title",
                "addressable_catalog_failed"
            ),
            _ => ("failed-request-entrypoint", "cant-assign-entrypoint"),
        };
        // For a failed entry point the two delegates are joined: OK opens the store page first and
        // then retries, so the box is not a dead end when the player comes back. The other
        // failures only retry.
        var proceed = status == KivAddressables.Status.FAILED_ENTRYPOINT ? OpenStorePage + retry : retry;

        // The start-up has no other way forward, so the back key retries too.
        var box = UIMSGBox.Create();
        box.SetupOKCodeClose(title, text, proceed, retry);
        box.SetActiveCloseButton(false);
    }

    // Loads fail together when the server goes away; one box then serves them all.
    void OfferToReload(Action retry)
    {
        // Only the first failure opens a box; later ones just add their retry to the list. With
        // three failed loads, one press of OK runs all three. RetryAll reads the field when it is
        // pressed, so retries added after the box opened are included.
        if (failedLoads is null)
            ShowBootstrapFailure(KivAddressables.Status.FAILED_CATALOG_JSON, RetryAll);
        failedLoads += retry;

        void RetryAll()
        {
            (var retries, failedLoads) = (failedLoads, null);
            retries?.Invoke();
        }
    }

    void LoadContent(Action whenReady)
    {
        // Each load below takes its callback from this loader, which is how Wait knows what to
        // wait for. A new load that the start depends on needs a proxy as well, taken before Wait
        // is called.
        var loads = new ParallelLoader();
        KivAddressables.LoadLabel(
            SoundLabel,
            loads.NewCallbackProxy<KivAddressables.LoadedAsset<AudioClip>>(OnSoundsLoaded)
        );
        KivAddressables.LoadLabel(
            JoinButtonLabel,
            loads.NewCallbackProxy<KivAddressables.LoadedAsset<Template>>(_ => Log.Info("Load LobbyJoinBtn Success"))
        );
        AddressablesLoader.Setup(KivAddressables.URL);
        Log.Info($"URL:{KivAddressables.URL}");
        _BGLoader?.AddressableActivate();
        ResetVariables();
        // This runs without waiting for the loads above, so nothing in PreSetup may count on the
        // tables having been read.
        PreSetup();
        IsAddressableReady.SetValue(true);
        Database.LoadData(loads.NewCallbackProxy(OnDatabaseLoaded), OfferToReload);
        loads.Wait(() =>
        {
            StartRoutine(PostSetup(whenReady));
            Helper.LogFirebase("load_bundle_complete");
        });
    }

    // Until the player has chosen, the machine's language is the best guess.
    internal static void LoadLanguage()
    {
        // With a saved choice LanguageManager takes over; without one only the texts are loaded
        // and no choice is recorded.
        if (Preferences.Has(LanguageManager.CURRENT_LANGUAGE))
            LanguageManager.Setup();
        else
            LoadTexts();
    }

    /// <summary>The texts of the chosen language, or of the machine's, for the first screen before the tables load.</summary>
    internal static void LoadTexts() =>
        Localization.Load(
            Preferences.Has(LanguageManager.CURRENT_LANGUAGE) ? LanguageManager.GetLanguage()
            : Stage.Host.Language == "th" ? "th"
            : "en"
        );

    static void OnSoundsLoaded(KivAddressables.LoadedAsset<AudioClip> sounds)
    {
        foreach (var clip in sounds.Result)
            ResourcesLoadManager.AddAudioClip(clip.Name, clip);
    }

    void PreSetup()
    {
        LogManager.Setup();
        UIManager.Setup();
        ItemDB.Setup();
        ImageManager.Setup(Helper.LoadAvatar());
        SoundManager.LoadAudioMixer();
        SetupConsoleCommand();
        SoundManager.InitAudioMixerValue();
        SetupConsole();
        ConsoleLog.EnabledTag("news");
        SetupNotice();
    }

    // The console comes with the test servers, or wherever its hidden switch has turned it on.
    void SetupConsole()
    {
        var console =
            LogController.GetInstance()
            ?? Templates.Instantiate(LogController.Address)!.Named("ControlUILog").Require<LogController>();
        // Either condition is enough: a positive saved status, or a server_select of 0 or 1.
        console.DoEnabled(Preferences.GetInt("LogControllerStatus") > 0 || server_select < 2);
    }

    void OnDatabaseLoaded()
    {
        StartTimeline.Mark("tables read");
        Log.Info("Load Database Success");
        // The language is loaded again now that the tables are in; LoadTexts alone serves the
        // screens before this point.
        LoadLanguage();
        AddressablesRequired.Setup(Database);
        AddressablesRequired.CheckAndPreload();
        BattlePass.SetBattlePassData(Database.GetBattlePassData());
    }

    void OnAddressableEventFailed(string name, Action? retry)
    {
        // With LoadRetries at 3, the first three failures of a name retry at once. The fourth
        // offers the reload box, unless PostSetup has begun or there is nothing to retry.
        var failures = _LoadAddressableLabelFailed[name] = _LoadAddressableLabelFailed.GetValueOrDefault(name) + 1;
        if (failures <= LoadRetries)
        {
            Log.Warning($"Addressable load failed: {name}. System will load again.");
            retry?.Invoke();
        }
        else if (!_IsSetting && retry is not null)
            OfferToReload(retry);
    }
}
