namespace Cardvale.Client;

/// <summary>
/// A row whose children are cards as high as itself. They overlap from the left, squeeze together when the row is too
/// narrow, and glide into their places.
/// </summary>
public sealed partial class CardLayout : Component
{
    public const float CARD_RATIO = 0.7115f;
    const float SettleTime = 0.5f;

    readonly List<Vector2> _CardPosition = [];
    float cardRatio = CARD_RATIO;

    public bool IsSelectable { get; set; }
    public bool IsDiscardPile { get; set; }
    public bool IsDragable { get; set; }

    /// <summary>The share of a card's width that the next one covers while there is room.</summary>
    public float DefaultCardOverlap { get; set; } = 0.2f;

    /// <summary>
    /// The most of a card's width that the next may cover, for a row whose corners must stay readable: where the row is
    /// too narrow for its cards at that, they become smaller instead. Null lets the row press its cards as close as it
    /// must.
    /// </summary>
    public float? MostOverlap { get; init; }

    /// <summary>Where the cards gather while there is room to spare: 0 on the left, 0.5 in the middle, 1 on the right.</summary>
    public float Alignment { get; set; }

    public IEnumerable<CardObject> Cards => Node.Children.Select(card => card.Get<CardObject>()).OfType<CardObject>();

    /// <summary>
    /// Lets a card fly in from where it is. A negative index puts it last, and then <paramref name="onArrived"/> is
    /// not called.
    /// </summary>
    public void Add(Node card, int index = -1, Action? onArrived = null, float travelTime = 0.2f)
    {
        card.SetParent(Node, keepWorld: true).Scaled(1);
        card.SiblingIndex = index < 0 ? int.MaxValue : index;
        CalCardPosition();
        foreach (var (child, slot) in Node.Children.Zip(_CardPosition).Where(pair => pair.First != card).ToList())
            if (IsInLine(child, slot))
                Settle(child, slot);
            else
                Move(child, slot, Ease.Linear, travelTime);

        var place = _CardPosition[card.SiblingIndex];
        if (index >= 0 && onArrived is not null)
            Move(card, place, Ease.Linear, travelTime, onArrived);
        else if (IsInLine(card, place))
            Settle(card, place);
        else
            Move(card, place, Ease.Linear, travelTime);
    }

    /// <summary>Appends cards that lie in their places at once.</summary>
    public void Lay(params IEnumerable<Node> cards)
    {
        foreach (var card in cards)
            card.SetParent(Node).Scaled(1);
        CalCardPosition();
        foreach (var (card, slot) in Node.Children.Zip(_CardPosition).ToList())
        {
            (card.Size, card.LocalPosition) = (GetPreferedChildSize(), slot);
            if (card.Get<MovingObject>()?.IsMoving is not null)
                Settle(card, slot);
        }
    }

    /// <summary>The card stays where it is on screen, under <paramref name="parent"/> or else beside the row.</summary>
    public Node? RemoveCard(int id, Node? parent = null, Action? onRemoved = null) =>
        Node.Find(CardObject.NameOf(id)) is { } card ? Release(card, parent ?? Node.Parent, onRemoved) : null;

    /// <summary>Without a parent the card goes to the top level.</summary>
    public Node? RemoveCardByIndex(int index, Node? parent = null, Action? onRemoved = null) =>
        GetCardByIndex(index) is { } card ? Release(card, parent, onRemoved) : null;

    public Node? GetCardById(int id) => Node.Find(CardObject.NameOf(id)) ?? Node.Find($"{CardObject.NameOf(id)}_pk");

    public Node? GetCardByIndex(int index) => Node.Children.ElementAtOrDefault(index);

    public Vector2 GetPreferedChildSize()
    {
        var size = new Vector2(Node.Height * cardRatio, Node.Height);
        var width = CardWidth(Node.ChildCount);
        return width < size.X ? size * (width / size.X) : size;
    }

    // A row that keeps its corners readable makes its cards narrower rather than overlap them more.
    float CardWidth(int count)
    {
        var width = Node.Height * cardRatio;
        return MostOverlap is { } most && count > 1 && width > 0
            ? Math.Min(width, Node.Width / (1 + (count - 1) * (1 - most)))
            : width;
    }

    public void SetSelectable(bool selectable) => IsSelectable = selectable;

    public void SetOverlapSpace(float overlap)
    {
        DefaultCardOverlap = overlap;
        SetChildToCardPosition(null);
    }

    public void SetPreferredCardRatio(float ratio)
    {
        cardRatio = ratio;
        SetChildToCardPosition(null);
    }

    public void Clear() => Node.DestroyChildren();

    /// <summary>Sends every card whose index is not listed to its place.</summary>
    public void SetChildToCardPosition(List<int>? ignore = null)
    {
        CalCardPosition();
        for (var i = 0; i < Node.ChildCount; i++)
            if (ignore?.Contains(i) != true)
                Settle(Node.GetChild(i), _CardPosition[i]);
    }

    public void CalCardPosition()
    {
        var (width, count) = (GetPreferedChildSize().X, Node.ChildCount);
        var step = Step(Node.Width, width, count, DefaultCardOverlap);
        var spare = Node.Width - width - step * (count - 1);
        var first = Node.Size * (new Vector2(0, 0.5f) - Node.Pivot) + new Vector2(spare * Alignment + width / 2, 0);
        _CardPosition.Clear();
        for (var i = 0; i < count; i++)
            _CardPosition.Add(first + new Vector2(i * step, 0));
    }

    /// <summary>
    /// Where a row of <paramref name="count"/> cards, laid out as this one lays them, begins and ends across, in the
    /// row's own units: the ends of its first and last card where they come to rest.
    /// </summary>
    public (float Left, float Right) SpanOf(int count)
    {
        var width = CardWidth(count);
        var step = Step(Node.Width, width, count, DefaultCardOverlap);
        var reach = width + step * Math.Max(count - 1, 0);
        var left = -Node.Width * Node.Pivot.X + (Node.Width - reach) * Alignment;
        return (left, left + reach);
    }

    /// <summary>The distance from one card to the next, so that <paramref name="count"/> of them fit the room.</summary>
    internal static float Step(float room, float cardWidth, int count, float overlap) =>
        Math.Clamp(count > 1 ? (room - cardWidth) / (count - 1) : cardWidth, 0, cardWidth * (1 - overlap));

    static bool IsInLine(Node card, Vector2 slot) => Math.Abs(card.LocalPosition.Y - slot.Y) <= 0.01f;

    Node Release(Node card, Node? parent, Action? onRemoved)
    {
        var view = card.Require<CardObject>();
        view.ClearDragState();
        card.SetParent(parent, keepWorld: true);
        view.DeselectCard();
        view.RemoveOnDeselect();
        view.RemoveOnSelect();
        onRemoved?.Invoke();
        SetChildToCardPosition();
        return card;
    }

    void Settle(Node card, Vector2 slot) => Move(card, slot, Ease.ExpoOut, SettleTime);

    void Move(Node card, Vector2 slot, Ease ease, float time, Action? onArrived = null)
    {
        if (card.Get<CardObject>() is not { IsDragged: true })
            card.GetOrAdd<MovingObject>()
                .Move(card.LocalPosition, slot, GetPreferedChildSize(), true, ease, time, onArrived);
    }
}
