/*
 * Holds the panel's state and decides which buttons are visible and which can be pressed. Layout
 * fills _Panel and _AllButton before OnCreate uses them; OnCreate then registers the instance and
 * subscribes to the scene's TableCommand, whose events drive the rest. A step normally makes its
 * buttons visible through Show, and a separate event enables each one through Enabled, while Hide
 * undoes both. The panel reaches the pile and the hand through its own events, so those components
 * must subscribe before a turn needs them.
 */
namespace Cardvale.Client;

/// <summary>
/// The table's buttons: the commands of a turn, the list of melds to lay off onto, and the waiting panel of a
/// player who has not sat down or whose game has not begun. It also moves the cards picked up from the pile in this
/// step between the pile and the hand, and marks in guide mode which pile cards can be picked up.
/// </summary>
public sealed partial class UICommand : Component
{
    /// <summary>
    /// The values are indices into _AllButton, which Layout builds by casting each position in
    /// looks to a BCode, so a new code needs an entry at the same position there and a case in
    /// Press. MAX is the number of codes and has no button: indexing with it would run past the
    /// end.
    /// </summary>
    public enum BCode
    {
        BORN = 0,
        DRAW_DISCARD = 1,
        DRAW_DISCARD_SUGGEST = 2,
        DRAW_STOCK = 3,
        MELD = 4,
        MELD_SUGGEST = 5,
        LAYOFF = 6,
        LAYOFF_SUGGEST = 7,
        DISCARD = 8,
        ENDGAME = 9,
        KNOCK = 10,
        CANCEL = 11,
        UNDO = 12,
        SHOW_SPAYTO = 13,
        MAX = 14,
    }

    public const float MAX_PANEL_RATIO = 1.0f;
    public const float MIN_PANEL_RATIO = 0.8f;

    static UICommand? _Instance;

    /// <summary>
    /// Set by Layout in a fixed order that the code indexes by number: 0 is the row of commands, 1
    /// the list of melds to lay off onto, 2 the waiting panel.
    /// </summary>
    Node[] _Panel = [];
    Button[] _AllButton = [];
    Node _PhraseRoom = null!;
    /// <summary>
    /// The rows now in the layoff list, without its template; filled by OnShowLayoff, and destroyed
    /// and emptied by HideLayoffPanel.
    /// </summary>
    readonly List<Node> _ObjectLayoff = [];
    /// <summary>
    /// Ids of the pile cards picked up in this step, in pile order; empty when nothing is picked.
    /// </summary>
    List<int> _DiscardSelect = [];
    /// <summary>
    /// Id of the picked card last selected in the hand, or -1 for none.
    /// </summary>
    int _LastDiscardSelect = -1;
    /// <summary>
    /// Guide mode's marks: the id of a pile card, with the melds that picking it up allows. A pile
    /// card without any goes into _UndrawDiscardMark instead, so that it can be unfrozen later.
    /// </summary>
    readonly Dictionary<int, List<Card.MeldEntry>> _DrawDiscardMark = [];
    readonly List<int> _UndrawDiscardMark = [];

    /// <summary>
    /// Carries the card selected before, or -1, and then the card to select now.
    /// </summary>
    public event Action<int, int>? onSelectConsoleCard;
    public event Action? onClearCommandState;
    public event Action<int, Action<Node>?>? onConsoleRemoveCard;
    public event Action<bool>? onConsoleSelectable;
    public event Action<bool>? onCenterSelectable;
    public event Action<Action?>? onSetupStockButton;
    public event Action<int, Action<Node>?>? onCenterRemoveCard;
    /// <summary>
    /// Carries the card, its order among those picked, and a callback to run once the hand has it.
    /// </summary>
    public event Action<Node, int, Action?>? onConsoleAddCard;
    public event Action<Node, int>? onCenterAddCard;
    public event Action? onUnfreezeHandCard;

    /// <summary>
    /// Gives null once the panel is no longer alive, even if the field still holds it.
    /// </summary>
    public static UICommand? GetInstance() => _Instance is { IsAlive: true } live ? live : null;

    /// <summary>
    /// Asks for the whole hierarchy, so a button left active in a hidden command row does not count
    /// as shown.
    /// </summary>
    public bool IsShown(BCode code) => _AllButton[(int)code].Node.ActiveInHierarchy;

    public bool IsEnabled(BCode code) => IsShown(code) && _AllButton[(int)code].Interactable;

    public Node GetButton(BCode code) => _AllButton[(int)code].Node;

    /// <summary>The room beside the show-spayto button in which the hand's invitation stands; see UIConsole.</summary>
    public Node PhraseRoom => _PhraseRoom;

    public int LayoffRowCount => _ObjectLayoff.Count;

    /// <summary>The waiting panel's "Quit" while it is offered: to those who watch, and before a private game starts.</summary>
    public Button? WayOut() =>
        _Panel[2]["Quit"].Require<Button>() is { Node.ActiveInHierarchy: true, Interactable: true } quit ? quit : null;

    static TableCommand? Command() => Game.GetInstance().GetSceneGame()?.tableCommand;

    protected override void OnCreate()
    {
        // Registered on creation, because other components look the panel up when they start.
        _Instance = this;
        Subscribe();
        var waiting = _Panel[2];
        waiting["Stand"].Require<Button>().Pressable(() => NetworkHelper.SendRoomPlayerSit(4));
        waiting["Quit"].Require<Button>().Pressable(() => OnBack(waiting["Quit"].Require<Button>()));
        waiting["Start"].Require<Button>().Pressable(NetworkHelper.SendRoomStartGame);
        waiting["Invite"].Require<Button>().Pressable(() => UIManager.NewUI("PrivateRoomInvite"));
    }

    protected override void OnStart() => AdjustPanelSize();

    protected override void OnDestroy()
    {
        // Clears the field only if it still holds this panel, so that a newer one that has
        // registered meanwhile is not lost.
        if (_Instance == this)
            _Instance = null;
    }

    void Subscribe()
    {
        // Without a scene game nothing is subscribed, and no later call tries again.
        if (Command() is not { } command)
            return;
        command.onShowLeaveCommand += ShowLeaveCommand;
        command.onShowStandCommand += ShowStandCommand;
        command.onShowStartGameCommand += ShowStartGameCommand;
        command.onHideStartGameCommand += HideStartGameCommand;
        command.onHideWaitingPanel += HideWaitingPanel;
        command.onHideCommandPanel += HideCommandPanel;
        command.onHide += Hide;
        command.onClear += OnClear;
        command.onShowStep1 += OnShowStep1;
        command.onShowStep1Suggest += OnShowStep1Suggest;
        command.onShowStep1EndGame += OnShowStep1EndGame;
        command.onShowStep1EndGameSuggest += OnShowStep1EndGameSuggest;
        command.onShowDraw += OnShowDraw;
        command.onShowDrawSuggest += OnShowDrawSuggest;
        command.onShowStep11 += OnShowStep11;
        command.onShowStep2 += OnShowStep2;
        command.onShowStep2InvalidKnock += OnShowStep2InvalidKnock;
        command.onShowKnock += OnShowKnock;
        command.onShowStep2Suggest += OnShowStep2Suggest;
        command.onShowLayoff += OnShowLayoff;
        command.onShowDrawDiscardSuggest += ShowDrawDiscardSuggest;
        command.onShowSuggest += UICommandHelper.DoShowSuggest;
        command.onShowSpaytoButton += ShowSpaytoButton;
        command.onUpdateButtonStatus += UpdateButtonStatus;
        command.onUpdateButtonBorn += v => Enabled(BCode.BORN, v);
        command.onUpdateButtonMeld += v => Enabled(BCode.MELD, v);
        command.onUpdateButtonLayoff += v => Enabled(BCode.LAYOFF, v);
        command.onUpdateButtonDiscard += v => Enabled(BCode.DISCARD, v);
        command.onUpdateButtonKnock += v => Enabled(BCode.KNOCK, v);
        command.onUpdateButtonCancel += v => Enabled(BCode.CANCEL, v);
        command.onUpdateButtonDrawDiscard += v => Enabled(BCode.DRAW_DISCARD, v);
        command.onUpdateButtonDrawStock += v => Enabled(BCode.DRAW_STOCK, v);
        command.onUpdateButtonEndgame += v => Enabled(BCode.ENDGAME, v);
        command.onUpdateButtonDrawDiscardSuggest += v => Enabled(BCode.DRAW_DISCARD_SUGGEST, v);
        command.onUpdateButtonMeldSuggest += v => Enabled(BCode.MELD_SUGGEST, v);
        command.onUpdateButtonLayoffSuggest += v => Enabled(BCode.LAYOFF_SUGGEST, v);
        command.onUpdateButtonUndo += v => Enabled(BCode.UNDO, v);
    }

    /// <summary>
    /// Switches "Stand" off without hiding it: if ShowStandCommand made it visible earlier, it
    /// stays in the row but cannot be pressed.
    /// </summary>
    public void ShowLeaveCommand()
    {
        var waiting = Waiting();
        waiting["Quit"].Active = true;
        waiting["Stand"].Require<Button>().Interactable = false;
        waiting["Invite"].Active = true;
    }

    public void ShowStandCommand()
    {
        var waiting = Waiting();
        waiting["Stand"].Active = true;
        waiting["Stand"].Require<Button>().Interactable = true;
        waiting["Invite"].Active = true;
    }

    /// <summary>
    /// Leaves the panel itself as it is, so the button is seen only if ShowLeaveCommand or
    /// ShowStandCommand has opened the panel.
    /// </summary>
    public void ShowStartGameCommand()
    {
        _Panel[2]["Start"].Active = true;
        _Panel[2]["Start"].Require<Button>().Interactable = true;
        _Panel[2]["Invite"].Active = true;
    }

    public void HideStartGameCommand() => _Panel[2]["Start"].Active = false;

    public void HideWaitingPanel() => _Panel[2].Active = false;

    public void HideCommandPanel() => _Panel[0].Active = false;

    /// <summary>
    /// Adds to what is visible and hides nothing: UNDO shown after OnShowStep2 stands beside MELD,
    /// LAYOFF and DISCARD. To replace the buttons, call Hide first. It does not enable them either.
    /// </summary>
    public void Show(params IEnumerable<BCode> codes)
    {
        _Panel[0].Active = true;
        foreach (var code in codes)
            _AllButton[(int)code].Node.Active = true;
    }

    public void Hide()
    {
        foreach (var button in _AllButton)
        {
            // Disabled as well as hidden, so that a button shown again cannot be pressed until
            // Enabled allows it for the new step.
            button.Interactable = false;
            button.Node.Active = false;
        }
        _Panel[0].Active = false;
        HideLayoffPanel();
    }

    /// <summary>
    /// Hides an inherited member of the same name; this one concerns a single button, not the
    /// component.
    /// </summary>
    public new void Enabled(BCode code, bool v) => _AllButton[(int)code].Interactable = v;

    public void HideLayoffPanel()
    {
        foreach (var row in _ObjectLayoff)
        {
            // Detached before it is destroyed, so that the row leaves the list's children at once;
            // OnShowLayoff finds new rows by the child count.
            row.SetParent(null);
            row.Destroy();
        }
        _ObjectLayoff.Clear();
        _Panel[1].Active = false;
        UIPlayerCard.GetInstance()?.HideTurnLines(false);
    }

    public void OnShowStep1()
    {
        Show(BCode.DRAW_DISCARD, BCode.DRAW_STOCK);
        // A tap on the stock does the same as the DRAW_STOCK button.
        onSetupStockButton?.Invoke(DoDrawStock);
    }

    public void OnShowStep1Suggest()
    {
        Show(BCode.DRAW_DISCARD_SUGGEST, BCode.DRAW_STOCK);
        onSetupStockButton?.Invoke(DoDrawStock);
    }

    /// <summary>
    /// ENDGAME takes the place of DRAW_STOCK here, and the stock gets no callback.
    /// </summary>
    public void OnShowStep1EndGame() => Show(BCode.DRAW_DISCARD, BCode.ENDGAME);

    public void OnShowStep1EndGameSuggest() => Show(BCode.DRAW_DISCARD_SUGGEST, BCode.ENDGAME);

    public void OnShowDraw()
    {
        Show(BCode.BORN, BCode.CANCEL);
        // A null callback makes the stock unpressable, now that a draw is under way.
        onSetupStockButton?.Invoke(null);
    }

    public void OnShowDrawSuggest()
    {
        // Only CANCEL at first: the melds come as a list from ShowDrawDiscardSuggest, which shows
        // BORN itself when the player edits one.
        Show(BCode.CANCEL);
        onSetupStockButton?.Invoke(null);
    }

    public void OnShowStep2() => Show(BCode.MELD, BCode.LAYOFF, BCode.DISCARD);

    /// <summary>
    /// The same as OnShowStep2 but without DISCARD.
    /// </summary>
    public void OnShowStep2InvalidKnock() => Show(BCode.MELD, BCode.LAYOFF);

    public void OnShowKnock() => Show(BCode.KNOCK);

    public void OnShowStep2Suggest() => Show(BCode.MELD_SUGGEST, BCode.LAYOFF_SUGGEST);

    public void OnShowMeldSuggest() => Show(BCode.MELD, BCode.CANCEL);

    public void OnShowLayoffSuggest() => Show(BCode.LAYOFF, BCode.CANCEL);

    public void ShowSpaytoButton()
    {
        Helper.LogFirebase("show_spayto_button");
        Show(BCode.SHOW_SPAYTO);
        // Enabled here directly, as Subscribe connects no update event for this button.
        Enabled(BCode.SHOW_SPAYTO, true);
    }

    public void UpdateButtonStatus()
    {
        if (UIConsole.GetInstance() is { } console)
        {
            // The hand's own cancel button follows the selection: with no card selected it goes,
            // with one or more it appears and deselects them all.
            if (UICommandHelper.GetHandSelected().Count == 0)
                console.DoHideCancel();
            else
                console.DoShowCancel(console.DeSelectCardAll);
        }
        // Only ever adds UNDO; when undoing is no longer possible, the button stays until Hide.
        if (Command()?.CanUndo() == true)
            Show(BCode.UNDO);
    }

    /// <summary>
    /// Opens the waiting panel before handing it out, so a caller need only set the buttons it
    /// cares about.
    /// </summary>
    Node Waiting()
    {
        _Panel[2].Active = true;
        return _Panel[2];
    }
}
