namespace Cardvale.Client;

/// <summary>The melds on the table, in front of the seat of the player who made each; found by meld index alone.</summary>
public sealed partial class UIPlayerCard : FitsScreen
{
    static UIPlayerCard? _Instance;

    public Node[] _Root = [];
    readonly Dictionary<int, ControlPlayerCard> _ControlPlayerCard = [];
    readonly Dictionary<int, CardLayout> _CardLayout = [];
    readonly (int Across, bool FromRight)[] _Slots =
    [
        .. SceneGame.MeldPlaces.Select(_ => (ControlPlayerCard.Columns, false)),
    ];

    public static UIPlayerCard? GetInstance() => _Instance is { IsAlive: true } live ? live : null;

    protected override void OnCreate() => _Instance = this;

    protected override void Refit() => StartRoutine(FitBesideSeats());

    /// <summary>
    /// Where the felt shrinks, the seats keep their size and come nearer the middle, so each seat's melds start beyond
    /// the seat's fan of cards and its count. Beside the stock there is then no room for an upper seat's melds: they
    /// lie three to a row above the stock and the pile instead, each seat's reaching from its fan to the middle, and
    /// keep about the size that they have on a wide canvas. A lower seat's reach from the seat towards the middle as
    /// far as they may without running under the hand; on a narrow canvas the turn's buttons, which keep their size,
    /// take the room beside the seat, and the melds lie between them and the hand instead.
    /// </summary>
    IEnumerator<Wait> FitBesideSeats()
    {
        // The seats and the hand take their places in the layout pass.
        yield return Wait.Frame;
        if (UIPlayerInfo.GetInstance() is not { } seats)
            yield break;
        var shrink = FitsWidth.ShrinkOf(SceneGame.TableWidth);
        var hand = UIConsole.GetInstance()?.GetCardLayout().Node.WorldRect is { } world
            ? Rect.Between(Node.ToLocal(world.Min), Node.ToLocal(world.Max))
            : (Rect?)null;
        foreach (var (seat, area) in _Root.Index())
        {
            var corner = SceneGame.MeldPlaces[seat];
            var side = corner.X < 0 ? 1 : -1;
            var inner = seats._Root[seat].AnchoredPosition.X + side * SeatReach / shrink;
            var across = ControlPlayerCard.Columns;
            float scale;
            if (corner.Y > 0 && shrink < 1)
            {
                across = ControlPlayerCard.Columns * 3 / 2;
                var size = ControlPlayerCard.SizeOf(across);
                var top = (Screen.ReferenceSize.Y / 2 - UpperMeldsTop) / shrink;
                var wide = (Math.Abs(inner) - Gap / 2) / size.X;
                var high = (top - StockTop - Gap) / size.Y;
                scale = Math.Min(Math.Min(wide, high), 1 / shrink);
                area.Size = size;
                area.AnchoredPosition = new(-side * Gap / 2, top);
            }
            else if (corner.Y > 0)
            {
                area.Size = new(MeldWidth, MeldHeight);
                area.AnchoredPosition = new(corner.X < 0 ? corner.X + MeldWidth : corner.X, corner.Y);
                scale = Math.Abs(area.AnchoredPosition.X - inner) / MeldWidth;
            }
            else if (shrink < 1 && hand is { } low)
            {
                // The turn's buttons at their full size reach over the room beside the seat: the melds lie below
                // them, three to a row, from the seat's fan to the middle, as far from the hand as from the buttons.
                across = ControlPlayerCard.Columns * 3 / 2;
                var size = ControlPlayerCard.SizeOf(across);
                var top = UICommand.BottomOf(shrink) - ButtonClearance;
                var wide = (Math.Abs(inner) - Gap / 2) / size.X;
                var high = (top - low.Max.Y - ButtonClearance) / size.Y;
                scale = Math.Min(wide, high);
                area.Size = size;
                area.AnchoredPosition = new(-side * Gap / 2, top);
            }
            else
            {
                // Beside the hand, outside it; or, where they end above it, up to the middle.
                var edge = hand is { } below ? (side > 0 ? -below.Min.X : below.Max.X) : 0;
                var beside = (Math.Abs(inner) - edge - Gap) / MeldWidth;
                var above = hand is { } under ? (corner.Y - under.Max.Y - Gap) / MeldHeight : 1;
                scale = Math.Clamp(Math.Max(beside, Math.Min((Math.Abs(inner) - Gap) / MeldWidth, above)), 0.1f, 1);
                area.AnchoredPosition = area.AnchoredPosition with { X = inner + side * MeldWidth * scale };
            }
            area.Scale = new(Math.Clamp(scale, 0.1f, 1 / shrink));
            // Three to a row, a right-hand seat's first meld lies nearest it.
            _Slots[seat] = (across, across != ControlPlayerCard.Columns && side < 0);
            GetControlPlayerCard(seat)?.Arrange(_Slots[seat].Across, _Slots[seat].FromRight);
        }
    }

    protected override void OnDestroy()
    {
        if (_Instance == this)
            _Instance = null;
    }

    public CardLayout AddMeld(int seat, Table.PlayerMeld meld)
    {
        var widget = GetControlPlayerCard(seat) ?? Add(seat)!;
        var layout = widget.AddMeld(meld.index);
        _CardLayout.Add(meld.index, layout);
        return layout;
    }

    public ControlPlayerCard? Add(int seat)
    {
        if (_ControlPlayerCard.ContainsKey(seat))
            return null;
        var widget = GameObjectFactory.InstantiateGameObject("Prefabs/PlayerCard", _Root[seat])!;
        var melds = widget.Require<ControlPlayerCard>();
        melds.Arrange(_Slots[seat].Across, _Slots[seat].FromRight);
        // The slots must have their places before the first group takes one.
        widget.ForceLayout();
        _ControlPlayerCard[seat] = melds;
        ShowTurnLine(seat);
        return melds;
    }

    public void RemoveMeld(int seat, int meld_idx)
    {
        _CardLayout.Remove(meld_idx);
        if (GetControlPlayerCard(seat) is not { } widget)
            return;
        widget.RemoveMeld(meld_idx);
        if (widget.GetContainerCount() == 0)
            Remove(seat);
    }

    public void Remove(int seat)
    {
        if (!_ControlPlayerCard.Remove(seat, out var widget))
            return;
        ShowTurnLine(seat);
        widget.Node.SetParent(null);
        widget.Node.Destroy();
    }

    public ControlPlayerCard? GetControlPlayerCard(int seat) => _ControlPlayerCard.GetValueOrDefault(seat);

    public CardLayout? GetCardLayout(int meld_idx) =>
        _CardLayout.TryGetValue(meld_idx, out var layout) && layout.IsAlive ? layout : null;

    public Node GetRootTransform(int index) => _Root[index];

    /// <summary>
    /// The turn's line along the top of a seat's melds gives way while a list laid over the melds shows, such as the
    /// melds to lay off onto, from under whose edge it would peek; it comes back with the seat's turn as it stands.
    /// </summary>
    public void HideTurnLines(bool hidden)
    {
        linesHidden = hidden;
        for (var seat = 0; seat < _Root.Length; seat++)
            ShowTurnLine(seat);
    }

    bool linesHidden;

    // A seat without melds has no row for its turn's line to lie along: alone on the felt it read as a stray stroke.
    // The seat's own turn marker shows the turn meanwhile.
    void ShowTurnLine(int seat)
    {
        if (_Root[seat].Find("TurnHilight") is { } line)
            line.GetOrAdd<CanvasGroup>().Alpha = !linesHidden && _ControlPlayerCard.ContainsKey(seat) ? 1 : 0;
    }

    /// <summary>Where a brooch of the seat starts: the prized card in its melds, or else the seat's area.</summary>
    public Node GetBroochOrigin(int seat, int brooch) =>
        GetControlPlayerCard(seat)?.GetBroochOrigin(brooch) ?? _Root[seat];

    public void Clear()
    {
        foreach (var seat in _ControlPlayerCard.Keys.ToList())
            Remove(seat);
        _CardLayout.Clear();
    }
}
