namespace Cardvale.Protocol;

/// <summary>A message or a request as the schema declares it; see <see cref="ProtocolSchema"/>.</summary>
public sealed record PacketShape(uint Id, string Name, FieldShape[] Fields);

/// <summary>A field of a packet or a record.</summary>
public sealed record FieldShape(string Name, TypeShape Type);

/// <summary>The wire type of a field.</summary>
public abstract record TypeShape;

/// <summary>A number or a text.</summary>
public sealed record ScalarShape(ScalarKind Kind) : TypeShape;

/// <summary>A count and that many elements.</summary>
public sealed record ListShape(TypeShape Element) : TypeShape;

/// <summary>A record's fields, one after another.</summary>
public sealed record RecordShape(string Name, FieldShape[] Fields) : TypeShape;

/// <summary>Named after the operations of the reader and the writer.</summary>
public enum ScalarKind
{
    Uint8,
    Uint16,
    Uint32,
    Uint48,
    Int8,
    Int16,
    Int32,
    Int48,
    VaryUlong,
    String,
}
