namespace Cardvale.ProtocolGenerator;

/// <summary>A wire type, with its C# type and the name that follows Read and Write in its codec.</summary>
internal abstract record FieldType(string CSharp, string Codec)
{
    public virtual string Read => $"ApiTranslator.Read{Codec}(reader)";

    public virtual string Write(string value) => $"ApiTranslator.Write{Codec}(writer, {value})";

    /// <summary>This type, then the element type of each level of list.</summary>
    public IEnumerable<FieldType> Layers => this is ListType list ? list.Element.Layers.Prepend(this) : [this];

    public static FieldType Parse(string text)
    {
        const string List = "list<";
        if (text.StartsWith(List) && text.EndsWith(">"))
            return new ListType(Parse(text.Substring(List.Length, text.Length - List.Length - 1)));
        return Scalar.ByNotation.TryGetValue(text, out var scalar) ? scalar : new RecordType(text);
    }
}

/// <summary>A number or a text. The width is the most bytes that it can take, or null for a text.</summary>
internal sealed record Scalar(string CSharp, string Codec, int? Width) : FieldType(CSharp, Codec)
{
    public static readonly Dictionary<string, Scalar> ByNotation = new()
    {
        ["u8"] = new("uint", "Uint8", 1),
        ["u16"] = new("uint", "Uint16", 2),
        ["u32"] = new("uint", "Uint32", 4),
        ["u48"] = new("ulong", "Uint48", 6),
        ["i8"] = new("int", "Int8", 1),
        ["i16"] = new("int", "Int16", 2),
        ["i32"] = new("int", "Int32", 4),
        ["i48"] = new("long", "Int48", 6),
        ["vu64"] = new("ulong", "VaryUlong", 9),
        ["str"] = new("string", "String", null),
    };

    public override string Read => $"reader.Read{Codec}()";

    public override string Write(string value) => $"writer.Write{Codec}({value})";
}

/// <summary>A count and that many elements; an array in memory.</summary>
internal sealed record ListType(FieldType Element) : FieldType(Element.CSharp + "[]", "ArrayOf" + Element.Codec);

/// <summary>The fields of a declared record, one after another.</summary>
internal sealed record RecordType(string Name) : FieldType(Name, Name);
