using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Help when broke: free chips up to a level, which a player below VIP 2 may take larger through a video, beside two
/// chip products; when the day's free help is used up, the ways to chips without paying. The server grants the chips.
/// </summary>
public sealed partial class EmergencyChip : UIBase
{
    /// <summary>The notification's arguments.</summary>
    public sealed record EmergencyChipData(uint chip, uint count, uint limit, uint boost_ads)
    {
        public static EmergencyChipData Read(Yaml yaml) =>
            new(yaml["chip"].Or(0u), yaml["count"].Or(0u), yaml["limit"].Or(0u), yaml["boost_ads"].Or(0u));
    }

    public const string KEY_EMERGENCY_CHIP = "emergency-chip-ads";
    public const string LOG_FIREBASE_EMERGENCY_CHIP = "emergency_chip_ads_button";
    public const uint VIP_MAX_LEVEL = 2;

    /// <summary>Where the rich message's links find the open window.</summary>
    public const string ScenePath = "CanvasEmergencyChip/EmergencyChip";

    string _Offer1ProductID = "com.lumora.cardvale.bankrupt_a1";
    string _Offer2ProductID = "com.lumora.cardvale.bankrupt_t3";
    uint _EmergencyChipBonusAds;
    EmergencyChipData _Data = new(0, 0, 0, 0);
    Action? accept;

    public static EmergencyChip Create(EmergencyChipData data, Action? callback)
    {
        var window = UIManager.Open<EmergencyChip>();
        Helper.ResetLobbyTopSection();
        window.Setup(data, callback);
        return window;
    }

    /// <summary>The window that is open, for the links of its message.</summary>
    public static EmergencyChip? Find() => Stage.Find(ScenePath)?.Get<EmergencyChip>();

    public void Setup(EmergencyChipData data, Action? callback)
    {
        _Data = data;
        _EmergencyChipBonusAds = data.boost_ads;
        SetupAllText();
        accept = callback;
    }

    void SetupAllText()
    {
        var database = Game.GetInstance().Database;
        var (first, second) = (
            database.GetIapRewardData(_Offer1ProductID),
            database.GetIapRewardData(_Offer2ProductID)
        );
        var free = _Data.chip != 0;
        _Offer0.Active = free;
        _Offer3.Active = !free;
        _Des1.Active = _Des2.Active = free;
        if (free)
        {
            // The help tops the balance up, so a balance above the level has nothing to gain.
            var amount = Math.Max(0, (long)_Data.chip - Game.GetInstance().Chip.GetValue());
            _TextOffer0.Value = amount.ToString("N0", CultureInfo.InvariantCulture);
            _ReceivedCountText.SetKeyFormat("received_emergency_count", $"{_Data.count}/{_Data.limit}");
        }
        _TextOffer1.Value = first.chip.ToString("N0", CultureInfo.InvariantCulture);
        _TextOffer2.Value = second.chip.ToString("N0", CultureInfo.InvariantCulture);
        _TextVipOffer1.Value = "+" + first.vip.ToString("N0", CultureInfo.InvariantCulture);
        _TextVipOffer2.Value = "+" + second.vip.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnAwake()
    {
        _SkipAds.Pressable(OnAcceptReward);
        _AcceptOffer0.Pressable(CheckVip);
        _AcceptOffer1.Pressable(() => Buy(_Offer1ProductID, _AcceptOffer1));
        _AcceptOffer2.Pressable(() => Buy(_Offer2ProductID, _AcceptOffer2));
        _WatchVDOAds.Pressable(() =>
        {
            Close();
            OpenElsewhere(() => UIManager.NewUI("FreeReward"));
        });
        _Gacha.Pressable(() => OpenElsewhere(() => UIEggGacha.Create(Game.GetInstance().EggGacha).Node));
        _Price1.Value = StorePurchase.Price(_Offer1ProductID);
        _Price2.Value = StorePurchase.Price(_Offer2ProductID);
        Game.GetInstance().AdsCondition.IsCloseAdsReward.Subscribe(this, OnCloseAds);
    }

    void OnCloseAds(bool adsRemoved)
    {
        _SkipAds.Node.Active = adsRemoved;
        _AcceptOffer0.Node.Active = !adsRemoved;
    }

    // The free-reward window and the egg gacha open as the lobby's full-screen window there.
    static void OpenElsewhere(Func<Node?> open)
    {
        if (ILobby.Current is { } lobby)
            lobby.CreateLobbyFullScreenUI(open);
        else
            open();
    }

    void CheckVip()
    {
        if (Game.GetInstance().Vip.VipSettings.GetValue().vip_level >= VIP_MAX_LEVEL)
        {
            OnAcceptReward();
            return;
        }
        Helper.LogFirebase("emergency_chip_ads_popup");
        var boost = _EmergencyChipBonusAds.ToString("N0", CultureInfo.InvariantCulture);
        UIMSGBox
            .Create()
            .SetupOKComplex(
                "emergency_chip_title",
                "{\"code\":emergency_chip_accept_text, \"params\":[\""
                    + boost
                    + "\"], \"link\":[vdo-Ads/"
                    + KEY_EMERGENCY_CHIP
                    + "/"
                    + LOG_FIREBASE_EMERGENCY_CHIP
                    + ",emergency/]}"
            );
    }

    /// <summary>Takes the free help: the window closes and the accept goes to the server.</summary>
    public void OnAcceptReward()
    {
        SetAcceptable(false);
        Helper.LogFirebase("emergency_chip_via_normal");
        Close();
        accept?.Invoke();
    }

    void Buy(string productId, Button pressed)
    {
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        Helper.LogFirebase("emergency_chip_via_" + pressed.Node.Parent!.Name);
        SetAcceptable(false);
        RemoteIAPHelper.Purchase(
            productId,
            status =>
            {
                if (!IsAlive)
                    return;
                if (status == RemoteIAPHelper.PURCHASED)
                {
                    Close();
                    Game.GetInstance().AnnounceCode("message_iap_purchased");
                }
                else
                    SetAcceptable(true);
            }
        );
    }

    void SetAcceptable(bool on) =>
        _AcceptOffer0.Interactable = _AcceptOffer1.Interactable = _AcceptOffer2.Interactable = on;
}
