/*
 * Runs the token-driven share chest from spin to shared or discarded prize. The model pushes
 * tokens and reel set into the window, and a spin only sends a request. The receiver's answer
 * fills _CurrentReward and opens ShareChestResult, whose end callback swaps the detail section for
 * the share section. While _CurrentReward is not null a chest is unresolved, so another spin or a
 * close asks for confirmation first. Layout has to run before OnAwake, because it assigns the
 * buttons and texts that the handlers use.
 */
using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>
/// The share chest's window: its machine idles with an attract spin; a token spins it, the reels stop on the result
/// in a window of their own, and a won chest is shared with a friend or kept when the window closes.
/// </summary>
public sealed class UIShareChest : UIBase
{
    Button _BtnSpin = null!;
    Button _BtnSpinAds = null!;
    Button _BtnShare = null!;
    Button _BtnDiscard = null!;
    Button _BtnDetail = null!;
    Button _BtnSpinByAds = null!;
    DetectTextLang _Token = null!;
    Node _DetailSection = null!;
    Node _ShareSection = null!;
    Node _ShowReward = null!;
    DetectTextLang _RewardText = null!;
    Slot _Slot = null!;
    DetectTextLang[] _HowToText = [];
    /// <summary>
    /// Kept so that Unsubscribe detaches from the same object that OnAwake attached to; null
    /// afterwards, which makes a second detach skip it.
    /// </summary>
    DelegateReceiver? _Receiver;
    /// <summary>
    /// Entry 0 is the spin's chest and entry 1 the ad bonus. Null means nothing is pending:
    /// sharing, discarding or confirming a close resets it.
    /// </summary>
    ulong[]? _CurrentReward;
    bool _AdsEnabled;
    /// <summary>
    /// Stays null until a set with reel faces arrives, so it also tells whether the reels have been
    /// built.
    /// </summary>
    SlotPublicData? _SlotPublicData;
    bool _Closing;

    public bool ShowsResult => _ShareSection.Active;

    static ShareChest Model => Game.GetInstance().ShareChest;

    /// <summary>
    /// Opens the window. It takes no accept of the lobby's notification: that offer stands for as long as the server
    /// makes it, and what a spin wins is taken by the share chest's own accept when the window closes.
    /// </summary>
    public static UIShareChest Create() => UIManager.Open<UIShareChest>();

    protected override void OnAwake()
    {
        _Receiver = Game.GetInstance().GetReceiver();
        Model.ShareChestData.Subscribe(OnShareChestInfo);
        Game.GetInstance().Vip.VipBenefit.Subscribe(OnVipBenefit);
        Model.SlotSet.Subscribe(OnShareChestSlotInfoRecieve);
        _BtnSpin.Pressable(OnSpin);
        _BtnSpinAds.Pressable(OnSpinAds);
        _BtnSpinByAds.Pressable(OnSpinAds);
        _BtnShare.Pressable(OnShare);
        _BtnDiscard.Pressable(OpenDetailSectionDiscard);
        _BtnDetail.Pressable(() => UIManager.Open<UIShareChestDetail>());
        _Receiver.OnShareChestRandomResult += OnShareChestRandomResult;
    }

    protected override void OnUIDestroy() => Unsubscribe();

    /// <summary>
    /// Reached from Close as well as from OnUIDestroy, so it must bear running twice.
    /// </summary>
    void Unsubscribe()
    {
        _Receiver?.OnShareChestRandomResult -= OnShareChestRandomResult;
        _Receiver = null;
        Model.ShareChestData.Unsubscribe(OnShareChestInfo);
        Model.SlotSet.Unsubscribe(OnShareChestSlotInfoRecieve);
        Game.GetInstance().Vip.VipBenefit.Unsubscribe(OnVipBenefit);
    }

    protected override void OnEnable()
    {
        // Before the first usable set there is no built machine whose unfinished spin could be
        // cleared.
        if (_SlotPublicData is not null)
            _Slot.ClearNotFinishSpin(true);
    }

    uint VipAmount => Game.GetInstance().Vip.VipBenefit.GetValue().share_chest_amount;

    void OnVipBenefit(VipBenefit benefit)
    {
        // Only the first rule carries a number, the VIP amount; the others take plain keys counted
        // from one, so index 1 reads how_to_share_chest_2.
        _HowToText[0].SetKeyFormat("how_to_share_chest_1", benefit.share_chest_amount);
        for (var line = 1; line < _HowToText.Length; line++)
            _HowToText[line].SetKey($"how_to_share_chest_{line + 1}");
    }

    void OnShareChestSlotInfoRecieve(SlotPublicData set)
    {
        // The set before the server's first is empty: there is no strip to build.
        if (set.reel_face.Length == 0)
            return;
        _SlotPublicData = set;
        _Slot.SetupSlot(set.id, set.reel_face, decorate: true);
        _AdsEnabled = set.ads_enabled != 0;
    }

    void OnShareChestInfo(ShareChestData data)
    {
        _Token.SetKeyFormat("chest_token", data.usedToken, data.recievedToken);
        // With 2 of 3 tokens used the button works; with 3 of 3 it is disabled.
        _BtnSpin.Interactable = data.usedToken < data.recievedToken;
        // Ads take over only when the received tokens and the VIP amount are both used up. With 3
        // used of 3 received and a VIP amount of 5, nothing is swapped. With an amount of 3 and 1
        // of 5 ads watched, the ad button replaces Spin; at 5 of 5 the disabled Spin button stands
        // there again.
        if (data.usedToken >= data.recievedToken && data.usedToken >= VipAmount)
        {
            _BtnSpin.Node.Active = data.adsToken >= data.maxAdsToken;
            _BtnSpinByAds.Node.Active = data.adsToken < data.maxAdsToken;
            _BtnSpinByAds
                .Node["Text"]
                .Require<DetectTextLang>()
                .SetKeyFormat("share_chest_ads_button", data.adsToken, data.maxAdsToken);
        }
    }

    void OnSpin()
    {
        if (_CurrentReward is not null)
        {
            // A new result would overwrite the unresolved reward, so the request goes out only
            // once the player agrees.
            UIMSGBox.Create().SetupOKCancelCode("msg_box_notice_title", "chest_in_process", SendSpin);
            return;
        }
        SendSpin();
    }

    void SendSpin()
    {
        NetworkHelper.SendShareChestRandom();
        // Blocks a second request while the first is under way; the next token update decides
        // whether the button works again.
        _BtnSpin.Interactable = false;
    }

    void OnShareChestRandomResult(uint[] result, ulong[] reward)
    {
        // Stored before anything else, since RewardAt reads from this field.
        _CurrentReward = reward;
        var window = UIManager.Open<ShareChestResult>();
        window.MakeSlotResult(result, null, ShowResult);
        var chest = RewardAt(0);
        // Exactly one of the two shows: Share for a real chest, Discard for 0. They are set while
        // the reels still turn, and appear when ShowResult reveals their section.
        _BtnShare.Node.Active = chest != 0;
        _BtnDiscard.Node.Active = chest == 0;
        _BtnSpinAds.Node.Active = _AdsEnabled;
    }

    // The second entry is the ad bonus; a server that sends fewer is read as no chest.
    uint RewardAt(int index) => _CurrentReward is { } reward && index < reward.Length ? (uint)reward[index] : 0;

    void ShowResult()
    {
        // The result window calls back after a delay, by which time this window may be gone.
        if (!IsAlive)
            return;
        _DetailSection.Active = false;
        _ShareSection.Active = true;
        ShowChest(RewardAt(0), quoted: false);
    }

    void ShowChest(uint chest, bool quoted)
    {
        // Type 0 is a chest elsewhere; here it is no chest at all.
        var name = chest == 0 ? "share_chest_no_chest" : "chest_type_" + chest.ToString(CultureInfo.InvariantCulture);
        // A quoted name has to be looked up and set as finished text, while a plain one can stay a
        // key.
        if (quoted)
            _RewardText.SetText("\"" + Localization.Get(name) + "\"");
        else
            _RewardText.SetKey(name);
        // The ad bonus is drawn into the same box as the spin's chest, so the previous picture has
        // to go first.
        _ShowReward.DestroyChildren();
        if (chest != 0)
            GameObjectFactory.NewChestObject(chest).SetParent(_ShowReward);
        else
            Picture("ShareChestFace/0", 140).SetParent(_ShowReward);
    }

    /// <summary>
    /// The reward stays pending until the friend window reports back; a report of false leaves the
    /// share section as it is, so the player can try again or discard.
    /// </summary>
    void OnShare() => FriendShareChest.Create(OnShareChestRecieve);

    public void OnShareChestRecieve(bool isShared)
    {
        if (!isShared)
            return;
        _CurrentReward = null;
        OpenDetailSection();
    }

    void OpenDetailSectionDiscard()
    {
        _CurrentReward = null;
        OpenDetailSection();
    }

    void OpenDetailSection()
    {
        // Sharing answers through a callback, which can arrive after this window has been
        // destroyed.
        if (!IsAlive)
            return;
        (_DetailSection.Active, _ShareSection.Active) = (true, false);
        _BtnSpinAds.Node.Active = false;
    }

    /// <summary>
    /// Serves both ad buttons, the one that stands in for Spin and the one beside a result.
    /// </summary>
    void OnSpinAds()
    {
        if (!VideoAds.IsReady() || !_AdsEnabled)
            return;
        _BtnSpinAds.Node.Active = false;
        VideoAds.ShowVideoAds(
            status =>
            {
                if (status == "started")
                    SoundManager.SilenceMusic();
                else if (status == "finished")
                {
                    // Sent before OnAdsEnd makes its checks, so a finished ad is reported even if
                    // the window has closed or no reward is pending.
                    NetworkHelper.SendShareChestAdsAccept();
                    OnAdsEnd();
                }
                else if (status == "closed")
                    SoundManager.RestoreMusic();
                else if (IsAlive && VideoAds.IsReady())
                    _BtnSpinAds.Node.Active = true;
            },
            "share_chest"
        );
    }

    /// <summary>
    /// Plays the bonus that came with the last spin's answer, without waiting for a new one. With a
    /// reward of [2, 3] the bonus is 3; with [2] alone RewardAt gives 0, shown as no chest.
    /// </summary>
    public void OnAdsEnd()
    {
        if (_CurrentReward is null || !IsAlive)
            return;
        var bonus = RewardAt(1);
        // The outer reels, 0 and 2, are locked, so only the middle one turns to the bonus. No end
        // callback is needed because the share section beneath is updated right here.
        UIManager.Open<ShareChestResult>().MakeSlotResult([0, bonus, 0], [0, 2], null);
        ShowChest(bonus, quoted: true);
        _BtnShare.Node.Active = bonus != 0;
        _BtnDiscard.Node.Active = bonus == 0;
        _BtnSpinAds.Node.Active = false;
    }

    /// <summary>
    /// Closes at once when nothing is pending. Otherwise it asks, and cancelling leaves window and
    /// reward untouched.
    /// </summary>
    public override void Close()
    {
        if (_Closing)
            return;
        if (_CurrentReward is not null)
        {
            UIMSGBox
                .Create()
                .SetupOKCancelCode(
                    "msg_box_notice_title",
                    "chest_in_process",
                    () =>
                    {
                        // Has to be cleared before the repeated call, which would otherwise ask
                        // the same question again.
                        _CurrentReward = null;
                        Close();
                    }
                );
            return;
        }
        // Set only past the question, so that a cancelled close can be tried again, while the
        // accept below is sent once.
        _Closing = true;
        NetworkHelper.SendShareChestAccept([]);
        // Detaches before the window goes, so that later server updates do not reach its nodes.
        Unsubscribe();
        base.Close();
    }

    [Template("Prefabs/UI/ShareChest")]
    Node Layout()
    {
        // Created ahead of the rows because OnVipBenefit fills them by index; their number decides
        // how many how_to_share_chest keys are used.
        _HowToText = [.. Enumerable.Range(1, 4).Select(_ => new DetectTextLang())];
        var rules = Column(_HowToText.Select(text => Words("", 19).Tint(Theme.Quiet).FillWidth().With(text)))
            .Gap(6)
            .Wide(300);
        // Here the spin button turns the reels; the lever is the result's.
        var machine = ShareChestMachineTemplate.New(lever: false).As(out Node made);
        _Slot = made.Require<Slot>();
        var detail = Column(
                Row(machine, rules).Gap(24),
                Label("chest_token", 22).Tint(Theme.Amber).As(out _Token),
                Row(
                        PrimaryButton("share_chest_spin").Named("Spin").As(out _BtnSpin),
                        PlainButton("share_chest_ads_button").Named("SpinByAds").Hidden().As(out _BtnSpinByAds),
                        RoundButton("info", null, 52).Named("Detail").As(out _BtnDetail)
                    )
                    .Gap(16)
            )
            .Gap(14)
            .Named("DetailSection")
            .As(out _DetailSection);
        // Starts hidden and takes turns with the detail section: ShowResult reveals it,
        // OpenDetailSection hides it.
        var share = Column(
                Column(
                        Label("", 26).Tint(Theme.Amber).Named("RewardText").As(out _RewardText),
                        Box("ShowReward").Sized(170).As(out _ShowReward)
                    )
                    .Named("Content")
                    .Gap(8),
                Row(
                        GoButton("share_chest_share").Named("Share").As(out _BtnShare),
                        PlainButton("share_chest_discard").Named("Discard").As(out _BtnDiscard),
                        PlainButton("share_chest_spin_ads").Named("SpinAds").Hidden().As(out _BtnSpinAds)
                    )
                    .Gap(16)
            )
            .Gap(14)
            .Named("ShareSection")
            .Hidden()
            .As(out _ShareSection);
        // Passing this class's own Close sends the dialog's closing through the pending-chest
        // question.
        return Dialog("share_chest_title", Close, detail, share).Wide(860).Named("ShareChest");
    }
}
