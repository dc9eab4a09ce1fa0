/*
 * Puts four poker widgets on a test screen, one per test, and checks what a player would see: the
 * cards of a possible hand, the rank label, the strength meter and the ranking guide. Each test
 * builds its widget with OnScreen, calls it directly or through the room's board delegate, and
 * uses Run to let simulated seconds pass before it reads nodes, colours or animation times. No
 * state passes from one test to another.
 */
namespace Cardvale.Client.Tests;

public class HandWidgetTests : GameTest
{
    /// <summary>
    /// Looks the nodes up by name with inactive ones included, because First throws when nothing
    /// matches; hidden cards are dropped only afterwards. The length of the result therefore also
    /// shows how many cards are lit.
    /// </summary>
    static string Cards(Node panel) =>
        string.Join(
            " ",
            Enumerable
                .Range(0, 3)
                .Select(index => panel.Descendants(includeInactive: true).First(node => node.Name == $"Card{index}"))
                .Where(card => card.Active)
                .Select(card =>
                {
                    var (face, suit) = (card["Text"].Require<Text>(), card["Suit"].Require<Text>());
                    return $"{face.Value}{suit.Value}:{(face.Color.R > 0 ? "red" : "black")}";
                })
        );

    /// <summary>
    /// Entries read differently per rank. For a whole card, entry % 13 is the face, counted from 2,
    /// and entry / 13 the suit: 51 is face 12, suit 3, so A♤, and 33 is face 7, suit 2, so 9♡. A
    /// straight shows faces only (9 is J), a flush a suit only (2 is ♡). The panel has three
    /// places, so the fourth entry, 40, is not shown.
    /// </summary>
    [Theory]
    [InlineData(PokerRank.STRAIGHT, new uint[] { 9, 10 }, "J:red Q:red", "poker_possible_face")]
    [InlineData(PokerRank.FLUSH, new uint[] { 2 }, "♡:red", "poker_possible_card")]
    [InlineData(PokerRank.FOUR_KIND, new uint[] { 51 }, "A♤:black", "poker_possible_card")]
    [InlineData(
        PokerRank.STRAIGHT_FLUSH,
        new uint[] { 7, 2, 33, 40 },
        "9♧:black 4♧:black 9♡:red",
        "poker_possible_card"
    )]
    public void APossibleHandShowsTheCardsItNeeds(PokerRank rank, uint[] entries, string cards, string key)
    {
        var panel = OnScreen(UIPokerPossibleCard.Layout());
        var possible = panel.Require<UIPokerPossibleCard>();
        possible.DisplayPossible(rank, entries);
        Assert.Equal(
            (true, cards, key, rank),
            (
                panel.Active,
                Cards(panel),
                panel.GetInChildren<DetectTextLang>()!._Key,
                panel.GetInChildren<UIPokerHandRate>()!.CurrentRank
            )
        );
        possible.DisplayPossible(PokerRank.NONE, null);
        Assert.False(panel.Active);
    }

    [Fact]
    public void ARankPopsOnceAndAnotherReplacesIt()
    {
        var label = OnScreen(UIPokerHandRate.Layout()).Require<UIPokerHandRate>();
        label.SetRank(PokerRank.PAIR);
        var pair = label.GetRankAnim(PokerRank.PAIR)!;
        Run(1);
        // The animation has run to its end by now. Setting the same rank again must leave it
        // there; a restart would put the normalized time back below 1.
        label.SetRank(PokerRank.PAIR);
        Assert.Equal(1f, pair.NormalizedTime);
        label.SetRank(PokerRank.FLUSH);
        Assert.Equal((false, true), (pair.Node.Active, label.GetRankAnim(PokerRank.FLUSH)!.Node.Active));
        // FOLD is kept as the current rank although no child is shown for it, so an empty label
        // does not mean that no rank is set.
        label.SetRank(PokerRank.FOLD);
        Assert.Equal(PokerRank.FOLD, label.CurrentRank);
        Assert.DoesNotContain(label.Node.Children, child => child.Active);
    }

    [Fact]
    public void TheMeterSparklesFromHalfAndMarksAWinFromThreeQuarters()
    {
        var meter = OnScreen(HandRateSlider.Layout(300)).Require<HandRateSlider>();
        Run(0.1);
        // The query is lazy: the meter moves only while Assert.Equal walks it, so the four values
        // are applied in order at that point.
        var seen = new[] { 49, 50, 74, 75 }.Select(value =>
        {
            meter.SetProgressValue(value);
            return $"{meter.ParticlesPlaying} {meter.PossibleWinAlpha}";
        });
        Assert.Equal(["False 0", "True 0", "True 0", "True 1"], seen);
        meter.SetSliderValue(80);
        Run(1);
        Assert.True(Driver.Sees("80"));

        // It reads as live, in the colours of a slider that is on, yet the player cannot move it.
        var slider = meter.Node.GetInChildren<Slider>()!;
        Assert.Equal((Color.White, false), (slider.Shade, slider.IsUsable));
    }

    /// <summary>
    /// The guide lights the player's rank and, fainter, the one that a card could complete; its button opens it over a
    /// shade for five seconds, which opening it again, as the table's menu does, starts anew, and a press anywhere
    /// closes it sooner.
    /// </summary>
    [Fact]
    public void TheGuideLightsTheRanksAndClosesAfterFiveSecondsOrAPress()
    {
        var room = new PokerRoom(1, 0, 0, clientUid: 5);
        Game.InstallRoom(room);
        var guide = OnScreen(UIPokerRankingGuide.Layout()).Require<UIPokerRankingGuide>();
        // Cards 12 and 25 are both aces (12 % 13 and 25 % 13 are 12), so PAIR is the rank held and
        // THREE_KIND the one within reach.
        room.GetBoardDelegate()
            .OnUpdateRankingGuide!(PokerLogicScore.GetBestHand([12, 25])!, PokerRank.THREE_KIND, null);
        Assert.Equal(
            (1f, 0.4f, 0f),
            (guide.RowLight(PokerRank.PAIR), guide.RowLight(PokerRank.THREE_KIND), guide.RowLight(PokerRank.FLUSH))
        );

        Driver.Click("ButtonGuide");
        Run(4);
        guide.ShowGuide();
        Run(4);
        // Eight seconds after the click, the guide is open only because ShowGuide at second four
        // restarted the count; it now ends at nine, which the next 1.5 seconds pass.
        Assert.True(guide.IsShowingGuide);
        Run(1.5);
        Assert.False(guide.IsShowingGuide);
        Driver.Click("ButtonGuide");
        Run(0.5);
        // The shade takes the press: the button beneath it does not open the guide again.
        Assert.False(Driver.CanClick("ButtonGuide"));
        Driver.ClickAt(new(1300, 700));
        Run(0.1);
        Assert.False(guide.IsShowingGuide);
    }
}
