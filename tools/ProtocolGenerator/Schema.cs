using Microsoft.CodeAnalysis.CSharp;

namespace Cardvale.ProtocolGenerator;

/// <summary>Everything that the schema files declare; messages and requests are in id order.</summary>
internal sealed record Schema(Declaration[] Messages, Declaration[] Requests, Declaration[] Records)
{
    public IEnumerable<Declaration> All => Messages.Concat(Requests).Concat(Records);

    public Declaration Record(string name) => Records.First(record => record.Name == name);
}

/// <summary>A server message, a client request or a record. A record's id is 0.</summary>
internal sealed record Declaration(string Kind, int Id, string Name, Field[] Fields, bool Traced, Place Place)
{
    public string Parameters(params string[] leading) =>
        string.Join(", ", leading.Concat(Fields.Select(field => $"{field.Type.CSharp} {field.Identifier}")));

    public string Arguments(params string[] leading) =>
        string.Join(", ", leading.Concat(Fields.Select(field => field.Identifier)));
}

/// <summary>One field; the value of a secret one is never printed.</summary>
internal sealed record Field(string Name, FieldType Type, bool Secret)
{
    public string Identifier => SyntaxFacts.GetKeywordKind(Name) == SyntaxKind.None ? Name : "@" + Name;
}

/// <summary>A line of a schema file, counted from 0.</summary>
internal sealed record Place(string Path, int Line);

/// <summary>A mistake in a schema file.</summary>
internal sealed class SchemaException(Place place, string message) : Exception(message)
{
    public Place Place => place;
}
