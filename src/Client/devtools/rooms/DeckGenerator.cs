using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The deck builder: a tap moves a card from the cards left (sorted by id) to the end of the deck being built, or
/// back; "Show" hands the deck, in the order of the taps, to whoever opened the builder.
/// </summary>
public sealed class DeckGenerator : UIBase
{
    const float TileWidth = 44;
    const float TileHeight = 62;

    public Node _Card = null!;
    public Node _Bot = null!;
    public Node _Top = null!;
    public Node _Bin = null!;
    public Node _WarningText = null!;
    public int _MinimumCard = -1;
    public Action<string>? _Action;

    [Template("Prefabs/UI/GenerateCardTool")]
    Node Layout() =>
        Dialog(
                "deck_builder_title",
                Close,
                Caption("deck_builder_cards"),
                Area(out _Top),
                Caption("deck_builder_deck"),
                Area(out _Bot),
                Label("").Tint(Theme.Bad).As(out _WarningText).Hidden(),
                Actions(
                    PlainButton("deck_builder_all_top", MoveAllTop),
                    PlainButton("deck_builder_all_bot", MoveAllBot),
                    GoButton("deck_builder_show", Show)
                ),
                Box("Bin", Tile(0).As(out _Card)).As(out _Bin).Hidden()
            )
            .Wide(13 * (TileWidth + 12) + 120);

    // Each area is two rows of cards high whatever it holds, so that a tapped card takes its place in the other without
    // the window growing or shrinking under the finger.
    static Node Area(out Node grid) =>
        Scroller(Grid(13, TileWidth, TileHeight).Pad(0, TrayPad).As(out grid))
            .High(2 * TileHeight + GridSpacing + 2 * TrayPad)
            .FillWidth();

    const float TrayPad = 6;

    static Node Tile(int id) =>
        Picture("cards/card" + id.ToString(CultureInfo.InvariantCulture), TileWidth, TileHeight)
            .Named(id.ToString(CultureInfo.InvariantCulture))
            .Pressable();

    protected override void OnAwake()
    {
        for (var id = 0; id < 52; id++)
        {
            var tile = Tile(id).SetParent(_Top);
            tile.Scale = Vector2.One;
            tile.Require<Button>().Pressable(() => Tap(tile));
        }
        _Card.SetParent(_Bin);
        _Card.Active = false;
    }

    void Tap(Node tile)
    {
        if (tile.Parent == _Top)
            TopToBot(tile);
        else
            BotToTop(tile);
    }

    public void SetAction(Action<string> action) => _Action = action;

    public void SetMinimumCard(int minimum) => _MinimumCard = minimum;

    public void TopToBot(Node tile) => tile.SetParent(_Bot).MoveToLast();

    public void BotToTop(Node tile)
    {
        tile.SetParent(_Top);
        SortChild(_Top);
    }

    public static void SortChild(Node area)
    {
        var tiles = Enumerable.Range(0, area.ChildCount).Select(area.GetChild).Reverse().ToList();
        foreach (var (tile, index) in tiles.OrderBy(Id).Select((tile, index) => (tile, index)))
            tile.SiblingIndex = index;
    }

    static int Id(Node tile) => int.Parse(tile.Name, CultureInfo.InvariantCulture);

    public void MoveAllBot()
    {
        for (var i = _Top.ChildCount - 1; i >= 0; i--)
            TopToBot(_Top.GetChild(i));
    }

    public void MoveAllTop()
    {
        for (var i = _Bot.ChildCount - 1; i >= 0; i--)
            BotToTop(_Bot.GetChild(i));
    }

    /// <summary>The deck in the order of the lower area, as "[7,3,9]".</summary>
    public string DeckText =>
        "[" + string.Join(",", Enumerable.Range(0, _Bot.ChildCount).Select(i => _Bot.GetChild(i).Name)) + "]";

    public void Show()
    {
        if (_MinimumCard != -1 && _Bot.ChildCount < _MinimumCard)
        {
            _WarningText.Require<DetectTextLang>().SetKey("deck_builder_warning", _MinimumCard);
            _WarningText.Active = true;
            return;
        }
        _WarningText.Active = false;
        _Action?.Invoke(DeckText);
    }
}
