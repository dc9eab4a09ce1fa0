using System.Buffers;
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// Vector pictures as Skia records them, kept in one file, so that a later start reads the recordings instead of
/// parsing the SVG again. A picture is found by a hash of its SVG text and of the shared definitions. The file is a
/// header that names the build, then records one after the other, each with a hash of its bytes; a file of another
/// build is begun anew, a record cut short, as by a kill while it was written, ends the file, and a damaged record is
/// parsed again and kept anew.
/// </summary>
public sealed class PictureStore : IDisposable
{
    const int KeyBytes = 32;
    const int CheckBytes = 8;
    const int RecordHead = KeyBytes + sizeof(int) + CheckBytes;

    /// <summary>No recording of our art comes near this; a length past it is damage.</summary>
    const int LongestRecord = 64 << 20;

    static readonly byte[] Magic = "CVPICT01"u8.ToArray();

    readonly object gate = new();
    readonly FileStream file;
    readonly byte[] salt;
    readonly Dictionary<string, (long Offset, int Length, ulong Check)> index = [];

    PictureStore(FileStream file, byte[] salt)
    {
        this.file = file;
        this.salt = salt;
    }

    /// <summary>How many pictures the file holds.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return index.Count;
        }
    }

    /// <summary>
    /// Opens the store at that path, or null when it cannot be written. The stamp names the build whose recordings
    /// it keeps; the salt is what every picture depends on besides its own text, such as the shared definitions.
    /// </summary>
    public static PictureStore? Open(string path, Guid stamp, ReadOnlySpan<byte> salt)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            var store = new PictureStore(file, salt.ToArray());
            store.Load(stamp);
            return store;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Pictures are parsed at every start: {exception.Message}");
            return null;
        }
    }

    /// <summary>Whether a picture is recorded for that SVG text; one found damaged when read is parsed again.</summary>
    public bool Holds(string svg)
    {
        var key = Key(svg);
        lock (gate)
            return index.ContainsKey(key);
    }

    /// <summary>The picture recorded for that SVG text, or null.</summary>
    public SKPicture? Find(string svg)
    {
        var key = Key(svg);
        byte[] bytes;
        int length;
        lock (gate)
        {
            if (!index.TryGetValue(key, out var place))
                return null;
            length = place.Length;
            bytes = ArrayPool<byte>.Shared.Rent(length);
            file.Position = place.Offset;
            file.ReadExactly(bytes, 0, length);
            if (Check(bytes.AsSpan(0, length)) != place.Check)
            {
                index.Remove(key);
                ArrayPool<byte>.Shared.Return(bytes);
                return null;
            }
        }
        try
        {
            return SKPicture.Deserialize(bytes.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Records the picture of that SVG text at the end of the file.</summary>
    public void Keep(string svg, SKPicture picture)
    {
        var key = Key(svg);
        using var data = picture.Serialize();
        var body = data.AsSpan();
        Span<byte> head = stackalloc byte[RecordHead];
        Convert.FromHexString(key, head[..KeyBytes], out _, out _);
        BinaryPrimitives.WriteInt32LittleEndian(head[KeyBytes..], body.Length);
        var check = Check(body);
        BinaryPrimitives.WriteUInt64LittleEndian(head[(KeyBytes + sizeof(int))..], check);
        lock (gate)
        {
            if (index.ContainsKey(key))
                return;
            try
            {
                file.Position = file.Length;
                file.Write(head);
                file.Write(body);
                file.Flush();
                index[key] = (file.Length - body.Length, body.Length, check);
            }
            catch (IOException exception)
            {
                Log.Warning($"A picture could not be kept: {exception.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            file.Dispose();
    }

    void Load(Guid stamp)
    {
        Span<byte> header = stackalloc byte[Magic.Length + 16];
        Magic.CopyTo(header);
        stamp.TryWriteBytes(header[Magic.Length..]);
        Span<byte> found = stackalloc byte[header.Length];
        if (file.Length < header.Length || file.Read(found) < found.Length || !found.SequenceEqual(header))
        {
            file.SetLength(0);
            file.Write(header);
            file.Flush();
            return;
        }
        Span<byte> head = stackalloc byte[RecordHead];
        var end = file.Position;
        while (file.Read(head) == RecordHead)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(head[KeyBytes..]);
            var check = BinaryPrimitives.ReadUInt64LittleEndian(head[(KeyBytes + sizeof(int))..]);
            var offset = end + RecordHead;
            if (length <= 0 || length > LongestRecord || offset + length > file.Length)
                break;

            // A picture kept again after damage comes later in the file and wins.
            index[Convert.ToHexString(head[..KeyBytes])] = (offset, length, check);
            end = file.Position = offset + length;
        }
        if (end < file.Length)
            file.SetLength(end);
    }

    static ulong Check(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[Sha256.HashSize];
        Sha256.Of(body, hash);
        return BinaryPrimitives.ReadUInt64LittleEndian(hash);
    }

    string Key(string svg)
    {
        var hash = Sha256.Begin();
        hash.Append(salt);
        hash.Append(Encoding.UTF8.GetBytes(svg));
        Span<byte> key = stackalloc byte[Sha256.HashSize];
        hash.Finish(key);
        return Convert.ToHexString(key);
    }
}
