namespace Cardvale.Protocol;

/// <summary>Bytes that are added at the back and used from the front, in one array that grows as needed.</summary>
internal sealed class ByteQueue
{
    byte[] _bytes = [];
    int _start;

    public int Count { get; private set; }

    public ReadOnlySpan<byte> Content => _bytes.AsSpan(_start, Count);

    public void Append(ReadOnlySpan<byte> data)
    {
        var needed = Count + data.Length;
        if (_start + needed > _bytes.Length)
        {
            var target = needed > _bytes.Length ? new byte[Math.Max(needed, _bytes.Length * 2)] : _bytes;
            Content.CopyTo(target);
            (_bytes, _start) = (target, 0);
        }
        data.CopyTo(_bytes.AsSpan(_start + Count));
        Count = needed;
    }

    public void Skip(int count)
    {
        _start += count;
        Count -= count;
    }
}
