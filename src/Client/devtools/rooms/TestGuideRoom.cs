/*
 * Builds test-room commands from a deck and a button's position, and sends them to the server.
 * Layout names a grid of buttons for each game; the Setup methods find them by path and bind their
 * clicks, first from OnAwake and again when a dropdown changes. A card game's press goes through
 * CreateTestRoom, which sends a preset at once or leaves the sending to DeckGenerator. A
 * dropdown's number is both an enum value and an index into that game's deck array, so enum and
 * array must keep the same order and length.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The test-room window: for Dummy, poker and Pokdeng a choice of preset deck and a button a stake; for fish the
/// three test rooms. A custom deck is built in the deck builder first.
/// </summary>
public sealed class TestGuideRoom : UIBase
{
    public enum DummyDeckType
    {
        KNOCK,
        DARK_KNOCK,
        COLOR_KNOCK,
        COLOR_DARK_KNOCK,
        CUSTOM,
    }

    public enum PokerDeckType
    {
        PAIR,
        TWO_PAIR,
        THREE_KIND,
        STRAIGHT,
        FLUSH,
        FULLHOUSE,
        FOUR_KIND,
        STRAIGHT_FLUSH,
        ROYAL,
        CUSTOM,
    }

    public enum PokdengDeckType
    {
        THREE_3KIND,
        A_3KIND,
        STRAIGHTFLUSH_QKA,
        STRAIGHT_QKA,
        POK9_2DENG,
        LOSE,
        RANDOM,
        WIN,
        CUSTOM,
    }

    /// <summary>
    /// Fewest cards that the deck builder will hand over. It holds ids 0 to 51, so 52 makes the
    /// tester place every card, while the other two games accept more than their minimum.
    /// </summary>
    public const int DUMMY_MIN_CARD = 52;
    public const int POKER_MIN_CARD = 11;
    public const int POKDENG_MIN_CARD = 6;

    /// <summary>
    /// Each entry makes one button, found again by its position. For Dummy the amount itself goes
    /// into the command, so the third button sends "cost":50000.
    /// </summary>
    public static readonly uint[] DummyCost =
    [
        10_000,
        25_000,
        50_000,
        100_000,
        250_000,
        500_000,
        1_000_000,
        2_500_000,
        5_000_000,
        10_000_000,
        25_000_000,
        50_000_000,
        100_000_000,
    ];

    public static readonly uint[] PokerCost =
    [
        200_000,
        500_000,
        1_000_000,
        2_000_000,
        5_000_000,
        10_000_000,
        20_000_000,
        50_000_000,
        100_000_000,
        200_000_000,
        2_000_000_000,
    ];

    /// <summary>
    /// Pokdeng sends the position and not the amount: the 12,500 button sends "level":2, so
    /// inserting an entry shifts the level of the buttons after it.
    /// </summary>
    public static readonly uint[] PokdengCost =
    [
        2_500,
        6_250,
        12_500,
        25_000,
        62_500,
        125_000,
        625_000,
        1_250_000,
        12_500_000,
    ];

    const string ColorKnock =
        "[49,25,16,32,13,40,36,14,30,24,17,50,48,21,47,8,46,12,22,9,35,10,33,7,41,23,45,6,11,26,18,5,44,27,15,4,42,31,20,3,28,37,19,2,51,29,34,1,43,39,38,0]";

    /// <summary>
    /// Indexed by DummyDeckType. The last entry fills the CUSTOM slot: the click reads
    /// DummyDeck[index] before CreateTestRoom decides, so without an entry the press would throw,
    /// although a custom room ignores this text.
    /// </summary>
    public static readonly string[] DummyDeck =
    [
        "[4,25,16,32,39,40,36,14,30,24,17,50,48,21,47,3,46,12,43,18,35,10,33,7,41,23,45,2,11,5,13,8,44,27,15,0,42,31,20,49,28,37,19,22,51,29,34,9,26,6,38,1]",
        "[49,25,16,32,1,40,36,14,30,24,17,50,48,21,47,8,46,12,22,9,35,10,33,7,41,23,45,6,11,2,18,5,44,27,15,4,42,31,20,3,28,37,19,26,51,29,34,13,43,39,38,0]",
        ColorKnock,
        ColorKnock,
        ColorKnock,
    ];

    public static readonly string[] PokerDeck =
    [
        "[0,1,2,13,14,15,30,32,34,40,49]",
        "[0,1,2,13,14,15,30,32,35,48,49]",
        "[0,1,2,13,14,15,28,32,34,40,49]",
        "[0,1,2,13,14,16,17,18,32,40,49]",
        "[13,14,2,26,27,0,1,8,9,41,49]",
        "[0,1,12,13,14,25,3,16,29,35,34]",
        "[0,1,12,13,14,25,38,51,29,35,34]",
        "[0,1,2,13,14,3,4,5,6,15,29]",
        "[0,1,8,13,14,9,10,11,12,15,29]",
        ColorKnock,
    ];

    /// <summary>
    /// Indexed by PokdengDeckType. SetupPokdengButton does not send the empty array under RANDOM,
    /// as it returns before reading it.
    /// </summary>
    public static readonly string[] PokdengDeck =
    [
        "[0,2,1,14,27,45]",
        "[0,2,12,25,38,45]",
        "[0,2,10,11,12,45]",
        "[0,2,10,24,38,45]",
        "[0,2,1,4,27,45]",
        "[51,48,12,8,21,45]",
        "[]",
        "[0,8,1,2,21,6]",
        ColorKnock,
    ];

    /// <summary>
    /// Each word completes its button's text key and also ends the command, as in "fish_cmd room
    /// list".
    /// </summary>
    static readonly string[] FishRooms = ["empty", "list", "rand"];

    /// <summary>
    /// Root of the paths by which buttons are found, such as "Poker/3"; renaming a grid in Layout
    /// means changing the path in its Setup method too.
    /// </summary>
    public Node _Content = null!;
    public Dropdown _DummyDropdown = null!;
    public Dropdown _PokerDropdown = null!;
    public Dropdown _PokdengDropdown = null!;

    /// <summary>The command of the test dialog's guided Dummy table.</summary>
    public static string DummyGuideCommand => "room " + Json(("test", "true"), ("guide", "1"), ("deck", ColorKnock));

    [Template("Prefabs/UI/TestGuideRoom")]
    Node Layout() =>
        Dialog(
                "test_guide_title",
                Close,
                Scroller(
                        Column([
                                .. Section(
                                    "test_guide_dummy",
                                    out _DummyDropdown,
                                    "DummyKCostPanel",
                                    DummyCost,
                                    i => $"Test{i}"
                                ),
                                .. Section("test_guide_poker", out _PokerDropdown, "Poker", PokerCost, Name),
                                .. Section("test_guide_pokdeng", out _PokdengDropdown, "Pokdeng", PokdengCost, Name),
                                Heading("test_guide_fish"),
                                Grid(
                                        3,
                                        ButtonWidth,
                                        ButtonHeight,
                                        FishRooms.Select(
                                            (word, i) =>
                                                PlainButton("test_guide_fish_" + word)
                                                    .Named(Name(i))
                                                    .Sized(ButtonWidth, ButtonHeight)
                                        )
                                    )
                                    .Named("Fish")
                                    .FillWidth(),
                            ])
                            .Gap(12)
                            .Align(Anchor.Top)
                            .As(out _Content)
                    )
                    .HighAsRows(420)
                    .FillWidth()
            )
            .Wide(Columns * ButtonWidth + (Columns - 1) * 12 + 130)
            // A developers' tool: its decks go by their names in code.
            .InItsOwnLanguage();

    // Five stakes a row and a short scroll keep the window and its title clear of the top bar and inside a 4:3 screen.
    const int Columns = 5;
    const float ButtonWidth = 140;
    const float ButtonHeight = 52;

    static string Name(int i) => i.ToString(CultureInfo.InvariantCulture);

    // A heading with the deck choice, and the stake buttons; both sit straight in the content, where the buttons are found.
    static Node[] Section(string key, out Dropdown dropdown, string panel, uint[] costs, Func<int, string> name) =>
        [
            Row(Heading(key).Wide(260), Choice(360).As(out dropdown)).Gap(16),
            Grid(
                    Columns,
                    ButtonWidth,
                    ButtonHeight,
                    costs.Select((_, i) => PlainButton("").Named(name(i)).Sized(ButtonWidth, ButtonHeight))
                )
                .Named(panel)
                .FillWidth(),
        ];

    protected override void OnAwake()
    {
        // Enum.GetNames lists names by value, and these enums count up from 0, so an option's
        // number can be cast straight back to its enum.
        _DummyDropdown.Options = Enum.GetNames<DummyDeckType>();
        _PokerDropdown.Options = Enum.GetNames<PokerDeckType>();
        _PokdengDropdown.Options = Enum.GetNames<PokdengDeckType>();
        _DummyDropdown.Changed.Add(SetupButton);
        _PokerDropdown.Changed.Add(SetupPokerButton);
        _PokdengDropdown.Changed.Add(SetupPokdengButton);
        // Binds the buttons for the first option, so that they work before a dropdown is touched.
        SetupButton(0);
        SetupPokerButton(0);
        SetupPokdengButton(0);
        SetupFishButton(0);
    }

    /// <summary>A compact JSON object of keys in order; the values are written as they are given.</summary>
    public static string Json(params (string Key, string Value)[] pairs) =>
        "{" + string.Join(",", pairs.Select(pair => $"\"{pair.Key}\":{pair.Value}")) + "}";

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The deck index is fixed when the buttons are bound, while the test for CUSTOM reads the
    /// dropdown at the press; they agree because a change of the dropdown binds again. With index
    /// 1, the first button sends DummyDeck[1] and "cost":10000.
    /// </summary>
    public void SetupButton(int index) =>
        Bind(
            "DummyKCostPanel/Test{0}",
            DummyCost,
            i =>
                CreateTestRoom(
                    (DummyDeckType)_DummyDropdown.Value == DummyDeckType.CUSTOM,
                    DummyDeck[index],
                    deck =>
                        NetworkHelper.SendDevCmd(
                            "room "
                                + Json(("test", "true"), ("guide", "1"), ("deck", deck), ("cost", Number(DummyCost[i])))
                        ),
                    DUMMY_MIN_CARD
                )
        );

    /// <summary>
    /// The stake is only the button's label here: the command carries the deck and two bots.
    /// </summary>
    public void SetupPokerButton(int index) =>
        Bind(
            "Poker/{0}",
            PokerCost,
            _ =>
                CreateTestRoom(
                    (PokerDeckType)_PokerDropdown.Value == PokerDeckType.CUSTOM,
                    PokerDeck[index],
                    deck => NetworkHelper.SendDevCmd("poker_create " + Json(("deck", deck), ("bots", "2"))),
                    POKER_MIN_CARD
                )
        );

    public void SetupPokdengButton(int index) =>
        Bind(
            "Pokdeng/{0}",
            PokdengCost,
            i =>
            {
                // A random deal sends only the level. Returning here also skips CreateTestRoom and
                // its Close, so the window stays open.
                if ((PokdengDeckType)_PokdengDropdown.Value == PokdengDeckType.RANDOM)
                {
                    NetworkHelper.SendDevCmd("pokdeng_room " + Json(("level", Number(i))));
                    return;
                }
                CreateTestRoom(
                    (PokdengDeckType)_PokdengDropdown.Value == PokdengDeckType.CUSTOM,
                    PokdengDeck[index],
                    deck => NetworkHelper.SendDevCmd("pokdeng_room " + Json(("deck", deck), ("level", Number(i)))),
                    POKDENG_MIN_CARD
                );
            }
        );

    public void SetupFishButton(int index)
    {
        for (var i = 0; i < FishRooms.Length && _Content.Find($"Fish/{i}")?.Get<Button>() is { } button; i++)
        {
            // Copied in each pass, since the click runs after the loop, when the shared i has
            // moved on.
            var word = FishRooms[i];
            button.DropClicks();
            button.Pressable(() =>
            {
                Log.Info(word);
                NetworkHelper.SendDevCmd("fish_cmd room " + word);
            });
        }
    }

    // Stops at the first button that the layout lacks.
    void Bind(string path, uint[] costs, Action<int> click)
    {
        for (
            var i = 0;
            i < costs.Length && _Content.Find(string.Format(CultureInfo.InvariantCulture, path, i)) is { } node;
            i++
        )
        {
            // A for loop has one i for all its passes, so a click that captured it would see the
            // final value, 13 for a full Dummy grid, and read past the end of DummyCost.
            var stake = i;
            node.GetInChildren<DetectTextLang>()?.SetText(Helper.ChipText(costs[i], 4));
            var button = node.Require<Button>();
            // The grid is bound again when its dropdown changes; the old click must go, or a press
            // could also send the deck chosen before.
            button.DropClicks();
            button.Pressable(() => click(stake));
        }
    }

    public void CreateTestRoom(bool isCustom, string deck, Action<string> send, int minimum)
    {
        if (!isCustom)
            send(deck);
        else if (UIManager.Open<DeckGenerator>() is { } builder)
        {
            // The builder keeps send and calls it at each "Show" with enough cards, when this
            // window has already been closed. That works because the senders use only static data
            // and a captured position, nothing of the window.
            builder.SetAction(send);
            builder.SetMinimumCard(minimum);
        }
        // Reached for presets and custom decks alike, even when the builder did not open.
        Close();
    }
}
