/*
 * Follows one club's donations through the messages a member gets back and the chips and diamonds
 * that leave the account. The steps build on each other: the daily count must be used up before
 * the paid reset can be seen to return it to zero.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class ClubDonationTests : IDisposable
{
    private readonly TestServer _server = new(dev: true);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AMemberGivesFiveTimesADayInTheSetAmountsAndDiamondsBuyFiveMore()
    {
        var (ann, bob) = (_server.NewPlayer(chips: 2_000_000), _server.NewPlayer(chips: 2_000_000));
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        var chips = ann.Player.Chips;
        // Bob is no member and 123,456 is not one of the set amounts; both are met with silence.
        Assert.Empty(bob.Request(CreateClubDonate(club, 100_000)));
        Assert.Empty(ann.Request(CreateClubDonate(club, 123_456)));

        var detail = ann.Request(CreateClubDonate(club, 500_000)).One("ClubInfoDetail");
        Assert.Equal(
            (1L, 5L, 500L),
            (detail.Number("donate_count"), detail.Number("donate_max"), detail.Number("exp"))
        );
        Assert.Equal(chips - 500_000, ann.Player.Chips);
        // One gift is already counted, so four of these five are taken: 500,000 + 4 × 100,000 =
        // 900,000.
        for (var gift = 0; gift < 5; gift++)
            ann.Request(CreateClubDonate(club, 100_000));
        Assert.Equal(chips - 900_000, ann.Player.Chips);
        Assert.Equal(5, ann.Request(CreateRequestClubData(club)).One("ClubInfoDetail").Number("donate_count"));

        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Diamond = 5 });
        Assert.Equal(0, ann.Request(CreateClubDonateReset(club)).One("ClubInfoDetail").Number("donate_count"));
        // The reset costs 3 of the 5 diamonds.
        Assert.Equal(2u, ann.Player.Account.Diamond);
        Assert.Equal(0, bob.Request(CreateRequestClubData(club)).One("ClubInfoDetail").Number("donate_count"));
    }
}
