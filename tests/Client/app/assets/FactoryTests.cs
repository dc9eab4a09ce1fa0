/*
 * Checks the factory methods that build pictures, reward lines, clickable items and animations
 * from loaded assets. Most deliver their node through a callback some frames later, so tests call
 * them, let the Driver run and then look at the result. An asset stays held while a copy of it
 * lives, which Addressables.HeldCount makes visible. The constructor runs Bootstrap, so the asset
 * system is ready unless a test calls Restart.
 */
using static Cardvale.Client.GameObjectFactory;

namespace Cardvale.Client.Tests;

public class FactoryTests : ContentTest
{
    /// <summary>
    /// A derived class's field initialisers run before the base class's, so this node is made
    /// before Driver and Game.
    /// </summary>
    readonly Node window = Kit.ScreenCanvas("Window", SortingLayer.Default).SetParent(null);

    public FactoryTests() => Bootstrap();

    [Fact]
    public void ACopyArrivesLaterOrAsItsFallbackAndHoldsItsContentWhileItLives()
    {
        List<Node> copies = [];
        NewPortraitHat(1, copies.Add, window);
        NewPortraitHat(999, copies.Add, window);
        NewClubIcon(999, copies.Add, window);
        NewCardCollect(999, copies.Add, window);
        // Nothing may be delivered during the call itself, so callers can rely on the callback
        // coming later.
        Assert.Empty(copies);
        Driver.Run(0.1);
        Assert.Equal(
            ["Hat/1", "Hat/undefined", "ClubIcon/undefined", "CardCollection/0"],
            copies.Select(copy => copy.Require<Image>().Sprite!.Name)
        );
        Assert.Equal(4, Addressables.HeldCount);

        // Moving the copies under the window makes them die with it, which has to release the four
        // held assets.
        copies.ForEach(copy => copy.SetParent(window));
        window.DestroyImmediate();
        Assert.Equal(0, Addressables.HeldCount);
    }

    /// <summary>
    /// The window closes either before any frame has run or one frame into the load of id 999, so
    /// the check for a living window has to hold at both moments.
    /// </summary>
    [Theory]
    [InlineData(1u, 0)]
    [InlineData(999u, 1)]
    public void NothingIsMadeForAWindowThatHasClosed(uint id, int framesLived)
    {
        NewBanner(id, _ => Assert.Fail("Delivered to a closed window."), window);
        for (var frame = 0; frame < framesLived; frame++)
            Driver.Tick();
        window.DestroyImmediate();
        Driver.Run(0.1);
        Assert.Equal(0, Addressables.HeldCount);
        Assert.Null(Stage.Find<Image>());
    }

    [Fact]
    public void RewardLinesShowTheirPictureAndAmount()
    {
        Node[] lines =
        [
            NewTextItemObject("chip", "1234567"),
            NewTextEventObject("no-such-event", "5"),
            NewTextRewardObject("vip", "30", expire: true),
            NewTextEquipmentObject("hat", 2),
            NewTextEquipmentObject("Hat", 2),
        ];
        Driver.Run(0.1);
        Assert.Equal(
            ["x1,234,567", "x5", "30 days", "x1", "x1"],
            lines.Select(line => line["Text"].Require<Text>().Value)
        );
        // An unknown event falls back to the default icon. Equipment kinds are case-sensitive:
        // "Hat" finds no picture, but its line still shows the amount.
        Assert.Equal(
            ["EventIcon/default", "Hat/2", null],
            new[] { lines[1], lines[3], lines[4] }.Select(line => line.GetAllInChildren<Image>().Last().Sprite?.Name)
        );
    }

    [Fact]
    public void AClickOnAnItemEquipsIt()
    {
        using var server = new TcpPeer();
        uint? equipped = null;
        server.Requests.OnHatEquip += (_, hat) => equipped = hat.equip_id;
        // The peer handles requests only when polled, so it is tied to the driver's pumping and
        // advances while the test waits.
        Driver.Pumping += server.Poll;
        var connected = false;
        var connector = new GameConnector(
            new TcpPacketClientV2("127.0.0.1", server.Port),
            new(),
            _ => connected = true,
            (_, _) => { },
            _ => { }
        );
        // The click sends its request through NetworkHelper, so the connector has to be registered
        // and connected before it.
        NetworkHelper.Setup(connector);
        connector.Connect();
        Driver.WaitFor(() => connected);

        NewHatItem(3, holder => holder.Named("Item").SetParent(window));
        Driver.Click("Item");
        Driver.WaitFor(() => equipped == 3);
        connector.Cleanup();
    }

    [Fact]
    public void StickersAndThrownItemsPlayToTheirEnd()
    {
        var ended = 0;
        NewEmotion(10, 10, sticker => sticker.Require<WarningObject>().SetEndEvent(() => ended++));
        // For a missing pack the normal callback must stay silent and the other one run, which
        // counts as one of the two ends below.
        NewEmotion(11, 0, _ => Assert.Fail("There is no such pack."), missing: () => ended++);
        var item = NewThrowItem(255);
        item.Require<WarningObject>().SetEndEvent(() => ended++);
        Driver.Run(5);
        // The sticker and the missing pack have ended; the thrown item is still waiting for its
        // stage to change.
        Assert.Equal(2, ended);

        item.Require<Animator>().SetInteger("stage", 1);
        // The item reports its end and also removes itself from the stage.
        Driver.WaitFor(() => ended == 3 && !item.IsAlive, seconds: 2);
    }

    [Fact]
    public void LoadersFillTheirNodesOnceTheAssetSystemIsReady()
    {
        // After this the asset system is not ready, so the first loader has to wait without
        // failing.
        Restart();
        var holder = Node.Create("Holder").With(new GameObjectAddrLoader("Trinket/1", fadeIn: true));
        Driver.Run(0.5);
        Assert.Equal(0, holder.ChildCount);

        Bootstrap();
        var scene = Node.Create("Scene").With(new BGLoader(BGLoader.BGType.POKER));
        Driver.Run(1);
        // The loader that waited and the one created after Bootstrap each hold one child, and an
        // alpha of 1 shows that fading in has finished.
        Assert.All([holder, scene], node => Assert.Equal(1, Assert.Single(node.Children).Require<CanvasGroup>().Alpha));
    }

    [Fact]
    public void EveryPictureTemplateCanBeBuilt()
    {
        string[] folders =
        [
            "BG",
            "Pic",
            "Hat",
            "Frame",
            "Trinket",
            "Banner",
            "EmotionObject",
            "Prefabs/ChestObject",
            "Prefabs/ActionObject",
        ];
        // Building is the check, as a broken template throws. Assert.All gathers the failures of
        // all addresses instead of stopping at the first.
        Assert.All(folders.SelectMany(Templates.List), address => Templates.Find(address)!.Build());
    }
}
