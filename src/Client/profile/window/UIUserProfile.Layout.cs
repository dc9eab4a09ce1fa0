/*
 * Builds the one-page profile and hands its texts, gauge and buttons to the fields that the logic
 * of the class fills. Values start as placeholders, and Setup and the record handlers replace
 * them. The rows of the Dummy record are made from DummyLines, and their texts are kept in
 * DummyTexts under the same index. Apart from the dialog's Close, the buttons get no action here;
 * OnAwake attaches it, so a new button needs a line there as well.
 */
namespace Cardvale.Client;

public sealed partial class UIUserProfile
{
    Button _EditName = null!;
    Button _ResetLevel = null!;
    Button _ResetInfo = null!;
    Button _Chat = null!;
    Button _AddFriend = null!;
    Button _Block = null!;
    Button _Unblock = null!;
    ControlAvatar _Avatar = null!;
    ControlUnread _Unread = null!;
    ControlTrophy _Trophy = null!;
    CategoryTrophyLayout _CateTrophyGroup = null!;
    UIActionBar _ActionBar = null!;
    Text _TextID = null!;
    Text _TextLevel = null!;
    Gauge _BarFill = null!;
    Text _BarText = null!;
    Text _TextCurChip = null!;
    Text _TextMaxChip = null!;
    Text _TextTicket = null!;
    /// <summary>
    /// Holds one text for each entry of DummyLines, in the same order. It is empty until Layout
    /// runs, so Setup's loop over it needs no null check.
    /// </summary>
    Text[] DummyTexts = [];

    /// <summary>
    /// The order is a contract with OnDummyStats, which writes its values by index: entry 0 takes
    /// the plays, 1 the knocks, and 6 the last count. Adding, removing or moving a key here needs
    /// the same change in the values array there, or numbers appear beside the wrong label or the
    /// index runs out of range.
    /// </summary>
    static readonly string[] DummyLines =
    [
        "profile_games_dummy",
        "user_profile_knock",
        "user_profile_knock_dark",
        "user_profile_dai_stupid",
        "user_profile_knock_color",
        "user_profile_knock_dark_color",
        "user_profile_stupid",
    ];

    [Template("Prefabs/UI/UserProfile")]
    Node Layout()
    {
        var name = PlayerName("", 26);
        // The array must exist before the rows are made, since each Line call writes its text
        // straight into a slot of it.
        DummyTexts = new Text[DummyLines.Length];
        // Select is lazy, so ToList makes the rows now and fills every slot of DummyTexts at this
        // point. The index given to the lambda ties key 3, for instance, to DummyTexts[3].
        var dummy = DummyLines.Select((key, line) => Line(key, out DummyTexts[line])).ToList();
        return Dialog(
                "user_profile_title",
                Close,
                out _Close,
                Row(
                        Column(
                                ControlAvatar.Layout(130, name).As(out _Avatar),
                                name,
                                Caption().As(out _TextID),
                                ControlUnread.Layout().As(out _Unread),
                                ControlTrophy.Layout(5, 36).As(out _Trophy)
                            )
                            .Gap(8)
                            .Wide(220),
                        Column(
                                Row(
                                        Words("LV 1", 22).OneLine().Tint(Theme.Amber).As(out _TextLevel),
                                        GaugeBar(200).As(out _BarFill),
                                        Caption().As(out _BarText)
                                    )
                                    .Gap(12),
                                Grid(
                                    2,
                                    300,
                                    44,
                                    [
                                        Line("profile_chips", out _TextCurChip),
                                        Line("profile_chips_highest", out _TextMaxChip),
                                        Line("user_profile_tickets", out _TextTicket),
                                        .. dummy,
                                    ]
                                ),
                                Row(
                                        Label("profile_board_trophies", 20).OneLine().Align(Anchor.Left).FillWidth(),
                                        CategoryTrophyLayout.Layout(32).As(out _CateTrophyGroup)
                                    )
                                    .Gap(8)
                                    .Pad(14, 0)
                                    .High(44)
                                    .FillWidth()
                                    .Backed(Theme.Inset)
                            )
                            .Gap(10)
                            .FillWidth()
                    )
                    .Gap(20)
                    .Align(Anchor.Top)
                    .FillWidth(),
                Actions(
                    LinkButton("profile_edit_name").Named("EditName").As(out _EditName),
                    LinkButton("profile_reset_level").Named("ResetLevel").As(out _ResetLevel),
                    RoundButton("info", null, 44).Named("ResetInfo").As(out _ResetInfo),
                    GlyphButton("profile_chat", "chat").Named("Chat").As(out _Chat),
                    GoButton("profile_add_friend").Named("AddFriend").As(out _AddFriend),
                    DangerButton("profile_block").Named("Block").As(out _Block),
                    PlainButton("profile_unblock").Named("Unblock").As(out _Unblock)
                ),
                UIActionBar.Layout().As(out _ActionBar)
            )
            .Wide(940);
    }

    /// <summary>
    /// Makes a label with its value at the right, a dash until data arrives. The value is a direct
    /// child of the row, and Setup relies on that: it hides the whole tickets row through the
    /// text's parent, so another node wrapped around the value would leave the label standing.
    /// </summary>
    static Node Line(string key, out Text value) =>
        Row(Label(key, 20).Align(Anchor.Left).FillWidth(), Words("-", 21).OneLine().Tint(Theme.Amber).As(out value))
            .Gap(8)
            .Pad(14, 0)
            .High(44)
            .FillWidth()
            .Backed(Theme.Inset);
}
