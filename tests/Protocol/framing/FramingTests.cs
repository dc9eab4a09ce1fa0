/*
 * Tests how frames are cut from a byte stream by FrameAssembler, and how FramedSocket behaves with
 * large frames, a closed peer and one that never reads. The socket tests use a SocketPair, and
 * Body supplies repeatable random content.
 */
namespace Cardvale.Protocol.Tests;

public class FramingTests
{
    [Fact]
    public void FramesArriveTheSameHoweverTheStreamIsCut()
    {
        var stream = Hex.Bytes("00 00 C8 00  03 00 2D 01 02 68 69  00 00 C9 00  02 00 EA 03 81 2C");
        // Every pair of cuts is tried, including empty pieces and cuts inside a length or an id.
        for (var first = 0; first <= stream.Length; first++)
        for (var second = first; second <= stream.Length; second++)
        {
            var assembler = new FrameAssembler();
            List<string> bodies = [];
            foreach (var piece in new[] { stream[..first], stream[first..second], stream[second..] })
            {
                assembler.Append(piece);
                // One piece can complete several frames, so take until none is left.
                while (assembler.TryTake(out var body))
                    bodies.Add(Hex.Of(body.ReadData(body.Remaining)));
            }
            Assert.Equal(["C8 00", "2D 01 02 68 69", "C9 00", "EA 03 81 2C"], bodies);
        }
    }

    [Fact]
    public void TheLargestFramesSurvivePartialSendsAndALargerOneIsRefused()
    {
        using var pair = new SocketPair();
        var bodies = Enumerable.Range(0, 12).Select(seed => Body(seed, Frame.MaxPayload)).ToList();

        Assert.Throws<ArgumentException>(() => pair.Near.Send(Body(0, Frame.MaxPayload + 1)));
        // All twelve are sent before anything is read, so Receive has to keep polling the near end
        // too.
        bodies.ForEach(pair.Near.Send);

        foreach (var sent in bodies)
        {
            var received = pair.Receive();
            Assert.Equal(sent.GetContent(), received.ReadData(received.Remaining));
        }
    }

    [Fact]
    public void APeersLastWordsOutliveAFailedSend()
    {
        using var pair = new SocketPair();
        pair.Far.Send(ServerMessages.InvalidProtocolVersion());
        pair.Far.Dispose();
        for (var i = 0; i < 5; i++)
            pair.Near.Send(ApiTranslator.CreatePing());

        // The pings went to a closed peer, yet the message it sent before closing must still be
        // readable.
        Assert.True(pair.Near.TryReceive(out var body));
        Assert.Equal(3u, body.ReadUint16());
        SocketPair.Until(() => !pair.Near.TryReceive(out _) && !pair.Near.IsOpen);
    }

    [Fact]
    public void APeerThatNeverReadsIsGivenUp()
    {
        using var pair = new SocketPair();
        var body = Body(0, Frame.MaxPayload);
        // Nothing polls the far end, so data piles up until the near end closes; further sends
        // must not throw.
        for (var i = 0; i < 1000; i++)
            pair.Near.Send(body);
        Assert.False(pair.Near.IsOpen);
    }

    static PacketWriter Body(int seed, int payload)
    {
        // The two extra bytes stand where the id goes, which MaxPayload does not count.
        var bytes = new byte[2 + payload];
        new Random(seed).NextBytes(bytes);
        var writer = new PacketWriter();
        writer.WriteData(bytes);
        return writer;
    }
}
