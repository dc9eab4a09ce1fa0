/*
 * Checks that PictureStore carries recorded SVG pictures in a file from one start to the next, and
 * finds nothing where the file does not match or is damaged. Each test opens stores on one path in
 * turn, closing each before the next, as successive starts of a program would. Pictures are
 * compared by the pixels they draw.
 */
using SkiaSharp;

namespace Cardvale.Engine.Tests;

public sealed class PictureStoreTests : IDisposable
{
    const string Circle =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><circle cx="10" cy="10" r="8" fill="#c04080"/></svg>""";
    const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><rect x="2" y="2" width="16" height="16" fill="#20a0f0"/></svg>""";

    static readonly Guid Build = Guid.NewGuid();
    static readonly byte[] Definitions = "<svg/>"u8.ToArray();

    readonly string folder = Directory.CreateTempSubdirectory("cardvale-pictures-").FullName;

    /// <summary>
    /// The art folder is not made here, so opening the store has to create it.
    /// </summary>
    string FilePath => Path.Combine(folder, "art", "pictures.bin");

    PictureStore Open(Guid? build = null, byte[]? definitions = null) =>
        PictureStore.Open(FilePath, build ?? Build, definitions ?? Definitions)!;

    /// <summary>
    /// Replays the parsed picture into a recording of its own, because the parsed one belongs to
    /// the SKSvg, which is disposed on return.
    /// </summary>
    static SKPicture Record(string svg)
    {
        using var document = new Svg.Skia.SKSvg();
        var parsed = document.FromSvg(svg)!;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    static byte[] Pixels(SKPicture picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(20, 20));
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    [Fact]
    public void A_kept_picture_is_found_by_a_later_start_and_draws_the_same()
    {
        using (var first = Open())
        {
            Assert.Null(first.Find(Circle));
            first.Keep(Circle, Record(Circle));
            first.Keep(Square, Record(Square));
        }
        using var later = Open();
        Assert.Equal(2, later.Count);
        Assert.Equal(Pixels(Record(Circle)), Pixels(later.Find(Circle)!));
        Assert.Equal(Pixels(Record(Square)), Pixels(later.Find(Square)!));
        // One changed digit in the colour must miss: a picture is looked up by its exact SVG text.
        Assert.Null(later.Find(Circle.Replace("#c04080", "#c04081")));
    }

    [Fact]
    public void Another_build_or_other_definitions_find_nothing()
    {
        using (var first = Open())
            first.Keep(Circle, Record(Circle));
        using (var otherDefinitions = Open(definitions: "<svg><g/></svg>"u8.ToArray()))
            Assert.Null(otherDefinitions.Find(Circle));
        using var otherBuild = Open(build: Guid.NewGuid());
        Assert.Equal(0, otherBuild.Count);
        Assert.Null(otherBuild.Find(Circle));
    }

    [Fact]
    public void A_record_cut_short_is_dropped_and_the_file_goes_on_from_the_last_whole_one()
    {
        using (var first = Open())
        {
            first.Keep(Circle, Record(Circle));
            first.Keep(Square, Record(Square));
        }
        // Losing the last 5 bytes harms only Square's record, which was written last; Circle's,
        // before it, must still be found.
        using (var file = File.OpenWrite(FilePath))
            file.SetLength(file.Length - 5);
        using (var cut = Open())
        {
            Assert.Equal(1, cut.Count);
            Assert.NotNull(cut.Find(Circle));
            Assert.Null(cut.Find(Square));
            cut.Keep(Square, Record(Square));
        }
        using var mended = Open();
        Assert.Equal(Pixels(Record(Square)), Pixels(mended.Find(Square)!));
    }

    [Fact]
    public void A_damaged_recording_is_found_no_more_and_can_be_kept_anew()
    {
        using (var first = Open())
            first.Keep(Circle, Record(Circle));
        var bytes = File.ReadAllBytes(FilePath);
        // XOR with a nonzero value is certain to change the byte. The file keeps its length, so
        // unlike a cut record this damage shows only in the content.
        bytes[^10] ^= 0x5A;
        File.WriteAllBytes(FilePath, bytes);
        using (var damaged = Open())
        {
            Assert.Null(damaged.Find(Circle));
            damaged.Keep(Circle, Record(Circle));
        }
        using var mended = Open();
        Assert.Equal(Pixels(Record(Circle)), Pixels(mended.Find(Circle)!));
    }

    /// <summary>
    /// xUnit calls this after each test, when the using declarations have already closed the stores
    /// and no file in the folder is held open.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
