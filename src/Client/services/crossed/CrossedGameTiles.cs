/*
 * Builds the two kinds of tile for a sister game from the data that CrossedGames holds. In both,
 * New makes the component first, fills its fields through As while the nodes are built, and
 * attaches it last, so the fields are set before its methods need them. CrossedGameObject fills
 * itself in OnCreate, while CrossedGameDailyBonus waits for Setup with the day's chips. A tap on
 * either, when the game is not installed, logs an event and opens the install link through
 * CrossedGameLinks.
 */
using System.Globalization;
using Sister = Cardvale.Client.Const.CrossedGameName;

namespace Cardvale.Client;

/// <summary>A sister game: its icon, its name, its bonus, and a way to install it when it is missing.</summary>
public sealed class CrossedGameObject : Component
{
    Sister _GameType;
    Text _Title = null!;
    DetectTextLang _BonusText = null!;
    Image _GameIcon = null!;
    Node _StatusTag = null!;
    Node _Button = null!;

    public static Node New(Sister game)
    {
        var tile = new CrossedGameObject { _GameType = game };
        return Row(
                Picture(null, 96).Named("Icon").As(out tile._GameIcon),
                Column(
                        PlayerName("", 26).Named("Title").As(out tile._Title),
                        Label("crossed_game_bonus_detail", 20)
                            .Font(20, bold: false)
                            .Tint(Theme.Quiet)
                            .Named("Bonus")
                            .As(out tile._BonusText)
                    )
                    .Align(Anchor.Left)
                    .FillWidth(),
                Label("crossed_game_installed", 20).Tint(Theme.Good).Named("Installed").As(out tile._StatusTag),
                GoButton("crossed_game_install").Named("Install").As(out tile._Button)
            )
            .Gap(18)
            .Pad(18, 12)
            .FillWidth()
            .Backed(Theme.Inset)
            .With(tile);
    }

    /// <summary>
    /// Reads CrossedGames once, so the tile shows what was known when it was created. The
    /// lower-case name is the root of the keys: ZANTH gives "zanth", then "zanth_title" and the
    /// sprite "CrossedGames/zanth".
    /// </summary>
    protected override void OnCreate()
    {
        var name = CrossedGames.GetName(_GameType);
        Node.Name = CrossedGames.GetPackageName(_GameType);
        _Title.Value = Localization.Get(name + "_title");
        _GameIcon.Sprite = Sprites.Get("CrossedGames/" + name);
        // The rate is a fraction: 0.125 becomes "12.5" and 0.05 becomes "5". The indexer throws
        // for a game that has no entry in PropertyDict.
        var percent = (CrossedGames.PropertyDict[_GameType].DailyBonus * 100).ToString(
            "0.##",
            CultureInfo.InvariantCulture
        );
        _BonusText.SetKeyFormat("crossed_game_bonus_detail", percent);
        SetCrossedGameStatus(CrossedGames.IsDeviceHasGame(_GameType));
        _Button.Require<Button>().Pressable(LinkToStore);
    }

    /// <summary>
    /// Tag and button exclude each other: one says the game is there, the other offers to install
    /// it.
    /// </summary>
    void SetCrossedGameStatus(bool installed)
    {
        _StatusTag.Active = installed;
        _Button.Active = !installed;
        _Button.Require<Button>().Interactable = !installed;
    }

    void LinkToStore()
    {
        // Event names are built from FirebaseName, not GetName: PELLUXONLINE is logged as
        // "pellux", while its link and texts go by "pelluxonline".
        Helper.LogFirebase("player_tab_install_" + CrossedGames.FirebaseName[_GameType], "");
        CrossedGameLinks.Open(_GameType);
    }
}

/// <summary>A sister game's share of the day's chips: its header, its rate and the chips it brings.</summary>
public sealed class CrossedGameDailyBonus : Component
{
    const float BALLOON_TIP_WIDTH = 500;

    Sister _Game;
    Image _HeaderImage = null!;
    DetectTextLang _Description = null!;
    Text _Chip = null!;
    Node _DownloadIcon = null!;
    ControlTip _ControlTip = null!;
    readonly Color _NotHasGameColor = new(0.45f, 0.42f, 0.55f);
    string _Name = "";
    float _BonusRate;
    /// <summary>
    /// Taken by Setup and used by OnHeader, so the tap agrees with the tint and icon on display.
    /// </summary>
    bool _HasGame;

    public static Node New(Sister game)
    {
        var tile = new CrossedGameDailyBonus { _Game = game };
        return Column(
                Box(
                        "Header",
                        Picture(null, 120).Named("Image").As(out tile._HeaderImage),
                        Glyph("download", 36)
                            .Named("Download")
                            // Inside the picture's corner, clear of the words beneath.
                            .Centered(Anchor.BottomRight, x: -20, y: 20)
                            .As(out tile._DownloadIcon)
                    )
                    .Sized(120, 120)
                    .With(new Button())
                    .Do(header => header.Require<Button>().Pressable(tile.OnHeader)),
                Label("chip_bonus_rate", 20).Font(20, bold: false).Named("Description").As(out tile._Description),
                Row(Picture("CurrencyIcon/chip", 28), Words("", 22).Named("Chip").Tint(Theme.Amber).As(out tile._Chip))
                    .Gap(6)
                    .Named("Chips"),
                ControlTip.Layout("", BalloonStyle.NORMALRIGHT).Named("Tip").As(out tile._ControlTip)
            )
            .Gap(8)
            .Pad(14)
            .Backed(Theme.Inset)
            .With(tile);
    }

    /// <summary>
    /// Can be called again to refresh the tile. The chips are the rate times dailyChip for an
    /// installed game, so 0.05 of 20000 shows 1000 chips, and 0 for a missing one; the rate and the
    /// tip are filled in either way.
    /// </summary>
    public void Setup(int dailyChip)
    {
        _Name = CrossedGames.GetName(_Game);
        _HasGame = CrossedGames.IsDeviceHasGame(_Game);
        _BonusRate = CrossedGames.PropertyDict[_Game].DailyBonus;
        _HeaderImage.Sprite = Sprites.Get("CrossedGames/" + _Name);
        _HeaderImage.Color = _HasGame ? Color.White : _NotHasGameColor;
        _DownloadIcon.Active = !_HasGame;
        var percent = Percent(_BonusRate);
        _Description.SetKeyFormat("chip_bonus_rate", percent);

        // Rounded first, so that the grouping sees a whole number.
        var chips = _HasGame ? (long)Math.Round((double)_BonusRate * dailyChip) : 0;
        _Chip.Value = Helper.AddCommaToNumberString(chips.ToString(CultureInfo.InvariantCulture));
        _ControlTip.SetupCodeAndParam(_Name + "_daily_popup", [percent]);
        _ControlTip.SetBalloonMaxWidth(BALLOON_TIP_WIDTH);
    }

    static string Percent(float rate) => (rate * 100).ToString("0.##", CultureInfo.InvariantCulture);

    void OnHeader()
    {
        if (_HasGame)
            return;
        Helper.LogFirebase("player_tab_" + CrossedGames.FirebaseName[_Game] + "_tip_install", "");
        CrossedGameLinks.Open(_Game);
    }
}

static class CrossedGameLinks
{
    public static void Open(Sister game)
    {
        var link = CrossedGames.GetGameLink(game);
        // The host is asked only when there is a link; an empty link and a refusal by the host end
        // in the same toast.
        if (link == "" || !Stage.Host.OpenUrl(link))
            Toast.Show("crossed_game_no_link");
    }
}
