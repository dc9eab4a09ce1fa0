/*
 * Takes each packet in ProtocolSchema through its whole journey. Reflection finds the builder or
 * Send method by the packet's name, Values makes random arguments, and the near socket sends the
 * frame. CheckDelivery picks it up at the far end and dispatches it to listeners compiled at run
 * time, which note each call in _heard as a name and JSON. For requests the class itself is the
 * connector that NetworkHelper sends through.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Cardvale.Protocol.Tests;

/// <summary>Sends every message and request, with random fields, over a loopback socket to its own handler.</summary>
public sealed class EveryPacketTests : IConnector, IDisposable
{
    /// <summary>
    /// Without this, public fields would be left out of the JSON, and records with different values
    /// could look equal.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    readonly SocketPair _pair = new();
    readonly Random _random = new(1);
    readonly List<string> _heard = [];

    bool IConnector.Connected() => true;

    void IConnector.Send(PacketWriter packet) => _pair.Near.Send(packet);

    public void Dispose()
    {
        // The connector is static state, so it must not outlive the sockets behind it.
        NetworkHelper.Setup(null);
        _pair.Dispose();
    }

    [Fact]
    public void EveryMessageReachesItsSubscriber()
    {
        var receiver = new DelegateReceiver();
        foreach (var field in typeof(DelegateReceiver).GetFields())
            field.SetValue(receiver, Listener(field.Name, field.FieldType));

        // The loop follows the schema, so only this count reveals a message that has dropped out
        // of it.
        Assert.Equal(321, ProtocolSchema.Messages.Count);
        foreach (var message in ProtocolSchema.Messages)
        {
            var builder = typeof(ServerMessages).GetMethod(message.Name)!;
            var values = Values(message.Fields, builder);
            _pair.Near.Send((PacketWriter)builder.Invoke(null, values)!);
            CheckDelivery(message, values, body => ApiTranslator.DispatchPacket(receiver, body));
        }
    }

    [Fact]
    public void EveryRequestReachesItsHandler()
    {
        var hub = new RequestHub<string>();
        foreach (var handler in hub.GetType().GetEvents())
            handler.AddEventHandler(hub, Listener(handler.Name, handler.EventHandlerType!));
        // Must come before the first Send method is invoked, as those take no connector of their
        // own.
        NetworkHelper.Setup(this);

        Assert.Equal(226, ProtocolSchema.Requests.Count);
        foreach (var request in ProtocolSchema.Requests)
        {
            var send = typeof(NetworkHelper).GetMethod("Send" + request.Name)!;
            var values = Values(request.Fields, send);
            send.Invoke(null, values);
            // The hub passes the sender on as the handler's first argument, so it also leads the
            // expected values.
            CheckDelivery(request, ["sender", .. values], body => Assert.True(hub.Dispatch("sender", body)));
        }
    }

    /// <summary>The body is heard whole and with a trailing byte, and never when cut short.</summary>
    void CheckDelivery(PacketShape packet, object[] values, Action<PacketReader> dispatch)
    {
        var received = _pair.Receive();
        // Copied out so that the same bytes can be dispatched three times, each time with a new
        // reader.
        var body = received.ReadData(received.Remaining).ToArray();
        Assert.Equal(packet.Id, new PacketReader(body).ReadUint16());

        _heard.Clear();
        dispatch(new(body));
        dispatch(new([.. body, 0xFF]));
        // For a packet without fields this leaves half an id, which must fail in the same way.
        Assert.Throws<IndexOutOfRangeException>(() => dispatch(new(body[..^1])));

        var call = Call("On" + packet.Name, values);
        // Exactly two calls: the cut body must fail before its handler is called with partial
        // values.
        Assert.Equal([call, call], _heard);
    }

    static string Call(string name, object[] values) => name + JsonSerializer.Serialize(values, WithFields);

    /// <summary>
    /// Builds a delegate of the given type that packs its arguments into one array. For a (uint,
    /// string) handler it amounts to (a, b) =&gt; hear(new object[] { a, b }), where Convert boxes
    /// the number.
    /// </summary>
    Delegate Listener(string name, Type type)
    {
        Action<object[]> hear = values => _heard.Add(Call(name, values));
        var parameters = type.GetMethod("Invoke")!
            .GetParameters()
            .Select(p => Expression.Parameter(p.ParameterType))
            .ToList();
        var boxed = Expression.NewArrayInit(
            typeof(object),
            parameters.Select(p => Expression.Convert(p, typeof(object)))
        );
        return Expression.Lambda(type, Expression.Invoke(Expression.Constant(hear), boxed), parameters).Compile();
    }

    /// <summary>
    /// Fields and parameters are paired by position. Zip stops at the shorter side, so a method
    /// with more parameters than fields gets too few arguments and its Invoke throws.
    /// </summary>
    object[] Values(FieldShape[] fields, MethodBase taker) =>
        [.. fields.Zip(taker.GetParameters(), (field, parameter) => Value(field.Type, parameter.ParameterType))];

    object Value(TypeShape shape, Type type)
    {
        switch (shape)
        {
            case ListShape list:
                // One to three elements, so a list is never empty here.
                var items = Array.CreateInstanceFromArrayType(type, _random.Next(1, 4));
                for (var i = 0; i < items.Length; i++)
                    items.SetValue(Value(list.Element, type.GetElementType()!), i);
                return items;
            case RecordShape record:
                // The constructor with the most parameters is taken as the one that covers all
                // fields.
                var constructor = type.GetConstructors().MaxBy(each => each.GetParameters().Length)!;
                return constructor.Invoke(Values(record.Fields, constructor));
            default:
                return Scalar(((ScalarShape)shape).Kind, _random.NextInt64(long.MinValue, long.MaxValue));
        }
    }

    /// <summary>
    /// Cuts random bits to what the wire can carry, then widens them to the type the handler takes;
    /// a value too wide would not come back equal. Bits 0x1FF give 255 as Uint8 and -1 as Int8. The
    /// 48-bit kinds keep the top bits, and the shift of a long preserves its sign. VaryUlong shifts
    /// by 0 to 63 to reach short and long encodings, and texts mix one-byte and three-byte
    /// characters.
    /// </summary>
    object Scalar(ScalarKind kind, long bits) =>
        kind switch
        {
            ScalarKind.Uint8 => (uint)(byte)bits,
            ScalarKind.Uint16 => (uint)(ushort)bits,
            ScalarKind.Uint32 => (uint)bits,
            ScalarKind.Uint48 => (ulong)bits >> 16,
            ScalarKind.Int8 => (int)(sbyte)bits,
            ScalarKind.Int16 => (int)(short)bits,
            ScalarKind.Int32 => (int)bits,
            ScalarKind.Int48 => bits >> 16,
            ScalarKind.VaryUlong => (ulong)bits >> _random.Next(64),
            _ => _random.GetString("aไพ่ ", _random.Next(160)),
        };
}
