/*
 * Runs the real client against a local server and works each table's menu through simulated
 * clicks, then checks what opens, closes or changes scene. Each test first calls `SitDown`, which
 * signs in a guest, waits for chips and joins the named game, and then clicks nodes by path
 * through the shared `driver`. Requests and scene changes take time to arrive, so steps wait on a
 * condition before the next click or assertion.
 */
namespace Cardvale.Client.Tests;

/// <summary>The tables' menus, opened by clicks from the top bar at tables that the local server runs.</summary>
public sealed class TableMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a driver
    /// or a guest.
    /// </summary>
    readonly Driver driver = new();

    public void Dispose()
    {
        // The setting is static and outlives the driver, so the poker test's change would carry
        // over into later tests without this reset.
        SoundManager.SFXEnabled = true;
        driver.Dispose();
    }

    /// <summary>
    /// A name that matches no case joins nothing and leaves the guest in the lobby with chips,
    /// which the dummy test relies on when it passes "none".
    /// </summary>
    void SitDown(string game)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        driver.Run(0.5);
        switch (game)
        {
            case "rps":
                NetworkHelper.SendRPSJoin(0, 0);
                driver.Find<SceneRPSGame>(seconds: 60);
                break;
            case "pokdeng":
                NetworkHelper.SendPokdengFindRoom(0, 0);
                driver.Find<ScenePokdengGame>(seconds: 60);
                break;
            case "slot":
                NetworkHelper.SendJoinSlotRoomV2(101);
                // Finding the slot scene is not enough: its controller may still be null or busy,
                // so the wait covers both.
                driver.WaitFor(() => Stage.Find<SlotSceneController>() is { Controller: not null, IsBusy: false }, 60);
                break;
            case "poker":
                NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
                driver.Find<ScenePokerGame>(seconds: 60);
                break;
        }
        driver.Run(1);
    }

    [Theory]
    [InlineData("rps", "rps_guide_beats")]
    [InlineData("pokdeng", "pokdeng_guide_pok")]
    [InlineData("slot", "SlotTableReward")]
    public void The_menu_opens_the_games_guide(string game, string guide)
    {
        SitDown(game);
        driver.Click("GameTopSection/Menu");
        driver.Click("TableMenu/Guide");
        driver.WaitGone("TableMenu");
        Assert.True(driver.Has(guide), $"{guide} is not open");
    }

    [Fact]
    public void The_poker_menu_shows_the_list_of_hands_and_turns_the_sound_off()
    {
        SitDown("poker");
        driver.Click("GameTopSection/Menu");
        driver.Click("TableMenu/Sound/Switch");
        Assert.False(SoundManager.SFXEnabled);
        driver.Click("TableMenu/Guide");
        // The guide object can be present while hidden, so its flag is read rather than its
        // presence.
        driver.WaitFor(() => Stage.Find<UIPokerRankingGuide>()!.IsShowingGuide, 2, "the list of hands");
        // Its shade covers the top bar until the back key takes the list down, as it closes every other overlay.
        Assert.False(driver.CanClick("GameTopSection/Menu"));
        driver.Press(Key.Escape);
        driver.Run(0.2);
        Assert.False(Stage.Find<UIPokerRankingGuide>()!.IsShowingGuide);
        driver.Click("GameTopSection/Menu");
        driver.Find("TableMenu");
    }

    /// <summary>
    /// Where the drawer reaches down past a seat beside it, the way out keeps to its foot: the Pokdeng table's drawer
    /// once ended in an empty band under "Leave the table".
    /// </summary>
    [Fact]
    public void The_way_out_keeps_to_the_foot_of_a_drawer_that_reaches_past_a_seat()
    {
        SitDown("pokdeng");
        // The layout under test needs a seat taken beside the drawer, so the menu opens only after
        // that player's plate exists.
        driver.WaitFor(() => driver.Has("Seats/Seat3/PlayerInfo/PlayerInfo/Plate"), 60, "a player beside the menu");
        driver.Click("GameTopSection/Menu");
        driver.Run(1);
        var (panel, leave) = (driver.Find("TableMenu").WorldRect, driver.Find("TableMenu/Leave").WorldRect);
        var rows = driver.Find("TableMenu/Settings").WorldRect;
        // Y grows upwards, so this is the gap from the bottom of the settings to the top of the
        // leave button. With those at 300 and 270 units the gap is 30, over 20, which proves the
        // drawer is taller than its contents need.
        Assert.True(rows.Min.Y - leave.Max.Y > 20 * Screen.WorldPerUnit, "the drawer reaches past its rows");
        Assert.True(leave.Min.Y - panel.Min.Y <= 30 * Screen.WorldPerUnit, "the way out stands over an empty band");
    }

    [Fact]
    public void The_duel_is_left_from_its_menu()
    {
        SitDown("rps");
        driver.Click("GameTopSection/Menu");
        driver.Click("TableMenu/Leave");
        driver.WaitFor(() => Stage.SceneName == "Lobby", 60, "the lobby");
    }

    [Fact]
    public void A_dealt_dummy_player_is_told_when_they_may_leave_and_a_private_rooms_owner_leaves_from_the_menu()
    {
        SitDown("none");
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        // The menu differs once cards are dealt, so it is opened only in the PLAYING state.
        driver.WaitFor(() => driver.Game.DummyRoom?.GetState() == Room.State.PLAYING, 60, "a dealt game");
        driver.Click("GameTopSection/Menu");
        Assert.True(driver.Find("TableMenu/Stay").ActiveInHierarchy, "the line that says when the table may be left");
        Assert.False(driver.Sees("table_menu_leave"));
        driver.Click("TableMenu/close");
        driver.WaitGone("TableMenu");

        // Out of a private room that has not started, as through the waiting panel's own button.
        NetworkHelper.SendRoomExit();
        driver.WaitFor(() => Stage.SceneName == "Lobby", 60, "the lobby");
        NetworkHelper.SendPrivateRoomCreateV2(new("Fon's table", 0, 0, 30, 0, 0));
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 30, "the private table");
        driver.Run(1);
        driver.Click("GameTopSection/Menu");
        driver.Click("TableMenu/Leave");
        driver.WaitFor(() => Stage.SceneName == "Lobby", 60, "the lobby");
    }
}
