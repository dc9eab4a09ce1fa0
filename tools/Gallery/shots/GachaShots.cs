/*
 * Drives one guest through the egg gacha and snaps each state on the way. The account is raised on
 * the server first; then the window is opened from the lobby, its chances are shown, an egg is
 * rolled and the summary closed. A last result is handed straight to the client, so that a set
 * prize shows without another roll.
 */
namespace Cardvale.Gallery;

/// <summary>The egg gacha: the eggs and their prizes, the chances, a roll as it cracks, and the cooldown after it.</summary>
static class GachaShots
{
    [Shoot]
    static void EggGacha(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.Save(
            me,
            me.Account with
            {
                Level = 7,
                Diamond = 400,
                UnlockState = LocalServer.UnlockState.Complete,
            }
        );
        driver.Run(1);
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        // Closes as many level-up windows as come up, or none, since the next click is for the
        // menu beneath them.
        while (driver.Has("LevelUpAnnounce"))
        {
            driver.Click("LevelUpAnnounce/lv_up_ok");
            driver.Run(1);
        }
        driver.Click("bottom_menu_egg_gacha");
        driver.Find("EggGacha");
        driver.Snap("egg-gacha", settle: 1);
        driver.Click("EggGacha/gacha_rate_btn");
        driver.Find("GachaRate");
        driver.Snap("gacha-rate", settle: 1);
        driver.Click("GachaRate/close");
        driver.WaitGone("GachaRate");
        driver.Click("EggGacha/Dropdown");
        driver.Click("Option0");
        driver.Click("EggGacha/Send");
        driver.Find("RewardResult");
        // Both snaps are of one running roll, the second about 0.5 seconds after the first.
        driver.Snap("egg-gacha-cracking", settle: 1.1);
        driver.Snap("egg-gacha-prize", settle: 0.5);
        driver.Run(4);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Snap("egg-gacha-cooldown", settle: 1);
        // A golden egg: a decoration is among the prizes.
        driver.Receive(ServerMessages.GachaResult("egg-gacha", "[{hat: {equip_id: 4}}]", "[{hat: {equip_id: 4}}]"));
        driver.Find("RewardResult");
        driver.Snap("egg-gacha-rare-cracking", settle: 1.1);
        driver.Snap("egg-gacha-rare-prize", settle: 0.5);
    }
}
