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

    readonly Lazy<SKPicture> picture = new(() => Parse(name, source()));
    readonly List<(SKSizeI Pixels, SKImage Image)> rasters = [];
    bool drawn;

    public override Vector2 Size => new(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

    internal override bool HasRaster(SKSizeI pixels) => IndexOf(pixels) >= 0;

    /// <summary>Reads the picture now. A fault is kept, to be reported where the picture is first drawn.</summary>
    internal void Warm()
    {
        try
        {
            _ = picture.Value;
        }
        catch (InvalidDataException) { }
    }

    internal override SKImage Raster(SKSizeI pixels, bool exact)
    {
        drawn = true;
        if (IndexOf(pixels) is var index and >= 0)
            return rasters[index].Image;
        if (!exact && Nearest(pixels) is { } nearest)
            return nearest;
        if (rasters.Count == MostRasters)
        {
            rasters[0].Image.Dispose();
            rasters.RemoveAt(0);
        }
        rasters.Add((pixels, Rasterise(pixels)));
        return rasters[^1].Image;
    }

    internal override void ReleaseIfIdle()
    {
        if (!drawn)
        {
            rasters.ForEach(raster => raster.Image.Dispose());
            rasters.Clear();
        }
        drawn = false;
    }

    int IndexOf(SKSizeI pixels)
    {
        for (var i = 0; i < rasters.Count; i++)
            if (rasters[i].Pixels == pixels)
                return i;
        return -1;
    }

    // The smallest that is large enough, or nearly so: scaling up by much would be seen.
    SKImage? Nearest(SKSizeI pixels)
    {
        SKImage? best = null;
        foreach (var (size, image) in rasters)
            if (size.Height * 2 >= pixels.Height && (best is null || Miss(image) < Miss(best)))
                best = image;
        return best;

        int Miss(SKImage image) =>
            image.Height >= pixels.Height ? image.Height - pixels.Height : LongestSide + pixels.Height - image.Height;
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
        canvas.DrawPicture(picture.Value);
        canvas.Restore();
    }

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
