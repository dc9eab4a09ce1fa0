using System.Text;

namespace Cardvale.Protocol;

/// <summary>Builds a message body: the id, then the fields. Fixed-width writes keep the low bytes of a value.</summary>
public sealed class PacketWriter(int init_size = 0)
{
    public const int LENGTH_STEP_1 = 224;
    public const int LENGTH_STEP_2 = 8192;

    /// <summary>The most bytes in a text, and the most elements in a list.</summary>
    public const int MaxLength = LENGTH_STEP_1 + LENGTH_STEP_2 - 1;

    byte[] _buffer = new byte[init_size];
    int _length;

    /// <summary>The whole array; bytes past <see cref="GetLength"/> are not part of the body.</summary>
    public byte[] GetBuffer() => _buffer;

    public int GetLength() => _length;

    public ReadOnlySpan<byte> GetContent() => _buffer.AsSpan(0, _length);

    /// <summary>A reader over a copy of the body, as the other end would get it.</summary>
    public PacketReader ToReader() => new(GetContent().ToArray());

    public void Clear() => _length = 0;

    public void WriteUint8(uint value) => WriteFixed(value, 1);

    public void WriteUint16(uint value) => WriteFixed(value, 2);

    public void WriteUint32(uint value) => WriteFixed(value, 4);

    public void WriteUint48(ulong value) => WriteFixed(value, 6);

    public void WriteInt8(int value) => WriteFixed((ulong)value, 1);

    public void WriteInt16(int value) => WriteFixed((ulong)value, 2);

    public void WriteInt32(int value) => WriteFixed((ulong)value, 4);

    public void WriteInt48(long value) => WriteFixed((ulong)value, 6);

    /// <summary>The shortest form: each byte holds seven bits of the value, save that nine bytes hold all 64.</summary>
    public void WriteVaryUlong(ulong value)
    {
        var following = 0;
        while (following < 8 && value >> (7 * (following + 1)) != 0)
            following++;
        var bytes = Reserve(1 + following);
        for (var i = following; i > 0; i--, value >>= 8)
            bytes[i] = (byte)value;
        bytes[0] = (byte)((0xFF00u >> following) | value);
    }

    public void WriteLength(int length)
    {
        if (length is < 0 or > MaxLength)
            throw new IndexOutOfRangeException($"length exceed {MaxLength} bytes");
        if (length < LENGTH_STEP_1)
        {
            WriteInt8(length);
            return;
        }
        WriteInt8(0xE0 | ((length - LENGTH_STEP_1) >> 8));
        WriteInt8(length - LENGTH_STEP_1);
    }

    public void WriteString(string text)
    {
        var size = Encoding.UTF8.GetByteCount(text);
        WriteLength(size);
        Encoding.UTF8.GetBytes(text, Reserve(size));
    }

    public void WriteList<T>(T[] items, Action<PacketWriter, T> writeItem)
    {
        WriteLength(items.Length);
        foreach (var item in items)
            writeItem(this, item);
    }

    public void WriteData(ReadOnlySpan<byte> data) => data.CopyTo(Reserve(data.Length));

    void WriteFixed(ulong value, int width)
    {
        var bytes = Reserve(width);
        for (var i = 0; i < width; i++)
            bytes[i] = (byte)(value >> (8 * i));
    }

    Span<byte> Reserve(int size)
    {
        if (_length + size > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_length + size, _buffer.Length * 2));
        _length += size;
        return _buffer.AsSpan(_length - size, size);
    }
}
