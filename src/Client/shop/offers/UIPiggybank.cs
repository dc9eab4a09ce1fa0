/*
 * Runs the piggy bank's window on top of the Piggybank model. OnAwake subscribes OnData, which
 * redraws the sums, time, stage and sound at each new state. A press on either button goes through
 * Break, which asks for confirmation, to Purchase; success shows the broken bank and closes the
 * window after BreakSeconds. Close first stops following the model and silences the sound, then
 * closes the window or, when _DoUIClose is false, removes the bank's notification instead.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The piggy bank's window: what it has saved, its stage, the week's time left and the two ways to break it, each a
/// store purchase. A broken bank shows its pieces for a moment and closes; an ended one closes with its buttons off.
/// </summary>
public sealed partial class UIPiggybank : UIBase
{
    const float BreakSeconds = 3.2f;

    string _ProductID = "com.lumora.cardvale.piggybank_t3";
    string _HardHitProductID = "com.lumora.cardvale.piggybank_t6";
    /// <summary>
    /// Null when the window is opened from the notification centre; otherwise the lobby icon, to be
    /// disabled after a purchase.
    /// </summary>
    PiggybankIcon? _IconPiggybank;
    AudioSource? _AudioSource;
    /// <summary>
    /// The last loop asked for, kept so that OnEnable can restart what OnDisable stopped.
    /// </summary>
    SoundManager.SFX? _Sound;
    /// <summary>
    /// Once set, OnData leaves the picture and sound alone, so an update from the server can't
    /// replace the broken bank with an earlier stage.
    /// </summary>
    bool _AlreadyBreak;
    bool _DoUIClose;
    /// <summary>
    /// OnData runs at each update, but the break buttons must get their actions only once.
    /// </summary>
    bool _BtnRegis;
    bool _Following;
    int _Stage = -1;

    static Piggybank Model => Game.GetInstance().Piggybank;

    /// <summary>The stage of the picture: 0 saving, 1 two thirds, 2 full, 3 breaking.</summary>
    public int Stage => _Stage;

    public static UIPiggybank Create(PiggybankIcon? icon)
    {
        var window = UIManager.Open<UIPiggybank>();
        window.SetIcon(icon);
        window.SetDoUIClose(true);
        return window;
    }

    public void SetDoUIClose(bool flag) => _DoUIClose = flag;

    public void SetIcon(PiggybankIcon? icon) => _IconPiggybank = icon;

    protected override void OnAwake()
    {
        _HelpBtn.Pressable(() => UIManager.Open<PiggybankTutorial>());
        Model.PiggybankData.Subscribe(OnData);
        _Following = true;
    }

    protected override void OnEnable()
    {
        _PriceText.Value = StorePurchase.Price(_ProductID);
        _HardHitPriceText.Value = StorePurchase.Price(_HardHitProductID);
        if (_Sound is { } sound)
            PlayLoop(sound);
    }

    protected override void OnDisable() => _AudioSource?.Stop();

    protected override void OnUIDestroy() => StopFollowing();

    void OnData(Piggybank.PiggybankState data)
    {
        var expire = Game.GetInstance().LobbyNotificationData.GetKeyExpireT(NotificationHelper.PIGGYBANK_KEY);
        _TimeLeftCounter.Setup((ulong)Math.Max(expire, 0) * 1000, OnTimeExpire, Localization.Get("piggybank_time_out"));
        _PointText.Value = _BuyBtnPointText.Value = Grouped(data.point);
        _HardHitBuyBtnPointText.Value = Grouped(data.hardhitpoint);
        // Splits the harder hit into the saved points and the extra: 3,000 saved and 5,000 for the
        // hit give "3,000 + 2,000". With only 2,000 for the hit, Math.Min makes the extra 0, where
        // a plain unsigned subtraction would wrap to a huge number.
        _CalculatePointText.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0:n0} + {1:n0}",
            data.point,
            data.hardhitpoint - Math.Min(data.point, data.hardhitpoint)
        );
        var saved = data.point != 0;
        _BuyBtn.Node.Active = _HardHitBuyBtn.Node.Active = saved;
        _CollectText.Node.Active = !saved;
        _CalculatePointText.Node.Active = saved;
        if (saved && !_BtnRegis)
        {
            _BtnRegis = true;
            _BuyBtn.Pressable(() => Break(_BuyBtn, _BuyBtnPointText, "piggybank_purchased", _ProductID));
            _HardHitBuyBtn.Pressable(() =>
                Break(_HardHitBuyBtn, _HardHitBuyBtnPointText, "piggybankv2_purchased", _HardHitProductID)
            );
        }
        if (!_AlreadyBreak)
        {
            SetStage(data.Stage);
            // Stages 1 and 2 share the second idle loop.
            PlayLoop(data.Stage == 0 ? SoundManager.SFX.PiggybankIdle1 : SoundManager.SFX.PiggybankIdle2);
        }
    }

    static string Grouped(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);

    void SetStage(int stage)
    {
        _Stage = stage;
        _PiggyImage.Sprite = Sprites.Get($"Piggybank/stage_{stage}");
    }

    void PlayLoop(SoundManager.SFX sound)
    {
        _Sound = sound;
        // While the window is inactive the sound is only remembered. The source arrives through
        // the callback and is kept so that it can be stopped.
        if (Node.ActiveInHierarchy)
            SoundManager.PlayAudioLoop(sound, source => _AudioSource = source);
    }

    void Break(Button button, Text points, string tag, string productId)
    {
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        // Stays off through the confirmation and the purchase; cancelling or a failed purchase
        // turns it on again.
        button.Interactable = false;
        UIMSGBox
            .Create()
            .SetupOKCancel(
                Localization.Get("msg_box_notice_title"),
                Localization.Get("piggybank_low_chip_confirm").Replace("{0}", points.Value, StringComparison.Ordinal),
                () =>
                {
                    Helper.LogFirebase(tag);
                    Purchase(button, productId);
                },
                () => button.Interactable = true
            );
    }

    void Purchase(Button button, string productId) =>
        RemoteIAPHelper.Purchase(
            productId,
            status =>
            {
                // A result that arrives after the window is gone has nothing here to update.
                if (!IsAlive)
                    return;
                if (status != RemoteIAPHelper.PURCHASED)
                {
                    _AlreadyBreak = false;
                    button.Interactable = true;
                    return;
                }
                _IconPiggybank?.DisableIcon();
                _AlreadyBreak = true;
                SetStage(3);
                PlayLoop(SoundManager.SFX.PiggybankBreak);
                // Shown at once, without waiting for the server to send the emptied bank.
                _PointText.Value = "0";
                After(BreakSeconds, Close);
                Game.GetInstance().AnnounceCode("message_iap_purchased");
            }
        );

    void OnTimeExpire()
    {
        // Close may leave the window standing when _DoUIClose is false, so the buttons are turned
        // off first and an ended bank can't be bought.
        _BuyBtn.Interactable = _HardHitBuyBtn.Interactable = false;
        Close();
    }

    void StopFollowing()
    {
        // Both Close and OnUIDestroy come here; the flag makes the second call do nothing.
        if (_Following)
            Model.PiggybankData.Unsubscribe(OnData);
        _Following = false;
    }

    public override void Close()
    {
        StopFollowing();
        _AudioSource?.Stop();
        _AudioSource = null;
        // Cleared so that a later OnEnable does not start the loop again.
        _Sound = null;
        if (_DoUIClose)
            base.Close();
        else
            Game.GetInstance().LobbyNotificationData.RemoveNotif(NotificationHelper.PIGGYBANK_KEY);
    }
}
