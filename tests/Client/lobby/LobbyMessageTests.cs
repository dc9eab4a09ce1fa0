/*
 * Tests the strip of moving words in the lobby: which text it shows for the player's language,
 * when a new message takes over, and whether the words move evenly. The first test reads the text
 * after set times, while the second measures positions frame by frame.
 */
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

        // The Thai text comes before the English one. With the English left empty, an English
        // player keeps the default message, and the Thai words show as soon as the language
        // changes.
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
        // Long enough for the running pass to end, after which the waiting message takes its
        // place.
        Run(30);
        Assert.Equal("โต๊ะใหม่", text.PlainText);

        marquee.Close();
        Driver.WaitGone("MovingTextAnnounce");
    }

    [Fact]
    public void TheWordsRunOnFromOnePassIntoTheNextWithoutAJump()
    {
        LanguageManager.Change("en");
        Receive(ServerMessages.LobbyMessageAnnounce(1, "", "Tonight the river tables pay double"));
        var marquee = UIMovingTextAnnounce.Create();
        Run(0.5);
        var view = marquee.Node.Find("View")!;
        var edge = view.Width / 2;
        // Where the pieces of the words that the strip shows stand.
        float[] Places() =>
            [
                .. view
                    .Children.Select(words => (words.AnchoredPosition.X, words.Width))
                    .Where(words => words.X < edge && words.X + words.Width > -edge)
                    .Select(words => words.X)
                    .Order(),
            ];
        var label = view.Find("Text")!;
        // The distance covered in one frame; the check below allows up to twice as much, so
        // rounding does not count as a jump.
        var step = marquee._Speed * (float)Driver.FrameSeconds;
        var (last, x, jumps, passes) = (Places(), label.AnchoredPosition.X, 0, 0);
        for (var frame = 0; frame < 400; frame++)
        {
            Driver.Tick();
            var now = Places();
            // Each piece that shows stands a frame's step left of where one stood a frame before, or has just come in.
            if (now.Any(at => at < edge - 2 * step && !last.Any(before => at < before && before - at < 2 * step)))
                jumps++;
            // Words move left, so a label found further right than a frame before has begun a new
            // pass.
            passes += label.AnchoredPosition.X > x ? 1 : 0;
            (last, x) = (now, label.AnchoredPosition.X);
        }
        Assert.True(passes >= 2, $"{passes} passes");
        Assert.Equal(0, jumps);
        marquee.Close();
    }
}
