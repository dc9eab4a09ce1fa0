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

    public static Node New(Sister game) =>
        Row(
                Picture(null, 96).Named("Icon"),
                Column(
                        PlayerName("", 26).Named("Title"),
                        Label("crossed_game_bonus_detail", 20).Font(20, bold: false).Tint(Theme.Quiet).Named("Bonus")
                    )
                    .Align(Anchor.Left)
                    .FillWidth(),
                Label("crossed_game_installed", 20).Tint(Theme.Good).Named("Installed"),
                GoButton("crossed_game_install").Named("Install")
            )
            .Gap(18)
            .Pad(18, 12)
            .FillWidth()
            .Backed(Theme.Inset)
            .Do(row => row.Add(new CrossedGameObject { _GameType = game }));

    protected override void OnCreate()
    {
        _Title = Node["Column/Title"].Require<Text>();
        _BonusText = Node["Column/Bonus"].Require<DetectTextLang>();
        _GameIcon = Node["Icon"].Require<Image>();
        _StatusTag = Node["Installed"];
        _Button = Node["Install"];

        var name = CrossedGames.GetName(_GameType);
        Node.Name = CrossedGames.GetPackageName(_GameType);
        _Title.Value = Localization.Get(name + "_title");
        _GameIcon.Sprite = Sprites.Get("CrossedGames/" + name);
        var percent = (CrossedGames.PropertyDict[_GameType].DailyBonus * 100).ToString(
            "0.##",
            CultureInfo.InvariantCulture
        );
        _BonusText.SetKeyFormat("crossed_game_bonus_detail", percent);
        SetCrossedGameStatus(CrossedGames.IsDeviceHasGame(_GameType));
        _Button.Require<Button>().Clicked.Add(LinkToStore);
    }

    void SetCrossedGameStatus(bool installed)
    {
        _StatusTag.Active = installed;
        _Button.Active = !installed;
        _Button.Require<Button>().Interactable = !installed;
    }

    void LinkToStore()
    {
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
    bool _HasGame;

    public static Node New(Sister game) =>
        Column(
                Box(
                        "Header",
                        Picture(null, 120).Named("Image"),
                        Glyph("download", 36).Named("Download").Centered(Anchor.BottomRight)
                    )
                    .Sized(120, 120)
                    .With(new Button()),
                Label("chip_bonus_rate", 20).Font(20, bold: false).Named("Description"),
                Row(Picture("CurrencyIcon/chip", 28), Words("", 22).Named("Chip").Tint(Theme.Amber))
                    .Gap(6)
                    .Named("Chips"),
                ControlTip.Layout("", BalloonStyle.NORMALRIGHT).Named("Tip")
            )
            .Gap(8)
            .Pad(14)
            .Backed(Theme.Inset)
            .Do(column => column.Add(new CrossedGameDailyBonus { _Game = game }));

    protected override void OnCreate()
    {
        _HeaderImage = Node["Header/Image"].Require<Image>();
        _DownloadIcon = Node["Header/Download"];
        _Description = Node["Description"].Require<DetectTextLang>();
        _Chip = Node["Chips/Chip"].Require<Text>();
        _ControlTip = Node["Tip"].Require<ControlTip>();
        Node["Header"].Require<Button>().Clicked.Add(OnHeader);
    }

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
        if (link == "" || !Stage.Host.OpenUrl(link))
            Toast.Show("crossed_game_no_link");
    }
}
