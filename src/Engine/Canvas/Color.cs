/*
 * Holds a colour as four floats and converts it to and from hex text and Skia's 8-bit form.
 * Parsing turns a common name into hex, then reads the digits as one 32-bit number. Arithmetic
 * works on the floats unclamped; range is enforced only in Byte, which both Html and ToSkia go
 * through.
 */
using System.Globalization;
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    static readonly Dictionary<string, string> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#fff",
        ["black"] = "#000",
        ["red"] = "#f00",
        ["green"] = "#008000",
        ["lime"] = "#0f0",
        ["blue"] = "#00f",
        ["lightblue"] = "#add8e6",
        ["yellow"] = "#ff0",
        ["orange"] = "#ffa500",
        ["cyan"] = "#0ff",
        ["aqua"] = "#0ff",
        ["magenta"] = "#f0f",
        ["purple"] = "#800080",
        ["brown"] = "#a52a2a",
        ["silver"] = "#c0c0c0",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
    };

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Prints as #808080 but does not equal the parsed "gray", whose channels are 128/255, not 0.5.
    /// </summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when not opaque.</summary>
    public string Html => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(A < 1 ? $"{Byte(A):X2}" : "")}";

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"{text} is no colour.");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a common name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // A failed parse leaves the caller with white.
        color = White;
        text = names.GetValueOrDefault(text, text);
        if (!text.StartsWith('#'))
            return false;
        // Short forms double each digit, so #f80 becomes ff8800.
        var digits = text.Length is 4 or 5 ? string.Concat(text[1..].Select(digit => $"{digit}{digit}")) : text[1..];
        // Six digits are padded with ff, which makes them opaque: ff8800 is read as ff8800ff.
        if (
            digits.Length is not (6 or 8)
            || !uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.AllowHexSpecifier, null, out var rgba)
        )
            return false;
        color = new((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);
        return true;
    }

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 run past the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    /// <summary>The contrast of two colours by their lightness, 1 for two alike and 21 for black on white.</summary>
    public static float Contrast(Color a, Color b)
    {
        // Opacity plays no part in the lightness.
        static float Light(Color color)
        {
            static float Channel(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Channel(color.R) + 0.7152f * Channel(color.G) + 0.0722f * Channel(color.B);
        }
        // The 0.05 keeps the divisor above zero for black: white on black gives 1.05 / 0.05 = 21.
        var (one, other) = (Light(a) + 0.05f, Light(b) + 0.05f);
        return Math.Max(one, other) / Math.Min(one, other);
    }

    /// <summary>
    /// White leaves the other colour unchanged, and opacities multiply too.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public override string ToString() => Html;

    internal SKColor ToSkia(float opacity = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * opacity));

    /// <summary>
    /// Clamping keeps the cast from wrapping; adding 0.5 rounds to nearest, so 0.5 gives 128.
    /// </summary>
    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
