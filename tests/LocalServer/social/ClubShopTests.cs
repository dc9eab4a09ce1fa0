/*
 * Walks through the club shop: what it shows to outsiders and members, then purchases for oneself
 * and for others, then requests that must be refused. Balances are noted once before the first
 * purchase and compared after each stage, so the checks are cumulative and their order matters.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class ClubShopTests : IDisposable
{
    private readonly TestServer _server = new(dev: true);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AMemberBuysForHimselfOrForMembersPayingEachOnceAndOnlyWhatTheRankOpens()
    {
        var (ann, bob, cat) = (_server.NewPlayer(chips: 100_000), _server.NewPlayer(), _server.NewPlayer());
        // Cat is in no club, so the shop is reported closed to her.
        Assert.Equal(0, cat.Request(CreateShopClubQuery(1)).One("ClubShopAvailable").Number("is_opened"));
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        bob.Request(CreateSendClubJoinReq(club));
        var heard = ann.Request(CreateShopClubQuery(1));
        Assert.Equal(1, heard.One("ClubShopAvailable").Number("is_opened"));
        Assert.Equal(3, ((object[])heard.One("ClubShopProducts").Field("item_groups")).Length);
        Assert.DoesNotContain(ann.Request(CreateShopClubQuery(0)), message => message.Name == "ClubShopProducts");

        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Gold = 100 });
        var (annChips, bobChips, catTickets) = (ann.Player.Chips, bob.Player.Chips, cat.Player.Account.Ticket);
        // This item goes to the buyer even though bob is named: ann pays 10 gold and gets 20,000
        // chips.
        ann.Request(CreateShopClubPurchase(0, 0, 0, [bob.Id]));
        Assert.Equal((90u, annChips + 20_000, bobChips), (ann.Player.Account.Gold, ann.Player.Chips, bob.Player.Chips));

        // Of the five names bob alone is paid for, once, at 60 gold for 150,000 chips. His repeat,
        // ann herself, the outsider cat and the unknown id are dropped without spoiling the
        // purchase.
        ann.Request(CreateShopClubPurchase(0, 1, 2, [bob.Id, bob.Id, ann.Id, cat.Id, 999_999]));
        Assert.Equal(
            (30u, annChips + 20_000, bobChips + 150_000),
            (ann.Player.Account.Gold, ann.Player.Chips, bob.Player.Chips)
        );

        // With 30 gold left, another 60 for bob cannot be paid; none of the four may move a
        // balance.
        foreach (
            var refused in new[]
            {
                CreateShopClubPurchase(1, 0, 0, []),
                CreateShopClubPurchase(0, 1, 2, [bob.Id]),
                CreateShopClubPurchase(0, 1, 2, [cat.Id]),
                CreateShopClubPurchase(7, 0, 0, []),
            }
        )
            ann.Request(refused);
        Assert.Equal(
            (30u, bobChips + 150_000, 0u),
            (ann.Player.Account.Gold, bob.Player.Chips, cat.Player.Account.Ticket - catTickets)
        );
    }
}
