namespace Cardvale.Client.Tests;

/// <summary>A text from the server that is no YAML, or of the wrong shape, is logged and changes nothing.</summary>
public sealed class ServerTextTests : GameTest
{
    public static TheoryData<string> Broken => ["x", "{ not: [ closed", "- a\n- b", "-1"];

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_text_leaves_the_models_as_they_were(string text)
    {
        Receive(
            ServerMessages.UserPokerStat(5, "{wins: 3}"),
            ServerMessages.CardList("[{card_id: 7, count: 2}]"),
            ServerMessages.UserPokerStat(5, text),
            ServerMessages.CardList(text),
            ServerMessages.CardSetList(text)
        );
        Assert.Equal("3", Game.UserCache.UserPokerStat.GetValue(5)["wins"]);
        Assert.Equal(2u, Game.InventoryProfile.CardList[7]);
    }
}
