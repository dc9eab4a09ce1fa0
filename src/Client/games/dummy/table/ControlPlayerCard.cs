using System.Globalization;

namespace Cardvale.Client;

/// <summary>The melds of one seat, each a group of cards in the next free slot.</summary>
public sealed class ControlPlayerCard : Component
{
    public const int Columns = 2;
    public const int Rows = 3;
    public const float SlotWidth = 128;
    public const float SlotHeight = 80;

    /// <summary>The most of a card that the next in a meld may cover: its corner's rank and suit stay readable.</summary>
    public const float MostOverlap = 0.6f;

    Node[] _Position = [];
    readonly List<Node> groups = [];

    /// <summary>Slots a row: the seat's melds lie in <see cref="Columns"/> by <see cref="Rows"/>, or wider and lower.</summary>
    public int SlotsAcross { get; private set; } = Columns;

    /// <summary>The width and height of the slots when they lie so many to a row.</summary>
    public static Vector2 SizeOf(int across) =>
        new(across * (SlotWidth + 6) - 6, (Columns * Rows + across - 1) / across * (SlotHeight + 6) - 6);

    public IReadOnlyList<Node> Groups => groups;

    public CardLayout AddMeld(int idx)
    {
        var slot = _Position[Math.Min(groups.Count, _Position.Length - 1)];
        var group = NewGroup().Named(idx.ToString(CultureInfo.InvariantCulture)).SetParent(slot);
        group.Add<ControlCardGroup>().Setup(Node);
        groups.Add(group);
        return group.Require<CardLayout>();
    }

    public void RemoveMeld(int idx)
    {
        if (Find(idx) is not { } group)
            return;
        groups.Remove(group);
        group.SetParent(null);
        group.Destroy();
    }

    public Node? Find(int idx) => groups.Find(group => group.Name == idx.ToString(CultureInfo.InvariantCulture));

    public int GetContainerCount() => groups.Count;

    public Node? GetBroochOrigin(int brooch)
    {
        foreach (var group in groups)
        foreach (var card in group.Children)
        {
            var wanted = brooch switch
            {
                (int)Const.BroochType.HEAD => GameObjectFactory.GetHeadCard(),
                (int)Const.BroochType.TWO_CLUB => 0,
                (int)Const.BroochType.QUEEN_SPADE => 49,
                _ => throw new ArgumentException("brooch type not found! -> " + brooch),
            };
            if (card.Name == CardObject.NameOf(wanted))
                return card;
        }
        return null;
    }

    // A group fills its slot through its anchors, so that no tween of its size can squeeze it to nothing.
    static Node NewGroup()
    {
        // A meld's cards may cover each other so far that each still shows its corner.
        var layout = new CardLayout
        {
            DefaultCardOverlap = 0.55f,
            IsSelectable = false,
            MostOverlap = MostOverlap,
        };
        return Box("Group").With(layout).Stretch().With<MovingObject>().With<ScaleObject>();
    }

    /// <summary>Lays the slots, and the melds in them, so many to a row, the first on the left or on the right.</summary>
    public void Arrange(int across, bool fromRight = false)
    {
        SlotsAcross = across;
        foreach (var (i, slot) in _Position.Index())
            slot.AnchoredPosition = SlotPlace(fromRight ? i / across * across + across - 1 - i % across : i, across);
    }

    static Vector2 SlotPlace(int i, int across) => new(i % across * (SlotWidth + 6), -(i / across) * (SlotHeight + 6));

    [Template("Prefabs/PlayerCard")]
    Node Layout()
    {
        _Position =
        [
            .. Enumerable
                .Range(0, Columns * Rows)
                .Select(i =>
                {
                    var place = SlotPlace(i, Columns);
                    return Box($"Slot{i}").Sized(SlotWidth, SlotHeight).At(Anchor.TopLeft, place.X, place.Y);
                }),
        ];
        return Box("PlayerCard", _Position).Stretch();
    }
}
