/*
 * Writes the ProtocolSchema class, which holds the messages and requests as tables of nested shape
 * objects. Table emits a row per packet, and Fields and Shape call each other to expand records in
 * place. That recursion ends because the parser refuses records that contain themselves.
 */
namespace Cardvale.ProtocolGenerator;

/// <summary>The schema as data, for code that must walk every message.</summary>
internal static class DescriptionEmitter
{
    public static void Description(Code code, Schema schema)
    {
        code.Line("/// <summary>The shape of every server message and request, in id order.</summary>");
        code.Block(
            "public static class ProtocolSchema",
            () =>
            {
                Table(code, schema, "Messages", schema.Messages);
                Table(code, schema, "Requests", schema.Requests);
            }
        );
    }

    static void Table(Code code, Schema schema, string name, Declaration[] packets) =>
        code.Block(
            $"public static IReadOnlyList<PacketShape> {name} {{ get; }} = new PacketShape[]",
            () => code.Lines(packets, packet => $"new({packet.Id}, \"{packet.Name}\", {Fields(schema, packet)}),"),
            end: "};"
        );

    /// <summary>
    /// Uses the plain name, not Identifier: inside a string literal a C# keyword needs no @.
    /// </summary>
    static string Fields(Schema schema, Declaration owner) =>
        $"[{string.Join(", ", owner.Fields.Select(field => $"new(\"{field.Name}\", {Shape(schema, field.Type)})"))}]";

    /// <summary>
    /// A list&lt;u16&gt; becomes new ListShape(new ScalarShape(ScalarKind.Uint16)), so ScalarKind
    /// needs a member for each scalar's codec name.
    /// </summary>
    static string Shape(Schema schema, FieldType type) =>
        type switch
        {
            ListType list => $"new ListShape({Shape(schema, list.Element)})",
            RecordType record => $"new RecordShape(\"{record.Name}\", {Fields(schema, schema.Record(record.Name))})",
            _ => $"new ScalarShape(ScalarKind.{type.Codec})",
        };
}
