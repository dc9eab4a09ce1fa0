using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// A newcomer whose computer has no game content yet is walked to a first game: a hand blinks over each game that
/// needs its download, the pick starts that download, and the hand then points at the picked game to join it.
/// </summary>
public sealed class GameBundleTutorial : BaseTutorial
{
    public const string REC_CONTENT_PATH = "SelectRoomMode/Games/Content/Rec_ControlBtns";
    const string Places = REC_CONTENT_PATH + "/Scroll/Viewport/Content/";
    public const string DUMMYGAME_BTN_PATH = Places + "DummyPos/Loading(Clone)/Button";
    public const string POKDENGGAME_BTN_PATH = Places + "PokdengPos/Loading(Clone)/Button";
    public const string SLOTGAME_BTN_PATH = Places + "SlotPos/Loading(Clone)/Button";
    public const string POKERGAME_BTN_PATH = Places + "PokerPos/Loading(Clone)/Button";
    public const string FISHGAME_BTN_PATH = Places + "FishPos/Loading(Clone)/Button";
    public const string RPSGAME_BTN_PATH = Places + "RPSPos/Loading(Clone)/Button";
    public const float HAND_CLICK_SWAP = 1;

    static readonly (GameType Game, string Path)[] games =
    [
        (GameType.DUMMY, DUMMYGAME_BTN_PATH),
        (GameType.POKDENG, POKDENGGAME_BTN_PATH),
        (GameType.SLOT, SLOTGAME_BTN_PATH),
        (GameType.POKER, POKERGAME_BTN_PATH),
        (GameType.FISHGAME, FISHGAME_BTN_PATH),
        (GameType.RPS, RPSGAME_BTN_PATH),
    ];

    readonly Dictionary<GameType, Node?> _Buttons = [];
    readonly OrderedDictionary<GameType, Node?> _HandObjs = new()
    {
        [GameType.DUMMY] = null,
        [GameType.POKDENG] = null,
        [GameType.SLOT] = null,
        [GameType.POKER] = null,
        [GameType.FISHGAME] = null,
        [GameType.RPS] = null,
    };
    Node? _Viewport;
    Action<bool>? _OnDownload;

    public GameType _SelectGame { get; private set; } = GameType.NONE;

    protected override string _Name => "GameBundle";

    public IReadOnlyDictionary<GameType, Node?> Hands => _HandObjs;

    /// <summary>Locks the pick in: the other games' buttons take no taps until the guide ends.</summary>
    public void SelectGame(GameType game)
    {
        if (!Node.IsAlive)
            return;
        if (_CurrentStep == 0)
            _SelectGame = game;
        foreach (var (other, button) in _Buttons)
            if (other != _SelectGame)
                button?.Get<Button>()?.Interactable = false;
    }

    public void FindJoinGameBtn(GameType game, string path, Action<Node> onFound)
    {
        var hand = TutorialStep.Hand().Hidden();
        _HandObjs[game] = hand;
        StartRoutine(
            FindUI(
                path,
                0.1f,
                20,
                button =>
                {
                    // The hand hangs beneath the point that it taps: tapping the picture's upper left keeps it on
                    // the picture, off the pills on its upper right and the name and stake beneath.
                    hand.SetParent(button.Find("GameIcon") ?? button).With(new HandOnPicture());
                    _Buttons[game] = button;
                    onFound(button);
                    button
                        .Add<TutorialClickChecker>()
                        .SetupOnClick(() =>
                        {
                            SelectGame(game);
                            ClearAllJoinButton();
                            RunNextStep();
                            var group = AddressablesRequired.GetBundleIdByGameType(game);
                            _OnDownload = loading =>
                            {
                                if (
                                    loading
                                    && Game.GetInstance().UnlockState.GetValue() == UnlockState.GAME_BUNDLE_TUTOR
                                    && _CurrentStep == 1
                                )
                                    RunNextStep();
                            };
                            AddressablesRequired.RegisterEvent(group, _OnDownload);
                        });
                }
            )
        );
    }

    public void FindJoinOnceGameBtn(Action<Node> onFound)
    {
        Log.Info($"tutorial step:{_CurrentStep} selectgame:{_SelectGame}");
        var path = games.FirstOrDefault(entry => entry.Game == _SelectGame, games[0]).Path;
        if (_Buttons.GetValueOrDefault(_SelectGame) is { IsAlive: true } known)
            onFound(known);
        else
            StartRoutine(FindUI(path, 0.1f, 20, onFound));
    }

    public void ClearAllJoinButton()
    {
        foreach (var game in _HandObjs.Keys.ToArray())
        {
            _HandObjs[game]?.Destroy();
            _HandObjs[game] = null;
        }
        foreach (var button in _Buttons.Values)
            ClearButton(button);
    }

    public void ClearOnClickTracker(Node? btn)
    {
        if (btn is not { IsAlive: true })
            return;
        btn.Get<TutorialClickChecker>()?.SetupIsClick(true);
        btn.Get<Button>()?.Interactable = true;
    }

    public static void SwapObjects(Node? a, Node? b)
    {
        a?.Active = true;
        b?.Active = false;
    }

    /// <summary>The hand blinks from one game that needs its download to the next, skipping those without a hand.</summary>
    public IEnumerator<Wait> SwapHandClick()
    {
        Node? shown = null;
        for (var index = 0; ; index++)
        {
            var hands = _HandObjs.Values.OfType<Node>().Where(hand => hand.IsAlive).ToArray();
            var next = hands.Length == 0 ? null : hands[index % hands.Length];
            SwapObjects(next, shown == next ? null : shown);
            shown = next;
            yield return Wait.Seconds(HAND_CLICK_SWAP);
        }
    }

    /// <summary>The lobby's bottom bar, sent down while the guide's word takes the screen's foot.</summary>
    UIBottomMenu? _BottomMenu;

    protected override void OnAwake()
    {
        Helper.LogFirebase("tutorial_begin", "");
        // The guide's word stands along the screen's foot, where it would cover the bar's buttons: the bar, which the
        // guide's shade keeps from being pressed, steps down for the while and comes back when the guide ends.
        _BottomMenu = Stage.FindAll<UIBottomMenu>().FirstOrDefault(menu => menu.Node.ActiveInHierarchy);
        _BottomMenu?.HideUI();
        StartRoutine(
            FindUI(
                REC_CONTENT_PATH,
                0.1f,
                20,
                content =>
                {
                    _Viewport = content.Find("Scroll/Viewport");
                    if (_Viewport is not null)
                        SetHighestLayer(_Viewport);
                }
            )
        );
        StartRoutine(SwapHandClick());
    }

    protected override void SetStepAction()
    {
        _StepActions[0] = () =>
        {
            foreach (var (game, path) in games.Where(entry => !Helper.CheckLoadedBundle(entry.Game)))
                FindJoinGameBtn(
                    game,
                    path,
                    button =>
                    {
                        if (game == GameType.DUMMY)
                            button.Get<DummyJoinGameBtn>()?.SetClick2Tutorial(true);
                    }
                );
        };
        _StepActions[1] = () =>
            FindJoinOnceGameBtn(button =>
            {
                ClearButton(button);
                button.Get<Button>()?.Interactable = false;
            });
        _StepActions[2] = () =>
            FindJoinOnceGameBtn(button =>
            {
                button.Get<Button>()?.Interactable = true;
                ClearButton(button);
                button.Get<TutorialClickChecker>()?.RemoveImmediate();
                if (_Steps[_CurrentStep].GetHandClick() is { } hand)
                    SetParent(button, hand, true);
                button
                    .Add<TutorialClickChecker>()
                    .SetupOnClick(() =>
                    {
                        RunNextStep();
                        ClearButton(button);
                    });
            });
    }

    protected override void OnCompleteTutorial()
    {
        Helper.LogFirebase("tutorial_complete", "");
        NetworkHelper.SendCompleteUnlockState((uint)UnlockState.GAME_BUNDLE_TUTOR);
    }

    /// <summary>Leaving the lobby while the guide runs gives every button back.</summary>
    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (_BottomMenu is { Node.IsAlive: true } menu)
            menu.UnhideUI();
        if (_OnDownload is { } handler)
            AddressablesRequired.RemoveEvent(AddressablesRequired.GetBundleIdByGameType(_SelectGame), handler);
        foreach (var button in _Buttons.Values)
            ClearOnClickTracker(button);
        if (_Viewport is { IsAlive: true })
            _Viewport.Get<Canvas>()?.RemoveImmediate();
    }

    /// <summary>
    /// The room, in canvas units, that the guide's word keeps beneath it: its frame and shadow stand whole above the
    /// screen's foot, and the word still clears the tiles above it.
    /// </summary>
    const float FootRoom = 16;

    [Template("Prefabs/UI/GameBundleTutorial")]
    Node Layout()
    {
        Node Step(string name, string key, bool hand)
        {
            var marker = hand ? TutorialStep.Hand().Hidden() : null;
            var root = Box(
                    name,
                    // Low enough to leave the tiles above it in sight.
                    Row(Picture("Mascot/point", 70, 79), Paragraph(key, 22).Wide(460))
                        .Gap(14)
                        .Pad(20, 6)
                        .Backed(Theme.Floating)
                        // Above the tiles, which the guide lifts over its dimming to be pressed.
                        .With(
                            new Canvas
                            {
                                Layer = SortingLayer.Tutorial,
                                Order = 11,
                                OverrideSorting = true,
                            }
                        )
                        .At(Anchor.Bottom, y: FootRoom),
                    marker
                )
                .Stretch();
            return root.With(new TutorialStep { _Root = root, _HandClick = marker });
        }
        var steps = new[]
        {
            Step("Pick", "guide_pick_game", hand: true),
            Step("Download", "guide_downloading", hand: false),
            Step("Join", "guide_join_game", hand: true),
        };
        foreach (var step in steps)
            _Steps.Add(step.Require<TutorialStep>());
        return ScreenCanvas(
                "GameBundleTutorial",
                SortingLayer.Tutorial,
                Slab(new(Theme.Ink.WithAlpha(0.6f))).Stretch().Blocking()
            )
            .With(steps);
    }
}

/// <summary>
/// Keeps a guide's hand on a tile's picture as the tile takes its size: it taps the picture's upper left, low enough
/// that its ring stays inside the tile's top, and on a low picture it is drawn smaller, so that the hand hanging from
/// the point ends at the picture's foot rather than on the words beneath.
/// </summary>
public sealed class HandOnPicture : Component
{
    /// <summary>How far the ring reaches above the point it taps, and the hand beneath it, at full size.</summary>
    const float Above = 40,
        Beneath = 80;

    const float Left = -60;

    float _Height = -1;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } picture || picture.Size.Y == _Height)
            return;
        _Height = picture.Size.Y;
        var scale = Math.Min(1, _Height / (Above + Beneath));
        Node.Scaled(scale).Centered(Anchor.Center, Left, _Height / 2 - Above * scale);
    }
}
