namespace Cardvale.Client;

/// <summary>
/// The player's own hand, in which cards are chosen to meld, lay off and discard, with its cancel, sort and emotion
/// buttons, the invalid-knock marker and the spayto phrase. Like the table's middle, it only shows what it is told.
/// </summary>
public sealed partial class UIConsole : Component
{
    static UIConsole? _Instance;

    Node _Panel = null!;
    Node _Cancel = null!;
    Node _KnockDarkMode = null!;
    Node _ShowSpaytoPhrase = null!;
    Node _SpaytoClock = null!;
    Node _Emotion = null!;
    Node _Sort = null!;
    CardLayout _CardLayout = null!;
    int _SortMode;
    bool _ShowCancel;

    public bool IsCancelShown => _ShowCancel;

    public static UIConsole? GetInstance() => _Instance is { IsAlive: true } live ? live : null;

    protected override void OnCreate()
    {
        _Instance = this;
        (_KnockDarkMode.Active, _Emotion.Active) = (false, false);
        DoHideCancel();
        if (Game.GetInstance().GetSceneGame()?.tableCommand is { } command)
        {
            command.onPlayerEndVisual += () =>
            {
                DeSelectCardAll();
                SetSelectable(false);
            };
            command.onInvalidSequence += DoHideCancel;
            command.onConsoleSelectable += SetSelectable;
            command.onShowKnockDarkMode += ShowKnockDarkMode;
        }
    }

    protected override void OnStart()
    {
        if (UICommand.GetInstance() is not { } panel)
            return;
        panel.onSelectConsoleCard += (previous, card) =>
        {
            if (previous != -1)
                DeselectCard(previous);
            SelectCard(card);
        };
        panel.onClearCommandState += () =>
        {
            SetSelectable(false);
            DeSelectCardAll();
            DoHideCancel();
            ClearShowSpaytoPhrase();
        };
        panel.onConsoleSelectable += SetSelectable;
        panel.onConsoleAddCard += AddPickedCard;
        panel.onConsoleRemoveCard += RemoveCard;
        panel.onUnfreezeHandCard += UnfreezeAll;
    }

    // A hand with no cards, before the deal or while the player watches, has nothing to sort.
    protected override void OnUpdate()
    {
        var dealt = _Panel.ChildCount > 0;
        if (_Sort.Active != dealt)
            _Sort.Active = dealt;
    }

    protected override void OnLateUpdate() => KeepPhraseBesideItsAnswer();

    /// <summary>
    /// Where the player may show spaytos, the invitation stands in the room that the turn's row keeps for it, beside
    /// the button that answers it; to the other players it only says that the time to show them runs.
    /// </summary>
    void KeepPhraseBesideItsAnswer()
    {
        if (UICommand.GetInstance() is not { } panel)
            return;
        var room = panel.PhraseRoom;
        var phrase = _ShowSpaytoPhrase;
        var answered = phrase.ActiveInHierarchy && panel.IsShown(UICommand.BCode.SHOW_SPAYTO);
        if (room.Active != answered)
            room.Active = answered;
        if (!answered)
        {
            if (phrase.AnchoredPosition.X != 0)
                phrase.AnchoredPosition = phrase.AnchoredPosition with { X = 0 };
            // Its timer runs: the open menu leaves it in sight, or gives way.
            if (phrase.ActiveInHierarchy && TableMenu.OpenDrawer is { } drawer)
                ClearOfTableMenu.Keep(phrase, drawer, staysPressable: true);
            return;
        }
        var width = phrase.Width * Math.Abs(phrase.WorldScale.X / room.Parent!.WorldScale.X);
        if (Math.Abs(room.Width - width) > 0.5f)
            room.Width = width;
        var at = phrase.WorldPosition;
        var x = room.WorldRect.Center.X + (phrase.Pivot.X - 0.5f) * phrase.Width * Math.Abs(phrase.WorldScale.X);
        if (Math.Abs(at.X - x) > Screen.WorldPerUnit / 4)
            phrase.WorldPosition = at with { X = x };
    }

    protected override void OnDestroy()
    {
        if (_Instance == this)
            _Instance = null;
    }

    public void InitCard(IEnumerable<int> cards)
    {
        foreach (var id in cards)
        {
            var card = GameObjectFactory.NewCard(id, true);
            card.SetParent(_Panel.Parent).WorldPosition = _Panel.WorldPosition;
            AddListeners(card);
            _CardLayout.Add(card, _Panel.ChildCount, null, 0.2f);
        }
    }

    public CardLayout GetCardLayout() => _CardLayout;

    public Action<int, Node> GetOnSelectedCard() => (id, _) => Command()?.DoConsoleSelectedCard(id);

    public Action<int, Node> GetOnDeselectCard() => (id, _) => Command()?.DoConsoleDeselectedCard(id);

    public List<int> GetCards() => [.. _Panel.Children.Select(CardObject.IdOf)];

    public List<int> GetSelectCards() =>
        [.. _CardLayout.Cards.Where(card => card.IsSelected).Select(card => CardObject.IdOf(card.Node))];

    public Node? GetCardByID(int id) => _Panel.Find(CardObject.NameOf(id));

    public void SelectCard(int card_id) => GetCardByID(card_id)?.Require<CardObject>().SelectCard();

    public void DeselectCard(int card_id) => GetCardByID(card_id)?.Require<CardObject>().DeselectCard();

    public void DeSelectCardAll() => Helper.DeselectAllCardInLayout(_Panel);

    public void SetSelectable(bool selectable) => _CardLayout.SetSelectable(selectable);

    /// <summary>Only the last callback runs: each call replaces the one before.</summary>
    public void DoShowCancel(Action? callback)
    {
        var button = _Cancel.Require<Button>();
        button
            .DropClicks()
            .Pressable(() =>
            {
                Helper.LogFirebase("user_deselect_card");
                DoHideCancel();
                callback?.Invoke();
            });
        _Cancel.Active = _ShowCancel = true;
    }

    public void DoHideCancel() => _Cancel.Active = _ShowCancel = false;

    public void ShowKnockDarkMode(bool show) => _KnockDarkMode.Active = show;

    public void ShowEmotionButton(bool show) => _Emotion.Active = show;

    /// <summary>Taps alternate, the first sorting by id.</summary>
    public void DoHandSort()
    {
        if (_SortMode == 1)
        {
            _CardLayout.SortCardByCardPoint();
            _SortMode = 0;
        }
        else
        {
            _CardLayout.SortCardById();
            _SortMode = 1;
        }
        SoundManager.PlayAudio(SoundManager.SFX.CardSort);
    }

    public void ShowSpaytoPhrase(uint timeout, Action? onEnd)
    {
        Helper.LogFirebase("show_spayto_phrase");
        _ShowSpaytoPhrase.Active = true;
        var holder = _SpaytoClock;
        holder.DestroyChildren();
        GameObjectFactory
            .NewZoboClock(holder)
            .Require<ZoboClock>()
            .Setup(
                timeout / 1000,
                () =>
                {
                    _ShowSpaytoPhrase.Active = false;
                    onEnd?.Invoke();
                }
            );
    }

    public void ClearShowSpaytoPhrase()
    {
        if (_ShowSpaytoPhrase.Active && _SpaytoClock.Find("ZoboClock")?.Get<ZoboClock>() is { } clock)
            clock.SetTimerEnd();
    }

    public void Clear()
    {
        _CardLayout.Clear();
        _KnockDarkMode.Active = false;
    }

    public void RemoveCard(int card, Action<Node>? callback)
    {
        if (_CardLayout.RemoveCard(card) is { } view)
            callback?.Invoke(view);
    }

    /// <summary>Every hand card is whole again: neither greyed out nor marked as picked up from the pile.</summary>
    void UnfreezeAll()
    {
        var cards = GetCards();
        UICommandHelper.UnfreezeHandCards(cards);
        foreach (var id in cards)
            GetCardByID(id)?.Get<CardObject>()?.SetColor(1, 1, 1, 1);
    }

    static TableCommand? Command() => Game.GetInstance().GetSceneGame()?.tableCommand;

    static Room? Room() => Game.GetInstance().GameRoom as Room;

    // A card picked up from the pile goes after the own cards and shows that it is on loan until the turn ends.
    void AddPickedCard(Node card, int order, Action? callback)
    {
        AddListeners(card);
        var view = card.Require<CardObject>();
        _CardLayout.Add(card, order + (Room()?.GetMyCardCount() ?? 0), () => view.SetColor(1, 1, 1, 0.5f), 0.2f);
        callback?.Invoke();
    }

    void AddListeners(Node card)
    {
        var view = card.Require<CardObject>();
        view.RemoveOnSelect();
        view.RemoveOnDeselect();
        view.AddOnSelect(GetOnSelectedCard());
        view.AddOnDeselect(GetOnDeselectCard());
    }
}
