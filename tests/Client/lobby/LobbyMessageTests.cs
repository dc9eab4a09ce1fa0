namespace Cardvale.Client.Tests;

public sealed class LobbyMessageTests : GameTest
{
    [Fact]
    public void TheMessageScrollsInThePlayersLanguageAndANewOneWaitsForTheNextPass()
    {
        LanguageManager.Change("en");
        var marquee = UIMovingTextAnnounce.Create();
        Run(0.5);
        var text = marquee.Node.GetInChildren<Text>()!;
        Assert.Equal(Localization.Get("lobby_message_default"), text.PlainText);

        Receive(ServerMessages.LobbyMessageAnnounce(1, "สวัสดี", ""));
        Run(0.5);
        Assert.Equal(Localization.Get("lobby_message_default"), text.PlainText);
        var x = text.Node.AnchoredPosition.X;
        LanguageManager.Change("th");
        Assert.Equal("สวัสดี", text.PlainText);

        Run(0.5);
        Assert.True(text.Node.AnchoredPosition.X < x);
        Receive(ServerMessages.LobbyMessageAnnounce(1, "โต๊ะใหม่", "New tables"));
        Run(0.5);
        Assert.Equal("สวัสดี", text.PlainText);
        Run(30);
        Assert.Equal("โต๊ะใหม่", text.PlainText);

        marquee.Close();
        Driver.WaitGone("MovingTextAnnounce");
    }
}
