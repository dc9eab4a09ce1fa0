namespace Cardvale.Client;

// What the command state machine tells the command panel, the table centre, the hand and the suggestion window.
public sealed partial class TableCommand
{
    public event Action? onShowLeaveCommand;
    public event Action? onHideCommandPanel;
    public event Action? onClear;
    public event Action? onHide;
    public event Action? onPlayerEndVisual;
    public event Action? onInvalidSequence;
    public event Action? onShowStartGameCommand;
    public event Action? onHideStartGameCommand;
    public event Action? onShowStandCommand;
    public event Action? onShowSpaytoButton;
    public event Action? onHideWaitingPanel;
    public event Action? onShowStep1;

    /// <summary>A picked discard card moves into the hand, with the number of picked cards that lie deeper.</summary>
    public event Action<int, int>? onShowStep11;
    public event Action? onShowStep1Suggest;
    public event Action? onShowStep1EndGame;
    public event Action? onShowStep1EndGameSuggest;
    public event Action? onShowDraw;
    public event Action? onShowDrawSuggest;
    public event Action? onShowStep2;

    /// <summary>Opens the suggestion window: its rows, its text, what closing it does, and whether only a knock may follow.</summary>
    public event Action<List<UISuggest.Card>, string, Action, bool>? onShowSuggest;
    public event Action? onShowStep2InvalidKnock;
    public event Action? onShowKnock;
    public event Action? onShowStep2Suggest;

    /// <summary>The melds that the selection can be laid off onto.</summary>
    public event Action<List<Table.PlayerMeld>>? onShowLayoff;
    public event Action? onUpdateButtonStatus;
    public event Action<int>? onShowDrawDiscardSuggest;
    public event Action<bool>? onShowKnockDarkMode;
    public event Action<bool>? onConsoleSelectable;
    public event Action<bool>? onCenterSelectable;
    public event Action<bool>? onUpdateButtonBorn;
    public event Action<bool>? onUpdateButtonMeld;
    public event Action<bool>? onUpdateButtonLayoff;
    public event Action<bool>? onUpdateButtonDiscard;
    public event Action<bool>? onUpdateButtonKnock;
    public event Action<bool>? onUpdateButtonCancel;
    public event Action<bool>? onUpdateButtonDrawDiscard;
    public event Action<bool>? onUpdateButtonDrawStock;
    public event Action<bool>? onUpdateButtonEndgame;
    public event Action<bool>? onUpdateButtonDrawDiscardSuggest;
    public event Action<bool>? onUpdateButtonMeldSuggest;
    public event Action<bool>? onUpdateButtonLayoffSuggest;
    public event Action<bool>? onUpdateButtonUndo;
}
