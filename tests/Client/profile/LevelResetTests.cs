/*
 * Checks which actions a profile window offers, and that the server enforces the level reset
 * itself. The first test raises the player's level in the server's account, waits for the client
 * to learn of it and resets by clicks, then sends the request again directly. The second opens the
 * compact profile of a bot and blocks it. Me looks the account up anew at each use, so the checks
 * read the server's current state.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The level reset by clicks on the own profile, checked by the server against the level and the gold.</summary>
public sealed class LevelResetTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void A_player_from_the_check_level_resets_for_gold_and_one_below_it_is_not_offered_the_reset()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.WaitToSee("profile_edit_name");
        Assert.False(driver.Has("ExtendProfile/ResetLevel"));
        driver.Click("ExtendProfile/close");

        // The account is replaced on the server, and the wait below lets the new level reach the
        // client before the profile is opened. The 25 gold become 15, so one reset costs 10.
        driver.Server.Players.Save(Me, Me.Account with { Level = LevelResets.CheckLevel, Gold = 25 });
        driver.WaitFor(() => driver.Game.Level.GetValue() == LevelResets.CheckLevel, seconds: 5, "the level");
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/ResetLevel");
        driver.WaitToSee("ask_to_reset_level");
        driver.ClickText("reset_level_buy");
        driver.WaitFor(() => driver.Game.Level.GetValue() == LevelResets.ResetToLevel, seconds: 5, "the reset");
        Assert.Equal(15u, Me.Account.Gold);

        // Below the check level the server refuses, whatever a client sends.
        NetworkHelper.SendResetLevel();
        // A refusal changes nothing that could be waited for, so a second is allowed to pass
        // before level and gold are compared.
        driver.Run(1);
        Assert.Equal(LevelResets.ResetToLevel, Me.Account.Level);
        Assert.Equal(15u, Me.Account.Gold);
    }

    [Fact]
    public void The_compact_profile_shows_another_players_record_and_the_ways_to_them()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var window = UIUserProfile.Create(-1);
        window.Setup(BotRoster.FirstId);
        driver.WaitToSee("user_profile_knock");
        driver.Find("UserProfile/Chat");
        driver.Find("UserProfile/Block");
        // Unblock must be absent here, since it takes the place of Block only after the block has
        // been confirmed with "ok".
        Assert.False(driver.Has("UserProfile/EditName") || driver.Has("UserProfile/Unblock"));
        driver.Click("UserProfile/Block");
        driver.ClickText("ok");
        driver.Find("UserProfile/Unblock");
        Assert.True(driver.Game.Block.IsBlock(BotRoster.FirstId));
    }
}
