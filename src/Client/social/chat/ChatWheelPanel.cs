/*
 * Shows ready-made chat lines as a grid of buttons, and holds the small component that opens that
 * panel from a button. On creation the panel picks line numbers for the current game room with
 * LinesOf and hands them to SetChatWheelMsg, which stores them and has RefreshChatWheel make one
 * button per number. The stored list is also what Shown exposes and what a later refresh redraws.
 */
namespace Cardvale.Client;

/// <summary>The quick-chat wheel: ready-made lines that the player sends with one tap.</summary>
public sealed class ChatWheelPanel : Component, IUI
{
    static readonly uint[] _DummyChatWheelMsgs = [0, 1, 2, 3, 4, 5, 6, 7];
    /// <summary>
    /// Differs from the other set only in the fourth to sixth places: 8, 9, 10 instead of 3, 4, 5.
    /// LinesOf picks it for a room that is neither null nor a Room.
    /// </summary>
    static readonly uint[] _PokerChatWheelMsgs = [0, 1, 2, 8, 9, 10, 6, 7];

    Node _Panel = null!;
    readonly List<uint> chatWheelMsgs = [];

    public static ChatWheelPanel Create() => UIManager.Open<ChatWheelPanel>();

    public IReadOnlyList<uint> Shown => chatWheelMsgs;

    /// <summary>The lines of the table that the player is at; none away from a table.</summary>
    public static uint[] LinesOf(IGameRoom? room) =>
        room switch
        {
            Room => _DummyChatWheelMsgs,
            null => [],
            _ => _PokerChatWheelMsgs,
        };

    public void SetChatWheelMsg(IEnumerable<uint> msgs)
    {
        // Appends without clearing, and OnCreate has already added the table's eight lines, so a
        // later call with one number leaves nine buttons.
        chatWheelMsgs.AddRange(msgs);
        RefreshChatWheel();
    }

    public void RefreshChatWheel()
    {
        // The old buttons go first because the loop rebuilds the whole list; without this each
        // refresh would repeat the earlier lines.
        _Panel.DestroyChildren();
        foreach (var number in chatWheelMsgs)
            GameObjectFactory.NewChatWheelMsg(_Panel, number);
    }

    public void Close() => UIManager.CloseUI(Node);

    protected override void OnCreate()
    {
        TableTalk.CloseOthers(this);
        SetChatWheelMsg(LinesOf(Game.GetInstance().GameRoom));
    }

    [Template("Prefabs/UI/ChatWheelMsgButton")]
    static Node Entry() =>
        Row(Label("", 21).OneLine())
            .Named("ChatWheelMsgButton")
            .Pad(18, 0)
            .High(52)
            .Wide(300)
            .Backed(Theme.Floating)
            .Pressable();

    [Template("Prefabs/UI/ChatWheelPanel")]
    Node Layout() =>
        Column(
                Row(Caption("chatwheel_title").FillWidth().Align(Anchor.Left), RoundButton("close", Close, 44))
                    .FillWidth(),
                Grid(2, 300, 52).Named("Lines").As(out _Panel)
            )
            .Named("ChatWheel")
            .Pad(24, 16)
            .Gap(10)
            .Backed(Theme.Window)
            .Blocking()
            .Centered(Anchor.Bottom, y: 200);
}

/// <summary>Makes the button on its node open the quick-chat wheel.</summary>
public sealed class ChatWheelBtn : Component
{
    public void OnButtonClicked() => ChatWheelPanel.Create();

    protected override void OnCreate() => Node.Require<Button>().Pressable(OnButtonClicked);
}
