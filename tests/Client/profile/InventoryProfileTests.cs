/*
 * Feeds server messages to the inventory profile and checks what it stores, counts and announces.
 * Whole lists replace what was held, while single additions raise the count of unchecked items and
 * call the registered actions. Cards are merged by id and tested against card sets. The profile is
 * shared through Game, so each step builds on the state left by the messages before it.
 */
namespace Cardvale.Client.Tests;

public sealed class InventoryProfileTests : GameTest
{
    InventoryProfile Inventory => Game.InventoryProfile;

    static EquipmentProperties[] Items(params uint[] ids) => [.. ids.Select(id => new EquipmentProperties(id))];

    [Fact]
    public void ListsReplaceAndOnlyANewItemIsCountedAndAnnounced()
    {
        List<uint> added = [];
        List<string> told = [];
        Inventory.HatAdd.Subscribe(added.Add);
        Action first = () => told.Add("first"),
            second = () => told.Add("second");
        Inventory.AddOnRecvItem(first);
        Inventory.AddOnRecvItem(second);
        Inventory.AddOnRecvItem(first);
        // The action was registered twice and is removed once. The later expectation of "second"
        // before "first" shows that the earliest registration goes and the later one keeps its
        // place.
        Inventory.RemoveOnRecvItem(first);

        Receive(
            ServerMessages.HatList(Items(5, 9)),
            ServerMessages.HatList(Items()),
            ServerMessages.HatList(Items(9, 5))
        );
        // The 9 and the 5 are the last ids of the two filled lists, so a list does not publish
        // each of its hats, and none of the lists counts as new items.
        Assert.Equal([0u, 9, 5], added);
        Assert.Equal((0u, 0), (Inventory.UncheckItems.GetValue(), told.Count));

        // Hat 5 is already owned, so only hat 7 is appended, counted and announced.
        Receive(ServerMessages.HatAdd(new(5)), ServerMessages.HatAdd(new(7)));
        Assert.Equal([9u, 5, 7], Inventory.HatList);
        Assert.Equal(["second", "first"], told);
        Assert.Equal(1, Preferences.GetInt(InventoryProfile.UNCHECK_KEY));

        // Banner 7 is not in the list, so equipping it changes nothing and 3 stays worn; 0 is
        // accepted as taking the banner off.
        Receive(ServerMessages.BannerList(Items(3)), ServerMessages.BannerEquip(3), ServerMessages.BannerEquip(7));
        Assert.Equal(3u, Inventory.BannerEquiped.GetValue());
        Receive(ServerMessages.BannerEquip(0));
        Assert.Equal(0u, Inventory.BannerEquiped.GetValue());

        // Kept for the device, across a restart.
        Inventory.CleanUp();
        Inventory.Setup(Game._Receiver);
        Assert.Equal(1u, Inventory.UncheckItems.GetValue());
        Inventory.ClearUncheckItems();
        Assert.Equal(0, Preferences.GetInt(InventoryProfile.UNCHECK_KEY));
    }

    [Fact]
    public void CardsAreMergedEntryByEntryAndForgottenWithTheUser()
    {
        Receive(
            ServerMessages.CardList(
                "[{card_id: 12, count: 3}, {card_id: 13}, {card_id: x, count: 1}, {card_id: 14, count: +2}]"
            ),
            ServerMessages.CardSetList("[[1, 2], [14]]"),
            ServerMessages.CardSetList("not: [a, list"),
            ServerMessages.ColCardSets([new(40, [12, 4, 4], 1)])
        );
        // Only card 12 survives: 13 has no count, x is not a number and "+2" is not taken as one.
        // The unreadable set list likewise leaves the earlier one standing.
        Assert.Equal([12u], Inventory.CardList.Keys);
        Assert.Equal(
            (true, true, false),
            (Inventory.IsCardSetRedeem(0, 2), Inventory.IsCardSetRedeem(1, 14), Inventory.IsCardSetRedeem(1, 2))
        );
        Assert.Equal((2, 0), (Inventory.GetCompleteCardSetCount(0), Inventory.GetCompleteCardSetCount(5)));

        Receive(ServerMessages.CardList("[{card_id: 4, count: 2}]"));
        // Set 40 asks for cards 12, 4 and 4. Having two of card 4 fills both of its places, which
        // makes 3.
        Assert.Equal(3, Inventory.GetObtainColCardInSet(40));
        Receive(ServerMessages.CardList("[{card_id: 12, count: 0}]"));
        // A count of 0 keeps the card's key but no longer fills its place, so the set falls from 3
        // to 2.
        Assert.Equal((2, 0u), (Inventory.GetObtainColCardInSet(40), Inventory.CardList[12]));

        Receive(ServerMessages.HatList(Items(1)));
        // A user reset drops cards, redeemed sets and collection sets, but the hat list stays.
        Game.ResetUser();
        Assert.Equal(
            (false, 0, 0),
            (Inventory.IsCardSetRedeem(0, 2), Inventory.CardList.Count, Inventory.GetObtainColCardInSet(40))
        );
        Assert.Equal([1u], Inventory.HatList);
    }
}
