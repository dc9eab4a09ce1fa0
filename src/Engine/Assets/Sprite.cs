using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>A picture that can be drawn at any size.</summary>
public abstract class Sprite(string name)
{
    public string Name { get; } = name;

    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Decodes PNG or JPEG bytes; null when they are no picture.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes, string name = "") => BitmapSprite.From(bytes, name);

    /// <summary>The picture as a PNG file of that many pixels. Any thread may ask.</summary>
    public byte[] ToPng(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        DrawOn(surface.Canvas, SKRect.Create(width, height));
        return Renderer.Encode(surface);
    }

    /// <summary>Draws the picture itself, not a raster of it, on any canvas.</summary>
    internal abstract void DrawOn(SKCanvas canvas, SKRect area);

    /// <summary>The pixels for a size. Unless <paramref name="exact"/>, any size at hand will do.</summary>
    internal abstract SKImage Raster(SKSizeI pixels, bool exact);

    /// <summary>Whether the picture is rasterised at that many pixels, so that drawing it at that size costs nothing more.</summary>
    public virtual bool HasRaster(SKSizeI pixels) => true;

    internal virtual void ReleaseIfIdle() { }

    /// <summary>Counts an image on the stage that shows the picture, until it lets go.</summary>
    internal virtual void Hold() { }

    internal virtual void LetGo() { }

    /// <summary>
    /// Frees what the picture holds, if asked to, when no image shows it and nothing has drawn it since the last call.
    /// </summary>
    internal virtual void ReleaseIfUnused(bool release) { }

    /// <summary>Frees what the picture holds when no image shows it, whenever it was last drawn.</summary>
    internal virtual void ReleaseIfUnshown() { }

    internal virtual void Release() { }

    sealed class BitmapSprite(string name, SKImage image) : Sprite(name)
    {
        const long MostPixels = 4096 * 4096;

        public override Vector2 Size => new(image.Width, image.Height);

        public static BitmapSprite? From(ReadOnlySpan<byte> bytes, string name)
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
                return null;
            using var bitmap = SKBitmap.Decode(codec);
            return bitmap is null ? null : new(name, SKImage.FromBitmap(bitmap));
        }

        internal override SKImage Raster(SKSizeI pixels, bool exact) => image;

        internal override void DrawOn(SKCanvas canvas, SKRect area) => canvas.DrawImage(image, area, Painter.Smooth);
    }
}
