/*
 * Covers the currency pill of the top bar and the memory that reports currency changes. Most tests
 * lay out a frame, give it amounts and step time in small amounts to catch the counting text and
 * the animation midway. The frame's state carries over between SetAmount calls, so their order
 * within a test matters. The last test uses CurrencyMemory alone, without a frame.
 */
namespace Cardvale.Client.Tests;

public sealed class CurrencyFrameTests : GameTest
{
    [Fact]
    public void AChangeCountsFromTheLastTargetAndBouncesOnlyAfterTheFirstAmount()
    {
        var frame = OnScreen(ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.CHIP)))
            .Require<ExtendCurrencyFrame>();
        var (value, animator, changed) = (
            frame.Node.Descendants().First(node => node.Name == "Value").Require<Text>(),
            frame.Node.Require<Animator>(),
            0
        );
        Run(0.1);
        frame.SetAmount(1_250_000, () => changed++);
        // The first amount appears at once, with no counting and no bounce, and its callback has
        // already run.
        Assert.Equal(("1.25M", 1, "Idle"), (value.Value, changed, animator.Current?.Name));

        frame.SetAmount(1_250_000, () => changed++);
        frame.SetAmount(300_000, () => changed++);
        Run(0.25);
        Assert.Equal(("Decrease", 2), (animator.Current?.Name, changed));
        // After a quarter of a second the text is still on its way down to 300K.
        Assert.NotEqual("300K", value.Value);
        frame.SetAmount(2_000_000, () => changed++);
        Run(0.01);
        // The new count starts from the interrupted target, 300,000, and not from the higher
        // figure then on show; a hundredth of a second later the text therefore still reads three
        // hundred and something K.
        Assert.Equal(300_000, frame._PrevAmount);
        Assert.Matches(@"^3\d\dK$", value.Value);
        Run(1);
        // Four calls to SetAmount have led to three callbacks in all, and the animator is back at
        // rest.
        Assert.Equal((Helper.ChipText(2_000_000, 4), 3, 0), (value.Value, changed, animator.GetInteger("State")));
        Assert.Equal("Idle", animator.Current?.Name);
    }

    [Fact]
    public void TheBounceLiftsTheAmountFromItsPlaceInThePill()
    {
        var frame = OnScreen(ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.CHIP)))
            .Require<ExtendCurrencyFrame>();
        var value = frame.Node.Descendants().First(node => node.Name == "Value");
        frame.SetAmount(1_000_000);
        Run(0.1);
        // Divided by WorldPerUnit to get layout units, so the limit of 7 does not depend on the
        // screen's scale.
        var rest = value.WorldRect.Center.Y / Screen.WorldPerUnit;
        frame.SetAmount(1_000_400);
        // The shown amount stays "1M", so nothing lays the row out again during the bounce: the amount never strays
        // from its place by more than its small jump.
        for (var step = 0; step < 12; step++)
        {
            Run(0.05);
            Assert.InRange(value.WorldRect.Center.Y / Screen.WorldPerUnit - rest, -7, 7);
        }
        // Twelve steps of 0.05 make 0.6 seconds, by which time the bounce must be over.
        Assert.Equal("Idle", frame.Node.Require<Animator>().Current?.Name);
    }

    [Fact]
    public void ATapShowsTheFullAmountWithItsUnitAndTheNextTapAnywhereHidesIt()
    {
        LanguageManager.Change("en");
        var node = OnScreen(ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.GOLD)));
        var frame = node.Require<ExtendCurrencyFrame>();
        var shop = 0;
        frame.SetShopCallback(() => shop++);
        frame.SetAmount(1_234_567);
        Run(0.1);
        Driver.Click("ShowFull");
        Run(0.5);
        Assert.True(Driver.Sees("1,234,567") && Driver.Sees("pcs"));
        Driver.Click("OpenShop");
        Run(0.5);
        // One tap does both: it runs the shop callback and hides the full amount.
        Assert.Equal((1, false), (shop, frame._ToShow));
        frame.DisableShop(true);
        // Disabling the shop takes away the plus sign as well as the tap.
        Assert.False(Driver.CanClick("OpenShop") || Driver.Has("Plus"));
    }

    [Fact]
    public void TheMemoryKeepsTheFirstRegistrationAndTellsOfEveryUpdate()
    {
        var memory = new CurrencyMemory();
        List<string> heard = [];
        memory.onUpdateCurrency += (name, previous, current) => heard.Add($"{name} {previous}>{current}");
        memory.RegisterCurrency("chip", 0);
        memory.RegisterCurrency("chip", 5);
        memory.UpdateRegisterCurrencyData("gold", 9);
        memory.UpdateRegisterCurrencyData("chip", 7);
        memory.UpdateRegisterCurrencyData("chip", 7);
        // The second registration, with 5, is ignored, so the first change starts from 0. Gold was
        // not registered and is not heard of, while an update to the same value is still told, as
        // 7>7.
        Assert.Equal(["chip 0>7", "chip 7>7"], heard);
    }
}
