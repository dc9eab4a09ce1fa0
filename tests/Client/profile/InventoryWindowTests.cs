using Cardvale.LocalServer;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The inventory window, opened from the player's own profile: new items counted, worn ones marked.</summary>
public sealed class InventoryWindowTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    void Give(string kind, uint id, PacketWriter added)
    {
        driver.Server.Database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", Me.Id, kind, id);
        Me.Send(added);
    }

    ItemHolder Tile(string page, string id) =>
        driver.Find($"InventoryProfile/{page}/Content/{id}").GetInAncestors<ItemHolder>()!;

    [Fact]
    public void Items_received_are_counted_until_the_window_is_opened_and_the_worn_one_is_marked_and_not_pressable()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Give("hat", 2, ServerMessages.HatAdd(new(2)));
        Give("hat", 4, ServerMessages.HatAdd(new(4)));
        Give("banner", 1, ServerMessages.BannerAdd(new(1)));
        driver.WaitFor(() => driver.Game.InventoryProfile.UncheckItems.GetValue() == 3, seconds: 5, "the new items");

        driver.Click("LobbyTopSection/UserProfile");
        var badge = driver.Find("ExtendProfile/Inventory").GetInChildren<ControlUncheckedInventory>()!;
        // A newcomer's lobby has no features yet, so the count waits.
        Assert.Equal(0, ILobby.Current!.FeatureLevel);
        Assert.False(badge.IsShown);
        SceneLobby.OnRecvSceneLobby(3, 0);
        Give("frame", 1, ServerMessages.FrameAdd(new(1)));
        driver.WaitFor(() => badge.IsShown, seconds: 5, "the count of new items");
        driver.Click("ExtendProfile/Inventory");
        Assert.Equal(0u, driver.Game.InventoryProfile.UncheckItems.GetValue());
        Assert.False(badge.IsShown);
        // A kind of which nothing is owned shows its take-off tile alone, marked, as nothing of it is worn.
        driver.Click("InventoryProfile/TabTrinket");
        Assert.Equal(["0"], driver.Find("InventoryProfile/TrinketPage/Content").Children.Select(tile => tile.Name));
        Assert.True(Tile("TrinketPage", "0").IsSelected);
        driver.Click("InventoryProfile/TabHat");
        // Nothing is worn, so taking a hat off is what is marked.
        Assert.True(Tile("HatPage", "0").IsSelected);

        driver.Click("InventoryProfile/HatPage/Content/4");
        driver.WaitFor(() => Tile("HatPage", "4").IsSelected, seconds: 5, "hat 4 marked");
        Assert.False(Tile("HatPage", "0").IsSelected || Tile("HatPage", "2").IsSelected);
        Assert.False(driver.CanClick("InventoryProfile/HatPage/Content/4"));
        // The worn tile is chosen, not locked: it is not greyed as a disabled control is, and the one let go is live.
        Button Press(string id) => Tile("HatPage", id).Node.Require<Button>();
        Assert.False(Press("4").ShadesItself);
        Assert.True(Press("0").ShadesItself && Press("0").Interactable);
        Assert.Equal(4u, driver.Game.UserCache.UserDisplay.GetValue(Me.Id).portrait.hat);

        driver.Click("InventoryProfile/TabBanner");
        driver.Click("InventoryProfile/BannerPage/Content/1");
        driver.WaitFor(() => Tile("BannerPage", "1").IsSelected, seconds: 5, "the banner marked");
        driver.Click("InventoryProfile/BannerPage/Content/0");
        driver.WaitFor(() => Tile("BannerPage", "0").IsSelected, seconds: 5, "the banner off");
        Assert.False(Tile("BannerPage", "1").IsSelected);
    }
}
