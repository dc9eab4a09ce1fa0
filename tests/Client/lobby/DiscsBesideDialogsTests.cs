namespace Cardvale.Client.Tests;

/// <summary>The lobby's notification discs beside the windows that open over the lobby.</summary>
public sealed class DiscsBesideDialogsTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>A node's place on the screen in canvas units.</summary>
    static Rect Units(Node node) =>
        Rect.Between(
            Screen.ToPixels(node.WorldRect.Min) / Screen.PixelsPerUnit,
            Screen.ToPixels(node.WorldRect.Max) / Screen.PixelsPerUnit
        );

    void OpenStarterShop(Game game)
    {
        driver.WaitFor(
            () => game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.MINIMAL_SHOP_KEY),
            seconds: 10,
            "the starter shop"
        );
        driver.Click("PromoBtn");
        driver.Run(1);
        driver.Click("NotifPromo/minimal-shop");
        driver.Click("NotifPromo/MinimalShop/Open");
        driver.Run(1.5);
    }

    /// <summary>Whether any disc shows within the kit's gap of the starter shop's close button.</summary>
    bool DiscsBesideTheClose()
    {
        var close = Units(driver.Find("MinimalShop/close")).Grow(DialogFrame.ClearGap);
        return driver
            .FindAll("LobbyNotificationV2")
            .SelectMany(row => row.Children)
            .Any(disc => disc.ActiveInHierarchy && CanvasGroup.At(disc).Alpha > 0.05f && Units(disc).Overlaps(close));
    }

    /// <summary>
    /// The discs that slide in after a dialog came to rest beside their place, as they do beside a pop-up of the day,
    /// step aside when they arrive.
    /// </summary>
    [Fact]
    public void Discs_that_slide_in_beside_a_dialog_at_rest_step_aside_on_arriving()
    {
        driver.Pixels = new(1366, 768);
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        OpenStarterShop(game);
        UIManager.CloseUI(driver.Find("LobbyNotificationV2"));
        driver.WaitFor(() => !driver.Has("LobbyNotificationV2"), seconds: 5, "the discs to go");

        LobbyNotificationV2.Create(0.5f);
        driver.Run(2);

        Assert.False(DiscsBesideTheClose());
    }

    /// <summary>
    /// No disc that shows, dimmed beneath the starter shop, stands within the kit's gap of the shop's close button,
    /// where a player could take the one for the other: the discs step aside, and come back when the shop goes. A
    /// small box in the middle of the screen leaves them where they are.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void A_close_button_keeps_clear_of_the_discs_that_show_beside_it(int width, int height)
    {
        driver.Pixels = new(width, height);
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        OpenStarterShop(game);

        Assert.False(DiscsBesideTheClose());
        var discs = driver.Find("LobbyNotificationV2");

        driver.Click("MinimalShop/close");
        driver.WaitFor(() => Stage.Find<MinimalShop>() is null, seconds: 5, "the starter shop to close");
        driver.Run(1);
        Assert.Equal(1, CanvasGroup.At(discs).Alpha);
        UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "msg_box_level_lock_gachapon");
        driver.Run(1);
        Assert.Equal(1, CanvasGroup.At(discs).Alpha);
    }
}
