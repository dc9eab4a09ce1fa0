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
        foreach (var featured in (bool[])[false, true])
        {
            foreach (var mode in (uint[])[0, 1])
                for (var cost = 0; cost < Positions; cost++)
                {
                    Add(GameType.DUMMY, featured, $"{mode}/{cost}", () => Dummy(mode, featured));
                    Add(GameType.RPS, featured, $"{mode}/{cost}", () => Rps(featured));
                }
            foreach (var mode in (uint[])[0, 1, 2])
                for (var cost = 0; cost < Positions; cost++)
                    Add(GameType.POKER, featured, $"{mode}/{cost}", () => Poker(mode, featured));
            for (var cost = 0; cost < Positions; cost++)
                Add(GameType.POKDENG, featured, $"0/{cost}", () => Pokdeng(featured));
            Add(GameType.FISHGAME, featured, "0/0", () => Fish(featured));
            foreach (var theme in (uint[])[1, 2, 3])
                Add(GameType.SLOT, featured, $"Theme{theme}", () => Slot(theme, featured));
        }
    }

    /// <summary>
    /// The address of a tile: the featured tab's own tiles are short, with two lines of words on their band, and take
    /// the size that the tab gives them.
    /// </summary>
    public static string Address(GameType game, bool featured, string variant) =>
        $"{Folder}/{GameObjectFactory.GetGamePathFromType(game)}/{(featured ? "Featured/" : "")}{variant}";

    static void Add(GameType game, bool featured, string variant, Func<Node> build) =>
        Templates.Add(Address(game, featured, variant), build);

    static Node Dummy(uint mode, bool featured)
    {
        Node chip = null!,
            modeText = null!,
            endPoint = null!;
        var tile = NamedTile(
            "dummy",
            "game_name_dummy",
            featured,
            [
                Label(mode == 0 ? "room_menu_title_basic" : "room_menu_title_advance").As(out modeText).OneLine(),
                Stake(out chip),
            ],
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

    static Node Poker(uint mode, bool featured)
    {
        Node buyIn = null!,
            blind = null!,
            modeText = null!;
        var name = mode == (uint)PokerRoomType.SITNGO_HOST ? "poker_mode_sit_n_go_host" : "";
        var tile = NamedTile(
            "poker",
            "game_name_poker",
            featured,
            [Label(name).As(out modeText).OneLine(), Stake(out buyIn)],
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

    static Node Pokdeng(bool featured)
    {
        Node bet = null!,
            minChip = null!;
        var tile = Tile(
            "pokdeng",
            featured,
            [Label("game_name_pokdeng").OneLine(), Stake(out bet)],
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

    static Node Rps(bool featured)
    {
        Node bet = null!,
            minChip = null!,
            modeText = null!,
            fee = null!,
            free = null!;
        var tile = Tile(
            "rps",
            featured,
            [Label("rps_free_mode").As(out modeText).OneLine(), Stake(out bet)],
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

    static Node Slot(uint theme, bool featured)
    {
        Node bet = null!,
            jackpot = null!,
            eventText = null!,
            counter = null!;
        var tile = Tile(
            "slot",
            featured,
            [
                Label($"slot_name_{100 + theme}").OneLine(),
                Stake(out bet),
                Badge("", Theme.Ember)
                    .With(Label("slot_event", 19), Words("", 19).OneLine().With(new TimeLeftCounter()).As(out counter))
                    .Named("Event")
                    .Hidden()
                    .As(out eventText),
            ],
            JackpotDetail(featured, Words("", 19).As(out jackpot).Tint(Theme.Amber).OneLine())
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

    static Node Fish(bool featured)
    {
        // Its bets stand as every other tile's stake does, a chip beside the amounts.
        var tile = Tile(
            "fish",
            featured,
            [
                Label("game_name_fish").OneLine(),
                Row(Picture("CurrencyIcon/chip", 28), Label("join_fish_bets", 24).Tint(Theme.Amber).OneLine())
                    .Named("Bets")
                    .Gap(6),
            ]
        );
        return tile.With(
            new FishJoinGameBtn
            {
                _Game = GameType.FISHGAME,
                _Loading = tile.GetInChildren<LoadingOverlay>(true),
                _RecentText = tile["Recent"],
            }
        );
    }

    /// <summary>
    /// The jackpot beneath a slot's stake, or on a featured tile two pills, the word above the amount, narrow enough to
    /// stand beside the art of a low picture.
    /// </summary>
    static Node[] JackpotDetail(bool featured, Node amount) =>
        featured
            ? [Caption("slot_jackpot").OneLine(), amount]
            : [Row(Caption("slot_jackpot").OneLine(), amount).Gap(6)];

    /// <summary>A chip and an amount that code fills.</summary>
    static Node Stake(out Node amount) =>
        Row(Picture("CurrencyIcon/chip", 28), Words("", 24).As(out amount).Tint(Theme.Amber).OneLine()).Gap(6);

    /// <summary>
    /// A tile whose band does not say which game it is names it on its corner; a featured one shows its detail beneath
    /// the name, where the two stand clear of each other even on the narrowest tile.
    /// </summary>
    static Node NamedTile(string art, string nameKey, bool featured, Node?[] band, Node? detail)
    {
        var name = Pill(Label(nameKey, 19).OneLine()).Named("GameName");
        // A menu's tile has the height to spare: its picture stands beneath the name, clear of the cards' corners.
        if (!featured)
            return Tile(art, featured, band, detail is null ? [] : [detail])
                .Do(tile => tile.Require<ColumnLayout>().Padding = new Insets(0, BeneathPills(1, 1), 0, 0))
                .With(Pills(right: true, name));
        return Tile(art, featured, band).With(Pills(right: true, name, Pill(detail).Named("Detail")));
    }

    public const float PillHigh = 28;
    public const float PillGap = 4;
    public const float PillMargin = 8;

    /// <summary>How far down a tile drawn at <paramref name="scale"/> its picture starts, to stand beneath its pills.</summary>
    public static float BeneathPills(int count, float scale) =>
        PillMargin + (count * PillHigh + (count - 1) * PillGap) / scale + PillGap;

    /// <summary>A few words on a dark pill, over the tile's picture.</summary>
    static Node Pill(Node? words) =>
        Row(words).Pad(10, 0).High(PillHigh).Backed(Theme.Pill(new Gradient("#1b1433b3", "#1b1433b3")));

    /// <summary>The pills on one top corner of the picture, one above the other.</summary>
    static Node Pills(bool right, params Node[] pills) =>
        Column(pills)
            .Named("Pills")
            .Gap(PillGap)
            .Align(right ? Anchor.Right : Anchor.Left)
            .At(right ? Anchor.TopRight : Anchor.TopLeft, right ? -PillMargin : PillMargin, -PillMargin);

    /// <summary>
    /// The game's picture on its coloured ground, over a band of words. The band says what the room is and its stake,
    /// and beneath them a detail; a featured tile, short, shows the detail on the picture's corner instead. The picture
    /// takes what the band leaves, so that a tile may be given any size.
    /// </summary>
    static Node Tile(string art, bool featured, Node?[] band, params Node[] details) =>
        Column(
                Picture($"GameTile/{art}", BaseJoinGameBtn.Width, BaseJoinGameBtn.Height)
                    .Named("Ground")
                    .Stretch()
                    .Set<Image>(image => image.Fit = ImageFit.Cover),
                Box(
                        "GameIcon",
                        Picture($"GameArt/{art}", 200, 138)
                            .Named("Avatar")
                            .Stretch(new(10, 4))
                            .Set<Image>(image => image.Fit = ImageFit.Contain),
                        Picture($"GameArt/{art}", 214, 147)
                            .Named("Avatar_Active")
                            .Stretch(new(3, 0))
                            .Set<Image>(image => image.Fit = ImageFit.Contain)
                            .Hidden()
                    )
                    .Fill(),
                Column([.. band, .. featured ? [] : details])
                    .Named("Info")
                    .Gap(2)
                    .Pad(10, 8)
                    .FillWidth()
                    .Backed(new(Theme.Ink.WithAlpha(0.55f))),
                featured && details.Length > 0
                    ? Pills(
                        right: false,
                        [.. details.Select((detail, i) => Pill(detail).Named(i == 0 ? "Detail" : "Amount"))]
                    )
                    : null,
                Badge("", Theme.Gold)
                    .With(Label("join_recent", 18).Tint(Theme.OnGold))
                    .Named("Recent")
                    .Hidden()
                    .Centered(Anchor.TopLeft, 46, -20),
                LoadingOverlay.Build(18)
            )
            .Named("Button")
            .Gap(0)
            .Sized(BaseJoinGameBtn.Width, featured ? BaseJoinGameBtn.FeaturedHeight : BaseJoinGameBtn.Height)
            .Backed(new ShapeStyle(Color.Clear, 18).Outlined(Theme.Gold, 3))
            .Clipped(18)
            .Pressable();
}
