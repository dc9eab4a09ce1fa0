/*
 * Checks the card collection: what sign-in tells of it, buying packs, breaking cards into dust,
 * mixing spares, redeeming sets, sending and asking for cards, and the developer commands. Most
 * tests take a player from Collector, who holds known cards and has an empty inbox, send one
 * request and compare the messages with what is held in Cards or in the account. Counts reads the
 * card lists out of the messages. A refusal mostly shows as the absence of a message, so the tests
 * also check that cards or dust did not move.
 */
using System.Text.Json;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class CardCollectionTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    private CardCollections Cards => _server.Service.Cards;

    /// <summary>The counts that the card lists of these messages tell, the later over the earlier, as a client merges them.</summary>
    private static Dictionary<uint, uint> Counts(IEnumerable<Message> messages)
    {
        Dictionary<uint, uint> counts = [];
        // The list travels as JSON text inside the message. A count of zero stays in the result,
        // which keeps a card that was just emptied apart from one that was not mentioned.
        foreach (var list in messages.Where(message => message.Name == "CardList"))
        foreach (var entry in JsonDocument.Parse(list.Text("card")).RootElement.EnumerateArray())
            counts[entry.GetProperty("card_id").GetUInt32()] = entry.GetProperty("count").GetUInt32();
        return counts;
    }

    /// <summary>
    /// Makes a player who holds the given cards, a repeated number meaning several copies. The
    /// messages about the gift are delivered and then cleared, so a test sees only the answers to
    /// its own requests.
    /// </summary>
    private TestClient Collector(params uint[] cards)
    {
        var ann = _server.NewPlayer();
        Cards.Give(ann.Player, cards);
        _server.Pump();
        ann.Inbox.Clear();
        return ann;
    }

    [Fact]
    public void SigningInTellsOfTheSetsTheHeldCardsTheirDescriptionsTheDustAndTheSends()
    {
        var ann = _server.Connect();
        ann.SignUp();
        var sets = ann.Inbox.One("ColCardSets");
        Assert.Equal(36, ((object[])sets.Field("card_sets")).Length);
        Assert.Equal(8, ((object[])sets.Field("card_sets.0.cards")).Length);
        Assert.Equal("[]", ann.Inbox.One("CardList").Text("card"));
        // The outer position is the level of a set and the inner numbers are the sets redeemed at
        // that level; nothing has been redeemed yet.
        Assert.Equal("[[],[]]", ann.Inbox.One("CardSetList").Text("card_set"));
        Assert.Equal(
            CardCollections.StarterDust,
            (uint)ann.Inbox.Last(m => m.Name == "UpdateCardDust").Number("card_dust")
        );
        Assert.Equal(CardCollections.SendsPerDay, (uint)ann.Inbox.One("UpdateSendCardLeft").Number("send_card_left"));

        // Card 3 is given twice: the list must count 2, while its description must come only once.
        Cards.Give(ann.Player, [3, 3, 101]);
        var again = ann.SignIn();
        Assert.Equal(new Dictionary<uint, uint> { [3] = 2, [101] = 1 }, Counts(again));
        Assert.Equal<long>([3, 101], [.. again.Where(m => m.Name == "ColCardData").Select(m => m.Number("card_id"))]);
        // The starter dust is given once.
        Assert.Equal(
            CardCollections.StarterDust,
            (uint)again.Last(m => m.Name == "UpdateCardDust").Number("card_dust")
        );
    }

    [Fact]
    public void APackCostsItsDustAndBringsItsCardsAsAResult()
    {
        var ann = Collector();
        var bought = ann.Request(CreateCardColExchange(2));
        var result = bought.One("GachaResult");
        Assert.Equal("card-pack_2", result.Text("name"));
        // The second pack costs 90 dust and holds five cards of two to four stars.
        Assert.Equal(CardCollections.StarterDust - 90, (uint)bought.One("UpdateCardDust").Number("card_dust"));
        var drawn = JsonDocument
            .Parse(result.Text("show_reward"))
            .RootElement.EnumerateArray()
            .Select(entry => entry.GetProperty("card").GetUInt32())
            .ToList();
        Assert.Equal(5, drawn.Count);
        Assert.All(drawn, card => Assert.InRange(CardCatalogue.Cards[card].Stars, 2u, 4u));
        // Copies are added up rather than kinds, because a pack may hold the same card twice.
        Assert.Equal(drawn.Count, Cards.Held(ann.Id).Values.Sum(count => (int)count));

        // Ten dust are left: the priciest pack is refused, and nothing is taken.
        Assert.Equal(
            "server_card_not_enough_dust",
            ann.Request(CreateCardColExchange(3)).One("DialogCode").Text("content")
        );
        Assert.Equal(10u, ann.Player.Account.CardDust);
        // There is no answer at all to pack 4, unlike pack 3, which was refused with a dialog for
        // want of dust.
        Assert.Empty(ann.Request(CreateCardColExchange(4)));
    }

    [Fact]
    public void DesynthesisPaysDustPerCopyAndTellsAnEmptiedCardWithItsZero()
    {
        var ann = Collector(5, 5, 5);
        var stars = CardCatalogue.Cards[5].Stars;
        var broken = ann.Request(CreateCardColMultipleDesynth(5, 3));
        Assert.Equal(new Dictionary<uint, uint> { [5] = 0 }, Counts(broken));
        // The price is 5 dust for each star of each copy, so three copies of a two-star card would
        // bring 30. That 5 has nothing to do with the card's number.
        Assert.Equal(
            CardCollections.StarterDust + 3 * stars * 5,
            (uint)broken.One("UpdateCardDust").Number("card_dust")
        );
        // A card that has just run out and one that was never held are both met with silence.
        Assert.Empty(ann.Request(CreateCardColMultipleDesynth(5, 1)));
        Assert.Empty(ann.Request(CreateCardColMultipleDesynth(6, 1)));
    }

    [Fact]
    public void TenSparesMixIntoOneCardAndTheLastCopiesStay()
    {
        // Six copies of each leave five to spare, since one of every card has to stay.
        var ann = Collector([.. Enumerable.Repeat(1u, 6), .. Enumerable.Repeat(2u, 6)]);
        // The total is ten as required, but it would take the last copy of card 1.
        ColCardMixData[] tooMany = [new(1, 6), new(2, 4)];
        Assert.Empty(ann.Request(CreateCardColMix(tooMany)));
        // Every copy here is spare, but one is missing from the ten.
        ColCardMixData[] nine = [new(1, 5), new(2, 4)];
        Assert.Empty(ann.Request(CreateCardColMix(nine)));

        // The entry with no copies of card 3 does no harm, although the player has none, and card
        // 3 is not mentioned in the answer.
        ColCardMixData[] ten = [new(1, 5), new(2, 5), new(3, 0)];
        var mixed = ann.Request(CreateCardColMix(ten));
        var result = mixed.One("GachaResult");
        Assert.Equal(CardCollections.MixResult, result.Text("name"));
        var made = JsonDocument.Parse(result.Text("show_reward")).RootElement[0].GetProperty("card").GetUInt32();
        var counts = Counts(mixed);
        // Each card falls from 6 to 1. This also relies on the mix making neither of them: a new
        // card 1 would bring its count back to 2.
        Assert.Equal((1u, 1u), (counts[1], counts[2]));
        Assert.Equal(1u, Cards.Held(ann.Id)[made]);
        Assert.False(counts.ContainsKey(3));
        // Ten times the price of one star, as the cards mixed have one star each.
        Assert.Equal(CardCollections.StarterDust - 10 * CardCollections.MixPricePerStar, ann.Player.Account.CardDust);
    }

    [Fact]
    public void ACompleteSetIsRedeemedOnceAndAnIncompleteOneNever()
    {
        // Cards 1 to 8 are the whole of set 1, so this player can redeem that set and no other.
        var ann = Collector([.. Enumerable.Range(1, 8).Select(card => (uint)card)]);
        var chips = ann.Player.Chips;
        var redeemed = ann.Request(CreateCardColRedeem(1, 1));
        Assert.Equal(
            (1, 1),
            (redeemed.One("CardSetAdd").Number("set_lv"), redeemed.One("CardSetAdd").Number("set_no"))
        );
        Assert.Equal(CardCollections.SetResult, redeemed.One("GachaResult").Text("name"));
        Assert.True(ann.Player.Chips > chips);
        // Refused in turn: the set already redeemed, a set whose cards are not held, and level 0.
        // Only CardSetAdd is looked for, so another kind of answer would not fail the test.
        Assert.DoesNotContain(ann.Request(CreateCardColRedeem(1, 1)), m => m.Name == "CardSetAdd");
        Assert.DoesNotContain(ann.Request(CreateCardColRedeem(1, 2)), m => m.Name == "CardSetAdd");
        Assert.DoesNotContain(ann.Request(CreateCardColRedeem(0, 1)), m => m.Name == "CardSetAdd");
        Assert.Equal("[[],[1]]", ann.SignIn().One("CardSetList").Text("card_set"));
    }

    [Fact]
    public void ACardGoesToAFriendForItsPriceWithinTheDaysSends()
    {
        var (ann, bob) = (Collector(7, 7, 7, 7, 7, 7, 7), Collector());
        var stranger = ann.Request(CreateCardColSendV2(7, bob.Id, "card_dust"));
        Assert.DoesNotContain(stranger, m => m.Name == "CardList");
        // Writes the friendship straight into the table, one row for each direction, instead of
        // going through a friend request.
        _server.Service.Database.Execute("INSERT INTO friends VALUES (?1, ?2, 1), (?2, ?1, 1)", ann.Id, bob.Id);

        var sent = ann.Request(CreateCardColSendV2(7, bob.Id, "card_dust"));
        Assert.Equal(6u, Counts(sent)[7]);
        Assert.Equal(4, sent.One("UpdateSendCardLeft").Number("send_card_left"));
        // The price depends on the card and on what it is paid with, and may be null, so the test
        // insists that this pair has one.
        Assert.Equal(CardCollections.StarterDust - Cards.SendPrice(7, "card_dust")!.Value, ann.Player.Account.CardDust);
        Assert.Equal(1u, Cards.Held(bob.Id)[7]);
        Assert.Equal(1u, Counts(bob.Inbox)[7]);

        // With the send above these make five, the day's limit, and bring seven copies down to
        // two. The sixth is then refused although cards are still held.
        for (var i = 0; i < 4; i++)
            ann.Request(CreateCardColSend(7, bob.Id));
        Assert.Equal(2u, Cards.Held(ann.Id)[7]);
        Assert.DoesNotContain(ann.Request(CreateCardColSend(7, bob.Id)), m => m.Name == "CardList");
        _server.Clock.Elapsed += TimeSpan.FromDays(1);
        Assert.Equal(
            CardCollections.SendsPerDay,
            (uint)ann.SignIn().One("UpdateSendCardLeft").Number("send_card_left")
        );
    }

    [Fact]
    public void ARequestReachesTheFriendAsALinkThatSendsTheCard()
    {
        var (ann, bob) = (Collector(), Collector(9));
        _server.Service.Database.Execute("INSERT INTO friends VALUES (?1, ?2, 1), (?2, ?1, 1)", ann.Id, bob.Id);
        ann.Request(CreateCardColRequest(9, 1, bob.Id));
        _server.Pump();
        var message = bob.Inbox.One("MessageFromUserAddV2").Text("message.content");
        // The link carries the number of the card and then that of the player who asked, so bob's
        // client knows what to send and to whom.
        Assert.Contains($"send-card/9/{ann.Id}", message, StringComparison.Ordinal);
    }

    [Fact]
    public void DevelopersGiveCardsAndDustAndSwitchTheCardFeaturesForEverybody()
    {
        // The commands are tried on a separate server started with dev on; the one in the field is
        // started without it.
        using var server = new TestServer(dev: true);
        var (ann, bob) = (server.NewPlayer(), server.NewPlayer());
        // The first number is the card and the second how many copies; a card that does not exist,
        // as 9999 below, gives nothing.
        Assert.Equal(new Dictionary<uint, uint> { [12] = 3 }, Counts(ann.Request(CreateDevCmd("card 12 3"))));
        ann.Request(CreateDevCmd("card_dust 50"));
        Assert.Equal(CardCollections.StarterDust + 50, ann.Player.Account.CardDust);
        Assert.DoesNotContain(ann.Request(CreateDevCmd("card 9999")), m => m.Name == "CardList");

        ann.Request(CreateDevCmd("feature off 2"));
        server.Pump();
        // Bob did not send the command: the switch reaches players who are connected at once, and
        // those who sign in later are told again until it is switched back.
        Assert.Equal(2, bob.Inbox.One("DeactivateFeature").Number("feature_id"));
        Assert.Contains(bob.SignIn(), m => m.Name == "DeactivateFeature" && m.Number("feature_id") == 2);
        ann.Request(CreateDevCmd("feature on 2"));
        Assert.DoesNotContain(bob.SignIn(), m => m.Name == "DeactivateFeature");
    }
}
