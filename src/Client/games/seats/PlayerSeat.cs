namespace Cardvale.Client;

/// <summary>
/// One seat of a card table: the info panel of whoever sits there, a row of backs and a row of faces, a speech
/// bubble, the chip-gain label, the winner's mark and, on an empty seat, the invite button.
/// </summary>
public sealed class PlayerSeat : Component
{
    public enum ChatPos
    {
        LEFT = 0,
        CENTER = 1,
        RIGHT = 2,
    }

    /// <summary>What fills a seat.</summary>
    public sealed record PlayerInfoData
    {
        public uint userId { get; init; }
        public bool useNPCProfile { get; init; }
        public Color seatColor { get; init; } = new(52 / 255f, 36 / 255f, 28 / 255f, 1);
        public bool isChip { get; init; } = true;
        public ulong chips { get; init; }
        public int seat { get; init; } = -1;
        public bool hideName { get; init; }
        public bool showCardCount { get; init; }
        public uint cardCount { get; init; }
    }

    public Node _PlayerInfoRoot = null!;
    public CardLayout _CardBackLayout = null!;
    public CardLayout _CardLayout = null!;
    public PokdengHandRate? _PokdengHandRate;
    public DetectTextLang? _BubbleText;
    public bool _ToHideIfBot;
    public Animator? _ChipWinner;
    public ChatPos _ChatPos = ChatPos.CENTER;
    public bool _ChatOnTop;
    public Button? _InviteBtn;

    ControlPlayerInfo? _ControlInfo;
    uint _UserId;
    bool _HasInit;
    bool _ToClear;
    bool _AllowInvite = true;
    readonly List<uint> _Cards = [];

    public uint UserId => _UserId;
    public IReadOnlyList<uint> Cards => _Cards;

    public void SetPlayerInfo(PlayerInfoData data, Action<bool>? onSetActive = null)
    {
        _ToClear = false;
        if (data.userId != _UserId || !_HasInit)
        {
            _HasInit = true;
            _PlayerInfoRoot.DestroyChildren();
            _UserId = data.userId;
            _ControlInfo = NewPanel(data);
            _ControlInfo.SetPokerChatPos(_ChatOnTop, (int)_ChatPos - 1);
            var shown = data.userId != 0 || !_ToHideIfBot;
            _ControlInfo.Node.Active = shown;
            _ControlInfo.SetSeat(data.seat);
            onSetActive?.Invoke(shown);
        }
        RefreshInviteBtn();
        _ControlInfo?.SetChip((long)data.chips);
        _CardBackLayout.Clear();
        _CardLayout.Clear();
        SetPokdengRank(PokdengRank.NONE, 1, 0);
    }

    public void Clear()
    {
        if (_PlayerInfoRoot.ChildCount > 0)
            foreach (var panel in _PlayerInfoRoot.Children.ToList())
            {
                panel.SetParent(null);
                Helper.DoDestroy(panel);
            }
        _ControlInfo = null;
        RefreshInviteBtn();
        _CardBackLayout.Clear();
        _CardLayout.Clear();
        SetPokdengRank(PokdengRank.NONE, 1, 0);
        _HasInit = false;
    }

    public void SetToClear(bool flag) => _ToClear = flag;

    public void ClearIfSet()
    {
        if (_ToClear)
            Clear();
        RefreshInviteBtn();
        _ToClear = false;
    }

    public void RefreshInviteBtn()
    {
        if (_InviteBtn is not { } invite)
            return;
        invite.Node.Active = _AllowInvite && _PlayerInfoRoot.ChildCount == 0;
        invite.DropClicks();
        invite.Pressable(() => UIManager.NewUI("PrivateRoomInvite"));
    }

    public void SetAllowInvite(bool isAllow) => _AllowInvite = isAllow;

    public void SetChip(long chip) => _ControlInfo?.SetChip(chip);

    /// <summary>The badge of a Pokdeng hand, which only that table's seats have.</summary>
    public void SetPokdengRank(PokdengRank rank, uint multi, uint point) =>
        _PokdengHandRate?.SetRank(rank, multi, point);

    public ControlAvatar? GetAvatar() => _ControlInfo?.Node.GetInChildren<ControlAvatar>();

    public void SetCards(IEnumerable<int> cards, bool clearCards, bool avoidDupe, float travelTime)
    {
        if (clearCards)
        {
            _Cards.Clear();
            _CardBackLayout.Clear();
            _CardLayout.Clear();
        }
        foreach (var card in cards)
            AddCard(card, -1, avoidDupe, travelTime, null, Const.GameType.DUMMY);
    }

    public void AddCard(int c, int index, bool avoidDupe, float travelTime, Action? cb, Const.GameType game)
    {
        if (c < 0)
        {
            if (_Cards.Count == 0)
                _CardBackLayout.Add(Spawn(GameObjectFactory.NewCardBack(game)), index, null, travelTime);
            return;
        }
        _CardBackLayout.Clear();
        if (avoidDupe && _Cards.Contains((uint)c))
            return;
        _Cards.Add((uint)c);
        var card = Spawn(GameObjectFactory.NewPokerCard(c, true));
        var view = card.Require<CardObject>();
        var face = ResourcesLoadManager.LoadSpriteFromResources($"cards/card{c}{(c is 0 or 49 ? "_pk" : "")}");
        view.DoFlipCard(card.Name, face, 0.5f);
        _CardLayout.Add(
            card,
            index < 0 ? _CardLayout.Node.ChildCount : index,
            () =>
            {
                view.DoFlipCard(card.Name, face, 0.5f);
                cb?.Invoke();
            },
            travelTime
        );
    }

    public bool ContainsCard(int card) => card >= 0 && _Cards.Contains((uint)card);

    public void SetBubble(string code, object?[] args, Sprite? bg = null)
    {
        if (_BubbleText is not { } bubble)
            return;
        var holder = bubble.Node.Parent ?? bubble.Node;
        holder.Active = code != "";
        if (code == "")
            return;
        bubble.SetKey(code, args);
        if (bg is not null && holder.Get<Image>() is { } picture)
            picture.Sprite = bg;
    }

    public void HideInfoIfBot(bool toHide)
    {
        _ToHideIfBot = toHide;
        _ControlInfo?.Node.Active = !toHide || _UserId != 0;
    }

    public void SetChipWinner(long profit, Action? onEnd)
    {
        if (_ChipWinner is not { } label)
            return;
        label.Node.GetOrAdd<CanvasGroup>().Alpha = 1;
        label.Play("chipWinner");
        if (label.Node.GetInChildren<Text>() is { } text)
            text.Value = (profit >= 0 ? "+" : "") + Helper.ChipText(profit, 4);
        label.Node.GetOrAdd<WarningObject>().SetEndEvent(onEnd, destroyAfterEnd: false);
    }

    public void SetCardGrey(int card) => (_CardLayout.GetCardById(card)?.Get<CardObject>())?.SetCardClearImage(false);

    public void SetCardsGrey(IEnumerable<int>? cards = null)
    {
        foreach (var card in cards ?? _Cards.Select(id => (int)id))
            SetCardGrey(card);
    }

    public void SetCardLift(int card) => (_CardLayout.GetCardById(card)?.Get<CardObject>())?.DoLiftCardImage();

    public void SetCardsLift(IEnumerable<int>? cards = null)
    {
        foreach (var card in cards ?? _Cards.Select(id => (int)id))
            SetCardLift(card);
    }

    public void ShowSeatWinner(bool toShow, Action? onEnd)
    {
        if (Node.Find("Winner") is not { } winner)
            return;
        winner.GetOrAdd<CanvasGroup>().Alpha = toShow ? 1 : 0;
        var animator = winner.Get<Animator>();
        if (!toShow)
        {
            animator?.SetTrigger("Rest");
            return;
        }
        winner.GetOrAdd<WarningObject>().SetEndEvent(() => StartRoutine(Helper.Delay(1, onEnd)), false);
        animator?.Play("winner");
    }

    /// <summary>A chat line in a balloon over the seat; a new one replaces the last.</summary>
    public void AddChatMessage(string msg)
    {
        if (Node.Find("PlayerInfo/PlayerInfo/ChatPos") is not { } anchor)
            return;
        anchor.DestroyChildren();
        var balloon = GameObjectFactory.NewBalloonChat();
        balloon.SetParent(anchor);
        var chat = balloon.Require<ControlBalloonChat>();
        switch (_ChatPos)
        {
            case ChatPos.LEFT:
                chat.SetBornBottomLeft();
                break;
            case ChatPos.RIGHT:
                chat.SetBornBottomRight();
                break;
            default:
                chat.SetBornBottomCenter();
                break;
        }
        chat.ShowTime = 4;
        chat.AddMessage(ControlPlayerInfo.CutChat(msg));
    }

    public Node? GetBroochPos(int brooch)
    {
        if (Node.Find("PlayerInfo/PlayerInfo/Brooch") is not { } node)
            return null;
        return brooch is >= 0 and < 4 ? node.Find(ControlBrooch.SlotNames[brooch]) : node;
    }

    /// <summary>The width of the row of a seat's cards turned up.</summary>
    public const float HandWidth = 160;

    /// <summary>A seat with its panel's place, its two rows of cards and its winner's mark, for a table to place.</summary>
    public static Node Layout(float cardHeight = 90) =>
        Template.Build<PlayerSeat>(seat =>
        {
            var notifier = new WarningObject();
            // The winner's crown sits on the avatar's head, as the owner's does, not over its face.
            var mark = Picture("Seat/owner", 64, 54).Named("Mark").Centered(Anchor.Top, y: 8);
            var winner = Box("Winner", mark)
                .Sized(140, 150)
                .Faded(0)
                .With(notifier)
                .With(
                    new Animator(
                        new AnimationState("rest"),
                        new AnimationState("winner", 1)
                            .Scale(mark, (0, 0.4f), (0.3f, 1.2f), (0.5f, 1))
                            .AtEnd(notifier.DoEnd)
                    ).OnTrigger("Rest", "rest")
                );
            return Box(
                    "Seat",
                    Box("PlayerInfo").Sized(140, 150).As(out seat._PlayerInfoRoot),
                    Box("Backs")
                        .With<CardLayout>()
                        .Sized(120, cardHeight)
                        .Centered(Anchor.Bottom, y: -50)
                        .As(out seat._CardBackLayout),
                    Box("Faces")
                        .With<CardLayout>()
                        .Sized(HandWidth, cardHeight)
                        .Centered(Anchor.Bottom, y: -50)
                        .As(out seat._CardLayout),
                    winner
                )
                .Sized(160, 150);
        });

    public Node GetHandPos() => _CardBackLayout.Node;

    public CardLayout GetShownCardLayout() => _CardLayout;

    public CardLayout GetHideCardLayout() => _CardBackLayout;

    public ControlPlayerInfo? GetPlayerInfo() => _ControlInfo;

    ControlPlayerInfo NewPanel(PlayerInfoData data)
    {
        var panel = (data.useNPCProfile ? GameObjectFactory.NewNPCInfo(data) : GameObjectFactory.NewPlayerInfo(data))
            .Named("PlayerInfo")
            .SetParent(_PlayerInfoRoot);
        return panel.Require<ControlPlayerInfo>();
    }

    Node Spawn(Node card)
    {
        card.SetParent(_CardBackLayout.Node.Parent).WorldPosition = _CardBackLayout.Node.WorldPosition;
        return card;
    }
}
