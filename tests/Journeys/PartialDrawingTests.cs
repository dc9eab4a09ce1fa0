using SkiaSharp;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// Plays real scenes frame by frame, drawing each frame only where something changed on a picture that is kept, in
/// bands at once as the window does on the processor, and holds every such frame against the whole stage drawn
/// afresh: they must agree to the pixel.
/// </summary>
public sealed class PartialDrawingTests : IDisposable
{
    /// <summary>
    /// How far a channel may differ. Under a clip, the raster device samples a scaled image from the part that the
    /// clip shows, which moves the samples near the clip's edge a little (seen: a step of 1). And the whole drawing,
    /// made after the frame, finds the rasters that the frame made: an image whose size is animated may be drawn from
    /// its exact raster where the frame scaled one at hand, and the next frame draws it again (seen: 8). A pixel left
    /// behind by a moved or faded node differs by far more, and more with every frame that it stays.
    /// </summary>
    const int Tolerance = 16;

    /// <summary>
    /// Under a clip, the raster device may also antialias a clipping path in another way: a few pixels along a turn
    /// timer's arc then differ (seen: 6, by up to 31). What a node leaves behind covers more than that.
    /// </summary>
    const int MostStrayPixels = 16;

    readonly Driver driver = new();
    readonly SKSurface kept = SKSurface.Create(new SKImageInfo(1366, 768));
    readonly SKSurface whole = SKSurface.Create(new SKImageInfo(1366, 768));
    readonly BandedCanvas bands = new(3);
    int frames;
    int drawn;
    int inPart;
    bool fresh = true;

    public PartialDrawingTests()
    {
        using (var pixels = kept.PeekPixels())
            bands.Target(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes, pixels.ColorType);
        driver.Ticked += Check;
    }

    [Fact]
    public void The_lobby_opening_scrolling_and_closing_the_Dummy_menu_looks_as_drawn_whole()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Run(1);
        driver.Click("Card_ControlBtns/Dummy");
        driver.Run(1.5);
        var stakes = Stage
            .FindAll<ScrollView>()
            .Where(view => view.Range.Length() > 1 && view.Node.IsWithin(driver.Find("DummyMenuV2")))
            .OrderByDescending(view => view.Node.Size.X * view.Node.Size.Y)
            .First();
        var beneath = driver.Find("BottomMenu").Children.First(child => child.Active);
        Input.ReportMove(Screen.ToPixels(stakes.Node.WorldRect.Center));
        // Back and forth, turning at each end, so that every frame moves the list.
        var (notch, turns) = (-1f, 0);
        for (var frame = 0; frame < 150; frame++)
        {
            var offset = stakes.Offset.Length();
            if (offset >= stakes.Range.Length() - 0.5f && notch < 0 || offset <= 0.5f && notch > 0)
                (notch, turns) = (-notch, turns + 1);
            Input.ReportWheel(new(0, notch));

            // The lobby beneath the menu changes too, now and then, as when chips arrive.
            if (frame % 40 == 20)
                beneath.Active = !beneath.Active;
            driver.Tick();
        }
        Assert.True(turns > 2, "The list did not scroll.");
        driver.Click("DummyMenuV2/close");
        driver.Run(1);

        AssertDrawnMostlyInPart();
    }

    /// <summary>
    /// The lobby at rest but for its news strip: a still frame comes to only the canvases, and a frame of the moving
    /// words to a small share of the nodes on screen, passing every still branch by as one.
    /// </summary>
    [Fact]
    public void The_lobby_with_only_its_news_moving_measures_only_the_strips_branch()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(3);
        driver.Find<UIMovingTextAnnounce>();
        var shown = Stage.AllNodes().Count();
        var (moving, most) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = drawn;
            driver.Tick();
            if (drawn > before && Renderer.DrawnAreas.Sum(area => area.Width * area.Height) < 0.05f * 1366 * 768)
                (moving, most) = (moving + 1, Math.Max(most, Renderer.NodesMeasured));
        }
        Assert.True(moving > 50, $"Only {moving} of 60 frames drew the strip alone.");
        Assert.InRange(most, 1, shown / 5);
    }

    [Fact]
    public void A_nine_seat_poker_table_through_a_showdown_looks_as_drawn_whole()
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        NetworkHelper.SendPokerFindRoom(0, 0, 1, 1);
        var scene = driver.Find<ScenePokerGame>(seconds: 60);
        driver.CheckOrCallUntil(() =>
            PokerRoom.Current?._RevealCards is { } shown && shown.Count(hand => hand.Length > 0) > 1
        );
        driver.CheckOrCallUntil(() =>
            scene._Seat._SeatPosition.Any(seat => CanvasGroup.At(seat["Winner"]).Alpha > 0.5f)
        );
        driver.Run(2);

        AssertDrawnMostlyInPart();
    }

    [Fact]
    public void A_fish_sea_full_of_fish_and_bullets_over_a_changing_backdrop_looks_as_drawn_whole()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.ClickText("game_name_fish");
        var controller = driver.Find<FishGameController>(seconds: 60);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count > 0, seconds: 30);
        controller.Spawner.SetupData(0, []);
        var backdrop = driver.Find("SeaBG").GetInChildren<Image>()!;
        var random = new Random(3);
        var id = 60_000u;
        var keptBeneath = 0L;
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 10 == 0)
                controller.Spawner.AddFishData([
                    new()
                    {
                        index = id++,
                        spawn_t = (uint)controller.GetCurrentTime(),
                        swim_t = 20_000,
                        group = (uint)random.Next(0, 6),
                        pattern = (uint)random.Next(8),
                    },
                ]);
            ObjectPooler.SpawnObjectFromPool(
                "OtherBullet",
                Camera.ScreenToWorldPoint(new(random.Next(1366), 2)),
                180 + random.Next(-60, 61)
            );
            // The sea's changes cover most of the screen, so that its frames are drawn whole; the backdrop beneath
            // them changes now and then too. It is drawn from its own raster, and no picture of it is kept beneath.
            if (frame % 40 == 30)
                backdrop.Color = frame % 80 == 30 ? new Color(0.6f, 0.8f, 1f) : Color.White;
            driver.Tick();
            keptBeneath = Math.Max(keptBeneath, Renderer.UnderlayBytes);
        }
        Assert.True(drawn > 100, $"Only {drawn} of {frames} frames were drawn.");
        Assert.Equal(0, keptBeneath);
    }

    public void Dispose()
    {
        driver.Dispose();
        bands.Dispose();
        kept.Dispose();
        whole.Dispose();
    }

    /// <summary>Draws the frame as the window does, only when the picture has changed, and compares.</summary>
    void Check()
    {
        frames++;
        if (Screen.NeedsDrawing || fresh)
        {
            if (Renderer.Draw(bands.Begin(), holdsLastFrame: !fresh))
                bands.Play(Renderer.DrawnAreas);
            else
                bands.Discard();
            fresh = false;
            drawn++;
            if (Renderer.DrawnAreas.Sum(area => area.Width * area.Height) < 0.6f * 1366 * 768)
                inPart++;
        }
        Renderer.DrawWhole(whole.Canvas);

        using var shown = kept.PeekPixels();
        using var expected = whole.PeekPixels();
        var a = shown.GetPixelSpan<uint>();
        var b = expected.GetPixelSpan<uint>();
        if (a.SequenceEqual(b))
            return;
        var (differing, most, min, max) = (0, 0, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < a.Length; i++)
            if (Difference(a[i], b[i]) is > Tolerance and var difference)
            {
                (differing, most) = (differing + 1, Math.Max(most, difference));
                var pixel = new Vector2(i % 1366, i / 1366);
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        if (differing <= MostStrayPixels)
            return;
        var box = Rect.Between(min, max + Vector2.One);
        Assert.Fail(
            $"Frame {frames} in {Stage.SceneName}: {differing} pixels differ by up to {most} from a whole drawing, within {box}; "
                + $"it drew {string.Join(", ", Renderer.DrawnAreas)}."
        );
    }

    static int Difference(uint a, uint b)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return most;
    }

    void AssertDrawnMostlyInPart()
    {
        Assert.True(drawn > 100, $"Only {drawn} of {frames} frames were drawn.");
        Assert.True(inPart > drawn / 2, $"Only {inPart} of {drawn} frames were drawn in part.");
    }
}
