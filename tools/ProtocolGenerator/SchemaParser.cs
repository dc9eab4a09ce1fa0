/*
 * Turns the text of the schema files into one checked Schema. ParseFile walks each file
 * declaration by declaration, and Parse sorts the results and groups them by kind. Check then
 * enforces the rules that span declarations: unique names and ids, known types, and no record
 * inside itself. The emitters look records up by name and recurse through them without tests of
 * their own, so they depend on these checks. A mistake ends the parse with a SchemaException that
 * carries its place.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cardvale.ProtocolGenerator;

/// <summary>Reads and checks the schema files. The notation is described in the README beside them.</summary>
internal static class SchemaParser
{
    /// <summary>
    /// The match stops before the newline, so removing comments leaves the line count intact for
    /// error places.
    /// </summary>
    static readonly Regex Comment = new("#.*");
    /// <summary>
    /// \G pins the match to the given position, so stray text between declarations is an error and
    /// not skipped. The trailing \s* carries the position to the next declaration or the end. Five
    /// digits at most keep the id within an int; 99999 gets through here and is refused in Check.
    /// </summary>
    static readonly Regex DeclarationPattern = new(
        @"\G(?:(?<kind>message|request) +(?<id>\d{1,5})|(?<kind>record)) +(?<name>\w+)\((?<fields>[^()]*)\)(?<untraced> +untraced)?\s*"
    );
    static readonly Regex FieldPattern = new(@"^(?<name>\w+): +(?<secret>secret +)?(?<type>[\w<>]+)$");

    public static Schema Parse(IEnumerable<(string Path, string Text)> files)
    {
        // Sorting by path makes the output independent of the order in which files arrive. The
        // sort by id is stable, so records, whose ids are all 0, stay in path and source order.
        var byKind = files
            .OrderBy(file => file.Path, StringComparer.Ordinal)
            .SelectMany(file => ParseFile(file.Path, file.Text))
            .OrderBy(declaration => declaration.Id)
            .ToLookup(declaration => declaration.Kind);
        var schema = new Schema([.. byKind["message"]], [.. byKind["request"]], [.. byKind["record"]]);
        Check(schema);
        return schema;
    }

    static IEnumerable<Declaration> ParseFile(string path, string source)
    {
        var text = Comment.Replace(source, "");
        var position = text.Length - text.TrimStart().Length;
        while (position < text.Length)
        {
            var place = new Place(path, text.Take(position).Count(c => c == '\n'));
            var match = DeclarationPattern.Match(text, position);
            if (!match.Success)
                throw new SchemaException(place, "expected a message, a request or a record");
            var parts = match.Groups;
            // Dropping empty pieces lets () mean no fields and permits a trailing comma.
            var fields = parts["fields"].Value.Split(',').Select(field => field.Trim()).Where(field => field != "");
            yield return new Declaration(
                parts["kind"].Value,
                parts["id"].Success ? int.Parse(parts["id"].Value, CultureInfo.InvariantCulture) : 0,
                parts["name"].Value,
                [.. fields.Select(field => ParseField(field, place))],
                !parts["untraced"].Success,
                place
            );
            position += match.Length;
        }
    }

    static Field ParseField(string text, Place place) =>
        FieldPattern.Match(text) is { Success: true, Groups: var parts }
            ? new Field(parts["name"].Value, FieldType.Parse(parts["type"].Value), parts["secret"].Success)
            : throw new SchemaException(place, $"'{text}' is not of the form 'name: type'");

    static void Check(Schema schema)
    {
        // The kind is part of the key, so a message and a request may share a name or an id.
        var names = new HashSet<(string, string)>();
        var ids = new HashSet<(string, int)>();
        foreach (var declaration in schema.All)
        {
            var (kind, id, name, fields, _, place) = declaration;
            if (!names.Add((kind, name)))
                throw new SchemaException(place, $"there is already a {kind} named {name}");
            if (kind != "record" && (id > ushort.MaxValue || !ids.Add((kind, id))))
                throw new SchemaException(place, $"{kind} id {id} is taken or too large");
            // The reader's guard against false counts relies on every element taking at least a byte.
            if (kind == "record" && fields.Length == 0)
                throw new SchemaException(place, $"record {name} has no fields");
        }
        foreach (var record in schema.Records)
            CheckTypes(schema, record, [record.Name]);
        foreach (var packet in schema.Messages.Concat(schema.Requests))
            CheckTypes(schema, packet, []);
    }

    static void CheckTypes(Schema schema, Declaration declaration, string[] enclosing)
    {
        // Layers looks through lists, so a record that holds a list of itself is caught too.
        foreach (var type in declaration.Fields.SelectMany(field => field.Type.Layers).OfType<RecordType>())
        {
            // FieldType.Parse takes any notation it does not know for a record name, so a misspelt
            // u33 surfaces here.
            if (schema.Records.All(record => record.Name != type.Name))
                throw new SchemaException(declaration.Place, $"unknown type {type.Name}");
            if (enclosing.Contains(type.Name))
                throw new SchemaException(declaration.Place, $"record {type.Name} contains itself");
            // The path grows per branch: two sibling fields of one record type pass, while A
            // holding B holding A fails once A turns up under [A, B].
            CheckTypes(schema, schema.Record(type.Name), [.. enclosing, type.Name]);
        }
    }
}
