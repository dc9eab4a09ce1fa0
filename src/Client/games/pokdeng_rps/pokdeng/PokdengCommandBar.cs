/*
 * Turns presses into network commands and shows the controls that ShowPhase and SetObserverBar are
 * told to show. Limits and chips are read from the current room at each use; only _Steps is worked
 * out ahead, by SetupSlider. The slider counts multiples of min_bet, not chips, and OnBetChange
 * turns its value into the amount shown. Bets are measured against a fifth of the available chips.
 */
namespace Cardvale.Client;

/// <summary>
/// The player's controls at the Pokdeng table: the bet panel with its slider and quick bets, the draw and stand
/// buttons, and the watcher's sit and cancel-sit buttons. The scene says which to show; it decides nothing.
/// </summary>
public sealed partial class PokdengCommandBar : Component
{
    public Button _DrawBtn = null!;
    public Button _StandBtn = null!;
    public Button _RequestSit = null!;
    public Button _CancelSit = null!;
    public Button _BetBtn = null!;
    public Button _BetPlusBtn = null!;
    public Button _BetMinusBtn = null!;
    public Slider _BetBar = null!;
    public Text _BetAmount = null!;
    public Button _Bet20Btn = null!;
    public Button _Bet40Btn = null!;
    public Button _Bet60Btn = null!;
    public Button _Bet80Btn = null!;
    public Button _Bet100Btn = null!;
    int _Steps;
    Node _BetPanel = null!;

    static PokdengRoom? Room => PokdengRoom.Current;

    /// <summary>
    /// Without a room, a fresh PokdengSetting stands in, so callers need no null check.
    /// </summary>
    PokdengSetting Settings => Room?.GetSettings() ?? new();

    ulong Avail => Room?.GetAvailChip() ?? 0;

    ulong Fifth => Avail / 5;

    int Step => (int)Math.Round(_BetBar.Value, MidpointRounding.ToEven);

    protected override void OnStart()
    {
        _DrawBtn.Pressable(() =>
        {
            NetworkHelper.SendPokdengDraw();
            // With isMyTurn false both buttons hide as soon as the command is sent, without
            // waiting for an answer, so a second press can't send it again.
            ShowPhase(PokdengRoom.RoomData.GamePhase.DRAW, false, false);
        });
        _StandBtn.Pressable(() =>
        {
            NetworkHelper.SendPokdengSkipDraw();
            ShowPhase(PokdengRoom.RoomData.GamePhase.DRAW, false, false);
        });
        _RequestSit.Pressable(NetworkHelper.SendPokdengSit);
        _CancelSit.Pressable(NetworkHelper.SendPokdengCancelSit);
        // A share of -1 tells SendBet to take the slider's amount.
        _BetBtn.Pressable(() => SendBet(-1));
        _BetPlusBtn.Pressable(() => AddBet(true));
        _BetMinusBtn.Pressable(() => AddBet(false));
        _Bet20Btn.Pressable(() => SendBet(0.2f));
        _Bet40Btn.Pressable(() => SendBet(0.4f));
        _Bet60Btn.Pressable(() => SendBet(0.6f));
        _Bet80Btn.Pressable(() => SendBet(0.8f));
        _Bet100Btn.Pressable(() => SendBet(1));
        _BetBar.Changed.Add(OnBetChange);
        ShowPhase(PokdengRoom.RoomData.GamePhase.NONE, false, false);
        SetObserverBar(false, false);
        SetupSlider();
    }

    public void ShowPhase(PokdengRoom.RoomData.GamePhase phase, bool isMyTurn, bool isDealer)
    {
        var drawing = isMyTurn && phase == PokdengRoom.RoomData.GamePhase.DRAW;
        (_DrawBtn.Node.Active, _StandBtn.Node.Active) = (drawing, drawing);
        var betting = isMyTurn && phase == PokdengRoom.RoomData.GamePhase.BET && !isDealer;
        (_BetBtn.Node.Active, _BetPanel.Active) = (betting, betting);
        SetupSlider();
        // Runs after SetupSlider, so Step already fits the new range. With min_bet 100, step 5 and
        // 2000 chips, 500 is over the fifth of 400 and the slider goes back to 1.
        if (Settings.min_bet * (ulong)Math.Max(Step, 0) > Fifth)
            _BetBar.Value = 1;
    }

    /// <summary>
    /// A watcher sees one of the two buttons, chosen by isSit; anyone else sees neither.
    /// </summary>
    public void SetObserverBar(bool isObserver, bool isSit)
    {
        _RequestSit.Node.Active = isObserver && !isSit;
        _CancelSit.Node.Active = isObserver && isSit;
    }

    public void SetupSlider()
    {
        var (min, max) = (Settings.min_bet, Settings.max_bet);
        // A min_bet of zero gives no steps rather than a division by zero. The remainder is
        // dropped: limits of 300 and 1000 give 3 steps, so the slider ends at 900.
        _Steps = min == 0 ? 0 : (int)(max / min);
        // The upper end is at least 1, so the range can't turn over when there are no steps.
        _BetBar.SetRange(1, Math.Max(1, _Steps));
        _BetAmount.Value = Helper.ChipText(min * (ulong)Math.Max(Step, 0), false, 4);
        (Button Button, float Percent)[] quick =
        [
            (_Bet20Btn, 0.2f),
            (_Bet40Btn, 0.4f),
            (_Bet60Btn, 0.6f),
            (_Bet80Btn, 0.8f),
        ];
        foreach (var (button, percent) in quick)
        {
            var amount = GetUlongBetPercent(max, percent);
            // With 12000 chips the fifth is 2400, so for a max_bet of 5000 the 1000 and 2000
            // buttons work, and 3000 and 4000 don't.
            button.Interactable = amount < Fifth;
            Caption(button, $"{percent * 100:0}%\n{Helper.ChipText(amount, false, 4)}");
        }
        _Bet100Btn.Interactable = max < Fifth;
        Caption(_Bet100Btn, $"100%\n{Helper.ChipText(max, false, 4)}");
        ShowSteps();
    }

    // A stepper that can step no further, at the least bet or at the most that the table and the chips allow, shows it.
    void ShowSteps()
    {
        _BetMinusBtn.Interactable = Step > 1;
        // Tests the next step, not this one: with min_bet 100 and 2000 chips, step 3 may go to 4,
        // as 5 * 100 * 4 is 2000, but 4 may not go to 5.
        _BetPlusBtn.Interactable = Step < _Steps && Avail >= 5 * Settings.min_bet * (ulong)(Step + 1);
    }

    static void Caption(Button button, string text)
    {
        if (button.Node.GetInChildren<Text>() is { } label)
            label.Value = text;
    }

    public void OnBetChange(float value)
    {
        // Step is held at zero or more because a negative int cast to ulong would become a huge
        // number.
        var amount = Settings.min_bet * (ulong)Math.Max(Step, 0);
        _BetAmount.Value = Helper.ChipText(amount, false, 4);
        // Goes down a single step, never below 1; reaching a bet that the chips cover from further
        // up relies on the slider reporting each new value back here.
        if (Avail < 5 * amount && Step > 1)
            _BetBar.Value = Step - 1;
        ShowSteps();
    }

    /// <summary>
    /// Checks only the slider's range; the chips are checked in OnBetChange. The inner Max keeps
    /// Clamp from throwing when _Steps is 0.
    /// </summary>
    public void AddBet(bool toAdd) => _BetBar.Value = Math.Clamp(Step + (toAdd ? 1 : -1), 1, Math.Max(1, _Steps));

    /// <summary>
    /// Zero or less takes the slider, at least one step: step 7 of min_bet 100 sends 700. Above
    /// zero it is a share of max_bet, not of the player's chips: 0.4 of 5000 sends 2000.
    /// </summary>
    public void SendBet(float percent)
    {
        var bet =
            percent <= 0 ? Settings.min_bet * (ulong)Math.Max(Step, 1) : GetUlongBetPercent(Settings.max_bet, percent);
        NetworkHelper.SendPokdengBetCommand(bet);
        ShowPhase(PokdengRoom.RoomData.GamePhase.BET, false, false);
    }

    /// <summary>
    /// Multiplies as double, since a float holds only about seven digits and would blur large bets.
    /// A fifth of 1004 is 200.8 and gives 201.
    /// </summary>
    public static ulong GetUlongBetPercent(ulong maxBet, float percent) =>
        (ulong)Math.Round(maxBet * (double)percent, MidpointRounding.ToEven);
}
