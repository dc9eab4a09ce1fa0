/*
 * Tests the helpers that depend on a running stage: stored preferences, the clock, the network,
 * pictures, the user cache, nodes and the player's balances. The tests put their state into Game,
 * Stage or Preferences, call Helper, and then let the driver run until timed or downloaded results
 * have arrived.
 */
using System.Globalization;

namespace Cardvale.Client.Tests;

public class HelperTests : GameTest
{
    /// <summary>
    /// The list holds at most 3 names. Using d pushes out a, the oldest; using a name already
    /// present just moves it to the end; an empty stored text must not leave an empty name behind.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", "b", "a,c,b")]
    [InlineData("a,b,c", "d", "b,c,d")]
    [InlineData("a,b", "a", "b,a")]
    [InlineData("", "a", "a")]
    public void TheRecentlyUsedListKeepsTheNewestLast(string stored, string used, string after)
    {
        Preferences.SetString("recent", stored);
        Helper.SaveRecentlyUsed("recent", 3, used);
        Assert.Equal(after.Split(','), Helper.LoadRecentlyUsed("recent"));
    }

    [Fact]
    public void TheClientIdSurvivesARestart()
    {
        // 36 is the length of a GUID written with its hyphens.
        var id = Helper.GetClientID();
        Driver.StartStage();
        Assert.Equal((36, id), (id.Length, Helper.GetClientID()));
    }

    [Fact]
    public void ADateIsReadInLocalTime()
    {
        var local = new DateTime(2024, 3, 5, 14, 30, 0);
        // Converted with the driver's time zone, so the result does not depend on the machine
        // running the test.
        var expected = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(local, Driver.Clock.LocalTimeZone));
        Assert.Equal(expected.ToUnixTimeSeconds(), Helper.GetUnixTimestampFromString("2024.3.5.14.30"));
        // Nothing given, too few parts, a day that February lacks and a part that isn't a number
        // all give -1.
        Assert.All(
            [null, "2024.3.5", "2024.2.30.0.0", "2024.3.5.x.0"],
            text => Assert.Equal(-1, Helper.GetUnixTimestampFromString(text))
        );
    }

    [Fact]
    public void WithoutANetworkThePlayerGetsABoxThatCloses()
    {
        Assert.True(Helper.CheckInternetConnect(true));
        Stage.Host.IsOnline = () => false;
        Assert.False(Helper.CheckInternetConnect(true));
        Driver.WaitFor(() => Driver.Sees("no_internet_connection"));
        Driver.ClickText("ok");
        Driver.WaitFor(() => !Driver.Sees("no_internet_connection"));

        // The host still reports no network, but a login server on this machine can be reached
        // without one, so the check passes.
        Settings.Current = new() { Login = "127.0.0.1:4000" };
        Assert.True(Helper.CheckInternetConnect(true));
    }

    [Fact]
    public void ALabelCountsUpAndEndsOnTheExactAmount()
    {
        var (label, ends) = (OnScreen(Kit.Words("")).Require<Text>(), 0);
        label.StartRoutine(
            Helper.CurrencyUpdateSquareIn(1, 123_456_789, 123_457_789, label, () => ends++, isFullText: true)
        );
        // The starting amount is shown at once, before any frame has run.
        Assert.Equal("123,456,789", label.Value);
        Driver.Run(0.5);
        // The count follows the square of the elapsed share: halfway, 0.5² of the 1,000 to add is
        // 250. The range allows for a frame or so either way.
        Assert.InRange(long.Parse(label.Value.Replace(",", ""), CultureInfo.InvariantCulture) - 123_456_789, 190, 280);
        Driver.Run(1);
        // The end callback must come exactly once, with no rounding left in the label.
        Assert.Equal(("123,457,789", 1), (label.Value, ends));
    }

    [Theory]
    [InlineData("no separator")]
    [InlineData("file:///etc/passwd")]
    [InlineData("fb://../../preferences")]
    [InlineData("fb://1?fields=email")]
    public void AnUnsafePhotoLinkIsRefused(string link)
    {
        var portrait = Helper.GetPortrait(new(link, new(64, 64)));
        Assert.Same(Helper.LoadAvatar("guest"), portrait.Require<Image>().Sprite);
        Assert.Contains("Photo URL Error: " + link, LogLines);
    }

    [Fact]
    public void ADownloadedPhotoShowsOnlyWhereItIsStillWanted()
    {
        // The odd size of 7 by 7 makes the downloaded picture recognizable.
        var png = Sprites.Get(Sprites.Addresses.First()).ToPng(7, 7);
        using var web = new WebPeer(context => context.Response.Body.WriteAsync(png).AsTask());
        var (kept, reused) = (Node.Create("kept").Add<Image>(), Node.Create("reused").Add<Image>());
        Helper.GetPhotoFromLink(web.Url + "me.png", reused);
        Helper.GetPhotoFromLink(web.Url + "me.png", kept);
        // Asks for another picture while the first download is still under way.
        Helper.GetPhotoFromLink("img://3", reused);
        Driver.WaitFor(() => kept.Sprite?.Size == new Vector2(7, 7));
        // The other image has its photo by now, so the extra second gives a late answer the chance
        // to overwrite this one wrongly.
        Driver.Run(1);
        Assert.Same(Helper.LoadAvatar("3"), reused.Sprite);
    }

    [Fact]
    public void AUserIsHeardOfOnceWhetherCachedOrNot()
    {
        List<string> names = [];
        Helper.RequestOneTimeUserCache(7, entry => names.Add(entry.display_name));
        Game.UserCache.UserDisplay.SetValue(7, new(7, "first", new(), 0));
        Helper.RequestOneTimeUserCache(7, entry => names.Add(entry.display_name));
        Game.UserCache.UserDisplay.SetValue(7, new(7, "second", new(), 0));
        // The first request waits until the user is cached, the second is answered from the cache,
        // and the later change reaches neither.
        Assert.Equal(["first", "first"], names);
    }

    [Fact]
    public void AReplacedChildLeavesItsParentAtOnce()
    {
        var parent = Node.Create("parent");
        var (first, second, added) = (Node.Create("1", parent), Node.Create("2", parent), new Node());
        Helper.InitAndSetParent(added, parent);
        // Adding the new child took the first one out of the parent before any frame ran; the
        // second stays.
        Assert.Equal([second, added], parent.Children);
        Helper.DoDestroy(second);
        // Destruction is complete only after a frame, so the check on the first node has to follow
        // a tick.
        Driver.Tick();
        Assert.True(Helper.IsDestroyed(first));
        // One node tagged bin is left, however many children were removed.
        Assert.Single(Stage.FindAllWithTag("bin"));
    }

    [Fact]
    public void AClickBesideTheNoticeClosesIt()
    {
        OnScreen(Kit.Box("UINotice").Stretch());
        Helper.ShowNotice();
        Driver.Click("UINotice/FreezeGround");
        Driver.WaitGone("UINotice");
    }

    [Fact]
    public void APriceIsMetByTheBalanceOfItsOwnCurrency()
    {
        // The two balances differ, so a price of 31 dust would wrongly pass if it were held
        // against the chips. A balance equal to the price is enough.
        Game.CardDust.SetValue(30);
        Game.Chip.SetValue(1000);
        Assert.True(Helper.CheckEnoughCurrency(Const.CurrencyType.CARD_DUST, 30));
        Assert.False(Helper.CheckEnoughCurrency(Const.CurrencyType.CARD_DUST, 31));
        // Credit is not a balance this check can pay from, so even a price of 0 is refused.
        Assert.False(Helper.CheckEnoughCurrency(Const.CurrencyType.CREDIT, 0));
    }

    [Fact]
    public void AnIdIsOwnedOnlyAsItsOwnKindOfEquipment()
    {
        Game.InventoryProfile.HatList.Add(12);
        // Asks about id 12 for each equipment type, since ids may repeat between types and just
        // the hat list holds it.
        Assert.Equal(
            [Const.EquipmentType.HAT],
            Enum.GetValues<Const.EquipmentType>().Where(type => Helper.CheckOwned(type, 12))
        );
    }
}
