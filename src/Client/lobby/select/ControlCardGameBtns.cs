/*
 * Builds the card games' tiles and sends a tap on one to the room listener, which opens that
 * game's menu. Layout makes the tiles together with an entry for each, pairing the game with its
 * tile and loading overlay. OnCreate then goes through those entries to bind the taps and register
 * the overlays.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>The card-games tab: a tile per card game, which opens that game's room menu.</summary>
public sealed class ControlCardGameBtns : Component
{
    public sealed record RoomSelectButton(GameType game, Node? button, LoadingOverlay? loading);

    SelectRoomListener? listener;

    public required RoomSelectButton[] roomSelectButtons { get; init; }

    protected override void OnCreate()
    {
        listener = Game.GetSceneLobby()?.GetSelectRoomListener();
        foreach (var entry in roomSelectButtons)
        {
            entry.button?.Pressable(() =>
            {
                if (AddressablesRequired.CheckRequired(entry.game, showPopup: true))
                    listener?.DoOpenGameMenu(entry.game);
            });
            // The order matters: hiding the overlay after RegisterGame could undo what registering
            // shows.
            entry.loading?.Node.Active = false;
            entry.loading?.RegisterGame(entry.game);
        }
    }

    public static Node Layout()
    {
        (GameType Game, string Art, string Name)[] games =
        [
            (GameType.DUMMY, "dummy", "game_name_dummy"),
            (GameType.POKER, "poker", "game_name_poker"),
            (GameType.POKDENG, "pokdeng", "game_name_pokdeng"),
        ];
        // The lazy Select below adds to this list only as Row runs through the tiles, so it may be
        // read only after the row is built.
        var entries = new List<RoomSelectButton>();
        var tiles = games.Select(game =>
        {
            var loading = LoadingOverlay.Build(22);
            var tile = Box(
                    GameObjectFactory.GetGamePathFromType(game.Game),
                    Picture($"GameTile/{game.Art}", 300, 400).Stretch().Set<Image>(image => image.Fit = ImageFit.Cover),
                    Picture($"GameArt/{game.Art}", 290, 200).At(Anchor.Top, y: -30),
                    Column(
                            Label(game.Name, 30).OneLine(),
                            Row(Caption("").OneLine().Named("ModeName"), Glyph("right", 22).Tint(Theme.Amber)).Gap(4)
                        )
                        .Gap(4)
                        .Pad(12, 12)
                        .Wide(300)
                        .Backed(new(Theme.Ink.WithAlpha(0.55f)))
                        .At(Anchor.Bottom),
                    loading
                )
                .Sized(300, 400)
                .Backed(new ShapeStyle(Color.Clear, 22).Outlined(Theme.Gold, 3))
                .Clipped(22)
                .Pressable()
                .With(new BaseRoomPanel { _Game = game.Game, _InfoPath = "Column/Row/ModeName" });
            entries.Add(new(game.Game, tile, loading.GetInChildren<LoadingOverlay>(true)));
            return tile;
        });
        // The trim pads both ends of the row and also goes to WholeTiles, next to the tile width
        // of 300 and the gap of 30. A change to the tiles' size or gap has to be made in that call
        // as well.
        var trim = SelectRoomMode.TrimRoom;
        var row = Row(tiles).With(LeagueMode.Layout()).Named("CardRow").Gap(30).Pad(trim, trim);
        return Box("Card_ControlBtns", Scroller(row, horizontal: true, centred: true).WholeTiles(300, 30, trim))
            .Fill()
            .With(new ControlCardGameBtns { roomSelectButtons = [.. entries] });
    }
}
