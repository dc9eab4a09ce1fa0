/*
 * Opens the exchange window on three made-up entries, one sold out, one free to buy and one partly
 * used, and checks their order, their marks and which entry a click hands over. The entries'
 * callback only collects what was clicked, so nothing is paid here, and the hat's arrival is
 * played from the server's side instead.
 */
using Cardvale.LocalServer;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The exchange window: what its entries' purchases receive, and what it marks as sold out or owned.</summary>
public sealed class ExchangeWindowTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_sold_out_or_owned_item_goes_last_unbuyable_and_a_decoration_that_arrives_is_marked_at_once()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var bought = new List<ShopItem.ItemData>();
        ExchangeWindow.ItemEntry Entry(string type, uint item, uint limit = 0, uint count = 0) =>
            new(
                new(type, type, item, Const.CurrencyType.CHIP, 10_000, buyCount: count, limitBuy: limit),
                null,
                bought.Add
            );
        var window = ExchangeWindow.Create(
            "exchange_title",
            "chip",
            [Entry("diamond", 10, limit: 2, count: 2), Entry("hat", 3), Entry("ticket", 5, limit: 3, count: 1)]
        );
        driver.WaitToSee("1 / 3");
        // Items keeps the order in which the entries were given, while the sibling index is the
        // order on screen, so the sold-out diamond is Items[0] yet stands last.
        Assert.Equal(
            ["hat", "ticket", "diamond"],
            window.Items.OrderBy(item => item.Node.SiblingIndex).Select(item => item.GetItem()!.type)
        );
        Assert.True(window.Items[0].IsOwned);

        driver.Click(window.Items[1].Node["Buy"]);
        Assert.Equal("hat", Assert.Single(bought).type);

        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        // The row makes the hat owned on the server, and the message after it tells the open
        // window.
        driver.Server.Database.Execute("INSERT INTO decorations VALUES (?1, 'hat', 3)", me.Id);
        me.Send(ServerMessages.HatAdd(new(3)));
        driver.WaitFor(() => window.Items[1].IsOwned, seconds: 5, "the hat marked owned");
    }
}
