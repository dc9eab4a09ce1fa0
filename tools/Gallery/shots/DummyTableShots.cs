namespace Cardvale.Gallery;

/// <summary>The Dummy table: the seats, a turn with its buttons, the suggestions, and melds on the felt.</summary>
static class DummyTableShots
{
    static UICommand Panel => UICommand.GetInstance()!;

    [Shoot]
    static void Table(Driver driver)
    {
        Join(driver, guide: true);
        driver.Snap("table-start", settle: 0.5);
        WaitForOwnTurn(driver);
        NetworkHelper.SendRoomMessage("สวัสดีครับ ทุกคน");
        driver.Snap("table-turn", settle: 0.6);
        driver.Click(Panel.GetButton(UICommand.BCode.DRAW_STOCK));
        driver.WaitFor(() => driver.Game.GetSceneGame()!.tableCommand.CurrentStep == TableCommand.Step.STEP2, 20);
        driver.Run(1);
        if (Panel.IsEnabled(UICommand.BCode.MELD_SUGGEST))
        {
            driver.Click(Panel.GetButton(UICommand.BCode.MELD_SUGGEST));
            driver.Snap("table-guide", settle: 1);
        }
        else
            driver.Snap("table-step2", settle: 1);
        driver.WaitFor(
            () => HasMelds() || driver.Game.DummyRoom?.GetState() != Room.State.PLAYING,
            400,
            "melds on the table"
        );
        // The table rests on the player's next turn: no discard in flight and no other seat's clock fading out.
        WaitForOwnTurn(driver, orTheGameEnds: true);
        driver.Snap("table-melds", settle: 1);

        // The guide's window and the list of melds to lay off onto, as a turn opens them.
        UICommandHelper.DoShowSuggest(
            [Row([13, 14, 15]), Row([22, 35, 48], edit: true), Row([6, 7, 8, 9], edit: true)],
            Localization.Get("suggest_meld_warn"),
            null,
            is_invalid_knock: true
        );
        driver.Snap("table-suggest", settle: 1);
        Stage.Find<UISuggest>()?.Close();
        driver.Run(1);
        // The list of melds to lay off onto opens on the player's own turn, when no other seat draws or shows its turn.
        WaitForOwnTurn(driver, orTheGameEnds: true);
        Panel.Hide();
        Panel.OnShowLayoff([
            new(0, 1, [2, 3, 4], [4, 4, 4]),
            new(1, 2, [30, 31, 32, 33], [4, 4, 4, 1]),
            .. Enumerable.Range(0, 6).Select(i => new Table.PlayerMeld(2 + i, 3, [5 + i, 18 + i, 31 + i], [4, 4, 4])),
        ]);
        driver.Snap("table-layoff", settle: 1);

        // The invitation to show spaytos, with its clock, to a player who holds both and so is let show them, and the
        // mark of a player who must knock or undo.
        Panel.HideLayoffPanel();
        UIConsole.GetInstance()!.ShowSpaytoPhrase(9000, null);
        driver.Game.DummyRoom!.SetCanShowSpayto(1);
        driver.Snap("table-spayto", settle: 1);
        UIConsole.GetInstance()!.ClearShowSpaytoPhrase();
        Panel.Hide();
        driver.Run(1);
        UIConsole.GetInstance()!.ShowKnockDarkMode(true);
        driver.Snap("table-knock-dark", settle: 0.5);
    }

    static UISuggest.Card Row(int[] cards, bool edit = false) =>
        new()
        {
            card = [.. cards.Select(id => new UISuggest.UseCard { card = id })],
            select_cards = [.. cards],
            on_select = (_, _) => { },
            on_edit = edit ? _ => { } : null,
        };

    [Shoot]
    static void PrivateRoom(Driver driver)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        // The name that its host, the guest who opens it, gives the room, as a player of the shot's language would
        // write it.
        var name = driver.Language == "th" ? "ดัมมี่คืนวันศุกร์" : "Friday night Dummy";
        NetworkHelper.SendPrivateRoomCreateV2(new(name, 1, 0, 30, 1, 0));
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 30, "the private table");
        driver.Snap("table-private", settle: 1.5);
    }

    static bool HasMelds() =>
        Enumerable.Range(0, 4).Any(seat => UIPlayerCard.GetInstance()?.GetControlPlayerCard(seat) is not null);

    public static void Join(Driver driver, bool guide)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        NetworkHelper.SendDummyFindRoom(0, 0, guide ? 1u : 0, 0);
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 30, "the table");
    }

    /// <summary>Waits for the player's turn to draw, or, where asked, for the game to be over first.</summary>
    public static void WaitForOwnTurn(Driver driver, bool orTheGameEnds = false) =>
        driver.WaitFor(
            () =>
                UICommand.GetInstance()?.IsEnabled(UICommand.BCode.DRAW_STOCK) == true
                || orTheGameEnds && driver.Game.DummyRoom?.GetState() != Room.State.PLAYING,
            120,
            "the own turn"
        );
}
