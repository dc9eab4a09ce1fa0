/*
 * Pictures the message boxes and dialogs one at a time over a plain backdrop, without a server for
 * most of them. A shot first sets the backdrop up, then hands each window to a helper that opens
 * it, snaps it and destroys whatever was opened, so no window shows in the next picture. The
 * settings are the exception: they need a signed-in player and so go through a real guest login.
 * Other shot classes borrow the same backdrop for their own windows.
 */
namespace Cardvale.Gallery;

/// <summary>The message box in each of its forms, and the dialogs around it.</summary>
static class DialogShots
{
    /// <summary>
    /// These are localization codes, not texts. Calls that expect finished text wrap them in
    /// Localization.Get, while the rest pass the code on to be looked up.
    /// </summary>
    const string Title = "msg_box_notice_title";
    const string Message = "tutorial_confirm_message";

    /// <summary>
    /// Builds a new input at each use, so nothing that one window does to it can carry over to the
    /// next.
    /// </summary>
    static DataStruct.MSGBoxInput Question =>
        new()
        {
            title = Title,
            message = Message,
            isCode = true,
            hasCancel = true,
        };

    [Shoot]
    static void MessageBoxes(Driver driver)
    {
        const string rewards = "reward: { chip: 125000, diamond: 12, vip_lv: 3, chest: 2 }";
        // The same text eight times over, separated by blank lines, is long enough to test
        // wrapping and scrolling in whichever language is set.
        var longText = string.Join("\n\n", Enumerable.Repeat(Localization.Get(Message), 8));
        Begin();
        Show(driver, "msgbox", () => UIMSGBox.Create().SetupMSGBox(Question));
        Show(driver, "msgbox-error", () => UIMSGBox.Create().SetupError("", "", 0));
        Show(driver, "msgbox-long", () => UIMSGBox.Create().SetupOK(Localization.Get(Title), longText));
        // The doubled braces come out as single ones, so the box receives one braced text made of
        // a code, rewards and links.
        Show(
            driver,
            "msgbox-rich",
            () => UIMSGBox.Create().SetupOKComplex(Title, $"{{ code: {Message}, {rewards}, link: [shop/0, logout/] }}")
        );
        Show(
            driver,
            "msgbox-links",
            () =>
            {
                // The chest and the event are put into the game before the box is created, so that
                // its links have something to refer to. The chest began 3,600 seconds ago and runs
                // for 86,400, which leaves 82,800. The event has 3 days and 90 minutes, given in
                // milliseconds. The link repeats the chest's values with the first two swapped,
                // 3/7 against 7, 3, so a change to one needs the same change in the other.
                var now = (ulong)Time.UtcNow.ToUnixTimeSeconds();
                Game.GetInstance()
                    .UserChest.ValidChest.SetValue([new(7, 3, 86_400, now - 3_600, "{\"status\": \"N\"}")]);
                Game.GetInstance()
                    .LobbyNotificationData.EventDetail.EventTime.SetValue("event-knock", 3 * 86_400_000 + 5_400_000);
                UIMSGBox
                    .Create()
                    .SetupOKComplex(
                        Title,
                        $"{{ code: {Message}, link: [open-chest/3/7/86400/{now - 3_600}, event/event-knock/0/0/0] }}"
                    );
            }
        );
        // Nine rewards together with half of the long text fill the item box from both sides.
        Show(
            driver,
            "msgbox-crowded",
            () =>
                UIItemMSGBox
                    .Create()
                    .Setup(
                        Enumerable.Repeat(("chip", 500ul), 9),
                        new() { title = Localization.Get(Title), message = longText[..(longText.Length / 2)] }
                    )
        );
        Show(driver, "msgbox-help", () => UIHelpMSGBox.Create().Setup(Question));
        Show(
            driver,
            "msgbox-scroll",
            () => UIScrollMSGBox.Create().Setup(new() { title = Localization.Get(Title), message = longText })
        );
        Show(
            driver,
            "msgbox-items",
            () => UIItemMSGBox.Create().Setup([("chip", 50000), ("gold", 30), ("ticket", 2)], Question)
        );
        Show(
            driver,
            "msgbox-users",
            () =>
            {
                // The window is given ids only, so names must be in the user cache before it is
                // set up.
                foreach (var (id, name) in new[] { (1042u, "Mali"), (2210u, "น้ำฝน"), (731u, "Chai") })
                    Game.GetInstance().UserCache.UserDisplay.SetValue(id, new(id, name, new(), 0));
                UIUsersMSGBox.Create().Setup([1042, 2210, 731], Question);
            }
        );
        Show(
            driver,
            "msgbox-picture",
            () => UIImageMsgBox.Create().SetupImageComplex(Title, $"{{ code: {Message}, link: [shop/0] }}", 0)
        );
        Show(
            driver,
            "msgbox-buy",
            () =>
                UIImageMsgBox
                    .Create()
                    .SetupBuyButtonComplex(
                        Title,
                        Message,
                        12500,
                        Sprites.Find("ItemImage/diamond_1"),
                        Sprites.Find("CurrencyIcon/gold"),
                        null
                    )
        );
    }

    [Shoot]
    static void Dialogs(Driver driver)
    {
        Begin();
        Show(driver, "dialog-input", () => UIInputField.Create(Title, null, null));
        Show(driver, "dialog-language", () => LangPanel.Create());
        Show(driver, "dialog-timed", () => UIDialogBox.Create().Setup(Message));
        Show(
            driver,
            "dialog-connecting",
            () =>
            {
                // Both are opened in one action so that they share a picture, and Show then clears
                // away whatever they added to the stage.
                Connecting.Create();
                Toast.Show("crossed_game_no_link");
            }
        );
    }

    /// <summary>
    /// The last window bypasses Show, because it needs a longer settling time and nothing follows
    /// that it could get in the way of.
    /// </summary>
    [Shoot]
    static void Mascot(Driver driver)
    {
        Begin();
        Show(driver, "dialog-tutorial", () => UIOkCancel.Create());
        Show(
            driver,
            "dialog-warnings",
            () =>
            {
                UIWarning.Create().Setup(Message);
                UIWarning.Create().Setup("suggest_options");
            }
        );
        UIGameOptionButton.Create();
        driver.Snap("first-start-options", settle: 2);
    }

    [Shoot]
    static void Setting(Driver driver)
    {
        // Opened from the lobby, as a player reaches it: signed in, with the account tab and the player's id.
        driver.StartAsGuest();
        SoundManager.BGMEnabled = true;
        // The window is kept in a variable because the account tab is opened by a method call, not
        // by a click.
        var window = UISetting.Create();
        driver.Snap("settings", settle: 2);
        driver.Click("Setting/Btn2");
        driver.Snap("settings-help");
        window.ShowAccountTab();
        driver.Snap("settings-account");
    }

    /// <summary>An offline game in front of the night sky.</summary>
    internal static void Begin()
    {
        // The game has to come first, since the windows and the samples get at it through
        // Game.GetInstance. The language already in use is then set again with the new game in
        // place.
        Game.Create();
        LanguageManager.SetLanguage(Localization.GetCurrentLanguage());
        ScreenCanvas("Sky", SortingLayer.Default, Backdrop()).SetParent(null);
    }

    /// <summary>
    /// Opens windows, pictures them and removes them again. What to remove is found by comparing
    /// the stage's roots before and after, so the action needn't return anything and may open
    /// several windows. The backdrop was there before and therefore survives. A window attached
    /// beneath an existing root would not be noticed and would stay.
    /// </summary>
    internal static void Show(Driver driver, string name, Action open)
    {
        // Both lists are copied, because opening and destroying windows changes the roots that
        // they are taken from.
        var before = Stage.Roots.ToList();
        open();
        driver.Snap(name);
        foreach (var window in Stage.Roots.Except(before).ToList())
            window.DestroyImmediate();
    }
}
