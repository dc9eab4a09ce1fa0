/*
 * Runs the whole game against the local server's notice board of three pages and turns them by
 * drag, dot, wheel and key. The carousel's Objs run from left to right with the current page in
 * the middle, so the last page lies to the left of the first and the row can be turned endlessly.
 * Shown finds the page at rest in the centre, Centre gives its name, and Picture tells which file
 * it displays. The waits after a turn let the slide finish, which these helpers depend on.
 */
using static Cardvale.Client.Kiv;

namespace Cardvale.Client.Tests;

public sealed class NoticeBoardTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheServersBoardIsPagedByDragsAndDotsAndCountsWhatWasRead()
    {
        driver.StartApp();
        driver.WaitFor(Notice.IsReady, seconds: 30, "the notice board");
        Assert.Equal((3u, 3u), (Notice.Notify.NoticeReady.GetValue(), Notice.Notify.UnreadTotal.GetValue()));

        Notice.Show(Helper.ShowNotice);
        var slider = driver.Find<Kiv.NoticeCarousel>();
        driver.Run(1);
        // The page that the board opens on counts as read without a click, so 3 becomes 2.
        Assert.Equal(2u, Notice.Notify.UnreadTotal.GetValue());
        // The mark is kept under the page's plain name, without the number that its node carries.
        Assert.True(Preferences.Has(NoticeNotify.READ_PREFIX + "welcome"));
        var (dots, page) = (driver.Find("Dots").WorldRect, slider.Node.WorldRect);
        Assert.True(page.Contains(dots.Min) && page.Contains(dots.Max), $"dots {dots} off the page {page}");

        // Before the first turn the middle of the row is the page on view; a pull of 300 to the
        // left brings in its right neighbour.
        driver.Drag(slider.Objs[1]["image0"], new(-300, 0));
        driver.Run(4);
        Assert.Equal((1, "dummy#1"), (slider.CurIndex, Centre(slider)));
        Assert.Equal(1u, Notice.Notify.UnreadTotal.GetValue());

        driver.Click("Dots/2");
        driver.Run(4);
        // Going straight to a page by its dot marks it as read too, which brings the count to 0.
        Assert.Equal((2, "poker#2", 0u), (slider.CurIndex, Centre(slider), Notice.Notify.UnreadTotal.GetValue()));

        // The wheel and the arrow keys turn the pages too, round from the last to the first.
        driver.Wheel(Shown(slider)["image0"], -1);
        driver.Run(4);
        Assert.Equal((0, "welcome#0"), (slider.CurIndex, Centre(slider)));
        // One step back from page 0 wraps round to page 2.
        driver.Press(Key.Left);
        driver.Run(4);
        Assert.Equal((2, "poker#2"), (slider.CurIndex, Centre(slider)));
        driver.Wheel(Shown(slider)["image0"], 1);
        driver.Run(4);
        Assert.Equal((1, "dummy#1"), (slider.CurIndex, Centre(slider)));

        driver.Click("UINotice/Root/Window/Window/button0");
        driver.Run(1);
        Assert.False(driver.Has("UINotice"));
    }

    [Fact]
    public void TheBackKeyTakesDownTheBoardAndAsksNothingMore()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(Notice.IsReady, seconds: 30, "the notice board");
        Notice.Show(Helper.ShowNotice);
        driver.Find("UINotice");

        // The first press is used up by the board. With no window left, the second press brings
        // the question about leaving the game.
        driver.Press(Key.Escape);
        driver.Run(1);
        Assert.False(driver.Has("UINotice"));
        Assert.False(driver.Sees("msg_box_exit_game"));

        driver.Press(Key.Escape);
        driver.WaitToSee("msg_box_exit_game");
    }

    [Fact]
    public void EachPageShowsThePlayersLanguageAndTurnsToTheOtherOnASwitch()
    {
        LanguageManager.Change("th");
        driver.StartApp();
        driver.WaitFor(Notice.IsReady, seconds: 30, "the notice board");
        Notice.Show(Helper.ShowNotice);
        var slider = driver.Find<Kiv.NoticeCarousel>();
        driver.Run(1);
        Assert.Equal(["poker.th", "welcome.th", "dummy.th"], slider.Objs.Select(Picture));

        // Changed while the board is open: the pages must swap their pictures in place and keep
        // their order.
        LanguageManager.Change("en");
        driver.Run(1);
        Assert.Equal(["poker.en", "welcome.en", "dummy.en"], slider.Objs.Select(Picture));
        driver.Press(Key.Right);
        driver.Run(4);
        Assert.Equal(("dummy#1", "dummy.en"), (Centre(slider), Picture(Shown(slider))));

        // The next showing asks for the language of its own time, and the close button has one picture for both.
        driver.Press(Key.Escape);
        driver.Run(1);
        LanguageManager.Change("th");
        Notice.Show(Helper.ShowNotice);
        // The earlier carousel went away with its board, so the new one has to be looked up again.
        slider = driver.Find<Kiv.NoticeCarousel>();
        driver.Run(1);
        Assert.Equal("welcome.th", Picture(Shown(slider)));
        Assert.Equal("close", Picture(driver.Find("UINotice/Root/Window/Window"), "button0"));
    }

    // The file of the web side's notice folder whose picture the page shows.
    static string Picture(Node page) => Picture(page, "image0");

    /// <summary>
    /// Works out the file by likeness: the shown sprite and the folder's PNG files are shrunk to 48
    /// by 27 and their bytes compared. Single throws when no file or more than one matches, so
    /// pictures that shrink to the same bytes would break it.
    /// </summary>
    static string Picture(Node page, string piece)
    {
        // Small prints of one size are enough to tell the pictures apart.
        static byte[] Print(Sprite picture) => picture.ToPng(48, 27);
        var shown = Print(page[piece].Require<Image>().Sprite!);
        var file = Directory
            .GetFiles(Path.Combine(Content.Root, "web/dummy/notice"), "*.png")
            .Single(file => Print(Sprite.Decode(File.ReadAllBytes(file))!).SequenceEqual(shown));
        return Path.GetFileNameWithoutExtension(file);
    }

    static string Centre(Kiv.NoticeCarousel slider) => Shown(slider).Name;

    /// <summary>
    /// Throws while the pages are still sliding, since then none rests at exactly 0; run the driver
    /// long enough before calling it.
    /// </summary>
    static Node Shown(Kiv.NoticeCarousel slider) => slider.Objs.Single(page => page.AnchoredPosition.X == 0);
}
