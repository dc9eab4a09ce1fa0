using System.Diagnostics.CodeAnalysis;

namespace Cardvale.Protocol;

/// <summary>Finds the frames in a stream, however it was split. It holds only bytes that have really arrived.</summary>
public sealed class FrameAssembler
{
    readonly ByteQueue _received = new();

    public void Append(ReadOnlySpan<byte> data) => _received.Append(data);

    /// <summary>The body of the oldest whole frame, positioned at its id.</summary>
    public bool TryTake([NotNullWhen(true)] out PacketReader? body)
    {
        body = null;
        if (Frame.SizeOf(_received.Content) is not { } size || size > _received.Count)
            return false;
        body = Frame.BodyOf(_received.Content[..size]);
        _received.Skip(size);
        return true;
    }
}
