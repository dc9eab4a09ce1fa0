namespace Cardvale.Client.Tests;

public sealed class SettingsWindowTests : UiTest, IConnector
{
    public bool IsConnected => true;

    [Fact]
    public void A_switch_acts_at_once_and_is_sent_and_a_slider_is_remembered()
    {
        NetworkHelper.Setup(this);
        SoundManager.BGMEnabled = true;
        UISetting.Create();
        driver.Run(1);
        Assert.Empty(heard);
        Assert.False(driver.Has("Btn3"));

        driver.Click("Music/Switch");
        Assert.False(SoundManager.BGMEnabled);
        driver.Click("Music/Switch");
        driver.Click("Vibrate/Switch");
        Assert.Equal(["on 0", "off 0", "on 2"], heard);

        driver.Drag(driver.Find("Music/Slider"), new(-300, 0));
        Assert.Equal(-80, SoundManager.BGMVolume, 2);
        driver.StartStage();
        Game.Create();
        UISetting.Create();
        Assert.Equal([0, 0.5f], Stage.FindAll<Slider>().Select(slider => slider.Value));
    }

    [Fact]
    public void The_first_screen_switches_all_sound_and_the_language_live()
    {
        UIGameOptionButton.Create();
        driver.Click("AllSound");
        Assert.False(SoundManager.BGMEnabled || SoundManager.SFXEnabled);
        driver.WaitToSee("suggest_options");

        LanguageManager.Change("en");
        driver.Click("globe");
        driver.Click("language_th");
        Assert.Equal("th", LanguageManager.GetLanguage());
        Assert.True(driver.Sees("ตกลง") && driver.Has("language_th/Outline") && !driver.Has("language_en/Outline"));
        driver.WaitGone("Warning", seconds: 7);
    }

    public void Send(PacketWriter packet)
    {
        var requests = new RequestHub<int>();
        requests.OnGameOptionOn += (_, option) => heard.Add($"on {option}");
        requests.OnGameOptionOff += (_, option) => heard.Add($"off {option}");
        requests.Dispatch(0, packet.ToReader());
    }
}
