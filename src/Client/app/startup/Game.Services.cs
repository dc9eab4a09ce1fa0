/*
 * Brings up the outside services around the game and tells them who is playing. PostSetup is a
 * routine that runs the steps of ServiceSetups one after another, then the ads and the store,
 * giving each awaited step a limited time so that a silent service cannot block the start. It
 * raises IsPostSetupReady at the end, and that value also keeps a later run from repeating the
 * work. Remote configuration comes before the ads because SetupAds reads a value from it. After a
 * login, SetGameUserIDAndServerID passes the player's identity on to the services.
 */
using System.Globalization;

namespace Cardvale.Client;

// The platform's services: reports, analytics, remote configuration, push, sign-in, ads and the store.
public sealed partial class Game
{
    public sealed record FirebaseDynamicLinkData(string source, string medium, string campaign);

    static void SetupReporting()
    {
        // The parse throws if the id is not a whole number, and then none of the collectors below
        // is set up.
        var gameId = int.Parse(PluginInfo.LUMORAGameID, CultureInfo.InvariantCulture);
        ExceptionCollector.Setup(gameId, BuildInfo.Version, PluginInfo.ExceptionAccessKey, Helper.GetClientID());
        ActivityCollector.Setup(PluginInfo.GameCodeName, BuildInfo.Version, Helper.GetClientID());
        CampaignTracker.Setup("dummy", null, null);
    }

    IEnumerator<Wait> PostSetup(Action onReady)
    {
        if (IsPostSetupReady.GetValue())
            yield break;
        // From here on OnAddressableEventFailed no longer opens the reload box; a load that has
        // used up its retries is then dropped without one.
        _IsSetting = true;
        foreach (var step in ServiceSetups())
        {
            // Each step runs as its own routine, so that it can be stopped alone when its time
            // runs out while this one carries on. Four steps and the ad network, at 10 seconds
            // each, can hold the start for about 50 seconds.
            var setup = StartRoutine(step);
            yield return WithinServicePatience(() => !setup.IsRunning);
            if (setup.IsRunning)
            {
                setup.Stop();
                Log.Warning("A platform service did not get ready in time; the game goes on without it.");
            }
        }
        Log.Info("Firebase Auth ready");
        var adsReady = false;
        StoreSeams.UseStandInVideos();
        // The callback is not withdrawn when the wait below gives up, so a late answer still runs
        // SetupAds.
        GoogleAdMobController.Setup(() =>
        {
            SetupAds();
            adsReady = true;
        });
        yield return WithinServicePatience(() => adsReady);
        if (!adsReady)
            Log.Warning("The ad network did not get ready in time; the game goes on without ads until it is.");
        RemoteIAPHelper.Setup();
        StartTimeline.Mark("services ready");
        // The value is set before onReady runs, so code called from there already sees the
        // services as ready.
        IsPostSetupReady.SetValue(true);
        onReady();
        if (Preferences.GetInt("line_login") == 0)
        {
            LineLogin.Setup(PluginInfo.LineChannelID);
            IsLineSetupReady.SetValue(true);
        }
    }

    /// <summary>A platform service that has not answered in this time is left behind, so that the start goes on.</summary>
    public const float ServicePatience = 10;

    static Wait WithinServicePatience(Func<bool> ready)
    {
        // The deadline is fixed when this method is called, so each call gets the full patience
        // afresh. It is measured on Time.RealNow, and the wait ends at whichever comes first, so
        // the caller must check which of the two it was.
        var deadline = Time.RealNow + ServicePatience;
        return Wait.Until(() => ready() || Time.RealNow >= deadline);
    }

    /// <summary>
    /// The iterator is lazy: the code after a yield runs only when PostSetup asks for the next
    /// step. Push notifications are therefore set up after the remote configuration step has
    /// finished or been stopped, and they are not waited for themselves.
    /// </summary>
    IEnumerable<IEnumerator<Wait>> ServiceSetups()
    {
        yield return FirebaseAT.Setup();
        yield return FirebaseRC.Setup(RemoteConfigArgs(), Const.DUMMY_DEFAULT_RC);
        FirebaseNotification.Setup(
            new(PluginInfo.PushNotificationAppID, PluginInfo.PushNotificationClientToken, "", ""),
            payload => OnRemoteNotification(payload.GetData())
        );
        yield return FirebaseDynamicLinks.Setup(OnDynamicLink);
        yield return FirebaseAuth.Setup(new());
    }

    static void SetupAds()
    {
        const string waiting = "admob_inter_waiting_time";
        // The gap comes from remote configuration, so this must run after that step of
        // ServiceSetups.
        var gap = FirebaseRC.GetLongValue(waiting);
        Log.Info($"{waiting} - {gap}");
        AdMobInterstitial.Setup(
            new(PluginInfo.AdMobInterstitialAdIDAndroid, PluginInfo.AdMobInterstitialAdIDIOS, use_firebase: true),
            gap
        );
        VideoAds.Setup(new(PluginInfo.LUMORAGameID, BuildInfo.Version, PluginInfo.AdMobRewardedAdIDAndroid));
    }

    /// <summary>
    /// The arguments are matched by position, so their order must follow the parameters of
    /// FirebaseRCArgs.
    /// </summary>
    static FirebaseRCArgs RemoteConfigArgs() =>
        new(
            PluginInfo.AdMobBannerAdIDAndroid,
            PluginInfo.AdMobBannerAdIDIOS,
            PluginInfo.AdMobInterstitialAdIDAndroid,
            PluginInfo.AdMobInterstitialAdIDIOS,
            PluginInfo.VideoAdIDAndroid,
            PluginInfo.VideoAdIDIOS,
            PluginInfo.VungleVideoAdIDAndroid,
            PluginInfo.VungleVideoAdIDIOS,
            PluginInfo.VungleVideoPlacementAndroid,
            PluginInfo.VungleVideoPlacementIOS,
            PluginInfo.ChartboostVideoAdIDAndroid,
            PluginInfo.ChartboostVideoAdIDIOS,
            PluginInfo.ChartboostVideoAdKeyAndroid,
            PluginInfo.ChartboostVideoAdKeyIOS,
            PluginInfo.AdColonyVideoAdIDAndroid,
            PluginInfo.AdColonyVideoAdIDIOS,
            PluginInfo.AdColonyVideoAdKeyAndroid,
            PluginInfo.AdColonyVideoAdKeyIOS
        );

    static void OnDynamicLink(FirebaseDynamicLinks.FirebaseDynamicLinksArgs link)
    {
        // A missing key reads as "none". A link with only utm_source=news is still reported, as
        // "news|none|none"; one that has none of the three keys is ignored.
        string Read(string key) => link.query_string.GetValueOrDefault(key, "none");
        var (source, medium, campaign) = (Read("utm_source"), Read("utm_medium"), Read("utm_campaign"));
        if (source == "none" && medium == "none" && campaign == "none")
            return;
        CampaignTracker.SetFirebaseResult($"{source}|{medium}|{campaign}");
        FirebaseAT.ParamData[] parameters =
        [
            new("source", source, FirebaseAT.ValueType.STRING),
            new("medium", medium, FirebaseAT.ValueType.STRING),
            new("campaign", campaign, FirebaseAT.ValueType.STRING),
        ];
        FirebaseAT.LogEvent("campaign_details", parameters);
        FirebaseAT.LogEvent("app_open", parameters);
        ActivityCollector.SendUserActivity("campaign_details", new FirebaseDynamicLinkData(source, medium, campaign));
    }

    /// <summary>Tells the outside services who plays, after each login.</summary>
    public void SetGameUserIDAndServerID(uint uid)
    {
        // For uid 42 this gives "user@42". The activity collector gets the login type as its
        // prefix instead, and is skipped while there is no login data.
        var user = "user@" + uid.ToString(CultureInfo.InvariantCulture);
        ExceptionCollector.SetUsername(user);
        if (_CurrentLoginData is { } login)
            ActivityCollector.SetUsername($"{login.type}@{uid.ToString(CultureInfo.InvariantCulture)}");
        if (server_select is 2 or 3)
        {
            FirebaseAT.SetUserId(user);
            FirebaseNotification.RemoteNotifyLogin(user);
        }
        VideoAds.SetGameUserAndServerId(user, server_select);
        RemoteIAPHelper.SetGameUserAndServerId(user, server_select);
    }
}
