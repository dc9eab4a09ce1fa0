namespace Cardvale.Client;

/// <summary>
/// The buttons along the top of every game: leave, stand up and the table's menu on the left; the quests, friends and
/// settings on the right.
/// </summary>
public sealed class UIGameTopSection : Component
{
    Button _Setting = null!;
    Button _Chat = null!;
    Button _Leave = null!;
    Button _Stand = null!;
    Button _Menu = null!;
    Action? _OnExit;
    Action? _OnStand;
    Action? _OnMenu;

    /// <summary>Returns the root canvas. A button without an action is hidden.</summary>
    public static Node Create(Action? onExit = null, Action? onStand = null, Action? onMenu = null)
    {
        var bar = UIManager.Open<UIGameTopSection>();
        bar.SetupExitButton(onExit);
        bar.SetupStandButton(onStand);
        bar._Menu.Node.Active = (bar._OnMenu = onMenu) is not null;
        return bar.Node.Root;
    }

    public void SetupExitButton(Action? onExit) => _Leave.Node.Active = (_OnExit = onExit) is not null;

    public void SetupStandButton(Action? onStand) => _Stand.Node.Active = (_OnStand = onStand) is not null;

    public void ShowStandButton(bool isShow) => _Stand.Node.Active = isShow && _OnStand is not null;

    DailyQuestButton _DailyQuest = null!;

    /// <summary>
    /// Shows the quests of the table's game beside the friends, while it has any; their list keeps the table's seats,
    /// buttons and <paramref name="plates"/> in sight. A <paramref name="crowded"/> table, with seats all round it as
    /// poker's, leaves the list no tall place: it folds into one line under the button where that is clear, else over
    /// the table's middle with its foot above <paramref name="midTableOver"/>, such as the board.
    /// </summary>
    public void SetDailyQuestBtn(
        Const.GameType gameType,
        Func<IEnumerable<Node>>? plates = null,
        bool crowded = false,
        bool looksAgain = true,
        Node? midTableOver = null
    )
    {
        ListQuestsClearOf(plates, crowded, looksAgain, midTableOver);
        _DailyQuest.SetDailyQuestBtn(gameType);
    }

    /// <summary>
    /// The quest button drops its list where it leaves the table in sight: under the button, folded there and then
    /// folded over the table's middle where the table is crowded, else below the bar's left end or its middle, else
    /// down the screen's right or left edge, else in a lower corner, where a wide screen leaves room beside the felt,
    /// or the foot's middle, else down the left edge under its middle, else on the felt by one of its corners or sides;
    /// clear of the table's seats, buttons and room line, of its rim and of what <paramref name="plates"/>
    /// names, such as the board or a jackpot. Where none is clear, the list waits for one.
    /// </summary>
    void ListQuestsClearOf(Func<IEnumerable<Node>>? plates, bool crowded, bool looksAgain, Node? midTableOver)
    {
        var holder = Node.Parent!;
        // A button that can't be pressed yet, such as the slot's pay table before the payouts come, shows all the same.
        IEnumerable<Node> KeepInSight() =>
            Stage
                .FindAll<Control>()
                .Where(control =>
                    control.IsRunning
                    && control.Node.Root.Name == "SceneController"
                    && CanvasGroup.At(control.Node).Alpha > 0.05f
                )
                .Select(control => control.Node)
                .Concat(Stage.FindAll<ControlPlayerInfo>().Select(seat => seat.Node))
                .Concat(Stage.Find("RoomInfo") is { Root.Name: "SceneController" } line ? [line] : [])
                // A card opened over the table, a duel's reveal say, dims it but not the bar: the list keeps off it.
                .Concat(Stage.FindAll<DialogFrame>().Where(frame => frame.IsRunning).Select(frame => frame.Node))
                // The list lies on the felt or beside the rail, never across the table's rim.
                .Concat(
                    Stage
                        .FindAll<TableRim>()
                        .Where(rim => rim.IsRunning && rim.Node.Root.Name == "SceneController")
                        .Select(rim => rim.Node)
                )
                .Concat(plates?.Invoke() ?? []);
        var under = _DailyQuest.UnderTheButton;
        DailyQuestButton.ListPlace[] folded =
        [
            under with
            {
                Folded = true,
            },
            // Over the table's middle, its foot just above what lies below, between the top seats and the board.
            new(holder, Anchor.Center, Anchor.Bottom, new(0, -56), midTableOver, Folded: true),
        ];
        DailyQuestButton.ListPlace[] places =
        [
            under,
            .. crowded ? folded : Array.Empty<DailyQuestButton.ListPlace>(),
            new(holder, Anchor.TopLeft, Anchor.TopLeft, new(18, -94)),
            new(holder, Anchor.Top, Anchor.Top, new(0, -94)),
            new(holder, Anchor.Right, Anchor.Right, new(-18, 0)),
            new(holder, Anchor.Left, Anchor.Left, new(18, 0)),
            new(holder, Anchor.BottomRight, Anchor.BottomRight, new(-18, 18)),
            new(holder, Anchor.BottomLeft, Anchor.BottomLeft, new(18, 18)),
            new(holder, Anchor.Bottom, Anchor.Bottom, new(0, 18)),
            // Last, down the left edge under its middle, where a table keeps a button at the middle and its seats in
            // the corners, as the fish game's four cannons on a 4:3 screen.
            new(holder, Anchor.Left, Anchor.TopLeft, new(18, -70)),
            // Where a table leaves no room beside it, as on a narrow screen, on its felt clear of the seats and hands; a
            // crowded table's felt, between its ring of seats and what its middle shows, has none but its middle.
            .. crowded ? Array.Empty<DailyQuestButton.ListPlace>() : OnTheFelt(holder),
        ];
        _DailyQuest.ListClearOf(KeepInSight, looksAgain, places);
    }

    static IEnumerable<DailyQuestButton.ListPlace> OnTheFelt(Node holder) =>
        new[]
        {
            Anchor.Right,
            Anchor.Left,
            Anchor.TopRight,
            Anchor.TopLeft,
            Anchor.BottomRight,
            Anchor.BottomLeft,
        }.Select(side => new DailyQuestButton.ListPlace(holder, side, side, Vector2.Zero, OnFelt: true));

    /// <summary>The quests' list looks again for its place as a table that stays as it is brought its parts in.</summary>
    public void QuestsLookAgain() => _DailyQuest.LookAgain();

    public Button GetLeaveButton() => _Leave;

    public Button GetStandButton() => _Stand;

    public Button GetSettingButton() => _Setting;

    public Button GetChatButton() => _Chat;

    static void OpenSocial() =>
        UIManager.NewUI(
            "Social",
            forceTransitionInType: (int)TransitionUI.Type.TOP,
            forceTransitionOutType: (int)TransitionUI.Type.DOWN
        );

    [Template("Prefabs/UI/GameTopSection")]
    Node Layout()
    {
        var left = Row(
                RoundButton("exit", () => _OnExit?.Invoke()).Named("Leave").As(out _Leave),
                RoundButton("up", () => _OnStand?.Invoke()).Named("Stand").As(out _Stand)
            )
            .At(Anchor.Left, 18);
        var right = Row(
                DailyQuestButton.Build().As(out _DailyQuest).Hidden(),
                RoundButton("people", OpenSocial).Named("Chat").As(out _Chat),
                RoundButton("gear", () => UISetting.Create()).Named("Setting").As(out _Setting),
                RoundButton("menu", () => _OnMenu?.Invoke()).Named("Menu").As(out _Menu)
            )
            .At(Anchor.Right, -18);
        return Box("GameTopSection", left, right)
            .Dock(Anchor.Top, 84)
            .With(new NotchShrink { left = true, right = true })
            // Drawn above the table's windows, the bar would stand undimmed over a duel's reveal, and its quest list with it;
            // drawn beneath a dialog that reaches up over it, its ends would peek out beside the dialog's title.
            .With(new GivesWay { ToDialogs = true, Reach = 0 })
            // The menu stands with the other ways to the settings on the right; on a narrow canvas the room's chat
            // in the middle needs that room, and the menu goes beside the ways out on the left.
            .WhenNarrower(Screen.ReferenceSize.X - 100, narrow => _Menu.Node.SetParent(narrow ? left : right));
    }
}
