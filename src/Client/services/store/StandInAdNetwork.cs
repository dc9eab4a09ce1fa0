using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The ad network of a game connected to the local server: every rewarded video is a short labelled stand-in. A video
/// watched to its end is reported to the publisher's ads service, as a real network reports a view, and only then
/// rewarded; closing it early forfeits the reward. Interstitials have no fill.
/// </summary>
public sealed class StandInAdNetwork : IAdNetwork
{
    public const string URL_VIEW = "/video.php";

    public void Initialize(Action onComplete) => Background.Post(onComplete);

    public IAd Load(string unitId, bool rewarded) =>
        rewarded ? new StandInVideo() : new NoFillAdNetwork().Load(unitId, rewarded);

    sealed class StandInVideo : IAd
    {
        bool destroyed;
        bool shown;

        public StandInVideo() =>
            Background.Post(() =>
            {
                if (destroyed)
                    return;
                IsLoaded = true;
                Loaded?.Invoke();
            });

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<double, string>? Rewarded;
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void SetServerSideVerification(string userId, string customData) { }

        public void Show()
        {
            if (!IsLoaded || shown || destroyed)
            {
                FailedToShow?.Invoke(shown ? "Already shown" : "Not loaded");
                return;
            }
            shown = true;
            Opening?.Invoke();
            UIVideoStandIn.Create(onWatched: ReportView, onClosed: () => Closed?.Invoke());
        }

        // The reward follows the ads service's count, so that a claim of it finds the view there.
        void ReportView(Action rewarded, Action<string> refused)
        {
            var url = Settings.Current.ServiceAddress(Settings.Current.Services.Ads, URL_VIEW);
            if (url == "")
                return;
            var form = PostBody.Form([
                new("User", VideoAds.GetGameUser()),
                new("ServerId", VideoAds.GetGameServerId().ToString(CultureInfo.InvariantCulture)),
                new("GameId", VideoAds.GetLumoraGameId()),
            ]);
            Http.Post(
                url,
                form,
                reply =>
                {
                    if (reply.Succeeded && reply.Text.Contains("\"ok\"", StringComparison.Ordinal))
                    {
                        Rewarded?.Invoke(1, "reward");
                        rewarded();
                    }
                    else
                    {
                        Log.Info($"The ads service did not count the view: {reply.Error ?? reply.Text}");
                        refused(
                            reply.Succeeded && reply.Text.Contains("\"quota\"", StringComparison.Ordinal) ? "quota" : ""
                        );
                    }
                }
            );
        }

        public void Destroy()
        {
            destroyed = true;
            _ = FailedToLoad;
        }
    }
}
