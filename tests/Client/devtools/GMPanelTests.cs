namespace Cardvale.Client.Tests;

/// <summary>A game master on a developers' server opens the GM panel from the console and uses its tools.</summary>
public sealed class GMPanelTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void The_announcement_sends_each_language_that_was_typed_with_its_lines_joined()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        CommandDispatcherStatic.Do("gmpanel");
        driver.Click("GMPanel/Announce");
        var panel = driver.Find<UIGMAnnounce>();
        const string Thai = "  เปิดโต๊ะใหม่\nวันนี้\nทั้งวัน ";
        panel._TextThai.Value = Thai;
        Assert.Equal($"{Thai.Length}/250", panel._CountThai.Value);
        panel._TextEnglish.Value = new string('x', 251);
        Assert.Equal(Theme.Bad, panel._CountEng.Color);

        driver.Click("GMPanel/UIGMAnnounce/gm_send");
        driver.WaitFor(() => driver.Server.Lobby.Message.English.Length == 251, 10, "the message");

        Assert.Equal("เปิดโต๊ะใหม่ วันนี้ ทั้งวัน", driver.Server.Lobby.Message.Thai);
        Assert.False(panel.Node.Active);
    }
}
