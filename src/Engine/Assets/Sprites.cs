using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// All pictures, by case-sensitive address: the SVG files beneath content/art, and the families that code draws.
/// </summary>
public static class Sprites
{
    static readonly Dictionary<string, Sprite> sprites = Content
        .List("art", ".svg")
        .Where(file => file.Address != SvgSprite.SharedDefinitions)
        .ToDictionary(
            file => file.Address,
            Sprite (file) => new SvgSprite(file.Address, () => File.ReadAllText(file.File))
        );

    // The art in files, as listed before anything registered what code draws.
    static readonly SvgSprite[] files = [.. sprites.Values.Cast<SvgSprite>()];

    public static IEnumerable<string> Addresses => sprites.Keys;

    /// <summary>
    /// Whether vector art is rasterised on workers as soon as it comes on screen, while the screen keeps its last
    /// picture, so that no frame waits for it. A window that draws every frame wants this; a run that draws only to
    /// take a picture does not.
    /// </summary>
    public static bool RasteriseAhead
    {
        get => SvgSprite.RasteriseAhead;
        set => SvgSprite.RasteriseAhead = value;
    }

    /// <summary>How long the screen keeps its last picture for art that is being rasterised, at most.</summary>
    public static TimeSpan Patience
    {
        get => SvgSprite.Patience;
        set => SvgSprite.Patience = value;
    }

    public static Sprite? Find(string address) => sprites.GetValueOrDefault(address);

    /// <summary>A picture that must exist.</summary>
    public static Sprite Get(string address) =>
        Find(address) ?? throw new KeyNotFoundException($"There is no sprite {address}.");

    public static IEnumerable<string> List(string folder) => Templates.Beneath(Addresses, folder);

    /// <summary>Registers a picture given as the inside of an svg element; the text is made when it is first drawn.</summary>
    public static void Add(string address, float width, float height, Func<string> body) =>
        sprites.Add(
            address,
            new SvgSprite(
                address,
                () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{body()}</svg>"""
            )
        );

    /// <summary>Gives a picture a second address. The picture must be a file or registered earlier.</summary>
    public static void Alias(string address, string existing) => sprites.Add(address, Get(existing));

    /// <summary>
    /// The work of getting every vector picture ready ahead of its first showing, for a worker to do, so that a screen
    /// opened for the first time waits for no parsing. It takes the pictures registered so far. On a first start, with
    /// no recordings kept, each picture is parsed, which takes seconds of a core: a few workers share it, so that it is
    /// over while the first screen is still being read.
    /// </summary>
    public static Action Warming()
    {
        var vectors = sprites.Values.OfType<SvgSprite>().Distinct().ToArray();
        return () => Warm(vectors);
    }

    /// <summary>
    /// Gets the art in files ready, as <see cref="Warming"/> does, from the list of them that was taken before anything
    /// was registered: any thread may call it at any time, even while families register what code draws.
    /// </summary>
    public static void WarmFiles() => Warm(files);

    static void Warm(SvgSprite[] vectors) =>
        Parallel.ForEach(
            vectors,
            new ParallelOptions { MaxDegreeOfParallelism = WarmingWorkers },
            static sprite => sprite.Warm()
        );

    /// <summary>Half the processors, leaving the rest to the window, the server and the rasteriser; at most four.</summary>
    static int WarmingWorkers => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// Moves a new raster to where frames are drawn and gives the picture that lives there, or null to keep the raster
    /// as it is. A surface on a graphics card sets it on the thread that draws, so that the pixels are not kept twice,
    /// here and in the card's own cache; it must be unset, and the rasters released, before that surface goes.
    /// </summary>
    public static Func<SKImage, SKImage?>? Upload
    {
        get => SvgSprite.Upload;
        set => SvgSprite.Upload = value;
    }

    /// <summary>
    /// Keeps the recordings of parsed pictures in a file of that folder, where later starts read them instead of the
    /// SVG. Call it before the first picture is read.
    /// </summary>
    public static void KeepPicturesIn(string folder) =>
        SvgSprite.Store = new(() =>
            PictureStore.Open(
                Path.Combine(folder, "pictures.bin"),
                typeof(SvgSprite).Assembly.ManifestModule.ModuleVersionId,
                SvgSprite.DefinitionsFile()
            )
        );

    /// <summary>Frees the pixels of every picture.</summary>
    public static void ReleaseRasters()
    {
        foreach (var sprite in sprites.Values)
            sprite.Release();
    }

    /// <summary>Frees the pixels of pictures that have not been drawn since the last call.</summary>
    public static void ReleaseIdleRasters()
    {
        // Each once: a second call would find a picture that the first found drawn undrawn since.
        foreach (var (address, sprite) in sprites)
            if (IsOwnAddress(address, sprite))
                sprite.ReleaseIfIdle();
    }

    /// <summary>
    /// Frees the pixels and recordings of pictures that no image on the stage shows, such as those of a scene that has
    /// just gone: they would otherwise stay beside the next scene's art while it is rasterised.
    /// </summary>
    public static void ReleaseUnshown()
    {
        foreach (var (address, sprite) in sprites)
            if (IsOwnAddress(address, sprite))
                sprite.ReleaseIfUnshown();
    }

    /// <summary>
    /// The most bytes that the rasters of vector pictures may take before those of pictures out of use are freed,
    /// with their recordings: pictures that no image on the stage shows and that nothing has drawn for a few seconds,
    /// such as those of windows that were closed or hidden. Null for only at a change of scene. Within it, a window
    /// that shows again finds its art at hand; past it, its art is rasterised anew, as on its first showing.
    /// </summary>
    public static long? RasterBudget { get; set; }

    /// <summary>The bytes of pixels that the rasters of vector pictures take.</summary>
    public static long RasterBytes => SvgSprite.RasterBytes;

    /// <summary>The rasters of vector pictures that are kept now, by picture and size.</summary>
    public static IEnumerable<(string Address, int Width, int Height)> Rasters =>
        sprites
            .Where(entry => IsOwnAddress(entry.Key, entry.Value))
            .Select(entry => entry.Value)
            .OfType<SvgSprite>()
            .SelectMany(sprite => sprite.RasterSizes.Select(size => (sprite.Name, size.Width, size.Height)));

    /// <summary>How often the rasters are held to their budget; a picture drawn since the last time is in use.</summary>
    const double ReleaseSeconds = 2;

    static double lastRelease;

    /// <summary>Frees what pictures out of use hold, when it is time and the rasters are over their budget.</summary>
    internal static void ReleaseUnusedWhenDue()
    {
        if (RasterBudget is not { } budget)
            return;
        var now = Time.RealNow;
        if (now >= lastRelease && now - lastRelease < ReleaseSeconds)
            return;
        lastRelease = now;
        var overBudget = SvgSprite.RasterBytes > budget;
        foreach (var (address, sprite) in sprites)
            if (IsOwnAddress(address, sprite))
                sprite.ReleaseIfUnused(overBudget);
    }

    /// <summary>Whether the address is the picture's own, not one given to it by <see cref="Alias"/>.</summary>
    static bool IsOwnAddress(string address, Sprite sprite) => address == sprite.Name;
}
