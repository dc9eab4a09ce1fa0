/*
 * Loads the notice board from a small web side whose answers the test writes itself. A test fills
 * files first, then calls Notice.Setup with the address of news.json and Notice.Show. The game
 * reads the base address from that file, then config.yaml below it, then the pictures which the
 * layout names. Answer serves these requests and notes their paths in asked, so a test can check
 * both what was shown and what was fetched.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using static Cardvale.Client.Kiv;

namespace Cardvale.Client.Tests;

/// <summary>The notice board against a web side of the test's own, which serves <see cref="files"/>.</summary>
public sealed class NoticeLoadingTests : IDisposable
{
    static readonly byte[] Png = File.ReadAllBytes(Path.Combine(Content.Root, "web/dummy/notice/close.png"));

    readonly Driver driver = new() { FrameSeconds = 0.05 };
    readonly WebPeer web;
    /// <summary>
    /// Keyed by path without the leading slash. A path that is missing here is answered with 404,
    /// so it must be filled before Notice.Setup.
    /// </summary>
    readonly Dictionary<string, byte[]> files = [];
    readonly List<string> asked = [];

    public NoticeLoadingTests() => web = new(Answer);

    /// <summary>
    /// The game goes first, so that it does not ask a web side that has already closed.
    /// </summary>
    public void Dispose()
    {
        driver.Dispose();
        web.Dispose();
    }

    /// <summary>
    /// The tests put the web side's address, which ends in a slash, in place of {base}; the layout
    /// is then asked for at n/config.yaml.
    /// </summary>
    const string Good = "{ \"android\": \"{base}n\" }";

    /// <summary>
    /// The first two rows fail at the version file. The others have a good one and fail in the
    /// layout, where a number stands for a page, a word that is no anchor for an anchor, and a
    /// number for an action.
    /// </summary>
    [Theory]
    [InlineData("{ \"android\": \"\" }", "", "platform_not_found")]
    [InlineData("<html>", "", "load_data_failed")]
    [InlineData(Good, "content: [7]", "load_data_failed")]
    [InlineData(Good, "content: [{ page: [{ image: { anchor: sideways, image: a.png } }] }]", "load_data_failed")]
    [InlineData(Good, "content: [{ page: [{ button: { image: a.png, action: [3] } }] }]", "load_data_failed")]
    public void ABrokenVersionOrLayoutEndsLoadingWithAnError(string version, string layout, string expected)
    {
        files["news.json"] = Encoding.UTF8.GetBytes(version.Replace("{base}", web.Url));
        files["n/config.yaml"] = Encoding.UTF8.GetBytes(layout);
        // Null reports success, so the wait needs a start value that is neither null nor a real
        // error.
        string? error = "none";
        Notice.Setup(web.Url + "news.json");
        Notice.Show(failure => error = failure);
        driver.WaitFor(() => error != "none", seconds: 20);

        Assert.Equal(expected, error);
        // A failed load leaves no pages behind and does not announce the board as ready.
        Assert.Equal((0, 0u), (Notice.Count(), Notice.Notify.NoticeReady.GetValue()));
        Assert.False(driver.Has("UINotice"));
    }

    [Fact]
    public void TheDefaultStyleClosesPageByPageAndLeavesOutAPictureThatIsNoPicture()
    {
        files["news.json"] = Encoding.UTF8.GetBytes(Good.Replace("{base}", web.Url));
        // No style is named, so the pages become separate windows below Root, numbered from 0, and
        // closing one uncovers the next.
        files["n/config.yaml"] = Encoding.UTF8.GetBytes(
            """
            screen_width: 1366
            screen_height: 768
            page_width: 800
            page_height: 450
            content:
              - page: [{ name: one, background: a.png }, { button: { anchor: top-right, width: 64, height: 64, image: a.png, action: [close, { open_url: "file:///etc/passwd" }] } }]
              - page: [{ name: two, background: broken.png }, { button: { anchor: top-right, width: 64, height: 64, image: a.png, action: [close, { open_url: "https://example.com/news" }] } }]
              - page: [{ name: three }, { button: { anchor: stretch, action: [close, { other: 1 }] } }]
            """
        );
        files["n/a.png"] = Png;
        files["n/broken.png"] = "not a picture"u8.ToArray();
        List<Uri> opened = [];
        Stage.Host.UrlOpened += opened.Add;

        string? error = "none";
        Notice.Setup(web.Url + "news.json");
        Notice.Show(failure => error = failure);
        driver.WaitFor(() => error != "none", seconds: 20);
        Assert.Null(error);
        // The layout names a.png three times, but it is fetched once. The broken picture is
        // fetched as well and does not fail the load.
        Assert.Equal(["n/a.png", "n/broken.png", "n/config.yaml", "news.json"], asked.Order());

        driver.Run(1);
        driver.Click("UINotice/Root/0/button0");
        driver.Run(1);
        Assert.False(driver.Has("UINotice/Root/0"));
        driver.Click("UINotice/Root/1/button0");
        driver.Run(1);
        // This button has no picture and carries an action that the game does not know; it can
        // still be clicked, and it still closes the page.
        driver.Click("UINotice/Root/2/button0");
        driver.Run(1);

        Assert.False(driver.Has("UINotice"));
        // The file address on the first page is passed over; the web address on the second is
        // opened.
        Assert.Equal([new Uri("https://example.com/news")], opened);
        // In this style, closing the pages does not count them as read.
        Assert.Equal(3u, Notice.Notify.UnreadTotal.GetValue());
    }

    [Fact]
    public void TwoPagesFlankTheFirstAndAShortDragSnapsBack()
    {
        files["news.json"] = Encoding.UTF8.GetBytes(Good.Replace("{base}", web.Url));
        files["n/config.yaml"] = Encoding.UTF8.GetBytes(
            """
            style: slider
            screen_width: 1366
            screen_height: 768
            page_width: 960
            page_height: 540
            content:
              - page: [{ name: first, background: a.png }]
              - page: [{ name: second, background: a.png }]
            """
        );
        files["n/a.png"] = Png;
        Notice.Setup(web.Url + "news.json");
        Notice.Show();
        var slider = driver.Find<Kiv.NoticeCarousel>();
        driver.Run(1);
        // The row needs a neighbour on both sides, so with two pages the second one appears twice.
        Assert.Equal(["second#1", "first#0", "second#1"], slider.Objs.Select(page => page.Name));
        Assert.Equal(960, slider.Rect.Width);

        // A pull of 70 on a page 960 wide is too short to turn it, while the 130 below is enough;
        // the limit lies between them.
        driver.Drag(slider.Objs[1]["image0"], new(-70, 0));
        driver.Run(2);
        Assert.Equal((0, 1u), (slider.CurIndex, Notice.Notify.UnreadTotal.GetValue()));
        Assert.Equal([-960f, 0, 960], slider.Objs.Select(page => page.AnchoredPosition.X));

        driver.Drag(slider.Objs[1]["image0"], new(130, 0));
        driver.Run(3);
        // Pulling to the right goes back one page, which from 0 wraps round to 1.
        Assert.Equal((1, 0u), (slider.CurIndex, Notice.Notify.UnreadTotal.GetValue()));
    }

    [Fact]
    public void APageThatIsReadMarksItselfAndNoSettingOfTheGame()
    {
        // A page's name comes from the web side and may look like the key of a setting. The read
        // mark has a prefix of its own, so the 2 stored here must survive.
        Preferences.SetInt(Const.SERVER_SELECT, 2);
        Notice.Notify.Setup(["SERVER_SELECT", "other"]);
        Notice.Notify.DoRead("SERVER_SELECT");
        Assert.Equal((1u, 2), (Notice.Notify.UnreadTotal.GetValue(), Preferences.GetInt(Const.SERVER_SELECT)));
    }

    async Task Answer(HttpContext context)
    {
        var path = context.Request.Path.Value![1..];
        // Requests may be answered side by side, and a List does not allow adding from several
        // threads at once.
        lock (asked)
            asked.Add(path);
        if (files.TryGetValue(path, out var body))
            await context.Response.Body.WriteAsync(body);
        else
            context.Response.StatusCode = 404;
    }
}
