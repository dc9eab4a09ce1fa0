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

    // The cards of each slot's meld when the rows last shared out their widths.
    int[] _Counts = [];
    bool[] _Resized = [];
    bool _FromRight;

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
        (SlotsAcross, _FromRight) = (across, fromRight);
        ShareRows();
    }

    // A long run in a slot as wide as a short meld's would shrink until its corners can hardly be read: the slots of a
    // row share its width out by what their melds need at the same height of card, a slot still waiting for a meld as
    // much as a short one would.
    void ShareRows()
    {
        var room = SlotsAcross * (SlotWidth + 6) - 6;
        for (var first = 0; first < _Position.Length; first += SlotsAcross)
        {
            var end = Math.Min(first + SlotsAcross, _Position.Length);
            var need = 0f;
            for (var i = first; i < end; i++)
                need += Need(i);
            var unit = (room - 6 * (end - first - 1)) / need;
            var x = 0f;
            for (var column = 0; column < end - first; column++)
            {
                var i = _FromRight ? end - 1 - column : first + column;
                var slot = _Position[i];
                var width = Need(i) * unit;
                _Resized[i] = Math.Abs(slot.Width - width) > 0.01f;
                slot.Size = new(width, SlotHeight);
                slot.AnchoredPosition = new(x, -(first / SlotsAcross) * (SlotHeight + 6));
                x += width + 6;
            }
        }
        for (var i = 0; i < _Counts.Length; i++)
            _Counts[i] = CardsIn(i);
        if (groups.Count == 0 || Array.IndexOf(_Resized, true) < 0)
            return;
        // A meld whose slot kept its width lies as its row of cards laid it.
        Node.ForceLayout();
        for (var i = 0; i < _Position.Length; i++)
            if (_Resized[i])
                foreach (var group in _Position[i].Children)
                    group.Get<CardLayout>()?.SetChildToCardPosition();
    }

    // The widths of card that a slot's meld needs side by side, its cards as close as their corners allow; a meld has
    // three cards or more, also while they are still on their way.
    float Need(int slot) => 1 + (Math.Max(CardsIn(slot), 3) - 1) * (1 - MostOverlap);

    // A slot holds its melds, and for a moment the burst of points that a special card sets off over them.
    int CardsIn(int slot)
    {
        var (place, cards) = (_Position[slot], 0);
        for (var i = 0; i < place.ChildCount; i++)
            if (place.GetChild(i) is var meld && meld.Get<CardLayout>() is not null)
                cards = Math.Max(cards, meld.ChildCount);
        return cards;
    }

    // A layoff lengthens a meld and a card taken back shortens it: the row shares its width out again.
    protected override void OnLateUpdate()
    {
        for (var i = 0; i < _Counts.Length; i++)
            if (_Counts[i] != CardsIn(i))
            {
                ShareRows();
                return;
            }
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
        (_Counts, _Resized) = (new int[_Position.Length], new bool[_Position.Length]);
        return Box("PlayerCard", _Position).Stretch();
    }
}
