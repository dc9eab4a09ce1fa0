using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// The join tiles: one template per game, room mode and stake position, which the menus and the recommended row make
/// by address. A tile is the game's picture on its coloured ground, with the stake beneath.
/// </summary>
static class JoinGameButtonLayouts
{
    const int Positions = 10;
    const string Folder = "LobbyJoinBtn";

    [Family]
    static void Register()
    {
        foreach (var mode in (uint[])[0, 1])
            for (var cost = 0; cost < Positions; cost++)
            {
                Add(GameType.DUMMY, $"{mode}/{cost}", () => Dummy(mode));
                Add(GameType.RPS, $"{mode}/{cost}", () => Rps());
            }
        foreach (var mode in (uint[])[0, 1, 2])
            for (var cost = 0; cost < Positions; cost++)
                Add(GameType.POKER, $"{mode}/{cost}", () => Poker(mode));
        for (var cost = 0; cost < Positions; cost++)
            Add(GameType.POKDENG, $"0/{cost}", Pokdeng);
        Add(GameType.FISHGAME, "0/0", Fish);
        foreach (var theme in (uint[])[1, 2, 3])
            Add(GameType.SLOT, $"Theme{theme}", () => Slot(theme));
    }

    static void Add(GameType game, string variant, Func<Node> build) =>
        Templates.Add($"{Folder}/{GameObjectFactory.GetGamePathFromType(game)}/{variant}", build);

    static Node Dummy(uint mode)
    {
        Node chip = null!,
            modeText = null!,
            endPoint = null!;
        var tile = NamedTile(
            "dummy",
            "game_name_dummy",
            Label(mode == 0 ? "room_menu_title_basic" : "room_menu_title_advance").As(out modeText).OneLine(),
            Stake(out chip),
            Caption("room_info_one_round").As(out endPoint).OneLine()
        );
        return tile.With(
            new DummyJoinGameBtn
            {
                _Game = GameType.DUMMY,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
                _ChipText = chip.Require<Text>(),
                _ModeText = modeText.Require<DetectTextLang>(),
                _EndpointText = endPoint.Require<DetectTextLang>(),
            }
        );
    }

    static Node Poker(uint mode)
    {
        Node buyIn = null!,
            blind = null!,
            modeText = null!;
        var name = mode == (uint)PokerRoomType.SITNGO_HOST ? "poker_mode_sit_n_go_host" : "";
        var tile = NamedTile(
            "poker",
            "game_name_poker",
            Label(name).As(out modeText).OneLine(),
            Stake(out buyIn),
            Words("", 19).As(out blind).Tint(Theme.Quiet).OneLine()
        );
        return tile.With(
            new PokerJoinGameBtn
            {
                _Game = GameType.POKER,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
                _MinMaxBuyIn = buyIn.Require<Text>(),
                _Blind = blind.Require<Text>(),
                _ModeText = modeText.Require<DetectTextLang>(),
            }
        );
    }

    static Node Pokdeng()
    {
        Node bet = null!,
            minChip = null!;
        var tile = Tile(
            "pokdeng",
            Label("game_name_pokdeng").OneLine(),
            Stake(out bet),
            Row(Caption("join_min_chip").OneLine(), Words("", 19).As(out minChip).Tint(Theme.Quiet).OneLine()).Gap(6)
        );
        return tile.With(
            new PokdengJoinGameBtn
            {
                _Game = GameType.POKDENG,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
                _BetText = bet.Require<Text>(),
                _MinChipText = minChip.Require<Text>(),
            }
        );
    }

    static Node Rps()
    {
        Node bet = null!,
            minChip = null!,
            modeText = null!,
            fee = null!,
            free = null!;
        var tile = Tile(
            "rps",
            Label("rps_free_mode").As(out modeText).OneLine(),
            Stake(out bet),
            Row(
                    Picture(null, 26).As(out fee),
                    Caption("free").As(out free).OneLine(),
                    Words("", 1).As(out minChip).Hidden()
                )
                .Gap(6)
        );
        return tile.With(
            new RPSJoinGameBtn
            {
                _Game = GameType.RPS,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
                _BetText = bet.Require<Text>(),
                _MinChipText = minChip.Require<Text>(),
                _ModeText = modeText.Require<DetectTextLang>(),
                _FeeImage = fee.Require<Image>(),
                _FreeText = free.Require<DetectTextLang>(),
            }
        );
    }

    static Node Slot(uint theme)
    {
        Node bet = null!,
            jackpot = null!,
            eventText = null!,
            counter = null!;
        var tile = Tile(
            "slot",
            Label($"slot_name_{100 + theme}").OneLine(),
            Stake(out bet),
            Row(Caption("slot_jackpot").OneLine(), Words("", 19).As(out jackpot).Tint(Theme.Amber).OneLine()).Gap(6),
            Badge("", Theme.Ember)
                .With(Label("slot_event", 19), Words("", 19).OneLine().With(new TimeLeftCounter()).As(out counter))
                .Named("Event")
                .Hidden()
                .As(out eventText)
        );
        return tile.With(
            new SlotJoinGameBtn
            {
                _Game = GameType.SLOT,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
                _BetText = bet.Require<Text>(),
                _JackpotText = jackpot.Require<Text>(),
                _EventText = eventText,
                _TimeCounter = counter.Require<TimeLeftCounter>(),
            }
        );
    }

    static Node Fish()
    {
        var tile = Tile("fish", Label("game_name_fish").OneLine(), Caption("join_fish_hint").OneLine());
        return tile.With(
            new FishJoinGameBtn
            {
                _Game = GameType.FISHGAME,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
            }
        );
    }

    /// <summary>A chip and an amount that code fills.</summary>
    static Node Stake(out Node amount) =>
        Row(Picture("CurrencyIcon/chip", 28), Words("", 24).As(out amount).Tint(Theme.Amber).OneLine()).Gap(6);

    /// <summary>A tile whose band does not say which game it is names it on its corner.</summary>
    static Node NamedTile(string art, string nameKey, params IEnumerable<Node?> band) =>
        Tile(art, band)
            .With(
                Row(Label(nameKey, 19).OneLine())
                    .Named("GameName")
                    .Pad(12, 0)
                    .High(32)
                    .Backed(Theme.Pill(new Gradient("#1b1433cc", "#1b1433cc")))
                    .At(Anchor.TopRight, -8, -8)
            );

    static Node Tile(string art, params IEnumerable<Node?> band) =>
        Box(
                "Button",
                Picture($"GameTile/{art}", BaseJoinGameBtn.Width, BaseJoinGameBtn.Height)
                    .Named("Ground")
                    .Stretch()
                    .Set<Image>(image => image.Fit = ImageFit.Cover),
                Box(
                        "GameIcon",
                        Picture($"GameArt/{art}", 200, 138).Named("Avatar"),
                        Picture($"GameArt/{art}", 214, 147).Named("Avatar_Active").Hidden()
                    )
                    .Sized(214, 147)
                    .At(Anchor.Top, y: -10),
                Column(band)
                    .Named("Info")
                    .Gap(2)
                    .Pad(10, 8)
                    .Wide(BaseJoinGameBtn.Width)
                    .Backed(new(Theme.Ink.WithAlpha(0.55f)))
                    .At(Anchor.Bottom),
                Badge("", Theme.Gold)
                    .With(Label("join_recent", 18).Tint(Theme.OnGold))
                    .Named("Recent")
                    .Hidden()
                    .Centered(Anchor.TopLeft, 46, -20),
                LoadingOverlay.Build(18)
            )
            .Sized(BaseJoinGameBtn.Width, BaseJoinGameBtn.Height)
            .Backed(new ShapeStyle(Color.Clear, 18).Outlined(Theme.Gold, 3))
            .Clipped(18)
            .Pressable();
}
