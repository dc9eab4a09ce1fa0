/*
 * Builds the slot's controls, passes presses to an ISlotAction and paints the state it is given.
 * Layout creates the nodes and fills the fields, which OnCreate then wires to their presses.
 * SetupISlotAction supplies the listener; until then the presses on the stakes and the action
 * button do nothing. SetupSlotActionBar redraws the stakes and buttons from a config, while the
 * win and waiting texts are set by separate calls. On a narrow canvas the same nodes move to a
 * second row, so the fields stay valid.
 */
using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>
/// The row of slot controls under the machine. It decides nothing: presses go to its <see cref="ISlotAction"/>, and
/// it draws itself again from the config after every change.
/// </summary>
public sealed class SlotActionBar : Component
{
    public sealed record SlotButtonEntry(SlotActionState state, SlotButtonConfig config);

    /// <summary>
    /// Layout assigns these controls, and the other methods use them without a null check, so a
    /// control removed there must also go from here.
    /// </summary>
    Button _MinusButton = null!;
    Button _PlusButton = null!;
    Button _MaxBetButton = null!;
    Button _SkipButton = null!;
    Button _PayLineSettingButton = null!;
    Button _BetRangeSettingButton = null!;
    Node _ActionButton = null!;
    DetectTextLang _ActionText = null!;
    DetectTextLang _ActionSubText = null!;
    Text _TotalBet = null!;
    DetectTextLang _BetPerLine = null!;
    DetectTextLang _WinChipText = null!;
    Node _WinLabel = null!;
    Text _SelectedPaylineText = null!;

    // The look of the action button in each state.
    static readonly SlotButtonEntry[] _ButtonEntries =
    [
        new(SlotActionState.IDLE, new("slot_spin", "slot_hold_auto", "gold", true, false)),
        new(SlotActionState.SPIN, new("slot_spinning", "", "off", true, false)),
        new(SlotActionState.AUTO, new("slot_auto_stop", "slot_auto_running", "ruby", true, false)),
        new(SlotActionState.FREE, new("slot_free_spin_count", "", "jade", false, true)),
    ];

    /// <summary>
    /// Lookup by state, filled from the table above in OnCreate. A state drawn before that would be
    /// treated as unknown.
    /// </summary>
    readonly Dictionary<SlotActionState, SlotButtonConfig> _SlotButtonDict = [];
    static readonly string[] _WaitingSpinCode =
    [
        "waiting_spin_0",
        "waiting_spin_1",
        "waiting_spin_2",
        "waiting_spin_3",
        "waiting_spin_4",
    ];

    /// <summary>
    /// Null before SetupISlotAction and again after OnDestroy, which is why the presses go through
    /// a null check.
    /// </summary>
    ISlotAction? _SlotListener;
    /// <summary>
    /// Handed on to the pay-line and bet-range windows when they open; the bar's own colours do not
    /// depend on it.
    /// </summary>
    uint _Theme = 1;

    public ISlotAction? Listener => _SlotListener;

    protected override void OnCreate()
    {
        _MinusButton.Pressable(() => _SlotListener?.DecreaseBet());
        _PlusButton.Pressable(() => _SlotListener?.IncreaseBet());
        _MaxBetButton.Pressable(() => _SlotListener?.SetMaxBet());
        _SkipButton.Pressable(() => _SlotListener?.SkipRewardAnim());
        _PayLineSettingButton.Pressable(CreatePayLineSettingUI);
        _BetRangeSettingButton.Pressable(CreateChangeBetRangeUI);
        // One button gives two actions: from idle, a short click starts a single spin and a long
        // one starts auto play. The controller decides what either means in other states.
        _ActionButton
            .Require<ButtonLongAction>()
            .SetupAction(
                () => _SlotListener?.DoAction(ActionSlotButton.SHORT_CLICK),
                () => _SlotListener?.DoAction(ActionSlotButton.LONG_CLICK)
            );
        foreach (var entry in _ButtonEntries)
        {
            // With two entries for one state the first stays in use and the second is only
            // reported.
            if (!_SlotButtonDict.TryAdd(entry.state, entry.config))
                Log.Warning("Warning: get duplicate slot button");
        }
    }

    /// <summary>
    /// Lets go of the controller, so that a late press on the destroyed bar cannot change the bet
    /// or send a spin.
    /// </summary>
    protected override void OnDestroy() => _SlotListener = null;

    public void SetupISlotAction(ISlotAction slotListener)
    {
        // Must be stored before the check below, which reads it and would otherwise hide the
        // pay-line button.
        _SlotListener = slotListener;
        CheckMaxOnePayline();
    }

    /// <summary>
    /// With a single pay line there is nothing to choose, so the button is hidden, as it is while
    /// no listener is set.
    /// </summary>
    public void CheckMaxOnePayline() =>
        _PayLineSettingButton.Node.Active = _SlotListener is { } listener && listener.GetMaxPayLines() > 1;

    public void SetupTheme(uint set) => _Theme = set;

    /// <summary>
    /// Repaints from the whole config, so it can be called after any change without knowing what
    /// changed. It reads the config at that moment and keeps no reference to it.
    /// </summary>
    public void SetupSlotActionBar(SlotActionConfig config)
    {
        _MinusButton.Interactable = config.minusBet;
        _PlusButton.Interactable = config.plusBet;
        _MaxBetButton.Interactable = config.maxBet;
        _SkipButton.Node.Active = config.skip;
        // Follows maxBet, as does the bet-range button below, so that the stakes are locked
        // together while a spin runs.
        _PayLineSettingButton.Interactable = config.maxBet;
        _PayLineSettingButton.Node.Faded(config.maxBet ? 1 : 0.7f);
        // Hidden unless there is more than one range, whereas a running spin merely greys it.
        _BetRangeSettingButton.Node.Active = config.bet_range > 1;
        _BetRangeSettingButton.Interactable = config.maxBet;
        _BetRangeSettingButton.Node.Faded(config.maxBet ? 1 : 0.7f);
        // Five lines at a bet of 200 give a total of 1000.
        _TotalBet.Value = Helper.ChipText(config.selectedPayLines * config.bet, false, 4);
        _BetPerLine.SetKeyFormat("", Helper.ChipText(config.bet, false, 4));
        _SelectedPaylineText.Value = config.selectedPayLines.ToString(CultureInfo.InvariantCulture);
        SetupActionButton(config.actionState, config.actionCount);
    }

    public void SetupActionButton(SlotActionState state, uint count)
    {
        var button = _ActionButton.Require<Button>();
        // MAX has no entry in the table, so it would end here: the button is disabled and keeps
        // the words and colour of the state before.
        if (!_SlotButtonDict.TryGetValue(state, out var config))
        {
            Log.Warning("Warning: not found button state config, log button immedietely.");
            button.Interactable = false;
            return;
        }
        button.Interactable = config.interactable;
        // Free spins put the remaining count into their text. In the other states the count is
        // ignored.
        if (config.showAmount)
            _ActionText.SetKeyFormat(config.text, count);
        else
            _ActionText.SetKey(config.text);
        // SPIN and FREE have no second line, so its node is switched off and the main words stand
        // alone.
        _ActionSubText.Node.Active = config.subTextCode != "";
        if (config.subTextCode != "")
            _ActionSubText.SetKey(config.subTextCode);
        _ActionButton.Require<ButtonFace>().Fill = Fill(config.sprite);
    }

    /// <summary>
    /// Holds until the next redraw, since SetupActionButton sets the button again from the state's
    /// entry.
    /// </summary>
    public void SetupActionButtonInteractable(bool isActive) => _ActionButton.Require<Button>().Interactable = isActive;

    /// <summary>
    /// Gold is the fallback as well as the idle colour, so a misspelt name in the table shows as
    /// gold without any warning.
    /// </summary>
    static Gradient Fill(string sprite) =>
        sprite switch
        {
            "ruby" => Theme.Ruby,
            "jade" => Theme.Jade,
            "off" => Theme.Off,
            "plum" => Theme.Plum,
            _ => Theme.Gold,
        };

    /// <summary>
    /// Brings back the label that SetupRandomText hides. The amount is grouped the same way in
    /// every language, 12500 as 12,500.
    /// </summary>
    public void SetupWinChipText(ulong chip)
    {
        _WinLabel.Active = true;
        _WinChipText.SetKey(chip.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Picks one of the waiting texts with equal chance, so the same one may come twice in a row.
    /// The win label is hidden because no amount stands beside it.
    /// </summary>
    public void SetupRandomText()
    {
        _WinLabel.Active = false;
        _WinChipText.SetKey(_WaitingSpinCode[Random.Shared.Next(_WaitingSpinCode.Length)]);
    }

    /// <summary>
    /// No method here shows the text again. Later redraws still write its value, but the node stays
    /// hidden.
    /// </summary>
    public void HideBetPerLineText()
    {
        _BetPerLine.Node.Active = false;
        _TotalBet.Node.AnchoredPosition = new(0, 3);
    }

    /// <summary>
    /// The window gets the same listener as the bar, so a choice made there passes through the same
    /// rules and comes back as a redraw.
    /// </summary>
    public void CreatePayLineSettingUI()
    {
        if (_SlotListener is { } listener)
            PayLineButtonsUI.Create().Setup(listener, _Theme);
    }

    public void CreateChangeBetRangeUI() => SeleteBetRangeUI.Create().Setup(_Theme);

    static Node SmallButton(string name, string key, Gradient fill) =>
        ColorButton(key, fill).Named(name).AtLeast(120).High(60);

    /// <summary>The canvas width below which the bar takes two rows.</summary>
    public const float TwoRowsBelow = 1240;

    [Template("Prefabs/Slot/ActionBar")]
    Node Layout()
    {
        var spin = Column(
                Label("slot_spin", 26).OneLine().Named("Text").As(out _ActionText),
                Label("slot_hold_auto", 18).OneLine().Tint(Theme.OnGold).Named("SubText").As(out _ActionSubText)
            )
            .Named("Labels")
            .Gap(0);
        var action = Row(spin)
            .Named("ButtonSpin")
            .Pad(12, 4)
            .Sized(240, 76)
            .Pressable()
            .With(new ButtonLongAction { _HoldDuration = 0.8f, _ClickCooldown = 0.2f });
        // SetupActionButton looks this face up to recolour the button by state, so the node must
        // keep it.
        action.With(new ButtonFace(_ActionText.Node.Require<Text>()) { Fill = Theme.Gold });
        _ActionButton = action;
        // The total and its label share a line, so that the three lines of old fit the plate with room to spare.
        var bet = Column(
                Row(
                        Label("slot_total_bet", 18).Tint(Theme.Quiet).OneLine(),
                        Words("0", 28).OneLine().Tint(Theme.Amber).Named("TotalBet").As(out Text total)
                    )
                    .Gap(8),
                Label("slot_bet_per_line", 18).OneLine().Named("BetPerLine").As(out DetectTextLang perLine)
            )
            .Gap(0)
            .Sized(250, 76)
            .Backed(Theme.Plate);
        (_TotalBet, _BetPerLine) = (total, perLine);
        // Greyed as the stakes beside it while a spin runs.
        var lines = Row(
                Label("slot_lines", 20).OneLine().As(out Text linesLabel),
                Words("1", 26).OneLine().Tint(Theme.Amber).Named("Count").As(out Text count)
            )
            .Named("ButtonPayLine")
            .Gap(8)
            .Pad(16, 4)
            .Sized(130, 60)
            .Pressable();
        lines.With(new ButtonFace(linesLabel) { Fill = Theme.Plum });
        _SelectedPaylineText = count;
        // The bet range and the lines must stay the first two here, because the wide layout below
        // puts them back at indexes 0 and 1.
        var row = Row(
                SmallButton("ButtonBetRange", "slot_bet_range", Theme.Plum).As(out Button range),
                lines.As(out Button linesButton),
                RoundButton("minus", null, 56).Named("ButtonMinus").As(out Button minus),
                bet,
                RoundButton("plus", null, 56).Named("ButtonPlus").As(out Button plus),
                SmallButton("ButtonMaxBet", "slot_max_bet", Theme.Plum).As(out Button max),
                action
            )
            .Gap(12)
            .Named("Controls")
            .With<TableFoot>()
            .At(Anchor.Bottom, 0, 14);
        (_BetRangeSettingButton, _PayLineSettingButton, _MinusButton, _PlusButton, _MaxBetButton) = (
            range,
            linesButton,
            minus,
            plus,
            max
        );
        var win = Row(
                Label("slot_win", 20).Tint(Theme.Quiet).OneLine().Named("WinLabel").As(out _WinLabel),
                Label("", 30).OneLine().Tint(Theme.Amber).Named("WinChip").As(out DetectTextLang winText)
            )
            .Gap(12)
            .Pad(26, 4)
            .High(48)
            .Backed(Theme.Plate)
            .Named("Win")
            .At(Anchor.Bottom, 0, 104);
        _WinChipText = winText;
        var skip = DangerButton("slot_skip").Named("ButtonSkip").AtLeast(140).As(out Button skipButton);
        // Starts hidden and appears when a config with skip set is drawn.
        skip.At(Anchor.BottomRight, -24, 104).Hidden();
        _SkipButton = skipButton;
        // The buttons keep their size on a narrow canvas, too long a row for it: the stakes and the lines go above its
        // left end, which so keeps the screen's lower left corner clear for the console's button on a test server.
        // The line of words goes beside them there: over the middle of the bar it would run under their right end.
        var settings = Row().Gap(12).Named("Settings").With<TableFoot>().At(Anchor.BottomLeft, 24, 104);
        // The win plate is the first child, and the wide layout below restores it to index 0;
        // change both together.
        var bar = Box("SlotActionBar", win, row, settings, skip).Stretch();
        // The callback handles both directions, so whatever the narrow case moves must be undone
        // in the wide one.
        return bar.WhenNarrower(
            TwoRowsBelow,
            narrow =>
            {
                range.Node.SetParent(narrow ? settings : row);
                linesButton.Node.SetParent(narrow ? settings : row);
                // In the row the row places it, which its own place on the bar would keep it from.
                win.SetParent(narrow ? settings : bar);
                win.IgnoreLayout = !narrow;
                // The rest is for the wide layout alone: changing the parent does not bring back
                // the old order among the siblings or the plate's place above the bar.
                if (narrow)
                    return;
                (range.Node.SiblingIndex, linesButton.Node.SiblingIndex, win.SiblingIndex) = (0, 1, 0);
                win.At(Anchor.Bottom, 0, 104);
            }
        );
    }
}
