/*
 * Lays picture files out on black PNG pages, three across and up to four down, in the order given.
 * Write cuts the list into pages, draws each file's name and picture into its cell, and saves the
 * page under the language and a number from 1. The files must already be on disk, and an empty
 * list writes no page.
 */
using SkiaSharp;

namespace Cardvale.Gallery;

/// <summary>Twelve pictures to a page, each under its name.</summary>
static class ContactSheets
{
    const int Columns = 3;
    const int Rows = 4;
    const int CellWidth = 660;
    const int CellHeight = 400;

    public static void Write(string folder, string language, IEnumerable<string> files)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(Fonts.DefaultFamily), 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (page, pictures) in files.Chunk(Columns * Rows).Index())
        {
            // The height rounds up to whole rows, so a short last page is cut: 7 pictures give (7
            // + 2) / 3 = 3 rows, 1200 pixels.
            using var sheet = SKSurface.Create(
                new SKImageInfo(Columns * CellWidth, (pictures.Length + Columns - 1) / Columns * CellHeight)
            );
            sheet.Canvas.Clear(SKColors.Black);
            foreach (var (index, file) in pictures.Index())
            {
                using var picture = SKImage.FromEncodedData(file);
                // Index 4 falls in column 1, row 1: its picture area starts at 664, 428, and its
                // name sits on the baseline at 420, in the strip left above.
                var cell = SKRect.Create(
                    index % Columns * CellWidth + 4,
                    index / Columns * CellHeight + 28,
                    CellWidth - 8,
                    CellHeight - 32
                );
                sheet.Canvas.DrawText(
                    Path.GetFileNameWithoutExtension(file),
                    cell.Left,
                    cell.Top - 8,
                    SKTextAlign.Left,
                    font,
                    ink
                );
                sheet.Canvas.DrawImage(
                    picture,
                    cell.AspectFit(picture.Info.Size),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
            }
            using var png = sheet.Snapshot().Encode();
            File.WriteAllBytes(Path.Combine(folder, $"sheet-{language}-{page + 1}.png"), png.ToArray());
        }
    }
}
