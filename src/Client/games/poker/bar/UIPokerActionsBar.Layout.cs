namespace Cardvale.Client;

public sealed partial class UIPokerActionsBar
{
    Node _RaiseBar = null!;
    Node _BaseAction = null!;
    Node _ActionRow = null!;
    Node _RaiseButton = null!;
    DetectTextLang _RaiseText = null!;
    Node _RevealButton = null!;
    Node _StartButton = null!;
    Node _InviteButton = null!;
    Slider _Slider = null!;
    DetectTextLang raiseBubbleActionText = null!;
    DetectTextLang raiseBubbleAmountText = null!;

    const float ButtonWidth = 184;
    const float ButtonGap = 14;
    const float Margin = 24;

    /// <summary>
    /// How far the bar of three buttons, the most that a turn offers at once, reaches in from the canvas's right
    /// edge and up from its foot, in canvas units.
    /// </summary>
    internal static Vector2 Reach => new(Margin + 3 * ButtonWidth + 2 * ButtonGap, Margin + Kit.ButtonHeight);

    /// <summary>A button that reports its action; a tick marks it while it is picked ahead of the turn.</summary>
    static Node ActionButton(string name, string key, Gradient fill)
    {
        var button = ColorButton(key, fill)
            .Named(name)
            .AtLeast(ButtonWidth)
            .With(new ToggleButton { colorPressed = new(0.8f, 0.8f, 0.8f) });
        return button.With(Glyph("check", 26).Tint(Theme.Amber).Named("Tick").Hidden());
    }

    static Node Shortcut(string name) => PlainButton("").Named(name).Pad(14, 4).High(48);

    // Two shortcuts a row, so that the panel stays narrow enough to leave the player's cards in sight on a 4:3 canvas.
    const float ShortcutWidth = 160;

    // The raise's amounts stand above the buttons, left of the avatar of the seat at the lower right corner, which is a
    // free seat's invite button while the seat is empty, and right of the table's line beneath the pot: from the
    // layout's right edge past that seat's avatar and a gap, in canvas units that do not shrink with the felt.
    const float RaiseClearance = PokerSeatsControl.AvatarSide / 2 + 8;
    static readonly float RaiseRight = Screen.ReferenceSize.X / 2 - PokerSeatsControl.PlaceOf(8).X + RaiseClearance;

    // Where the felt shrinks the seat comes closer to the edge while the panel keeps its size. Where the player's
    // cards stand above the buttons, as on a 4:3 canvas, the panel keeps to the corner instead, clear of them, and the
    // seats keep their free places' buttons out from under it while it shows.
    static Vector2 RaiseShift(float shrink) =>
        PokerSeatsControl.HandAboveTheBar(shrink)
            ? new(RaiseRight - Margin / shrink, 0)
            : new(RaiseClearance - RaiseClearance / shrink, 0);

    [Template("Prefabs/Poker/ActionsBar")]
    Node Layout()
    {
        var buttons = Row(
                ActionButton("ButtonFold", "poker_action_fold", Theme.Ruby),
                ActionButton("ButtonCheckFold", "poker_action_checkfold", Theme.Plum),
                ActionButton("ButtonCheck", "poker_action_check", Theme.Jade),
                ActionButton("ButtonCall", "poker_action_call", Theme.Jade),
                ActionButton("ButtonCallAny", "poker_action_callany", Theme.Plum),
                ActionButton("ButtonRaise", "poker_action_raise", Theme.Gold).As(out _RaiseButton).As(out _RaiseText),
                ActionButton("ButtonAllIn", "poker_action_allin", Theme.Ember),
                ActionButton("ButtonReqSit", "poker_request_sit", Theme.Jade),
                Box("ButtonFiller").Sized(ButtonWidth, Kit.ButtonHeight),
                ActionButton("ButtonReqCancelSit", "poker_cancel_sit", Theme.Plum)
            )
            .Named("Layout")
            .Gap(ButtonGap)
            .As(out _ActionRow);
        var slider = SliderBar(2 * ShortcutWidth + 12 - 2 * (44 + 12)).As(out Slider slide);
        slide.WholeNumbers = true;
        slide.Changed.Add(OnUIRaiseSlider);
        _Slider = slide;
        var bubble = Row(
                Label("poker_action_raise", 22).Tint(Theme.Amber).As(out raiseBubbleActionText),
                Words("", 26).OneLine().With(new DetectTextLang()).As(out raiseBubbleAmountText)
            )
            .Named("RaiseBubble")
            .Gap(10);
        var raise = Column(
                bubble,
                Grid(
                        2,
                        ShortcutWidth,
                        48,
                        Shortcut("ButtonRS3BB"),
                        Shortcut("ButtonRSHalf"),
                        Shortcut("ButtonRSPot"),
                        Shortcut("ButtonRSAll")
                    )
                    .Named("RaiseShortcuts"),
                Row(
                        RoundButton("minus", OnRaiseBtnMinus, 44),
                        slider.Named("RaiseSlider"),
                        RoundButton("plus", OnRaiseBtnPlus, 44)
                    )
                    .Gap(12)
            )
            .Gap(12)
            .Pad(20, 16)
            .Backed(Theme.Floating)
            .Named("RaiseBar")
            .OpensBeside()
            .At(Anchor.BottomRight, -RaiseRight, 104)
            .Upright(shiftAt: RaiseShift)
            .Hidden();
        return Box(
                "PokerActionsBar",
                Box("BaseAction", buttons.At(Anchor.BottomRight, -Margin, Margin).Upright())
                    .Stretch()
                    .As(out _BaseAction),
                raise.As(out _RaiseBar),
                GoButton("poker_show_cards")
                    .Named("ButtonReveal")
                    .At(Anchor.BottomRight, -24, 24)
                    .Upright()
                    .Hidden()
                    .As(out _RevealButton),
                Row(
                        PrimaryButton("poker_start").Named("ButtonStart").Hidden().As(out _StartButton),
                        PlainButton("poker_invite").Named("ButtonInvite").Hidden().As(out _InviteButton)
                    )
                    .Gap(14)
                    .At(Anchor.Bottom, 0, 200)
                    .Upright()
            )
            .Stretch();
    }
}
