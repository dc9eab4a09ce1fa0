/*
 * Tests the two sticker windows, UIEmotionV2 and UIEmotion, and how they share the screen with the
 * quick chat wheel. Both record the stickers used under one preferences key, as pack and icon
 * joined by a dash. The constructor runs before each test, loading the content and making packs 0,
 * 1 and 2 valid.
 */
namespace Cardvale.Client.Tests;

public sealed class StickerWindowTests : UiTest
{
    public StickerWindowTests()
    {
        Driver.LoadContent();
        Game.InventoryEmotionPackValid.SetValue([0, 1, 2]);
    }

    /// <summary>The top chat's quick-chat button stays pressable over the stickers: the two never stand open together.</summary>
    [Fact]
    public void TheQuickChatWheelAndTheStickersCloseEachOther()
    {
        UIEmotionV2.Create();
        Driver.Run(1);

        ChatWheelPanel.Create();
        Driver.Run(1);
        Assert.Empty(Stage.FindAll<UIEmotionV2>());
        Assert.Single(Stage.FindAll<ChatWheelPanel>());

        UIEmotion.Create();
        Driver.Run(1);
        Assert.Empty(Stage.FindAll<ChatWheelPanel>());
        Assert.Single(Stage.FindAll<UIEmotion>());
    }

    [Fact]
    public void AWindowThatWasDestroyedLeavesTheNextOneItsPack()
    {
        var window = UIEmotionV2.Create();
        Driver.Run(1);
        Assert.Equal(0, window.SelectedPack);
        // Destroys the node without closing the window, so none of its usual closing steps can be
        // relied on. The next window must still fill its buttons from pack 0, icons 0 to 10.
        window.Node.Root.Destroy();
        Driver.Tick();

        window = UIEmotionV2.Create();
        Driver.Run(1);
        Assert.All(window.Buttons, button => Assert.Equal(0, button._PackId));
        Assert.Equal(Enumerable.Range(0, 11), window.Buttons.Select(button => button._IconId));
    }

    [Fact]
    public void TapsWithinASecondCountOnceAndTheRecentPackShowsTheNewestFirst()
    {
        var window = UIEmotionV2.Create();
        Driver.Run(1);
        Driver.Click(window.Buttons[4].Node);
        // The second tap comes 0.4 seconds after the first and is dropped; the third, 1.2 seconds
        // after the first, counts. It is only 0.8 seconds after the dropped one, so a dropped tap
        // does not start the wait again.
        Driver.Run(0.4);
        Driver.Click(window.Buttons[5].Node);
        Driver.Run(0.8);
        Driver.Click(window.Buttons[2].Node);
        Assert.Equal("0-4,0-2", Preferences.GetString(UIEmotionV2.RECENTLY_PREFS_KEY));
        AssertSent();

        window.OnRecentPackSelect();
        Driver.Run(1);
        // The stored text runs from oldest to newest, "0-4,0-2", and the pack shows it backwards.
        // Places without a sticker hold -1 for both numbers.
        Assert.Equal([(0, 2), (0, 4), (-1, -1)], window.Buttons.Take(3).Select(b => (b._PackId, b._IconId)));
    }

    [Fact]
    public void ThePackOnShowTakesNoPressAndTheOthersDo()
    {
        var window = UIEmotionV2.Create();
        Driver.Run(1);
        Assert.False(Driver.CanClick("Packs/0"));
        Driver.Click("Packs/1");
        Driver.Run(0.5);

        Assert.Equal(1, window.SelectedPack);
        Assert.True(Driver.CanClick("Packs/0"));
        Assert.False(Driver.CanClick("Packs/1"));
    }

    [Fact]
    public void TheFirstWindowOffersOnlyTheOwnedStickersOfAPack()
    {
        Game.InventoryEmotion.SetValue(1, [2, 5]);
        var window = UIEmotion.Create();
        Driver.Run(1);
        Assert.Equal(0, window.CurrentPack);

        Driver.Click("Emotion/1");
        Driver.Run(1);
        // Slots exist for stickers not owned as well, so only those that a press can reach are
        // compared.
        Assert.Equal(
            ["2", "5"],
            window.Slots.Where(slot => Driver.Reach(slot.Node) is not null).Select(slot => slot.Node.Name)
        );
        // Using a sticker here writes the recent list that the other window reads, and closes this
        // window.
        Driver.Click(window.Slots[5].Node);
        Driver.Run(1);
        Assert.Equal("1-5", Preferences.GetString(UIEmotionV2.RECENTLY_PREFS_KEY));
        Assert.False(window.IsAlive);
    }
}
