using Cardvale.LocalServer.Poker;

namespace Cardvale.LocalServer.Events;

public enum EventKind
{
    /// <summary>Points reach steps, whose rewards are claimed in order.</summary>
    Milestone,

    /// <summary>Milestones that begin again once all are claimed, each round with a larger boost; one a day.</summary>
    Daily,

    /// <summary>Points buy rolls of a prize pool.</summary>
    Gacha,

    /// <summary>Chips or tickets buy draws of a prize pool; offered as "special-gacha".</summary>
    Special,

    /// <summary>The anniversary: cakes staked at rock, paper and scissors fill a track of two passes.</summary>
    TwoYear,

    /// <summary>The event's coins poured on two tracks, each of four milestones, with an exchange for the coins.</summary>
    Splash,

    /// <summary>The event's coins staked at baccarat, which pays in baccarat coins for its exchange.</summary>
    Baccarat,

    /// <summary>A side joined once; the games of its members count for it.</summary>
    Team,

    /// <summary>A vote for one team of a tournament, cast once.</summary>
    Vote,
}

/// <summary>One step of a milestone event: the points that reach it and what it gives.</summary>
public sealed record EventStep(uint Points, Season.Reward[] Rewards);

/// <summary>One roll option of a gacha event: its price in the event's points and the rolls that it buys.</summary>
public sealed record RollOption(uint Price, uint Rolls);

/// <summary>One prize of a gacha event, its chance in thousandths, and the chips paid for a decoration already owned.</summary>
public sealed record EventPrize(uint PerMille, Season.Reward Prize, ulong Replacement = 0);

/// <summary>
/// An event as the server runs it: its name (the notification key, the points' currency and the result name), what
/// earns points, and its steps or its prizes. No points come from nothing: every point is a game played.
/// </summary>
public sealed record EventPlan(
    string Name,
    EventKind Kind,
    Func<Player, PlayedGames, bool, uint> Points,
    EventStep[] Steps,
    RollOption[] Rolls,
    EventPrize[] Prizes
)
{
    public string ProgressKey => Name + "-step";
    public string ResetKey => Name + "-reset";

    /// <summary>The multiplier of the daily event's rewards after so many resets; the last serves every later round.</summary>
    public static readonly uint[] Boosts = [1, 2, 3];

    /// <summary>The coins that a game gives in the daily event, per game; these choose its condition texts.</summary>
    public static readonly (PlayedGames Game, uint Coins)[] DailyCoins =
    [
        (PlayedGames.Dummy, 2),
        (PlayedGames.Poker, 1),
        (PlayedGames.Rps, 1),
    ];

    static Season.Reward Chip(ulong amount) => new("chip", amount);

    public static readonly EventPlan Knock = new(
        "event-knock",
        EventKind.Milestone,
        (_, game, won) => game == PlayedGames.Dummy ? (won ? 3u : 1u) : 0,
        [
            new(3, [Chip(20_000)]),
            new(8, [new("diamond", 5)]),
            new(15, [Chip(80_000)]),
            new(25, [new("hat", 2)]),
            new(40, [Chip(250_000)]),
        ],
        [],
        []
    );

    public static readonly EventPlan SitNGo = new(
        "event-sitngo",
        EventKind.Milestone,
        (player, game, won) => game == PlayedGames.Poker && player.Table is SitAndGoTable ? (won ? 2u : 1u) : 0,
        [
            new(5, [Chip(30_000)]),
            new(15, [new("ticket", 2)]),
            new(30, [Chip(120_000)]),
            new(50, [new("frame", 3)]),
            new(80, [new("diamond", 20)]),
        ],
        [],
        []
    );

    /// <summary>A point for each new player who names this one as their inviter while the event runs.</summary>
    public static readonly EventPlan Invite = new(
        "event-invite",
        EventKind.Milestone,
        (_, _, _) => 0,
        [new(1, [Chip(50_000)]), new(3, [new("diamond", 10)]), new(5, [new("trinket", 4)]), new(10, [Chip(500_000)])],
        [],
        []
    );

    /// <summary>
    /// A milestone event that counts only once the player has joined it: 1 point a Dummy game or poker hand, 2 a win.
    /// </summary>
    public static readonly EventPlan Register = new(
        "event-register",
        EventKind.Milestone,
        (_, game, won) => game is PlayedGames.Dummy or PlayedGames.Poker ? (won ? 2u : 1u) : 0,
        [
            new(5, [Chip(25_000)]),
            new(12, [new("gold", 5)]),
            new(25, [Chip(100_000)]),
            new(40, [new("banner", 2)]),
            new(60, [new("diamond", 25)]),
        ],
        [],
        []
    )
    {
        NeedsJoining = true,
    };

    /// <summary>Points count only after the player's first action, which joins the event.</summary>
    public bool NeedsJoining { get; init; }

    /// <summary>The currency that games earn: the event's name unless the event names a coin of its own.</summary>
    public string Currency
    {
        get => field ?? Name;
        init;
    }

    /// <summary>The two tracks and the exchange of a splash event.</summary>
    public SplashPass? Splash { get; init; }

    /// <summary>
    /// Every game gives a point, and a roll costs five (ten rolls forty-five). A roll is worth 13,000 chips on average,
    /// besides a 4% chance of diamonds and 1% of a decoration: about 2,600 chips a game played.
    /// </summary>
    public static readonly EventPlan Gacha = new(
        "event-gacha",
        EventKind.Gacha,
        (_, game, _) =>
            game is PlayedGames.Dummy or PlayedGames.Poker or PlayedGames.Rps or PlayedGames.Pokdeng ? 1u : 0,
        [],
        [new(5, 1), new(45, 10)],
        [
            new(500, Chip(5_000)),
            new(300, Chip(15_000)),
            new(150, Chip(40_000)),
            new(40, new("diamond", 5)),
            new(8, new("trinket", 2), 150_000),
            new(2, new("hat", 3), 400_000),
        ]
    );

    /// <summary>
    /// The egg draw: points as the lantern draw's, a roll 5 points (ten 45), and only decorations in its eggs, each
    /// replaced by chips once owned: three trinkets, three hats and two frames. With all of them owned a roll is worth
    /// 13,300 chips on average, as much as a lantern draw.
    /// </summary>
    public static readonly EventPlan Egg = new(
        "event-egg",
        EventKind.Gacha,
        Gacha.Points,
        [],
        Gacha.Rolls,
        [
            new(200, new("trinket", 1), 8_000),
            new(200, new("trinket", 2), 8_000),
            new(200, new("trinket", 3), 8_000),
            new(100, new("hat", 4), 15_000),
            new(100, new("hat", 5), 15_000),
            new(100, new("hat", 6), 15_000),
            new(50, new("frame", 4), 40_000),
            new(50, new("frame", 5), 40_000),
        ]
    );

    public static readonly EventPlan Daily = new(
        "daily-event",
        EventKind.Daily,
        (_, game, _) => Array.Find(DailyCoins, coins => coins.Game == game).Coins,
        [
            new(2, [Chip(5_000)]),
            new(5, [new("ticket", 1)]),
            new(10, [Chip(15_000)]),
            new(16, [new("diamond", 2)]),
            new(24, [Chip(40_000)]),
        ],
        [],
        []
    );

    /// <summary>
    /// The year's-end draw, 25,000 chips or 3 tickets a draw: its prizes return 19,200 chips a draw on average, so the
    /// house keeps 23% of the chips paid.
    /// </summary>
    public static readonly EventPlan Special = new(
        "special-gacha",
        EventKind.Special,
        (_, _, _) => 0,
        [],
        [new(25_000, 1), new(3, 1)],
        [
            new(500, Chip(8_000)),
            new(300, Chip(15_000)),
            new(150, Chip(30_000)),
            new(40, Chip(80_000)),
            new(8, Chip(250_000)),
            new(2, new("frame", 3), 500_000),
        ]
    );

    /// <summary>The second anniversary, its steps the points of the track, each a level of the passes.</summary>
    public static readonly EventPlan TwoYear = new(
        "event-twoyear",
        EventKind.TwoYear,
        (_, _, _) => 0,
        [
            .. new uint[] { 1, 50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550 }.Select(points => new EventStep(
                points,
                [Chip(5_000)]
            )),
        ],
        [],
        []
    );

    /// <summary>One coin for every game played, two for a game won: the splash events' coins.</summary>
    static uint Coins(PlayedGames game, bool won) =>
        game is PlayedGames.Dummy or PlayedGames.Poker or PlayedGames.Pokdeng or PlayedGames.Rps ? (won ? 2u : 1u) : 0;

    /// <summary>
    /// The water festival: bowls of water poured give 50,000 water points a bowl, handfuls of powder 20 powder
    /// points a bowl. Its exchange pays 1,000 chips a bowl, or diamonds and a frame for more.
    /// </summary>
    public static readonly EventPlan Songkran = new(
        "event-songkran",
        EventKind.Splash,
        (_, game, won) => Coins(game, won),
        [],
        [],
        []
    )
    {
        Currency = "songkran-earn",
        Splash = new(
            new(
                "songkran-water-point-sv",
                "water-pass-redeemed",
                50_000,
                [1, 10, 100, 0],
                [
                    new(1_000_000, [Chip(20_000)]),
                    new(3_000_000, [Chip(50_000)]),
                    new(7_000_000, [new("diamond", 10)]),
                    new(13_000_000, [Chip(200_000)]),
                ]
            ),
            new(
                "songkran-powder-point-sv",
                "powder-pass-redeemed",
                20,
                [1, 5, 10, 100],
                [
                    new(1_000, [new("ticket", 2)]),
                    new(2_000, [Chip(60_000)]),
                    new(3_000, [new("diamond", 15)]),
                    new(4_000, [new("frame", 3)]),
                ]
            ),
            13,
            15,
            false,
            ExchangeProduct.Catalogue("songkran", new("hat", 2))
        ),
    };

    /// <summary>
    /// The third anniversary: each cake given gives a million cake points, each gift five gift points; the server
    /// tells the window of each, which then plays it. Its exchange is the festival's at the same rates.
    /// </summary>
    public static readonly EventPlan ThreeYear = new(
        "event-threeyear",
        EventKind.Splash,
        (_, game, won) => Coins(game, won),
        [],
        [],
        []
    )
    {
        Currency = "thirdanni-cake",
        Splash = new(
            new(
                "thirdanni-cake-point-sv",
                "cake-pass-redeemed",
                1_000_000,
                [1, 10, 100, 0],
                [
                    new(25_000_000, [Chip(25_000)]),
                    new(50_000_000, [new("ticket", 3)]),
                    new(75_000_000, [Chip(80_000)]),
                    new(100_000_000, [new("diamond", 20)]),
                ]
            ),
            new(
                "thirdanni-gift-point-sv",
                "gift-pass-redeemed",
                5,
                [1, 5, 10, 100],
                [
                    new(125, [Chip(30_000)]),
                    new(250, [new("diamond", 8)]),
                    new(375, [Chip(100_000)]),
                    new(500, [new("trinket", 4)]),
                ]
            ),
            14,
            16,
            true,
            ExchangeProduct.Catalogue("thirdanni", new("banner", 2))
        ),
    };

    /// <summary>
    /// Baccarat for the event's coins, 2 a game played and 4 a game won, or 30 for a gold; it pays in baccarat coins,
    /// which the exchange takes at 1,000 chips a coin, as a gold buys 30,000 chips in the shop.
    /// </summary>
    public static readonly EventPlan Baccarat = new(
        "event-baccarat",
        EventKind.Baccarat,
        (_, game, won) => 2 * Coins(game, won),
        [],
        [],
        []
    )
    {
        Shop = new(200, "gold", [(30, 1), (150, 5), (300, 10)]),
        Table = new(ExchangeProduct.Catalogue("baccarat", new("trinket", 4))),
    };

    /// <summary>The exchange of the baccarat event.</summary>
    public BaccaratTable? Table { get; init; }

    /// <summary>The event's shop, which sells its coins; none when it has none.</summary>
    public EventShop? Shop { get; init; }

    /// <summary>
    /// The lights of the year's end: socks, 1 a game of Dummy, poker, Pokdeng or a duel, or bought with chips at 2,000
    /// chips a sock, roll a pool at 5 socks a roll (ten rolls for 45). A roll returns 9,220 chips on average, so at
    /// the shop's price the house keeps 7.8% of the 10,000 chips that a roll costs.
    /// </summary>
    public static readonly EventPlan Christmas = new(
        "event-christmas",
        EventKind.Gacha,
        (_, game, _) =>
            game is PlayedGames.Dummy or PlayedGames.Poker or PlayedGames.Rps or PlayedGames.Pokdeng ? 1u : 0,
        [],
        [new(5, 1), new(45, 10)],
        [
            new(500, Chip(3_000)),
            new(300, Chip(8_000)),
            new(150, Chip(20_000)),
            new(48, Chip(40_000)),
            new(2, new("hat", 3), 200_000),
        ]
    )
    {
        Shop = new(210, "chip", [(1, 2_000), (5, 10_000), (25, 50_000), (50, 100_000)]),
    };

    /// <summary>
    /// The rock, paper and scissors teams: each player joins one, once, and every game of Dummy, poker, Pokdeng or a
    /// duel that a member plays counts 1 for the team, a win 2. The scores are the teams'; no chips are at stake.
    /// </summary>
    public static readonly EventPlan RpsTeam = new(
        "event-rps",
        EventKind.Team,
        (_, game, won) => Coins(game, won),
        [],
        [],
        []
    );

    /// <summary>The team that a player joined, and each team's score.</summary>
    public const string TeamKey = "event-rps-team";

    public static readonly string[] TeamScores = ["event-rps-rock", "event-rps-paper", "event-rps-scissor"];

    /// <summary>The football cheer: one vote for a team of the tournament, counted by team; no chips are at stake.</summary>
    public static readonly EventPlan Football = new("event-football", EventKind.Vote, (_, _, _) => 0, [], [], []);

    /// <summary>The football tournament's teams, by their text keys, as the game's football table lists them.</summary>
    public static readonly string[] FootballTeams =
    [
        "football_team_north",
        "football_team_northeast",
        "football_team_central",
        "football_team_south",
    ];

    /// <summary>The numbers of draws that the special gacha sells at once.</summary>
    public static readonly uint[] SpecialDraws = [1, 10, 50];

    /// <summary>Every event that this server can run, by name.</summary>
    public static readonly EventPlan[] All =
    [
        Knock,
        SitNGo,
        Gacha,
        Egg,
        Invite,
        Register,
        TwoYear,
        Daily,
        Special,
        Songkran,
        ThreeYear,
        Baccarat,
        Christmas,
        RpsTeam,
        Football,
    ];
}
