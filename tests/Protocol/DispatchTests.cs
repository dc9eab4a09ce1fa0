/*
 * Covers the step from a received body to its handler: what PacketTrace records, which packets are
 * passed over, and how random payloads fail. The constructor attaches the trace to the shared
 * receiver, so messages dispatched to _receiver can add lines to _trace. Requests go through a
 * RequestHub instead, whose Dispatch returns whether the request was handled.
 */
namespace Cardvale.Protocol.Tests;

public class DispatchTests
{
    readonly DelegateReceiver _receiver = new();
    readonly List<string> _trace = [];

    public DispatchTests() => PacketTrace.Attach(_receiver, _trace.Add);

    /// <summary>
    /// Lists of numbers are written out, while other lists and records show only their type. The
    /// text "{0}, )" must come through untouched, and the second argument of NewUserData must not
    /// appear.
    /// </summary>
    [Fact]
    public void TheTraceShowsNumbersAndTextsButNoSecrets()
    {
        (PacketWriter Body, string? Line)[] cases =
        [
            (ServerMessages.Ping(), "RecvPing()"),
            (ServerMessages.FriendList([101, 102], [], [7], []), "RecvFriendList([101, 102], [], [7], [])"),
            (ServerMessages.RoundUpdatePlayerScore(2, -15), "RecvRoundUpdatePlayerScore(2, -15)"),
            (ServerMessages.Dialog("", "{0}, )"), "RecvDialog(, {0}, ))"),
            (
                ServerMessages.RoundPublicData(20, [5, 17], [], 44, [new()], [0, 1]),
                "RecvRoundPublicData(20, [5, 17], Meld[], 44, PlayerAttribute[], [0, 1])"
            ),
            (
                ServerMessages.PokerRevealCards([
                    [1, 2],
                ]),
                "RecvPokerRevealCards(uint[][])"
            ),
            (ServerMessages.NewUserData(123456, "hunter2"), "RecvNewUserData(123456)"),
            (ServerMessages.ForwardToFrontend("h", 9, new(1, 2, 3, 4)), "RecvForwardToFrontend(h, 9, AccessToken)"),
            (ServerMessages.RequestUserToken(new("guest", "abc")), "RecvRequestUserToken(UserTokenData)"),
            (ServerMessages.FishPlayerFire(0, 0, 1, 90), null),
            (ServerMessages.FishPlayerFireLock(0, 0, 1, 7), null),
        ];

        foreach (var (body, _) in cases)
            ApiTranslator.DispatchPacket(_receiver, body.ToReader());

        // OfType drops the null lines, so the two fish packets must leave no trace at all. Order
        // counts too.
        Assert.Equal(cases.Select(pair => pair.Line).OfType<string>(), _trace);
    }

    [Fact]
    public void UnknownAndUnhandledPacketsAreIgnored()
    {
        // The id FF FF belongs to no packet; 01 02 is its payload.
        ApiTranslator.DispatchPacket(_receiver, Hex.Reader("FF FF 01 02"));
        Assert.Empty(_trace);

        var hub = new RequestHub<int>();
        Assert.False(hub.Dispatch(0, Hex.Reader("FF FF 01 02")));
        // Ping is a known request, but nobody has subscribed to it, so the answer is false and not
        // an exception.
        Assert.False(hub.Dispatch(0, ApiTranslator.CreatePing().ToReader()));
    }

    [Fact]
    public void RandomPayloadsDecodeOrFailAsTooShort()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        var hub = new RequestHub<int>();
        Fuzz(ProtocolSchema.Messages, body => ApiTranslator.DispatchPacket(_receiver, body));
        Fuzz(ProtocolSchema.Requests, body => hub.Dispatch(0, body));

        void Fuzz(IEnumerable<PacketShape> packets, Action<PacketReader> dispatch)
        {
            foreach (var packet in packets.SelectMany(packet => Enumerable.Repeat(packet, 20)))
            {
                var payload = new byte[random.Next(400)];
                random.NextBytes(payload);
                // A real id, low byte first, leads the 0 to 399 random bytes, so that the payload
                // gets as far as that packet's decoder.
                var body = new PacketReader([(byte)packet.Id, (byte)(packet.Id >> 8), .. payload]);
                // Running out of bytes is the one failure allowed; the packet's name is shown for
                // any other.
                Assert.True(Record.Exception(() => dispatch(body)) is null or IndexOutOfRangeException, packet.Name);
            }
        }
    }
}
