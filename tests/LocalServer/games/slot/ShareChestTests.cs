/*
 * Checks that the share chest gives as many spins as the VIP level allows, counts each one used
 * and refuses the next.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests.Slot;

public sealed class ShareChestTests
{
    // The VIP table gives level 0 one spin a day and level 4 three; the rules line of the window names the same figure.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1_500, 3)]
    public void ADayGivesTheSpinsOfThePlayersVipLevelAndNoMore(int vipExp, int spins)
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // The level is set directly in the database, so the client has to rejoin to be told its
        // new allowance.
        server.Service.Database.Execute("INSERT INTO vip_progress VALUES (?1, ?2)", client.Id, vipExp);
        var welcome = client.Rejoin().Last(message => message.Name == "ShareChestInfo");
        Assert.Equal(spins, welcome.Number("received_token"));

        for (var spin = 1; spin <= spins; spin++)
        {
            var answer = client.Request(CreateShareChestRandom());
            Assert.Contains(answer, message => message.Name == "ShareChestRandomResult");
            Assert.Equal(spin, answer.Last(message => message.Name == "ShareChestInfo").Number("used_token"));
        }
        var refused = client.Request(CreateShareChestRandom());
        // A refusal sends only the unchanged counts and no result; after one allowed spin,
        // used_token stays at 1.
        Assert.Equal(["ShareChestInfo"], refused.Select(message => message.Name));
        Assert.Equal(spins, refused[0].Number("used_token"));
    }
}
