namespace Cardvale.ProtocolGenerator;

/// <summary>The code that builds or reads a packet, which is the same at both ends.</summary>
internal static class PacketEmitter
{
    const int IdSize = 2;
    const int OpenEndedCapacity = 64;

    public static void Builder(Code code, Schema schema, Declaration packet, string name) =>
        code.Block(
            $"public static PacketWriter {name}({packet.Parameters()})",
            () =>
            {
                code.Line($"var writer = new PacketWriter({IdSize + Width(schema, packet) ?? OpenEndedCapacity});");
                code.Line($"writer.WriteUint16({packet.Id});");
                code.Lines(packet.Fields, field => $"{field.Type.Write(field.Identifier)};");
                code.Line("return writer;");
            }
        );

    /// <summary>Into locals, so that a short packet fails whether or not anybody listens.</summary>
    public static void ReadFields(Code code, Declaration packet) =>
        code.Lines(packet.Fields, field => $"var {field.Identifier} = {field.Type.Read};");

    /// <summary>The most bytes that the fields can take, or null when they hold a text or a list.</summary>
    static int? Width(Schema schema, Declaration declaration) =>
        declaration.Fields.Aggregate(
            (int?)0,
            (sum, field) =>
                sum
                + field.Type switch
                {
                    Scalar scalar => scalar.Width,
                    RecordType record => Width(schema, schema.Record(record.Name)),
                    _ => null,
                }
        );
}
