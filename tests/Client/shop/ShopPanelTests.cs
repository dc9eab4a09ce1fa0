/*
 * Opens two kinds of shop panel in a bare view, without the shop around them, and buys from them
 * by clicks. Both need a signed-in guest and the product lists in the client's ShopData, from
 * which the test hands each panel its products. What was paid and received is then read from the
 * server's account or database, or from the client's balance.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The exchange panel of one currency and the panel of the club's emblems, bought from against the local server.</summary>
public sealed class ShopPanelTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void The_ticket_panel_tells_the_cost_of_one_and_its_buttons_buy_each_pack()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Enough for the pack of five, which costs 450,000 where five single tickets at 100,000
        // would cost 500,000.
        driver.Server.Players.Save(Me, Me.Account with { Chip = 1_000_000 });
        // The unit costs come with the answer to this request, so the lookup below has to wait
        // until they are there.
        NetworkHelper.SendShopRequestProductList();
        driver.WaitFor(() => driver.Game.ShopData.CostOfOtherProduct.Count > 0, seconds: 10, "the unit costs");
        Assert.Equal(100_000ul, driver.Game.ShopData.CostOfOtherProduct[(uint)ShopProductType.CHIP2TICKET]);

        var view = Driver.OpenView(OtherProductPanel.Width + 56, 600);
        // The list holds other exchanges than chips for tickets, so the panel's own are picked out
        // by type.
        List<ShopProductDetail> tickets =
        [
            .. driver.Game.ShopData.ChipToTicketDiamondProductList.Where(product =>
                product.type == (uint)ShopProductType.CHIP2TICKET
            ),
        ];
        GameObjectFactory.NewOtherProductPanel((uint)ShopProductType.CHIP2TICKET, tickets, view);
        driver.WaitToSee(driver.Language == "th" ? "ตั๋วใบละ 100K ชิป" : "100K chips a ticket");
        var tickets0 = Me.Account.Ticket;
        driver.Click("OtherProductPanel/ticket_2_button");
        driver.WaitFor(() => Me.Account.Ticket == tickets0 + 5, seconds: 5, "five tickets");
        Assert.Equal(1_000_000 - 450_000, Me.Account.Chip);

        // The line must not be on screen yet, or the wait for it below would prove nothing about
        // the bare panel.
        Assert.False(driver.Sees("shop_exchange_nothing"));

        // A type that the panel does not know: its bare look, nothing to buy, and a line that says so.
        var bare = GameObjectFactory.NewOtherProductPanel((uint)ShopProductType.MINIGAME, tickets, view);
        // The ticket products were handed over here too, so it is the unknown type that leaves the
        // panel without buttons.
        Assert.Empty(bare.Find("ButtonPanel")!.Children);
        Assert.Equal(Sprites.Get("OtherContentImage/default_bg"), bare.Find("Background")!.Require<Image>().Sprite);
        driver.WaitToSee("shop_exchange_nothing");
    }

    [Fact]
    public void An_emblem_is_bought_once_for_its_club_coins_and_the_panel_shows_only_its_suit_s_three()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // At 50 coins each, 120 pay for two emblems and leave 20, too few for a third.
        driver.Server.Database.Execute("INSERT INTO club_coins VALUES (?1, 120)", Me.Id);
        var view = Driver.OpenView(OtherProductPanel.Width + 56, 600);
        var panel = GameObjectFactory
            .NewSpecialProductPanel(
                (uint)SpecialProductSet.CLUB,
                (uint)ClubProductType.DIAMOND,
                driver.Game.ShopData.ClubProductList[(uint)ClubProductType.DIAMOND],
                view
            )
            .Require<SpecialProductPanel>();
        // The panel has four slots and the suit three emblems, so the last slot's button is
        // hidden.
        Assert.Equal([true, true, true, false], panel.Properties.Select(slot => slot.buyButton.Active));
        driver.WaitToSee(driver.Language == "th" ? "ชิ้นละ 50 เหรียญคลับ" : "50 club coins each");

        driver.Click("SpecialProductPanel/Product1");
        driver.WaitFor(() => driver.Game.ClubCoin.GetValue() == 70, seconds: 5, "the coins paid");
        // The second slot, Product1, sells the emblem with item id 4; the count shows that it was
        // stored once.
        Assert.Equal(
            1L,
            driver.Server.Database.Number(
                "SELECT count(*) FROM decorations WHERE user_id = ?1 AND kind = 'club_emblem' AND item_id = 4",
                Me.Id
            )
        );
        driver.Click("MSGBox/ok");
        // A second click on an owned emblem must cost nothing. The next purchase confirms it: the
        // coins go from 70 to 20, one price and not two.
        driver.Click("SpecialProductPanel/Product1");
        driver.WaitToSee("special_product_owned");
        driver.Click("MSGBox/ok");
        driver.Click("SpecialProductPanel/Product2");
        driver.WaitFor(() => driver.Game.ClubCoin.GetValue() == 20, seconds: 5, "the second emblem paid");
        driver.Click("MSGBox/ok");
        driver.Click("SpecialProductPanel/Product0");
        driver.WaitToSee("server_shop_short");
        // The refused third emblem has to leave the server's own balance alone, not just the one
        // shown.
        Assert.Equal(20L, driver.Server.Database.Number("SELECT coins FROM club_coins WHERE user_id = ?1", Me.Id));
    }
}
