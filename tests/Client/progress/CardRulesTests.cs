/*
 * Checks the rules behind the card windows without clicking through them: how many copies can be
 * broken, which text a star total gets, how ages are worded, and how complete sets are counted.
 * Most tests call one static function with values at its limits; the others fill the inventory or
 * load the content first. One test compares the local server's card catalogue with the client's
 * pictures, names and set tables, so a card added on one side alone fails here.
 */
namespace Cardvale.Client.Tests;

public sealed class CardRulesTests : GameTest
{
    /// <summary>
    /// One copy is kept back and the offer ends at 250: 251 held gives 250, and 300 would give 299
    /// but is cut to 250. The result never falls below 1 in these cases, even with none held.
    /// </summary>
    [Theory]
    [InlineData(0u, 1ul)]
    [InlineData(1u, 1ul)]
    [InlineData(3u, 2ul)]
    [InlineData(251u, 250ul)]
    [InlineData(300u, 250ul)]
    public void DesynthesisOffersAllButOneCopyToTwoHundredAndFifty(uint held, ulong most)
    {
        // With 0 held no entry is made, so that case tests a card missing from the list
        // altogether.
        if (held > 0)
            Game.InventoryProfile.CardList[7] = held;
        Assert.Equal(most, UIDesynthCard.GetMaxCardAvailable(7));
    }

    /// <summary>
    /// The pairs sit around the edges of the bands: 9 stars still give key 0 and 10 give key 1. A
    /// total of 60 falls back to key 0, as for fewer than ten.
    /// </summary>
    [Theory]
    [InlineData(0ul, "0")]
    [InlineData(9ul, "0")]
    [InlineData(10ul, "1")]
    [InlineData(13ul, "2")]
    [InlineData(19ul, "3")]
    [InlineData(20ul, "4")]
    [InlineData(29ul, "6")]
    [InlineData(30ul, "7")]
    [InlineData(40ul, "10")]
    [InlineData(49ul, "12")]
    [InlineData(50ul, "13")]
    [InlineData(60ul, "0")]
    public void TheStarTotalNamesItsOdds(ulong stars, string key) =>
        Assert.Equal($"mix-card-show-total-star-{key}", MixCardCollect.GetKeyLang(stars));

    /// <summary>
    /// Parts of a unit are dropped, not rounded: 3599 seconds are 59 minutes, and 7300 are 2 hours.
    /// </summary>
    [Theory]
    [InlineData(59.9, "seconds_ago", 59)]
    [InlineData(60, "minutes_ago", 1)]
    [InlineData(3599, "minutes_ago", 59)]
    [InlineData(7300, "hours_ago", 2)]
    public void AHistoryLineSaysHowLongAgoInWholeUnits(double seconds, string key, long amount) =>
        Assert.Equal((key, amount), UICardHistoryEntry.Elapsed(seconds));

    [Fact]
    public void EveryCardOfTheServiceHasAFaceAndANameAndEverySetAndAlbumAName()
    {
        // Pictures and texts have to be loaded before they can be looked up below.
        Driver.LoadContent();
        foreach (var (id, card) in LocalServer.CardCatalogue.Cards)
        {
            Assert.NotNull(Sprites.Find($"CardCollection/{id}"));
            Assert.True(Localization.Has($"card_collection_{id}"), $"card {id}");
            Assert.Contains(id, CardCollectionConst.CardsOfSet(card.Set.Id));
            Assert.Contains(
                card.Set.Id,
                CardCollectionConst.GetSetIdsByCardColName(
                    (CardCollectionConst.CardCollectionName)card.Set.Album.Number
                )
            );
        }
        Assert.All(LocalServer.CardCatalogue.Sets.Keys, set => Assert.True(Localization.Has($"card_set_{set}")));
        // The fixed count keeps the loop above from passing on an empty or shortened catalogue.
        Assert.Equal(288, LocalServer.CardCatalogue.Cards.Count);
    }

    [Fact]
    public void AnAlbumCountsTheSetsOfWhichAllEightCardsAreHeld()
    {
        var inventory = Game.InventoryProfile;
        Receive(
            ServerMessages.ColCardSets([
                new(1, [1, 2, 3, 4, 5, 6, 7, 8], 1),
                new(2, [9, 10, 11, 12, 13, 14, 15, 16], 1),
            ])
        );
        foreach (var card in Enumerable.Range(1, 15))
            inventory.CardList[(uint)card] = 1;
        // Card 16 is listed with a count of 0 and so is not held. Set 1 is whole, set 2 has seven
        // of its eight, and the album counts one.
        inventory.CardList[16] = 0;
        Assert.Equal(
            1,
            CardCollectionHelper.CountSetInCollectionComplete(CardCollectionConst.CardCollectionName.FIRST)
        );
        // An album number without sets counts 0 instead of failing, and a card whose price was
        // never received costs an empty currency and 0.
        Assert.Equal(0, CardCollectionHelper.CountSetInCollectionComplete((CardCollectionConst.CardCollectionName)9));
        Assert.Equal(new ShopCost("", 0), CardCollectionHelper.GetCardSendCost(1, Const.CurrencyType.GOLD));
    }
}
