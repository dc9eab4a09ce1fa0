using System.Globalization;

namespace Cardvale.Client;

/// <summary>What one VIP level grants, a column of the benefit table.</summary>
public sealed class UIVipBenefitColumn : Component
{
    public const float RowHeight = 27;
    public const float ColumnWidth = 122;

    /// <summary>The height of the level's badge at the head of a column, above the first row.</summary>
    const float HeaderHeight = 38;

    static readonly string[] rows =
    [
        "vip_benefit_emergency",
        "vip_benefit_piggybank",
        "vip_benefit_share_chest",
        "vip_benefit_diamond",
        "vip_benefit_friends",
        "vip_benefit_chest_bonus",
        "vip_benefit_daily_bonus",
        "vip_benefit_ads_bonus",
        "vip_benefit_daily_quest",
        "vip_benefit_send_chip",
        "vip_benefit_send_chip_tax",
        "vip_benefit_rps_room",
        "vip_benefit_poker_chat",
    ];

    Node _Highlight = null!;

    public void SetHighlight(bool on) => _Highlight.Backed(on ? Theme.Chosen : new ShapeStyle(Color.Clear, 12));

    /// <summary>Billions below a thousand of them, else whole trillions: 999 gives 999B, 2500 gives 2T.</summary>
    public static string SendChipText(uint billions) =>
        billions < 1000
            ? billions.ToString(CultureInfo.InvariantCulture) + "B"
            : (billions / 1000).ToString(CultureInfo.InvariantCulture) + "T";

    /// <summary>The cells of a level's column, each a number or the key of a word, top to bottom.</summary>
    public static (string Text, bool IsKey)[] Cells(Database.VipBenefitYamlEntry benefit, bool toppay, bool pokerChat)
    {
        static (string, bool) N(ulong value) => (value.ToString("N0", CultureInfo.InvariantCulture), false);
        static (string, bool) Percent(uint value) => (value.ToString(CultureInfo.InvariantCulture) + "%", false);
        var sendChip =
            toppay ? ("vip_10_send_chip_benefit", true)
            : benefit.send_chip_max == 0 ? ("vip_can_not_send_chip_benefit", true)
            : (SendChipText(benefit.send_chip_max), false);
        var tax =
            benefit.send_chip_max == 0 && !toppay
                ? ("vip_can_not_send_chip_benefit", true)
                : Percent(benefit.send_chip_tax);
        var rps = benefit.rps_room_lock.mode_lock switch
        {
            1 => ("unlock_rps_room_benefit_cost", true),
            2 => ("unlock_rps_room_benefit_extra", true),
            _ => ("-", false),
        };
        return
        [
            N(benefit.emergency_chip),
            N(benefit.piggybank),
            N(benefit.share_chest_amount),
            N(benefit.gacha_diamond_used),
            N(benefit.maximum_friend),
            Percent(benefit.chest_bonus),
            Percent(benefit.daily_bonus),
            Percent(benefit.video_ads_bonus),
            N(benefit.quest_amount),
            sendChip,
            tax,
            rps,
            (pokerChat ? "vip_can_chat" : "vip_can_not_chat", true),
        ];
    }

    static Node Cell(string text, bool isKey) =>
        Row(isKey ? Label(text, 18).OneLine() : Words(text, 19).OneLine()).High(RowHeight).FillWidth();

    public static Node Layout(int level, Database.VipBenefitYamlEntry benefit, bool toppay, bool pokerChat) =>
        Template.Build<UIVipBenefitColumn>(column =>
            Column([
                    Row(
                            Picture($"VipIcon/vip_{Math.Min(level, (int)Vip.MAX_VIP_LEVEL)}", 36),
                            toppay ? Label("vip_top_pay", 18).OneLine() : null
                        )
                        .Gap(4)
                        .High(HeaderHeight),
                    .. Cells(benefit, toppay, pokerChat).Select(cell => Cell(cell.Text, cell.IsKey)),
                ])
                .Named($"Vip ({level})")
                .Gap(0)
                .Wide(ColumnWidth)
                .Pad(2, 2)
                .Backed(Theme.Inset)
                .As(out column._Highlight)
        );

    /// <summary>The names of the rows, the table's first column.</summary>
    public static Node Labels() =>
        Column([
                Box("Corner").High(HeaderHeight),
                .. rows.Select(key =>
                    Row(Label(key, 18).OneLine().Align(Anchor.Left).FillWidth()).High(RowHeight).FillWidth()
                ),
            ])
            .Named("Rows")
            .Gap(0)
            .Wide(260)
            .Pad(16, 2);

    /// <summary>
    /// Bands behind every other row of the whole table, under the names and the levels' columns alike, so that an eye
    /// follows a benefit across a row of numbers.
    /// </summary>
    public static Node Stripes() =>
        Column(
                rows.Select(
                    (_, row) =>
                        (row % 2 == 0 ? Slab(Theme.Inset with { Radius = 8 }) : Box("Gap")).High(RowHeight).FillWidth()
                )
            )
            .Named("Stripes")
            .Gap(0)
            .Align(Anchor.Top)
            .Stretch(new Insets(0, HeaderHeight + 2, 0, 0));
}
