/*
 * Walks a guest from the lobby through the Dummy menu's tutorial button and its confirmation to
 * the tutorial scene.
 */
namespace Cardvale.Client.Tests;

public sealed class HowToPlayTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_player_who_declined_the_tutorial_finds_it_again_in_the_dummy_menu()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Stands for a player who has already answered the tutorial offer, so the menu button is
        // the way being tested.
        Preferences.SetInt(Const.DUMMY_TUTORIAL_PLAYED_KEY, 1);
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");

        driver.Click("DummyMenuV2/tutorial_confirm_title");
        driver.Click("TutorialConfirm/tutorial_confirm_ok");
        driver.WaitFor(() => Stage.SceneName == "DummyTutorial");
    }
}
