/*
 * Shows announcements one at a time on a banner, whether they come from the server or from the
 * client's own calls. Every route ends in Enqueue, which adds to a queue and starts the Showing
 * routine if none is running. Showing opens a banner for each entry, waits until it is gone or its
 * time is up, closes it and takes the next. The queue and the _AnnounceShowing flag are the state
 * they share.
 */
namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>Seconds that an announcement stays on screen.</summary>
    public const float SHOW_TIME = 8;

    readonly Queue<AnnounceData> _AnnounceText = [];
    /// <summary>
    /// True while Showing works through the queue; it keeps a second routine from opening banners
    /// at the same time.
    /// </summary>
    bool _AnnounceShowing;

    public void Announce(string text) => Enqueue(new(message: text));

    public void AnnounceCode(string code, object[]? param = null) => Enqueue(new(code, param));

    /// <summary>Announces a question with two answers on the banner, each of which ends its showing.</summary>
    public void AskCode(string code, object[]? param, Action accept, Action decline) =>
        Enqueue(new(code, param) { Answers = (accept, decline) });

    /// <summary>Announces a rich message; a text that is none is ignored.</summary>
    public void AnnounceComplex(string code)
    {
        if (ComplexMessage.Get(code) is { } rich)
            Enqueue(new(rich.Code, rich.Params, color: rich.Color));
    }

    void BindAnnouncements(DelegateReceiver receiver)
    {
        receiver.OnAnnounceComplex += OnRecvAnnounceComplex;
        receiver.OnAnnounce += OnRecvAnnounce;
        receiver.OnAnnounceCode += OnRecvAnnounceCode;
        receiver.OnAnnounceItemPurchase += OnRecvAnnounceItemPurchase;
    }

    void OnRecvAnnounce(string message) => Announce(message);

    void OnRecvAnnounceCode(string message) => AnnounceCode(message);

    void OnRecvAnnounceComplex(string message) => AnnounceComplex(message);

    void OnRecvAnnounceItemPurchase(ChestReward item, ShopCost price)
    {
        // The order is that of the text's arguments: name, count, unit. A purchase adds price and
        // currency after them, five in all.
        object[] gain =
        [
            Localization.Get(Helper.RewardToName(item)),
            Helper.ChipText(Helper.RewardToCount(item), 4),
            Localization.Get(Helper.RewardToUnit(item)),
        ];
        if (price.amount == 0)
            AnnounceCode("announce_item_receive", gain);
        else
            AnnounceCode(
                "announce_item_purchase",
                [.. gain, Helper.ChipText(price.amount, numOfZero: 4), Localization.Get(price.currency + "_name")]
            );
    }

    void Enqueue(AnnounceData announcement)
    {
        // Queued before the routine starts, so that its loop finds something to take. A running
        // routine picks the entry up by itself.
        _AnnounceText.Enqueue(announcement);
        if (!_AnnounceShowing)
            StartRoutine(Showing());
    }

    IEnumerator<Wait> Showing()
    {
        _AnnounceShowing = true;
        while (_AnnounceText.TryDequeue(out var announcement))
        {
            // A banner that failed to open is skipped without a wait, and the queue goes on.
            if (OpenBanner(announcement) is not { } banner)
                continue;
            // Counted from the banner's opening, not from the announcement's arrival, so waiting
            // in the queue costs no showing time.
            var end = Time.Now + SHOW_TIME;
            yield return Wait.Until(() => !banner.Node.IsAlive || Time.Now >= end);
            // An exception that escaped here would end the routine with the flag still set, and no
            // later announcement would start another.
            Log.Guard(banner.Close);
        }
        _AnnounceShowing = false;
    }

    static UIAnnounce? OpenBanner(AnnounceData announcement)
    {
        // Declared outside the try so that the catch can destroy a banner that was created but not
        // fully set up.
        UIAnnounce? banner = null;
        try
        {
            banner = UIAnnounce.Create();
            banner.Node.Root.SurvivesSceneChange = true;
            // An empty code marks a plain message; otherwise the code and its arguments are used
            // and the message is ignored.
            if (announcement.code == "")
                banner.Setup(announcement.message);
            else
                banner.SetupCode(announcement.code, announcement.args);
            banner.SetColor(announcement.color);
            // The pattern does not match null, so only an announcement made by AskCode gets answer
            // buttons.
            if (announcement.Answers is var (accept, decline))
                banner.Offer(accept, decline);
            return banner;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            banner?.Node.Root.Destroy();
            return null;
        }
    }

    /// <summary>A text key with its arguments, or else a plain message. A transparent colour keeps the banner's own.</summary>
    sealed record AnnounceData(string code = "", object[]? args = null, string message = "", Color color = default)
    {
        public (Action Accept, Action Decline)? Answers { get; init; }
    }
}
