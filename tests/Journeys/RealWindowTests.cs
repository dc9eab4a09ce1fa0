using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// Starts the game as a player would, in a native window on a virtual X display, and signs in with real pointer
/// events. It proves the window, the input and the drawing path that the headless driver leaves out.
/// </summary>
[Collection(nameof(RealWindowTests))]
public sealed class RealWindowTests : IDisposable
{
    readonly RealWindow real = new();

    public void Dispose() => real.Dispose();

    /// <summary>Also under a Thai locale, whose calendar counts years from another era and whose digits may differ.</summary>
    [Theory]
    [InlineData("C.UTF-8")]
    [InlineData("th_TH.UTF-8")]
    public void A_newcomer_signs_in_with_real_clicks_and_takes_the_start_chips(string locale)
    {
        (real.Environment["LANG"], real.Environment["LC_ALL"]) = (locale, locale);
        var game = new ProbedWindow(real);
        game.ClickUntil("PolicyReq/ok", () => game.CanClick("LangPanel/ok"));
        game.ClickUntil("LangPanel/ok", () => game.CanClick("NewUser/login_play_as_guest"));
        game.ClickUntil("NewUser/login_play_as_guest", () => real.Log.Contains("RecvNewUserData"));
        game.ClickUntil("GuestInfo/guest_info_play", () => real.Log.Contains("RecvSceneLobby"));
        // The start chips' window holds the lobby, once it has faded in, under its backdrop, and the probe names what
        // covers a button.
        var why = RealWindow.WaitFor(
            () =>
                game.Why("lobby_tab_recommend") is var said && !said.StartsWith("faded", StringComparison.Ordinal)
                    ? said
                    : "",
            "the lobby's tabs"
        );
        Assert.Matches("^covered at \\d+ \\d+ by .*GetStartChip", why);
        _ = game.Sounds;
        game.ClickUntil("GetStartChip/start_chip_redeem", () => real.Log.Contains("RecvUpdateChip(100000)"));
        Assert.Contains("btn_click", game.Sounds);

        Assert.False(game.HasExited, "The game closed:\n" + real.Log);
        Assert.DoesNotMatch(new Regex(@"^\S+ (Error|Exception) ", RegexOptions.Multiline), real.Log);
    }

    /// <summary>
    /// The notice board's dots turn its pages under the system's pointer, as a drag does: the page of the dot comes to
    /// the centre, where the pointer meets its picture.
    /// </summary>
    [Fact]
    public void The_notice_boards_dots_turn_its_pages_under_the_real_pointer()
    {
        var game = new ProbedWindow(real);
        game.ClickUntil("PolicyReq/ok", () => game.CanClick("LangPanel/ok"));
        game.ClickUntil("LangPanel/ok", () => game.CanClick("NewUser/login_play_as_guest"));
        game.ClickUntil("NewUser/login_play_as_guest", () => real.Log.Contains("RecvNewUserData"));
        game.ClickUntil("GuestInfo/guest_info_play", () => real.Log.Contains("RecvSceneLobby"));
        game.ClickUntil("GetStartChip/start_chip_redeem", () => !game.CanClick("GetStartChip/start_chip_redeem"));
        game.ClickUntil("LobbyTopSection/News", () => game.CanClick("welcome#0/image0"));

        game.ClickUntil("Dots/2", () => Centred("poker#2", "welcome#0"));
        game.ClickUntil("Dots/1", () => Centred("dummy#1", "poker#2"));

        Assert.False(game.HasExited, "The game closed:\n" + real.Log);

        // Until a page has come to rest, the one that it pushes aside can still be met at the view's edge.
        bool Centred(string page, string before) =>
            game.CanClick(page + "/image0") && !game.CanClick(before + "/image0");
    }

    /// <summary>
    /// The game asks for its content while its window is still opening; a failure then must reach the window all the
    /// same, as a box whose button is drawn and takes the click that tries again.
    /// </summary>
    [Fact]
    public void Content_out_of_reach_at_the_start_is_told_on_the_window_whose_OK_asks_again()
    {
        // A web side that hangs up on every request, and counts them.
        using var web = new TcpListener(IPAddress.Loopback, 0);
        web.Start();
        var asked = 0;
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var peer = await web.AcceptTcpClientAsync();
                Interlocked.Increment(ref asked);
            }
        });
        var game = real.StartGame("--web", $"http://127.0.0.1:{((IPEndPoint)web.LocalEndpoint).Port}");
        var display = real.Display;
        var window = RealWindow.WaitFor(
            () => RealWindow.Output("xdotool", display, "search", "--name", "^Cardvale$").Split('\n')[0],
            "the window",
            // On a loaded machine the window can take longer than the patience to open, while its start goes on.
            real.LogLength
        );
        RealWindow.WaitFor(() => Volatile.Read(ref asked) > 0 ? "asked" : "", "the request for the content");

        // The web client tries a hung-up request again by itself, a few times at once.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var before = Volatile.Read(ref asked);
        ClickUntil(display, window, (683, 469), () => Volatile.Read(ref asked) > before, settle: 0); // the box's "OK"

        Assert.False(game.HasExited, "The game closed:\n" + real.Log);
    }

    void ClickUntil(string display, string window, (int X, int Y) at, Func<bool> done, double settle)
    {
        Thread.Sleep(TimeSpan.FromSeconds(settle));
        var deadline = DateTime.UtcNow + RealWindow.Patience;
        do
        {
            RealWindow.Output("xdotool", display, "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1");
            for (var wait = 0; wait < 10 && !done(); wait++)
                Thread.Sleep(200);
        } while (!done() && DateTime.UtcNow < deadline);
        Assert.True(done(), $"Nothing came of a click at {at}:\n{real.Log}");
    }
}
