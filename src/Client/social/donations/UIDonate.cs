/*
 * Lets the player give chips with a message, and only does so in the lobby. Create opens the
 * window and runs Setup, which either covers it with the lock overlay and stops, or connects the
 * buttons and the donation cache. The cache is shared with both lists: when it refreshes,
 * OnDataArrived resets them and rewrites the total. OnDonate checks the typed values before
 * anything goes to the server.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Gives chips with a few words: the window shows what everybody has given, the top donors and the player's own gifts.
/// The server answers each gift with a fortune.
/// </summary>
public sealed class UIDonate : UIBase
{
    public const ulong MIN_DONATE = 1;
    public const ulong MAX_DONATE = 1_000_000_000_000;
    const int LongestMessage = 250;

    /// <summary>A quick amount: its button writes the amount into the amount field.</summary>
    public sealed record ButtonValue(Button btn, ulong val);

    /// <summary>
    /// Layout fills these fields through its out arguments, so it must have run before Setup
    /// touches them.
    /// </summary>
    Node _LockOverlay = null!;
    InputField _MsgInput = null!;
    InputField _AmountInput = null!;
    Button _Donate = null!;
    List<ButtonValue> _QuickAmountButton = null!;
    Text _Total = null!;
    DonateTopDonors _TopDonor = null!;
    DonateHist _History = null!;
    /// <summary>
    /// Stays null while the window is locked, which is why later uses go through a null check.
    /// </summary>
    DonateCache? _Cache;

    public static UIDonate Create()
    {
        var window = UIManager.Open<UIDonate>();
        window.Setup();
        return window;
    }

    public void Setup()
    {
        var game = Game.GetInstance();
        _LockOverlay.Active = !game.IsSceneLobby();
        // Leaving here keeps the send button without a handler and the cache without a callback.
        if (_LockOverlay.Active)
            return;
        _Donate.Pressable(OnDonate);
        _Cache = game.DonateCache;
        // The callback is registered before the request, so that an answer finds it in place.
        _Cache.SetDataRefreshCb(OnDataArrived);
        _Cache.RequestData(true);
        foreach (var (button, amount) in _QuickAmountButton)
        {
            button.Node.GetInChildren<Text>()!.Value = Helper.ChipText(amount, false, 4);
            // Plain digits, such as 50000, because OnDonate's parse accepts no group separators.
            button.Pressable(() => _AmountInput.Value = amount.ToString(CultureInfo.InvariantCulture));
        }
        // Shows what the cache already holds, without waiting for the request.
        OnDataArrived();
    }

    public void OnDonate()
    {
        // Empty or non-digit text counts as 0 and is then refused as below the minimum.
        var amount = ulong.TryParse(
            _AmountInput.Value.Trim(),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var parsed
        )
            ? parsed
            : 0;
        var message = _MsgInput.Value.Trim();
        // The first failing check wins, so a bad message is reported before a bad amount. Both
        // limits are inclusive: 250 characters and 1,000,000,000,000 chips pass.
        var refusal =
            !Helper.CheckString(message) || message.Length > LongestMessage ? "donate_enter_msg"
            : amount < MIN_DONATE ? "donate_minimum"
            : amount > MAX_DONATE ? "donate_maximum"
            : null;
        if (refusal is not null)
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", refusal);
            return;
        }
        // The fields are cleared without waiting for an answer; a second press then reads amount 0
        // and sends nothing.
        NetworkHelper.SendDonate(amount, message);
        (_AmountInput.Value, _MsgInput.Value) = ("", "");
    }

    void OnDataArrived()
    {
        _TopDonor.ResetData(true);
        _History.ResetData(true);
        ShowTotal();
    }

    void ShowTotal()
    {
        // Until data exists the text keeps the 0 that Layout gave it.
        if (_Cache?.GetData() is { } data)
            _Total.Value = data.donateAmount.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => ShowTotal();

    /// <summary>
    /// The cache belongs to the game, so it must let go of this window's callback.
    /// </summary>
    protected override void OnUIDestroy() => _Cache?.SetDataRefreshCb(null);

    [Template("Prefabs/UI/Donate")]
    Node Layout()
    {
        var donors = DonateTopDonors.Layout().As(out _TopDonor);
        var history = DonateHist.Layout().As(out _History);
        // Captions start empty; Setup writes them from the paired amount.
        _QuickAmountButton =
        [
            .. ((ulong[])[10_000, 50_000, 100_000, 500_000]).Select(amount => new ButtonValue(
                PlainButton("").Named(amount.ToString(CultureInfo.InvariantCulture)).AtLeast(120).Require<Button>(),
                amount
            )),
        ];
        return Dialog(
                "donate_title",
                Close,
                out _Close,
                Row(Caption("donate_total"), Words("0", 26).Tint(Theme.Amber).Named("Total").As(out _Total)).Gap(12),
                Row(
                        Column(
                                Caption("donate_top"),
                                Box("DonorArea", donors).High(RowsHigh(2, UserEntry.Height)).FillWidth()
                            )
                            .Gap(6)
                            .Wide(430),
                        Column(Caption("donate_history"), Box("HistoryArea", history).Fill()).Gap(6).Fill()
                    )
                    .Gap(18)
                    .FillWidth(),
                Row(_QuickAmountButton.Select(quick => quick.btn.Node)).Named("Quick").Gap(12),
                Row(
                        Field("donate_amount_hint", Keys.Digits, 13).As(out _AmountInput).Wide(260),
                        Field("donate_message_hint", Keys.Any, LongestMessage).As(out _MsgInput).FillWidth(),
                        PrimaryButton("donate_send").Named("send").As(out _Donate)
                    )
                    .Gap(12)
                    .FillWidth(),
                Box("Locked", EmptyState("donate_locked", "lock"))
                    .Stretch()
                    .Backed(Theme.Inset)
                    .Blocking()
                    .Hidden()
                    .As(out _LockOverlay)
            )
            .Wide(1000)
            .Do(dialog => dialog.AnchoredPosition = new(0, -64))
            .OnItsOwnGround();
    }
}
