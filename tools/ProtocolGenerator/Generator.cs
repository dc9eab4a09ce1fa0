/*
 * Runs inside the compiler and turns the schema files of a project into C# source. Initialize
 * gathers them into one batch, and Generate parses that batch into a Schema, which each emitter in
 * Outputs then writes out through a fresh Code. Parsing finishes before the first source is added,
 * so a SchemaException from the parser leaves one CV0001 error and no generated source.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Cardvale.ProtocolGenerator;

/// <summary>Turns the schema files into the records and the codecs of both ends of the protocol.</summary>
[Generator]
public sealed class Generator : IIncrementalGenerator
{
    static readonly DiagnosticDescriptor BadSchema = new(
        "CV0001",
        "Bad protocol schema",
        "Bad protocol schema: {0}",
        "Protocol",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    /// <summary>
    /// The name becomes the generated file's name and has to be unique, since AddSource refuses a
    /// repeated one.
    /// </summary>
    static readonly (string Name, Action<Code, Schema> Emit)[] Outputs =
    [
        ("Records", RecordEmitter.Records),
        ("ApiTranslator.Records", RecordEmitter.Codecs),
        ("ApiTranslator", ClientEmitter.Translator),
        ("DelegateReceiver", ClientEmitter.Receiver),
        ("NetworkHelper", ClientEmitter.Facade),
        ("PacketTrace", TraceEmitter.Trace),
        ("ServerMessages", ServerEmitter.Messages),
        ("RequestHub", ServerEmitter.Hub),
        ("ProtocolSchema", DescriptionEmitter.Description),
    ];

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Collect hands over the files together because a message in one may use a record declared
        // in another.
        var files = context
            .AdditionalTextsProvider.Where(file => file.Path.EndsWith(".schema"))
            .Select((file, cancel) => (file.Path, Text: file.GetText(cancel)?.ToString() ?? ""))
            .Collect();
        context.RegisterSourceOutput(files, (output, texts) => Generate(output, texts));
    }

    static void Generate(SourceProductionContext output, IEnumerable<(string Path, string Text)> files)
    {
        try
        {
            var schema = SchemaParser.Parse(files);
            foreach (var (name, emit) in Outputs)
            {
                var code = new Code();
                emit(code, schema);
                output.AddSource($"{name}.g.cs", code.ToString());
            }
        }
        catch (SchemaException error)
        {
            // Place counts lines from 0, as LinePosition does, so the number passes through
            // unshifted.
            var line = new LinePosition(error.Place.Line, 0);
            var location = Location.Create(error.Place.Path, default, new LinePositionSpan(line, line));
            output.ReportDiagnostic(Diagnostic.Create(BadSchema, location, error.Message));
        }
    }
}
