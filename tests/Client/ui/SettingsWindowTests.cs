/*
 * Works the settings window, and the sound and language choices of the first screen, as a player
 * would: by clicks and drags on named nodes. Each test then compares the state of SoundManager and
 * LanguageManager with the messages sent to the server. Sound and language are global state, so a
 * test sets the values it relies on before it clicks. What reaches the server depends on the
 * scene: a language click is sent in the lobby, while the same click before it sends nothing.
 */
namespace Cardvale.Client.Tests;

public sealed class SettingsWindowTests : UiTest
{
    [Fact]
    public void A_switch_acts_at_once_and_is_sent_and_a_slider_is_remembered()
    {
        SoundManager.BGMEnabled = true;
        UISetting.Create();
        Driver.Run(1);
        AssertSent();
        Assert.False(Driver.Has("Btn3"));

        Driver.Click("Music/Switch");
        Assert.False(SoundManager.BGMEnabled);
        Driver.Click("Music/Switch");
        Driver.Click("Vibrate/Switch");
        AssertSent(
            ApiTranslator.CreateGameOptionOn(0),
            ApiTranslator.CreateGameOptionOff(0),
            ApiTranslator.CreateGameOptionOn(2)
        );

        LanguageManager.Change("th");
        Driver.Click("Setting/language_en");
        Assert.True(Driver.Sees("Settings"));
        AssertSent();

        // The drag carries the handle to its low end, slider value 0, which is a volume of -80.
        Driver.Drag(Driver.Find("Music/Slider"), new(-300, 0));
        Assert.Equal(-80, SoundManager.BGMVolume, 2);
        // A new stage and game are built so that the values can't come from the old window: the
        // language and the music slider's 0 must be read back, while the untouched second slider
        // stands at 0.5.
        Driver.StartStage();
        Game.Create();
        UISetting.Create();
        Assert.Equal("en", LanguageManager.GetLanguage());
        Assert.Equal([0, 0.5f], Stage.FindAll<Slider>().Select(slider => slider.Value));
    }

    [Fact]
    public void In_the_lobby_the_server_hears_of_a_new_language_and_the_account_can_be_switched()
    {
        Receive(ServerMessages.SceneLobby(0, 0));
        Driver.Run(1);
        // Entering the lobby may send messages of its own; they are dropped so that the language
        // message is the only one compared.
        ForgetSent();
        LanguageManager.Change("th");
        UISetting.Create();
        Driver.Run(1);
        Driver.Click("Setting/language_en");
        AssertSent(ApiTranslator.CreateUpdateLang((uint)Language.ENG));
        Driver.Click("SettingSideTab/Btn3");
        Assert.True(Driver.Has("setting_switch_user"));
    }

    [Fact]
    public void The_first_screen_switches_all_sound_and_the_language_live()
    {
        UIGameOptionButton.Create();
        Driver.Click("AllSound");
        Assert.False(SoundManager.BGMEnabled || SoundManager.SFXEnabled);
        Driver.WaitToSee("suggest_options");

        LanguageManager.Change("en");
        Driver.Click("globe");
        Driver.Click("language_th");
        Assert.Equal("th", LanguageManager.GetLanguage());
        Assert.True(Driver.Sees("ตกลง") && Driver.Has("language_th/Outline") && !Driver.Has("language_en/Outline"));
        Driver.WaitGone("Warning", seconds: 7);

        Driver.Click("ok");
        Driver.Click("support");
        Driver.WaitToSee("support_not_set");
    }
}
