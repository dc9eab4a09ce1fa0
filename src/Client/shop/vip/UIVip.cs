using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The VIP window: the player's level and its progress, and what every level grants, five levels a page with the
/// player's own marked. Its one action is the way to the shop, whose store products earn VIP points.
/// </summary>
public sealed class UIVip : UIBase
{
    public const int LV_PER_PAGE = 5;

    static int _InitTab;

    Image _CurrentVipLogo = null!;
    Image _NextVipLogo = null!;
    Gauge _ExpFilled = null!;
    Text _ExpText = null!;
    Text _ExpLeftText = null!;
    Node _ExpLeft = null!;
    DetectTextLang _VipLevelText = null!;
    Node _TopPayLevelText = null!;
    ToggleGroup _Pages = null!;
    Node[] _PageTabs = [];
    Node _Columns = null!;

    // The columns of the pages not shown, kept in the window so that they go with it.
    Node _OtherPages = null!;
    readonly List<Node> _ColumnNodes = [];
    int _Page = -1;

    static Game Game => Game.GetInstance();
    static Vip Vip => Game.Vip;

    public static UIVip Create(int openTab = 0)
    {
        _InitTab = openTab;
        var window = UIManager.Open<UIVip>();
        Helper.SetupCurrencyTopSection(vip: true);
        return window;
    }

    protected override void OnAwake()
    {
        var database = Game.Database;
        for (var level = 0; level < database.MaxVipLevel; level++)
            _ColumnNodes.Add(
                UIVipBenefitColumn.Layout(
                    level,
                    database.GetVipBenefitByLevel((uint)level)!,
                    false,
                    level >= database.PokerChatEnableLv
                )
            );
        if (database.GetVipBenefitTopPay() is { } top)
            _ColumnNodes.Add(
                UIVipBenefitColumn.Layout(
                    database.MaxVipLevel,
                    top,
                    true,
                    database.MaxVipLevel >= database.PokerChatEnableLv
                )
            );
        Vip.VipSettings.Subscribe(this, UpdateVipLevel);
        Vip.VipExp.Subscribe(this, UpdateVipExp);
        ShowPage((int)Math.Min(Vip.VipSettings.GetValue().vip_level, Vip.MAX_VIP_LEVEL) / LV_PER_PAGE);
    }

    // The bar is given back as the window starts to close, not once it has slid away: by then a VIP window opened in its
    // place, from the bar's own "+", has set the bar for itself.
    protected override void OnClose() => Helper.ResetLobbyTopSection();

    /// <summary>The page of five levels that a level is on: level 4 on page 0, 5 on page 1, 10 on page 2.</summary>
    public static int PageOf(uint level) => (int)Math.Min(level, Vip.MAX_VIP_LEVEL) / LV_PER_PAGE;

    public int Page => _Page;

    void ShowPage(int page)
    {
        if (page == _Page || page < 0 || page * LV_PER_PAGE >= _ColumnNodes.Count)
            return;
        _Page = page;
        _PageTabs[page].Require<Toggle>().IsOn = true;
        foreach (var column in _ColumnNodes)
            column.SetParent(_OtherPages);
        foreach (var column in _ColumnNodes.Skip(page * LV_PER_PAGE).Take(LV_PER_PAGE))
            column.SetParent(_Columns);
        Highlight(Vip.VipSettings.GetValue().vip_level);
    }

    void Highlight(uint level)
    {
        for (var i = 0; i < _ColumnNodes.Count; i++)
            _ColumnNodes[i].Require<UIVipBenefitColumn>().SetHighlight(i == level);
    }

    void UpdateVipLevel(VipSettings settings)
    {
        var level = settings.vip_level;
        _CurrentVipLogo.Sprite = Sprites.Get($"VipIcon/vip_{Math.Min(level, Vip.MAX_VIP_LEVEL)}");
        var top = level >= Vip.MAX_VIP_LEVEL;
        _NextVipLogo.Node.Active = !top;
        if (!top)
            _NextVipLogo.Sprite = Sprites.Get($"VipIcon/vip_{level + 1}");
        _VipLevelText.SetKey("vip_level", level);
        _ExpLeft.Active = !top;
        _TopPayLevelText.Active = top;
        Highlight(level);
        UpdateVipExp(settings.vip_exp);
    }

    void UpdateVipExp(uint exp)
    {
        static string N0(uint value) => value.ToString("N0", CultureInfo.InvariantCulture);
        if (Vip.GetExpForNextLevel() != 0)
        {
            _ExpFilled.Value = Vip.GetExpRatio();
            _ExpText.Value = $"{N0(exp)} / {N0(Vip.GetExpForNextLevel())}";
            _ExpLeftText.Value = N0(Vip.GetExpLeft());
        }
        else
        {
            _ExpFilled.Value = 1;
            (_ExpText.Value, _ExpLeftText.Value) = (N0(exp), "0");
        }
    }

    void OnShop()
    {
        if (Game.GetSceneLobby() is not { } lobby)
            return;
        Close();
        lobby.CreateLobbyFullScreenUI(() => UIShop.Create(ShopTabIndex.CHIP)?.Node);
    }

    [Template("Prefabs/UI/Vip")]
    Node Layout()
    {
        _Pages = new ToggleGroup();
        _PageTabs =
        [
            .. new[] { "vip_page_1", "vip_page_2", "vip_page_3" }.Select(
                (key, page) =>
                    Tab(key, _Pages, on: page == 0)
                        .Named($"Page{page}")
                        .Set<Toggle>(toggle =>
                            toggle.Changed.Add(on =>
                            {
                                if (on)
                                    ShowPage(page);
                            })
                        )
            ),
        ];
        // One band: the level beside its badge, the bar with what is left to the next level, the next badge and the shop.
        var header = Row(
                Picture("VipIcon/vip_0", 52).As(out _CurrentVipLogo),
                Label("", 26).OneLine().Tint(Theme.Amber).As(out _VipLevelText),
                Column(
                        Row(GaugeBar(300, 18, Theme.Plum).As(out _ExpFilled), Words("", 20).OneLine().As(out _ExpText))
                            .Gap(12),
                        Row(Caption("vip_exp_left"), Words("0", 20).OneLine().Tint(Theme.Amber).As(out _ExpLeftText))
                            .Gap(8)
                            .As(out _ExpLeft),
                        Label("vip_top_level", 20).As(out _TopPayLevelText).Hidden()
                    )
                    .Gap(4)
                    .Align(Anchor.Left)
                    .FillWidth(),
                Picture("VipIcon/vip_1", 48).As(out _NextVipLogo),
                PrimaryButton("vip_to_shop", OnShop).Named("Shop")
            )
            .Gap(16)
            .FillWidth();
        // Below the lobby's top bar, which shows the VIP points.
        return Dialog(
                "vip_title",
                Close,
                header,
                Tabs(_PageTabs),
                Row(
                        UIVipBenefitColumn.Stripes(),
                        UIVipBenefitColumn.Labels(),
                        Row().Named("Columns").Gap(6).As(out _Columns),
                        Box("OtherPages").Hidden().As(out _OtherPages)
                    )
                    // As wide as the names and the page's columns, which its bands run under, and no wider.
                    .Gap(6)
                    .Align(Anchor.Top)
            )
            .Named("Vip")
            .Gap(4)
            .Wide(1000)
            .Centered(Anchor.Center, y: -56);
    }
}
