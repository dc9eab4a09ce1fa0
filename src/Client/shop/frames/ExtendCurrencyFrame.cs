/*
 * Keeps one balance on screen and animates its changes. Layout has the template builder run Frame,
 * which makes the nodes, the animator and the fields that the other methods rely on. SetAmount
 * then either writes a new amount directly or starts a counting routine and sets the animator's
 * state, and the end of a bounce comes back through _Ending to set that state to idle. The pop-up
 * works apart from this: a toggle only records in _ToShow what is wanted, and OnUpdate fades
 * towards it frame by frame.
 */
namespace Cardvale.Client;

/// <summary>
/// One balance: an icon, the amount, a "+" to the shop, and on a tap a pop-up with the full amount. A change counts
/// the amount from the old to the new value and bounces up or down.
/// </summary>
public sealed class ExtendCurrencyFrame : Component
{
    /// <summary>
    /// Added or taken once per frame, not per second, so a full fade takes about ten frames and its
    /// duration follows the frame rate.
    /// </summary>
    public const float FADE_STEP = 0.1f;
    /// <summary>
    /// Shared by the counting routine and the bounce, so that the colour settles as the count ends.
    /// </summary>
    const float CountSeconds = 0.5f;
    const string State = "State";

    /// <summary>
    /// The numbers are the values of the animator's State parameter, which Frame ties to the
    /// animations by the same casts.
    /// </summary>
    public enum CurrencyUpdate
    {
        IDLE = 0,
        DECREASE = 1,
        INCREASE = 2,
    }

    /// <summary>
    /// Null when the frame was laid out without a currency; the pop-up then shows _CurrencyAmount
    /// and has no unit key.
    /// </summary>
    CurrencyData? _Currency;
    Node _OpenShopBtn = null!;
    Node _ShowFullBtn = null!;
    Text _ValueText = null!;
    Image _Icon = null!;
    Animator _Animator = null!;
    Node _ParticleParent = null!;
    Node _Popup = null!;
    CanvasGroup _PopupFade = null!;
    Text _PopupValueText = null!;
    DetectTextLang _PopupUnitText = null!;
    Node _PlusIcon = null!;
    WarningObject _Ending = null!;
    Action? _ShopCb;
    Routine? _UpdateTextTask;

    // The press of the tap that opened the pop-up must not close it again.
    long toggledIn = -1;

    public bool _DisablePopup { get; set; }
    public bool _IsFullText { get; private set; }
    public long _CurrencyAmount { get; private set; }
    public long _PrevAmount { get; private set; }
    public bool _ToShow { get; private set; }

    /// <summary>A frame for a currency, or one whose icon code sets. It is as wide as the top bar's.</summary>
    public static Node Layout(CurrencyData? currency = null, float width = 210) =>
        Template.Build<ExtendCurrencyFrame>(frame => frame.Frame(currency, width));

    /// <summary>
    /// A change from 500 to 300 leaves _PrevAmount at 500 and _CurrencyAmount at 300, counts down
    /// between them and plays the decrease.
    /// </summary>
    public void SetAmount(long amount, Action? onChanged = null)
    {
        // An unchanged amount still calls onChanged, so a caller that waits for it can go on;
        // _PrevAmount keeps its value.
        if (amount == _CurrencyAmount)
        {
            onChanged?.Invoke();
            return;
        }
        (_PrevAmount, _CurrencyAmount) = (_CurrencyAmount, amount);
        // The pop-up reads the currency's amount before the frame's own, so the two must move
        // together. Without a currency this does nothing.
        _Currency?.amount = amount;
        // A change from 0, as with the first amount given to a new frame, is written at once,
        // without count or bounce.
        if (_PrevAmount == 0)
        {
            _ValueText.Value = AmountText(amount);
            onChanged?.Invoke();
            return;
        }
        // A count that still runs must stop first, or two routines would write to the same text.
        CleanUpdateTextTask();
        _UpdateTextTask = StartRoutine(
            Helper.CurrencyUpdateSquareIn(CountSeconds, _PrevAmount, amount, _ValueText, onChanged, _IsFullText)
        );
        // Equal amounts have returned above, so whatever is not a decrease is an increase.
        _Animator.SetInteger(State, (int)(amount < _PrevAmount ? CurrencyUpdate.DECREASE : CurrencyUpdate.INCREASE));
        // Frame makes _Ending only once and later changes use it again, so it has to outlive the
        // end of this bounce.
        _Ending.SetEndEvent(() => _Animator.SetInteger(State, (int)CurrencyUpdate.IDLE), destroyAfterEnd: false);
    }

    public void SetIcon(string icon)
    {
        _Icon.Sprite = Sprites.Get(icon);
        // The particles' parent starts inactive, so a search without inactive nodes could miss the
        // images.
        foreach (var effect in _ParticleParent.GetAllInChildren<Image>(includeInactive: true))
            effect.Sprite = _Icon.Sprite;
    }

    public void SetShopCallback(Action? action) => _ShopCb = action;

    /// <summary>
    /// Takes effect when an amount is next written or counted; the text already shown is left
    /// alone.
    /// </summary>
    public void SetFullText(bool full) => _IsFullText = full;

    public void SetShow(bool show)
    {
        Node.Active = show;
        if (show)
            _Animator.Play("Idle");
    }

    public void DisableShop(bool disable)
    {
        // Only the plus is hidden: its holder stays active at its own width, so the amount beside
        // it does not shift.
        _PlusIcon.Active = !disable;
        _OpenShopBtn.Require<Button>().Interactable = !disable;
    }

    public void OnToggleFull() => OnToggleFull(!_ToShow);

    public void OnToggleFull(bool show)
    {
        (_ToShow, toggledIn) = (show, Time.Frame);
        // Text and unit are written at each toggle, before OnUpdate makes the pop-up visible.
        _PopupValueText.Value = $"{_Currency?.amount ?? _CurrencyAmount:N0}";
        _PopupUnitText.SetKey(_Currency?.UnitKey ?? "");
    }

    public void CleanUpdateTextTask()
    {
        _UpdateTextTask?.Stop();
        _UpdateTextTask = null;
    }

    protected override void OnUpdate()
    {
        // Stops the fade as well as the closing press, so the pop-up stays in whatever state it
        // had when this was set.
        if (_DisablePopup)
            return;
        if (_ToShow && Input.PointerDown() && toggledIn != Time.Frame)
        {
            OnToggleFull(false);
            return;
        }
        if (_ToShow && _PopupFade.Alpha < 1)
        {
            _PopupFade.Alpha = Math.Min(_PopupFade.Alpha + FADE_STEP, 1);
            // The node is switched on only once there is some opacity to draw, and the fade out
            // below switches it off again at zero.
            _Popup.Active = _PopupFade.Alpha > 0;
        }
        else if (!_ToShow && _PopupFade.Alpha > 0)
        {
            _PopupFade.Alpha -= FADE_STEP;
            _Popup.Active = _PopupFade.Alpha > 0;
        }
    }

    /// <summary>
    /// The count writes to this frame's text and must not run on after the frame is gone.
    /// </summary>
    protected override void OnDestroy() => CleanUpdateTextTask();

    string AmountText(long amount) => _IsFullText ? $"{amount:N0}" : Helper.ChipText(amount, 4);

    Node Frame(CurrencyData? currency, float width)
    {
        _Currency = currency;
        var icon = Picture(currency?.icon, 42).Named("Icon");
        _Icon = icon.Require<Image>();
        _ParticleParent = Box("Particles", Picture(currency?.icon, 30).Named("Spark")).Sized(42);
        _ParticleParent.Active = false;
        _ValueText = Words("0", 22).OneLine().Named("Value").Require<Text>();
        _PlusIcon = Box("Plus", Glyph("plus", 24)).Sized(30).Backed(Theme.Pill(Theme.Jade));
        // The callback is looked up at the press, so it may be set or replaced after the layout;
        // with none, a press does nothing.
        _OpenShopBtn = Box("OpenShop", _PlusIcon).Sized(44).Pressable(() => _ShopCb?.Invoke());
        // The amount stands in a holder of its own, so that its bounce lifts it from the place that its row gives
        // the holder: the row itself sets a child's position, which an animation would otherwise overwrite.
        var amount = Box("Amount", _ValueText.Node.Stretch()).FillWidth().FillHeight();
        _ShowFullBtn = Row(Box("Place", icon, _ParticleParent).Sized(42), amount)
            .Named("ShowFull")
            .Gap(8)
            .FillWidth()
            .FillHeight()
            .Pressable(OnToggleFull);
        _Popup = Row(
                Words("", 22).Named("Full").Tint(Theme.Ink).OneLine().As(out _PopupValueText),
                Label("", 20).Font(20, bold: false).Tint(Theme.Ink).OneLine().As(out Node unit)
            )
            .Named("Popup")
            .Gap(8)
            .Pad(16, 8)
            .Backed(new ShapeStyle(Theme.Cream, 14) { Shadow = 3 })
            .Centered(Anchor.Bottom, y: -40);
        _PopupUnitText = unit.Require<DetectTextLang>();
        _PopupFade = _Popup.Add<CanvasGroup>();
        // Transparent and inactive agrees with _ToShow being false, so OnUpdate has nothing to do
        // until the first toggle.
        _PopupFade.Alpha = 0;
        _Popup.Active = false;
        var row = Row(_ShowFullBtn, _OpenShopBtn).Named("Currency").Pad(new Insets(0, 0, 0, 0)).Gap(0);
        row.High(44).Wide(width).Backed(Theme.Plate with { Radius = Theme.Round });
        // Must exist before the animator is built, because Bounce binds _Ending.DoEnd, and also
        // reads the value text and the icon, at that moment.
        _Ending = new WarningObject();
        _Animator = new Animator(
            new AnimationState("Idle"),
            Bounce("Decrease", Theme.Bad, -6),
            Bounce("Increase", Theme.Good, 6)
        )
            .When(State, (int)CurrencyUpdate.DECREASE, "Decrease")
            .When(State, (int)CurrencyUpdate.INCREASE, "Increase")
            .When(State, (int)CurrencyUpdate.IDLE, "Idle");
        row.With(_Popup).With(_Ending).With(_Animator);
        if (currency is not null)
            SetIcon(currency.icon);
        return row;
    }

    // The amount jumps a little and takes the colour of the change, then settles.
    AnimationState Bounce(string name, Color tint, float lift) =>
        new AnimationState(name, CountSeconds)
            .Y(_ValueText.Node, (0, 0), (0.12f, lift), (0.3f, 0))
            .Track(
                share => _ValueText.Color = Color.Lerp(tint, Theme.Cream, share),
                [(0, 0), (0.1f, 0), (CountSeconds, 1)]
            )
            .Scale(_Icon.Node, (0, 1), (0.12f, 1.18f), (0.3f, 1))
            .AtEnd(_Ending.DoEnd);
}
