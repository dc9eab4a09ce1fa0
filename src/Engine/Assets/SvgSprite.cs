using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Cardvale.Engine;

/// <summary>Vector art, rasterised once for each size at which it is shown.</summary>
sealed partial class SvgSprite(string name, Func<string> source) : Sprite(name)
{
    /// <summary>The file of gradients, filters and shapes that every picture may refer to by id.</summary>
    public const string SharedDefinitions = "defs";

    const int MostRasters = 5;
    const int LongestSide = 4096;

    static readonly Lazy<Dictionary<string, string>> definitions = new(ReadDefinitions);

    // One thread of its own rasterises the ordered art, picture after picture: the memory that native code frees on
    // a thread tends to stay with that thread, and the pool has many.
    static readonly Lazy<BlockingCollection<Action>> rasteriser = new(StartRasteriser);

    // The rasters that workers are making, and those of them that the screen waits for.
    static readonly HashSet<(SvgSprite, SKSizeI)> ordered = [];
    static readonly HashSet<(SvgSprite, SKSizeI)> awaited = [];
    static long awaitedSince;

    // Counts the frames, for the rasters' last use; a new stage does not start it again.
    static long frame;

    // The recording, read when first wanted; with a store it is let go while the picture is out of use, and read
    // again in a fraction of a millisecond. A fault in the SVG is kept, to be told again wherever it is wanted.
    readonly Lock gate = new();
    SKPicture? picture;
    ExceptionDispatchInfo? fault;
    Vector2 natural;
    volatile bool measured;

    // With the frame in which each was last drawn.
    readonly List<(SKSizeI Pixels, SKImage Image, long Drawn)> rasters = [];
    bool drawn;

    // The images on the stage that show this picture, and the rasters that workers are making of it.
    int users;
    int rasterising;

    static long rasterBytes;

    // A section is the part of a whole picture that an image which covers its place shows, as a picture of its own,
    // so that what is cut off is never rasterised. The whole keeps its latest sections.
    SvgSprite? whole;
    SKRect part;
    readonly List<SvgSprite> sections = [];

    /// <summary>The bytes of pixels that the rasters of all vector pictures take, here or on the graphics card.</summary>
    internal static long RasterBytes => Interlocked.Read(ref rasterBytes);

    internal static bool RasteriseAhead { get; set; }
    internal static Func<SKImage, SKImage?>? Upload { get; set; }
    internal static Lazy<PictureStore?>? Store { get; set; }
    internal static TimeSpan Patience { get; set; } = TimeSpan.FromMilliseconds(250);

    /// <summary>Whether the screen should keep its picture: art that it is about to show is still being rasterised.</summary>
    internal static bool IsAwaited => awaited.Count > 0 && Stopwatch.GetElapsedTime(awaitedSince) < Patience;

    /// <summary>Starts the count of a frame, for the rasters' last use.</summary>
    internal static void NextFrame() => frame++;

    /// <summary>What workers make for a stopped stage is never kept.</summary>
    internal static void ForgetOrders()
    {
        ordered.Clear();
        awaited.Clear();
    }

    public override Vector2 Size
    {
        get
        {
            if (!measured)
                _ = Picture();
            return natural;
        }
    }

    public override bool HasRaster(SKSizeI pixels) => IndexOf(pixels) >= 0;

    /// <summary>The sizes at which the picture and its sections are rasterised now.</summary>
    internal IEnumerable<SKSizeI> RasterSizes =>
        rasters.Select(raster => raster.Pixels).Concat(sections.SelectMany(section => section.RasterSizes));

    /// <summary>
    /// The part of the picture within that rectangle of its natural size, as a picture of its own that shares the
    /// whole's recording, for an image that shows only that part.
    /// </summary>
    internal SvgSprite Section(SKRect part)
    {
        foreach (var section in sections)
            if (section.part == part)
                return section;
        // A section that no image shows any more makes room, as the rasters of one size do.
        if (sections.Count >= MostRasters && sections.FindIndex(section => section.users <= 0) is var unused and >= 0)
        {
            sections[unused].Forget();
            sections.RemoveAt(unused);
        }
        var added = new SvgSprite(Name, source) { whole = this, part = part };
        sections.Add(added);
        return added;
    }

    /// <summary>
    /// Gets the picture ready ahead of its first showing. With a store, that is its recording in the store, from
    /// which a showing reads it in a fraction of a millisecond: a picture that is never shown then holds no memory.
    /// Without one, the picture is read now. A fault is kept, to be reported where the picture is first drawn.
    /// </summary>
    internal void Warm()
    {
        try
        {
            if (measured)
                return;
            if (Store?.Value is not { } store)
            {
                _ = Picture();
                return;
            }
            var svg = source();
            if (!store.Holds(svg))
            {
                using var parsed = Parse(Name, svg);
                store.Keep(svg, parsed);
            }
        }
        catch (InvalidDataException) { }
    }

    internal override SKImage Raster(SKSizeI pixels, bool exact)
    {
        drawn = true;
        if (IndexOf(pixels) is var index and >= 0)
            return Use(index);
        if (!exact && Nearest(pixels) is var nearest and >= 0)
            return Use(nearest);
        return Keep(pixels, Rasterise(pixels));
    }

    /// <summary>A raster at hand that can stand in for that size for a frame or two.</summary>
    internal SKImage? StandIn(SKSizeI pixels)
    {
        drawn = true;
        return Nearest(pixels) is var nearest and >= 0 ? Use(nearest) : null;
    }

    /// <summary>
    /// Has a worker rasterise the picture at that size, unless it is at hand or under way. A later frame keeps the
    /// raster as if it had been drawn. The screen waits for an <paramref name="awaited"/> raster, for a while.
    /// </summary>
    internal void Order(SKSizeI pixels, bool awaited)
    {
        if (IndexOf(pixels) >= 0 || ordered.Contains((this, pixels)))
            return;
        try
        {
            _ = Picture();
        }
        catch (InvalidDataException)
        {
            // Reported where the picture is drawn.
            return;
        }
        ordered.Add((this, pixels));
        if (awaited && SvgSprite.awaited.Count == 0)
            awaitedSince = Stopwatch.GetTimestamp();
        if (awaited)
            SvgSprite.awaited.Add((this, pixels));
        Start(pixels);
    }

    // Apart from the checks above, whose early return is taken in most frames: a method that captures a parameter in
    // a lambda allocates the capture on entry, whichever way it leaves.
    void Start(SKSizeI pixels)
    {
        rasterising++;
        // A raster that fails is left to the frame that draws the picture, which reports the fault.
        Background.Run(
            () => OnRasteriser(() => Rasterise(pixels)),
            image => Take(pixels, image),
            _ => Take(pixels, null)
        );
    }

    static Task<SKImage> OnRasteriser(Func<SKImage> work)
    {
        var done = new TaskCompletionSource<SKImage>(TaskCreationOptions.RunContinuationsAsynchronously);
        rasteriser.Value.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    static BlockingCollection<Action> StartRasteriser()
    {
        var jobs = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job();
        })
        {
            IsBackground = true,
            Name = "Rasteriser",
        }.Start();
        return jobs;
    }

    void Take(SKSizeI pixels, SKImage? image)
    {
        rasterising--;
        var order = (this, pixels);
        var wanted = ordered.Remove(order);
        awaited.Remove(order);
        if (image is null)
            return;
        if (!wanted || IndexOf(pixels) >= 0)
        {
            image.Dispose();
            return;
        }
        Keep(pixels, image);
        drawn = true;
        Screen.Invalidate();
    }

    // The raster drawn longest ago makes room, unless all are in use, drawn in this frame or the last, as when one
    // picture is shown at many sizes at once: dropping one of those would rasterise it again in every frame.
    SKImage Keep(SKSizeI pixels, SKImage image)
    {
        if (rasters.Count >= MostRasters)
        {
            var oldest = 0;
            for (var i = 1; i < rasters.Count; i++)
                if (rasters[i].Drawn < rasters[oldest].Drawn)
                    oldest = i;
            if (rasters[oldest].Drawn < frame - 1)
            {
                Drop(rasters[oldest].Image);
                rasters.RemoveAt(oldest);
            }
        }
        // Pixels kept by the graphics card are not kept here as well.
        if (Upload?.Invoke(image) is { } uploaded && !ReferenceEquals(uploaded, image))
        {
            Painter.CarryEdge(image, uploaded);
            image.Dispose();
            image = uploaded;
        }
        rasters.Add((pixels, image, frame));
        Interlocked.Add(ref rasterBytes, image.Info.BytesSize64);
        return image;
    }

    SKImage Use(int index)
    {
        rasters[index] = rasters[index] with { Drawn = frame };
        return rasters[index].Image;
    }

    internal override void ReleaseIfIdle()
    {
        if (!drawn)
            Forget();
        drawn = false;
        foreach (var section in sections)
            section.ReleaseIfIdle();
    }

    internal override void Hold() => users++;

    internal override void LetGo() => users--;

    internal override void ReleaseIfUnused(bool release)
    {
        if (release && users <= 0 && !drawn)
        {
            Forget();
            LetRecordingGo();
        }
        drawn = false;
        foreach (var section in sections)
            section.ReleaseIfUnused(release);
    }

    internal override void ReleaseIfUnshown()
    {
        if (users <= 0)
        {
            Forget();
            LetRecordingGo();
        }
        foreach (var section in sections)
            section.ReleaseIfUnshown();
    }

    void Forget()
    {
        Release();
        if (rasterising == 0)
            return;

        // A raster still being made for a screen that has gone is dropped when it comes.
        ordered.RemoveWhere(order => order.Item1 == this);
        awaited.RemoveWhere(order => order.Item1 == this);
    }

    internal override void Release()
    {
        foreach (var raster in rasters)
            Drop(raster.Image);
        rasters.Clear();
        foreach (var section in sections)
            section.Release();
    }

    static void Drop(SKImage image)
    {
        Interlocked.Add(ref rasterBytes, -image.Info.BytesSize64);
        image.Dispose();
    }

    // Only where the store has it to read again, and while no worker draws it.
    void LetRecordingGo()
    {
        if (rasterising > 0 || (whole is null && Store is not { IsValueCreated: true, Value: not null }))
            return;
        lock (gate)
        {
            picture?.Dispose();
            picture = null;
        }
    }

    SKPicture Picture()
    {
        lock (gate)
        {
            fault?.Throw();
            if (picture is not null)
                return picture;
            try
            {
                picture = whole is null ? Read(Name, source()) : Cut(whole.Picture(), part);
            }
            catch (InvalidDataException exception)
            {
                fault = ExceptionDispatchInfo.Capture(exception);
                throw;
            }
            natural = new(picture.CullRect.Width, picture.CullRect.Height);
            measured = true;
            return picture;
        }
    }

    int IndexOf(SKSizeI pixels)
    {
        for (var i = 0; i < rasters.Count; i++)
            if (rasters[i].Pixels == pixels)
                return i;
        return -1;
    }

    // The smallest that is large enough both ways, or nearly so: scaling up by much would be seen. A raster made
    // while the picture was squeezed one way, as a card is in the middle of its turn, is no stand-in for it whole:
    // stretched back, its few columns would smear across the face.
    int Nearest(SKSizeI pixels)
    {
        var best = -1;
        for (var i = 0; i < rasters.Count; i++)
        {
            var have = rasters[i].Pixels;
            if (have.Width * 2 < pixels.Width || have.Height * 2 < pixels.Height)
                continue;
            if (best < 0 || Miss(have) < Miss(rasters[best].Pixels))
                best = i;
        }
        return best;

        int Miss(SKSizeI have) => Short(have.Width, pixels.Width) + Short(have.Height, pixels.Height);

        static int Short(int have, int want) => have >= want ? have - want : LongestSide + want - have;
    }

    SKImage Rasterise(SKSizeI pixels)
    {
        var (width, height) = (Math.Clamp(pixels.Width, 1, LongestSide), Math.Clamp(pixels.Height, 1, LongestSide));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        DrawOn(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }

    internal override void DrawOn(SKCanvas canvas, SKRect area)
    {
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        canvas.DrawPicture(Picture());
        canvas.Restore();
    }

    static SKPicture Read(string name, string svg)
    {
        var store = Store?.Value;
        if (store?.Find(svg) is { } kept)
            return kept;
        var parsed = Parse(name, svg);
        store?.Keep(svg, parsed);
        return parsed;
    }

    static SKPicture Cut(SKPicture picture, SKRect part)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(part.Width, part.Height));
        canvas.Translate(-part.Left, -part.Top);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }

    /// <summary>The file of shared definitions as it stands, which every picture's recording depends on.</summary>
    internal static byte[] DefinitionsFile() => File.ReadAllBytes(Content.PathOf($"art/{SharedDefinitions}.svg"));

    // The SVG reader and its XML are loaded only once a picture is parsed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static SKPicture Parse(string name, string svg)
    {
        var needed = new Dictionary<string, string>();
        Collect(svg);
        var start = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        using var document = new SKSvg();
        var parsed =
            document.FromSvg(svg.Insert(start, $"<defs>{string.Concat(needed.Values)}</defs>"))
            ?? throw new InvalidDataException($"The sprite {name} is not valid SVG.");

        // A recording of our own lets the parsed document go.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();

        void Collect(string text)
        {
            foreach (Match reference in References().Matches(text))
            {
                var id = reference.Groups[1].Value;
                if (svg.Contains($"id=\"{id}\""))
                    continue;
                if (!definitions.Value.TryGetValue(id, out var definition))
                    throw new InvalidDataException($"The sprite {name} refers to #{id}, which is defined nowhere.");
                if (needed.TryAdd(id, definition))
                    Collect(definition);
            }
        }
    }

    static Dictionary<string, string> ReadDefinitions() =>
        System
            .Xml.Linq.XElement.Load(Content.PathOf($"art/{SharedDefinitions}.svg"))
            .Elements()
            .ToDictionary(element => element.Attribute("id")!.Value, element => element.ToString());

    [GeneratedRegex("""(?:url\(|href=")#([\w-]+)""")]
    private static partial Regex References();
}
