using System.Globalization;

namespace Cardvale.Client;

/// <summary>The melds of one seat, each a group of cards in the next free slot.</summary>
public sealed class ControlPlayerCard : Component
{
    public const int Columns = 2;
    public const int Rows = 3;
    public const float SlotWidth = 128;
    public const float SlotHeight = 80;

    Node[] _Position = [];
    readonly List<Node> groups = [];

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
        var group = Box("Group").With<CardLayout>().Stretch().With<MovingObject>().With<ScaleObject>();
        var layout = group.Require<CardLayout>();
        (layout.DefaultCardOverlap, layout.IsSelectable) = (0.55f, false);
        return group;
    }

    [Template("Prefabs/PlayerCard")]
    Node Layout()
    {
        _Position =
        [
            .. Enumerable
                .Range(0, Columns * Rows)
                .Select(i =>
                    Box($"Slot{i}")
                        .Sized(SlotWidth, SlotHeight)
                        .At(Anchor.TopLeft, i % Columns * (SlotWidth + 6), -(i / Columns) * (SlotHeight + 6))
                ),
        ];
        return Box("PlayerCard", _Position).Stretch();
    }
}
