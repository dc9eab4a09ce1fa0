/*
 * Writes the C# record types of the schema and the ApiTranslator methods that read and write
 * records and lists. Records emits the types, and Codecs emits a Read and Write pair for each
 * record and each distinct list type. The pairs call one another by the codec names that FieldType
 * composes, so a list of records reads its elements through the record's own Read method.
 */
namespace Cardvale.ProtocolGenerator;

/// <summary>The record types, and the codecs of records and lists.</summary>
internal static class RecordEmitter
{
    public static void Records(Code code, Schema schema)
    {
        foreach (var record in schema.Records)
            code.Block($"public sealed record {record.Name}", () => Members(code, record));
    }

    public static void Codecs(Code code, Schema schema) =>
        code.Block(
            "static partial class ApiTranslator",
            () =>
            {
                foreach (var record in schema.Records)
                    RecordCodec(code, record);
                // Layers also yields inner lists, so list<list<u8>> gets codecs for both levels.
                // Distinct compares by value, so two fields of the same list type share one pair.
                var types = schema.All.SelectMany(owner => owner.Fields).SelectMany(field => field.Type.Layers);
                foreach (var list in types.OfType<ListType>().Distinct())
                    ListCodec(code, list);
            }
        );

    static void Members(Code code, Declaration record)
    {
        code.Lines(record.Fields, field => $"public {field.Type.CSharp} {field.Identifier}{Initializer(field.Type)};");
        // This does not clash with the constructor below, because the parser refuses a record
        // without fields.
        code.Line($"public {record.Name}() {{ }}");
        code.Block(
            $"public {record.Name}({record.Parameters()})",
            () => code.Lines(record.Fields, field => $"this.{field.Identifier} = {field.Identifier};")
        );
        // A record's built-in ToString prints its public fields, so one secret field reduces the
        // whole text to the type's name.
        if (record.Fields.Any(field => field.Secret))
            code.Line($"public override string ToString() => \"{record.Name}\";");
    }

    /// <summary>
    /// Lists, records and texts start as non-null values, so an object from the parameterless
    /// constructor has no null members.
    /// </summary>
    static string Initializer(FieldType type) =>
        type switch
        {
            ListType => " = []",
            RecordType => " = new()",
            { CSharp: "string" } => " = \"\"",
            _ => "",
        };

    static void RecordCodec(Code code, Declaration record)
    {
        // C# evaluates arguments from left to right, so the reads follow declaration order, the
        // same order as the writes below.
        var reads = string.Join(", ", record.Fields.Select(field => field.Type.Read));
        code.Line($"public static {record.Name} Read{record.Name}(PacketReader reader) => new({reads});");
        code.Block(
            $"public static void Write{record.Name}(PacketWriter writer, {record.Name} value)",
            () => code.Lines(record.Fields, field => $"{field.Type.Write("value." + field.Identifier)};")
        );
    }

    static void ListCodec(Code code, ListType list)
    {
        code.Line($"public static {list.CSharp} Read{list.Codec}(PacketReader reader) =>");
        code.Line($"    reader.ReadList(static reader => {list.Element.Read});");
        code.Line($"public static void Write{list.Codec}(PacketWriter writer, {list.CSharp} items) =>");
        code.Line($"    writer.WriteList(items, static (writer, item) => {list.Element.Write("item")});");
    }
}
