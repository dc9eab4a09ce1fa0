using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>A colour that runs from top to bottom.</summary>
public readonly record struct Gradient(Color Top, Color Bottom)
{
    public Gradient(string top, string bottom)
        : this(Color.Parse(top), Color.Parse(bottom)) { }

    public static implicit operator Gradient(Color flat) => new(flat, flat);
}

/// <summary>The look of a rounded rectangle. A radius above half the shorter side makes a pill or a disc.</summary>
public readonly record struct ShapeStyle(Gradient Fill, float Radius = 0)
{
    public Gradient Stroke { get; init; }
    public float StrokeWidth { get; init; }

    /// <summary>The blur of a drop shadow.</summary>
    public float Shadow { get; init; }

    /// <summary>The depth of the darker edge under a button's face.</summary>
    public float Lip { get; init; }

    /// <summary>A sheen over the upper part.</summary>
    public bool Gloss { get; init; }

    public ShapeStyle Outlined(Gradient stroke, float width) => this with { Stroke = stroke, StrokeWidth = width };
}

/// <summary>A rounded rectangle: the stuff of panels, buttons and bars.</summary>
public sealed class Shape : Graphic
{
    public ShapeStyle Style
    {
        get;
        set => Redraw(ref field, value);
    } = new(Color.White);

    internal override float Overhang => ShapeRaster.Margin(Style);

    internal override void Draw(Painter painter)
    {
        var bounds = painter.Bounds;
        if (bounds.Width < 0.5f || bounds.Height < 0.5f)
            return;
        if (Style == new ShapeStyle(Style.Fill.Top))
        {
            var paint = painter.Solid(Style.Fill.Top * Color);
            paint.IsAntialias = false;
            painter.Canvas.DrawRect(bounds, paint);
            paint.IsAntialias = true;
            return;
        }
        var raster = ShapeRaster.For(Style, bounds.Size, Screen.PixelsPerUnit);
        painter.DrawSliced(
            raster.Image,
            raster.Center,
            raster.Density,
            SKRect.Inflate(bounds, raster.Outset, raster.Outset),
            Color
        );
    }
}
