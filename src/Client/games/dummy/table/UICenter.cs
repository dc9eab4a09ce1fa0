using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The middle of the table: the stock, which draws when the turn allows it, and the discard pile, in which a tap
/// takes a card with all above it. It decides nothing: the turn's state machine and the command panel tell it.
/// </summary>
public sealed partial class UICenter : Component
{
    static UICenter? _Instance;

    Node _Stock = null!;
    Node _Discard = null!;
    CardLayout _DiscardLayout = null!;
    Button _StockButton = null!;

    public static UICenter? GetInstance() => _Instance is { IsAlive: true } live ? live : null;

    public string StockText => _Stock["Text"].Require<Text>().Value;
    public bool StockEnabled => _StockButton.Interactable;

    protected override void OnCreate()
    {
        _Instance = this;
        _DiscardLayout.SetOverlapSpace(0.1f);
        if (Game.GetInstance().GetSceneGame()?.tableCommand is { } command)
        {
            command.onPlayerEndVisual += () =>
            {
                DeSelectCardAll();
                SetSelectable(false);
            };
            command.onCenterSelectable += SetSelectable;
        }
    }

    // The command panel exists by now: every component of the scene was created before any starts.
    protected override void OnStart()
    {
        if (UICommand.GetInstance() is not { } panel)
            return;
        panel.onClearCommandState += () =>
        {
            SetSelectable(false);
            DeSelectCardAll();
            SetupStockButton(null);
        };
        panel.onCenterSelectable += SetSelectable;
        panel.onSetupStockButton += SetupStockButton;
        panel.onCenterRemoveCard += RemoveCard;
        panel.onCenterAddCard += (card, order) =>
        {
            AddListeners(card);
            card.Require<CardObject>().SetColor(1, 1, 1, 1);
            _DiscardLayout.Add(card, order, null, 0.2f);
        };
    }

    protected override void OnDestroy()
    {
        if (_Instance == this)
            _Instance = null;
    }

    public void SetStock(int v) =>
        _Stock["Text"].Require<Text>().Value = v.ToString("N0", CultureInfo.InvariantCulture);

    public Node GetStock() => _Stock;

    public Node GetDiscard() => _Discard;

    public CardLayout GetDiscardLayout() => _DiscardLayout;

    public void InitDiscard(IEnumerable<int> cards)
    {
        foreach (var id in cards)
        {
            var card = GameObjectFactory.NewCard(id, true);
            card.SetParent(_Discard.Parent).WorldPosition = _Discard.WorldPosition;
            InsertDiscard(card);
        }
    }

    public void InsertDiscard(Node card)
    {
        AddListeners(card);
        _DiscardLayout.Add(card, _Discard.ChildCount, null, 0.2f);
    }

    public void InsertMultipleDiscard(IEnumerable<Node> cards)
    {
        foreach (var card in cards)
            InsertDiscard(card);
    }

    public void SetSelectable(bool selectable) => _DiscardLayout.SetSelectable(selectable);

    public void DeSelectCardAll()
    {
        Helper.DeselectAllCardInLayout(_Discard);
    }

    public bool IsCardSelected() => _DiscardLayout.Cards.Any(card => card.IsSelected);

    public List<int> GetCards() => [.. _Discard.Children.Select(CardObject.IdOf)];

    public Node? GetCardByID(int id) => _Discard.Find(CardObject.NameOf(id));

    public Node? GetCardByIndex(int idx) => _DiscardLayout.GetCardByIndex(idx);

    public Action<int, Node> GetOnSelectedCard() => (id, _) => Command()?.DoCenterSelectedCard(id);

    public Action<int, Node> GetOnDeselectCard() => (id, _) => Command()?.DoCenterDeselectedCard(id);

    /// <summary>Without a callback the stock is only a pile; the last listener stays, but cannot fire.</summary>
    public void SetupStockButton(Action? callback)
    {
        if (callback is not null)
        {
            _StockButton.DropClicks();
            _StockButton.Pressable(callback);
        }
        _StockButton.Interactable = callback is not null;
    }

    /// <summary>
    /// A picked card leaves the pile without telling the turn that it was let go: the turn counts it as picked.
    /// </summary>
    public void RemoveCard(int card_id, Action<Node>? callback)
    {
        if (GetCardByID(card_id)?.Get<CardObject>() is not { } view)
            return;
        view.RemoveOnSelect();
        view.RemoveOnDeselect();
        if (_DiscardLayout.RemoveCard(card_id) is { } card)
            callback?.Invoke(card);
    }

    public void Clear() => _DiscardLayout.Clear();

    static TableCommand? Command() => Game.GetInstance().GetSceneGame()?.tableCommand;

    void AddListeners(Node card)
    {
        var view = card.Require<CardObject>();
        view.RemoveOnSelect();
        view.RemoveOnDeselect();
        view.AddOnSelect(GetOnSelectedCard());
        view.AddOnDeselect(GetOnDeselectCard());
    }
}
