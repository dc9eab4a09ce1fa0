namespace Cardvale.Client;

/// <summary>A still row of overlapping cards, placed by the <see cref="RowLayout"/> on its node.</summary>
public sealed partial class CardContainer : Component
{
    const float DEFAULT_OVERLAP_SPACE = 0.2f;
    const string Back = "back";

    /// <summary>Whether the cards are as high as the container; otherwise they have <see cref="CardSize"/>.</summary>
    public bool IsCardPerfectFit { get; set; } = true;
    public Vector2 CardSize { get; set; } = new(100, 140);

    /// <summary>An empty container for a layout; its cards start on the left.</summary>
    public static Node Create(float width, float height) =>
        Row().Named("Cards").Sized(width, height).Align(Anchor.Left).With<CardContainer>();

    public void InitCards(IEnumerable<int> ids)
    {
        Clear();
        AddMultipleCards(ids);
    }

    public void Clear()
    {
        SelectedCard.Clear();
        Node.DestroyChildren();
    }

    public void AddMultipleCards(IEnumerable<int> ids, Color? tint = null)
    {
        foreach (var id in ids)
            AddCard(id, tint);
    }

    public void AddCard(int id, Color? tint = null) =>
        CreateCardObjectInContainer(GameObjectFactory.NewCard(id, true), CardObject.NameOf(id), tint);

    public void AddBackCard(int count = 1, Color? tint = null)
    {
        for (var i = 0; i < count; i++)
            CreateCardObjectInContainer(GameObjectFactory.NewCardBack(Const.GameType.DUMMY), Back, tint);
    }

    public void RemoveBackCard(int count)
    {
        for (var i = 0; i < count; i++)
            Node.Find(Back)?.DestroyImmediate();
        AdjustLayoutSpacing();
    }

    public void RemoveCardByIndex(int index) => Discard(Node.GetChild(index));

    /// <summary>True once the card is gone; a card that the container lacks is an error.</summary>
    public bool RemoveCardById(int id)
    {
        Discard(
            Node.Find(CardObject.NameOf(id))
                ?? throw new ArgumentException(
                    $"Invalid card's id. : could not find card's id in container.{Node.Name}"
                )
        );
        return true;
    }

    public void SortCardById()
    {
        foreach (var card in Node.Children.OrderBy(CardObject.IdOf).ToList())
            card.MoveToLast();
    }

    public void SetContainerSize(float x, float y)
    {
        Node.Sized(x, y);
        AdjustLayoutSpacing();
    }

    /// <summary>Steps that carry the whole container after a target, which may be moving itself.</summary>
    public IEnumerator<Wait> LerpToTargetAndCall(Node target, float travelTime, Action callback)
    {
        var start = Node.WorldPosition;
        for (var time = 0f; time < travelTime; time += Time.Delta)
        {
            var share = TranslateHelper.GetFraction(time, travelTime, Ease.ExpoOut);
            Node.WorldPosition = Vector2.Lerp(start, target.WorldPosition, share);
            yield return Wait.Frame;
        }
        callback();
    }

    void CreateCardObjectInContainer(Node card, string name, Color? tint)
    {
        card.SetParent(Node).Named(name).Scaled(1);
        if (tint is { } color && card.Get<CardObject>() is { } face)
            face.GetCardImage().Tint(MakeDefaultColor(color.R, color.G, color.B, color.A));
        AdjustLayoutSpacing();
    }

    void Discard(Node card)
    {
        DeselectCard(card);
        card.DestroyImmediate();
        AdjustLayoutSpacing();
    }

    /// <summary>Gives every card its size: as high as the container when it fits them, keeping their shape.</summary>
    public Vector2 AdjustCardSize()
    {
        var size = IsCardPerfectFit ? CardSize * (Node.Height / CardSize.Y) : CardSize;
        foreach (var card in Node.Children)
            card.Size = size;
        return size;
    }

    void AdjustLayoutSpacing()
    {
        var size = AdjustCardSize();
        Node.Gap(CardLayout.Step(Node.Width, size.X, Node.ChildCount, DEFAULT_OVERLAP_SPACE) - size.X);
    }
}
