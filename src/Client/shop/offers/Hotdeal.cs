namespace Cardvale.Client;

/// <summary>
/// The hot deal's window: eight chip products for a limited time, two of them highlighted, in one of several colour
/// styles, with the time left. Each tier's tile buys its product; the accept tells the server that the deal is taken.
/// </summary>
public sealed class Hotdeal : UIBase
{
    /// <summary>
    /// A colour style: the backgrounds of the normal and the highlighted tiles, and the colour of the amounts on each,
    /// gold on a dark face and cream on a bright one.
    /// </summary>
    public sealed record Preset(ShapeStyle normalBg, ShapeStyle highlightBg, Color normalAmount, Color highlightAmount);

    static readonly HotdealButton.HotdealBaht[] NormalTiers =
    [
        HotdealButton.HotdealBaht.HOTDEAL_T2,
        HotdealButton.HotdealBaht.HOTDEAL_T3,
        HotdealButton.HotdealBaht.HOTDEAL_T5,
        HotdealButton.HotdealBaht.HOTDEAL_T9,
        HotdealButton.HotdealBaht.HOTDEAL_T14,
        HotdealButton.HotdealBaht.HOTDEAL_T24,
    ];

    static readonly HotdealButton.HotdealBaht[] HighlightTiers =
    [
        HotdealButton.HotdealBaht.HOTDEAL_T8,
        HotdealButton.HotdealBaht.HOTDEAL_T45,
    ];

    public static readonly Preset[] _Presets =
    [
        new(
            new ShapeStyle(Theme.Dusk, 16).Outlined(Theme.Amber, 1.5f),
            new ShapeStyle(Theme.Ruby, 16).Outlined(Theme.Cream, 2),
            HotdealTile.Amount(false),
            HotdealTile.Amount(true)
        ),
        new(
            new ShapeStyle(Theme.Jade, 16).Outlined(Theme.Cream, 1.5f),
            new ShapeStyle(Theme.Ember, 16).Outlined(Theme.Cream, 2),
            Theme.Cream,
            Theme.Cream
        ),
        new(
            new ShapeStyle(Theme.Sky, 16).Outlined(Theme.Cream, 1.5f),
            new ShapeStyle(Theme.Plum, 16).Outlined(Theme.Amber, 2),
            Theme.Cream,
            Theme.Cream
        ),
    ];

    TimeLeftCounter timeLeftCounter = null!;
    List<HotdealButton> _NormalHotdeals = [];
    List<HotdealButton> _HighlightHotdeals = [];
    Action? accept;
    bool _IsAutoClose;
    int _Style = -1;

    /// <summary>The style shown, or -1 for none.</summary>
    public int Style => _Style;

    public IEnumerable<HotdealButton> Buttons => _NormalHotdeals.Concat(_HighlightHotdeals);

    public static Hotdeal Create(
        long endTime,
        Action? accept,
        bool randomStyle,
        int forceStyle,
        IReadOnlyList<ulong>? promotions
    )
    {
        var window = UIManager.Open<Hotdeal>();
        window.SetData(endTime, accept, randomStyle, forceStyle, promotions);
        window._IsAutoClose = true;
        return window;
    }

    public void SetData(
        long endTime,
        Action? action,
        bool randomStyle,
        int forceStyle,
        IReadOnlyList<ulong>? promotions
    )
    {
        Setup(endTime, action);
        SetupPreset(randomStyle, forceStyle, promotions);
    }

    public void SetAutoClose(bool on) => _IsAutoClose = on;

    /// <summary>The end is in Unix seconds; without an action there is no countdown.</summary>
    public void Setup(long endTime, Action? action)
    {
        accept = action;
        if (action is not null)
            timeLeftCounter.Setup((ulong)Math.Max(endTime * 1000, 0), OnEnd);
    }

    public void SetupPreset(bool randomStyle, int forceStyle, IReadOnlyList<ulong>? promotions)
    {
        Preset? style = null;
        var (pressed, finish) = ("hotdeal_iap_pressed", "hotdeal_iap_finish");
        if (randomStyle)
        {
            var index = forceStyle == -1 ? Random.Shared.Next(_Presets.Length) : forceStyle;
            Helper.LogFirebase($"hotdeal_style_{index}");
            style = index >= 0 && index < _Presets.Length ? _Presets[index] : null;
            _Style = style is null ? -1 : index;
            var tag = style is null ? 0 : index;
            (pressed, finish) = ($"hotdeal_style_{tag}_pressed", $"hotdeal_style_{tag}_finish");
        }
        foreach (var button in _NormalHotdeals)
            SetupButton(button, style?.normalBg, style?.normalAmount, pressed, finish, promotions);
        foreach (var button in _HighlightHotdeals)
            SetupButton(button, style?.highlightBg, style?.highlightAmount, pressed, finish, promotions);
    }

    /// <summary>A tier that the promotions do not reach keeps its amount; the other tiles are set up all the same.</summary>
    void SetupButton(
        HotdealButton button,
        ShapeStyle? background,
        Color? amount,
        string pressed,
        string finish,
        IReadOnlyList<ulong>? promotions
    )
    {
        button.Setup(accept, pressed, finish, background, amount);
        var tier = (int)button.GetDealType();
        if (promotions is not null && tier < promotions.Count)
            button.SetupPromotionChip(promotions[tier]);
    }

    void OnEnd() => Close();

    public override void Close()
    {
        if (_IsAutoClose)
            base.Close();
        else
            Game.GetInstance().LobbyNotificationData.RemoveNotif(NotificationHelper.HOTDEAL_KEY);
    }

    void OnCloseButton() => Helper.LogFirebase("hotdeal_close");

    [Template("Prefabs/UI/Hotdeal")]
    Node Layout()
    {
        var normal = NormalTiers.Select(tier => HotdealTile.Make(tier, false)).ToList();
        var highlight = HighlightTiers.Select(tier => HotdealTile.Make(tier, true)).ToList();
        _NormalHotdeals = [.. normal.Select(tile => tile.Require<HotdealButton>())];
        _HighlightHotdeals = [.. highlight.Select(tile => tile.Require<HotdealButton>())];
        // The tiles climb in price along the two rows, each row ending on its highlighted tier.
        Node[] tiles = [normal[0], normal[1], normal[2], highlight[0], normal[3], normal[4], normal[5], highlight[1]];
        return Dialog(
                "hotdeal_title",
                OnCloseButton,
                out _Close,
                Row(
                        Glyph("clock", 28).Tint(Theme.Amber),
                        Label("hotdeal_ends_in").OneLine(),
                        Words("", 24)
                            .OneLine()
                            .Tint(Theme.Amber)
                            .Named("Timer")
                            .With(new TimeLeftCounter())
                            .As(out timeLeftCounter)
                    )
                    .Named("Time")
                    .Gap(8),
                Grid(4, HotdealTile.Width, HotdealTile.Height, tiles).Gap(12).Named("Deals")
            )
            .Wide(4 * HotdealTile.Width + 3 * 12 + 80);
    }
}
