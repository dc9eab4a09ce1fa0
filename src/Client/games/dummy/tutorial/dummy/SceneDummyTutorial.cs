/*
 * Walks the player through a list of steps, with _CurrentStep holding the index that RunNextStep
 * will show next. OnStart gathers the steps from the group's children and calls BeginTutorial,
 * which deals the table in Setup and shows step 0. From then on a step's next button calls
 * RunNextStep, or a handler does once it sees the awaited input: the right card selection, bar
 * button, suggested set or sort press. Those handlers judge by _Match, _WaitBtn, _WaitSuggest and
 * _WaitSortBtn, so these must be set before the player acts.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The scripted tutorial table. Nothing here goes through the rules or the server: each step plays fixed moves once
/// the player has done what it asks, and only leaving and finishing are reported.
/// </summary>
public sealed partial class SceneDummyTutorial : Component
{
    public const int StepCount = 48;

    static readonly uint[] PLAYER_CARDS = [26, 40, 3, 17, 43, 37, 8];
    static readonly uint[] DECK = [6, 0, 42, 39, 49, 51, 51, 51, 51, 51, 51, 51, 51];
    const uint HEAD_CARD = 30;

    TutorialSeat[] _Seats = null!;
    Text _DeckCount = null!;
    CardLayout _Discard = null!;
    CardLayout _PlayerLayout = null!;
    Button _SortButton = null!;
    TutorialDummyBar _Bar = null!;
    TutorialDummySuggest _Suggest = null!;
    Node _TutorialGroup = null!;
    CardLayout _PlayerFirstMeld = null!;
    CardLayout _PlayerSecondMeld = null!;
    CardLayout _BotAMeld = null!;
    CardLayout _BotBMeld = null!;

    readonly List<TutorialStep> _Steps = [];
    readonly Dictionary<uint, Action> _StepActions = [];
    readonly AutoQueueAction _Actions = new();
    readonly HashSet<int> _Selected = [];
    readonly HashSet<int> _Match = [];
    int _CurrentStep;
    int _DeckIndex;
    /// <summary>
    /// A 52-card pack less four hands of 7 and the head card leaves 23.
    /// </summary>
    int _CardsInDeck = 23;
    /// <summary>
    /// Tells the order the next press of the sort button gives: false sorts by id, true by card
    /// point, and each press flips it.
    /// </summary>
    bool _SortedByPoint;
    TutorialDummyBar.ButtonType _WaitBtn = TutorialDummyBar.ButtonType.NONE;
    bool _WaitSortBtn;
    bool _WaitSuggest;
    Node? _Timer;
    Node? _Pointer;

    /// <summary>
    /// One ahead of the step on screen: while _Steps[4] is shown this is 5.
    /// </summary>
    public int CurrentStep => _CurrentStep;

    /// <summary>No move of the table is playing or waiting.</summary>
    public bool IsIdle => _Actions.IsIdle;

    public IReadOnlyList<TutorialStep> Steps => _Steps;

    public void BeginTutorial()
    {
        Setup();
        _CurrentStep = 0;
        RunNextStep();
    }

    public void RunNextStep()
    {
        var k = _CurrentStep;
        if (k > 0 && k - 1 < _Steps.Count)
        {
            var previous = _Steps[k - 1];
            previous.GetRoot().Active = false;
            previous.GetNextBtn()?.DropClick(RunNextStep);
        }
        _Pointer?.Destroy();
        _Pointer = null;
        // The action runs before its step is shown and before the bounds check below, so with 48
        // steps an action under key 48 still runs after the last step is hidden.
        _StepActions.GetValueOrDefault((uint)k)?.Invoke();
        if (k >= _Steps.Count)
            return;
        var step = _Steps[k];
        step.GetRoot().Active = true;
        if (step.GetNextBtn() is { } next)
        {
            next.Interactable = false;
            next.Pressable(RunNextStep);
            // The button stays dead until this wait has run in _Actions, the queue that IsIdle
            // reads, so a hasty second tap can't skip the step.
            _Actions.AddAction(new WaitAction(() => next.Interactable = true, BaseTutorial.NextDelay));
        }
        Log.Info($"Run {k} --- {step.GetRoot().Name}");
        _CurrentStep = k + 1;
        if (step.GetNextBtn() is null)
            PointAtTarget(k);
    }

    public void OnSelect(int id, Node card)
    {
        _Selected.Add(id);
        if (SelectedCheck())
            RunNextStep();
    }

    /// <summary>
    /// Taking a card back can also complete the match: with 26 and 40 wanted, dropping 3 from 26,
    /// 40 and 3 moves on.
    /// </summary>
    public void OnDeselect(int id, Node card)
    {
        _Selected.Remove(id);
        if (SelectedCheck())
            RunNextStep();
    }

    /// <summary>
    /// True when both sets hold the same ids. No selected card may be outside _Match, and equal
    /// counts then rule out a missing one: with 26 and 40 wanted, 26 alone fails on the count and
    /// 26 with 3 fails on the 3.
    /// </summary>
    public bool SelectedCheck()
    {
        foreach (var id in _Selected)
        {
            Log.Info(id.ToString(CultureInfo.InvariantCulture));
            if (!_Match.Contains(id))
                return false;
        }
        return _Selected.Count == _Match.Count;
    }

    public void BarPressed(TutorialDummyBar.ButtonType type)
    {
        if (type != _WaitBtn)
            return;
        // Cleared and hidden before the next step runs, because that step's action may set a new
        // button to wait for and show the bar again.
        _WaitBtn = TutorialDummyBar.ButtonType.NONE;
        _Bar.Hide();
        RunNextStep();
    }

    public void OnSuggestClick()
    {
        _Suggest.Node.Active = false;
        if (!_WaitSuggest)
            return;
        _WaitSuggest = false;
        RunNextStep();
    }

    void OnSort()
    {
        if (_SortedByPoint)
            _PlayerLayout.SortCardByCardPoint();
        else
            _PlayerLayout.SortCardById();
        _SortedByPoint = !_SortedByPoint;
        if (!_WaitSortBtn)
            return;
        _WaitSortBtn = false;
        RunNextStep();
    }

    /// <summary>
    /// The server's next scene takes the player out. Without a connection the request would be dropped and the player
    /// kept at the table for good, so the loss is told, with the way back to the server.
    /// </summary>
    static void OnLeave()
    {
        if (NetworkHelper.IsConnected)
            NetworkHelper.SendTutorialDo(0);
        else
            Game.GetInstance().ConnectFailedDialog();
    }

    protected override void OnStart()
    {
        var bar = UIGameTopSection.Create(onExit: OnLeave).GetInChildren<UIGameTopSection>(includeInactive: true)!;
        bar.GetSettingButton().Node.Active = false;
        bar.GetChatButton().Node.Active = false;
        RoomTopChat.Create(enableInput: true);
        _SortButton.Pressable(OnSort);
        // The order of the children is the order of the steps, and _StepActions is keyed by that
        // index.
        foreach (var child in _TutorialGroup.Children)
            if (child.Get<TutorialStep>() is { } step)
                _Steps.Add(step);
        BeginTutorial();
    }

    void Setup()
    {
        var me = Game.GetInstance()._UserID;
        // Seat 0 is the player and seats 1 to 3 are bots. The 7 has to agree with the length of
        // PLAYER_CARDS.
        _Seats[0].SetPlayer(me, isBot: false, 7);
        (uint Seat, uint Bot)[] bots = [(1, 3), (2, 6), (3, 4)];
        foreach (var (seat, bot) in bots)
            _Seats[seat].SetPlayer(bot, isBot: true, 7);
        _PlayerLayout.Clear();
        foreach (var id in PLAYER_CARDS)
            _PlayerLayout.Add(CreateCardAndRegister((int)id), -1, null, 0.2f);
        GameObjectFactory.SetHeadCard((int)HEAD_CARD);
        _Discard.Clear();
        _Discard.Add(CreateCardAndRegister((int)HEAD_CARD), -1, null, 0.2f);
        ShowDeckCount();
        (_PlayerLayout.IsSelectable, _PlayerLayout.IsDragable) = (false, false);
        _SortButton.Interactable = false;
        _Discard.IsSelectable = false;
        _Bar.SetOnClick(BarPressed);
        _Bar.Hide();
        _Suggest.SetOnClick(OnSuggestClick);
        _Suggest.Node.Active = false;
        // BeginTutorial can be called again, so the actions are filled in only the first time.
        if (_StepActions.Count == 0)
            SetStepActions();
    }

    void ShowDeckCount() => _DeckCount.Value = _CardsInDeck.ToString(CultureInfo.InvariantCulture);
}
