namespace Cardvale.Client;

/// <summary>The melds on the table, in front of the seat of the player who made each; found by meld index alone.</summary>
public sealed partial class UIPlayerCard : Component
{
    static UIPlayerCard? _Instance;

    public Node[] _Root = [];
    readonly Dictionary<int, ControlPlayerCard> _ControlPlayerCard = [];
    readonly Dictionary<int, CardLayout> _CardLayout = [];

    public static UIPlayerCard? GetInstance() => _Instance is { IsAlive: true } live ? live : null;

    protected override void OnCreate() => _Instance = this;

    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
    }

    protected override void OnDisable() => Screen.Resized -= Refit;

    void Refit() => StartRoutine(FitBesideSeats());

    /// <summary>
    /// Where the felt shrinks, the seats keep their size and come nearer the middle, so each seat's melds start beyond
    /// the seat's fan of cards and its count. An upper seat's melds keep their edge beside the stock and shrink
    /// towards it; a lower seat's reach from the seat towards the middle as far as they may without running under
    /// the hand, which on a narrow canvas lies lower than they reach.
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
            float scale;
            if (corner.Y > 0)
                scale = Math.Abs(area.AnchoredPosition.X - inner) / MeldWidth;
            else
            {
                // Beside the hand, outside it; or, where they end above it, up to the middle.
                var edge = hand is { } below ? (side > 0 ? -below.Min.X : below.Max.X) : 0;
                var beside = (Math.Abs(inner) - edge - Gap) / MeldWidth;
                var above = hand is { } under ? (corner.Y - under.Max.Y - Gap) / MeldHeight : 1;
                scale = Math.Clamp(Math.Max(beside, Math.Min((Math.Abs(inner) - Gap) / MeldWidth, above)), 0.1f, 1);
                area.AnchoredPosition = area.AnchoredPosition with { X = inner + side * MeldWidth * scale };
            }
            area.Scale = new(Math.Clamp(scale, 0.1f, 1));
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
        // The slots must have their places before the first group takes one.
        widget.ForceLayout();
        return _ControlPlayerCard[seat] = widget.Require<ControlPlayerCard>();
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
        widget.Node.SetParent(null);
        widget.Node.Destroy();
    }

    public ControlPlayerCard? GetControlPlayerCard(int seat) => _ControlPlayerCard.GetValueOrDefault(seat);

    public CardLayout? GetCardLayout(int meld_idx) =>
        _CardLayout.TryGetValue(meld_idx, out var layout) && layout.IsAlive ? layout : null;

    public Node GetRootTransform(int index) => _Root[index];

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
