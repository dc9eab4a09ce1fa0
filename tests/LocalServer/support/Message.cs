/*
 * Decodes a server message by the protocol's schema, so that tests can ask for fields by name.
 * Construction reads the two-byte id alone; each field lookup starts a new reader behind it,
 * decodes the whole body into nested dictionaries, arrays, strings and longs, and then walks the
 * path through them. No decoded value or reader position is kept, so lookups may come in any
 * order.
 */
using System.Globalization;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>A server message whose fields are read by name; "portrait.pic" reaches into a record.</summary>
public sealed class Message(byte[] body)
{
    private static readonly Dictionary<uint, PacketShape> Shapes = ProtocolSchema.Messages.ToDictionary(shape =>
        shape.Id
    );

    /// <summary>
    /// An id that the schema lacks does not fail here, but once the name or a field is asked for.
    /// </summary>
    public uint Id { get; } = new PacketReader(body).ReadUint16();
    public string Name => Shapes[Id].Name;

    /// <summary>The whole body, for comparing two messages.</summary>
    public string Wire => $"{Name} {Convert.ToHexString(body.AsSpan(2))}";

    public long Number(string field) => (long)Field(field);

    public string Text(string field) => (string)Field(field);

    public long[] Numbers(string field) => [.. ((object[])Field(field)).Cast<long>()];

    /// <summary>Positioned at the first field.</summary>
    public PacketReader Reader() => new(body[2..]);

    public override string ToString() => $"{Id} {Name}";

    /// <summary>A field by its path, in which a number picks an element of a list: "message.0.msg_id".</summary>
    public object Field(string path) =>
        path.Split('.')
            .Aggregate(
                (object)Read(Reader(), Shapes[Id].Fields),
                (value, name) =>
                    value is object[] list
                        ? list[int.Parse(name, CultureInfo.InvariantCulture)]
                        : ((Dictionary<string, object>)value)[name]
            );

    /// <summary>
    /// The fields must be listed in wire order, since reading each one moves the shared reader on
    /// to the next.
    /// </summary>
    private static Dictionary<string, object> Read(PacketReader reader, FieldShape[] fields) =>
        fields.ToDictionary(field => field.Name, field => Read(reader, field.Type));

    /// <summary>
    /// A list is its length followed by its elements. ToArray reads them at once; left lazy, they
    /// would be read after the reader had moved on.
    /// </summary>
    private static object Read(PacketReader reader, TypeShape type) =>
        type switch
        {
            RecordShape record => Read(reader, record.Fields),
            ListShape list => Enumerable
                .Range(0, reader.ReadLength())
                .Select(_ => Read(reader, list.Element))
                .ToArray(),
            ScalarShape { Kind: ScalarKind.String } => reader.ReadString(),
            _ => ReadNumber(reader, ((ScalarShape)type).Kind),
        };

    /// <summary>
    /// Widens to long before the value is boxed, because Number and Numbers unbox exactly that
    /// type, even for a single byte.
    /// </summary>
    private static long ReadNumber(PacketReader reader, ScalarKind kind) =>
        kind switch
        {
            ScalarKind.Uint8 => reader.ReadUint8(),
            ScalarKind.Uint16 => reader.ReadUint16(),
            ScalarKind.Uint32 => reader.ReadUint32(),
            ScalarKind.Uint48 => (long)reader.ReadUint48(),
            ScalarKind.Int8 => reader.ReadInt8(),
            ScalarKind.Int16 => reader.ReadInt16(),
            ScalarKind.Int32 => reader.ReadInt32(),
            ScalarKind.Int48 => reader.ReadInt48(),
            _ => (long)reader.ReadVaryUlong(),
        };
}

/// <summary>Short ways to look through what a client has heard.</summary>
public static class Messages
{
    public static uint[] Ids(this IEnumerable<Message> messages) => [.. messages.Select(message => message.Id)];

    public static Message One(this IEnumerable<Message> messages, string name) =>
        Assert.Single(messages, message => message.Name == name);
}
