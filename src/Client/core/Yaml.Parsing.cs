using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Cardvale.Client;

// Only the library's parser is used: its reflecting deserializer takes long to warm up.
public sealed partial class Yaml
{
    const int DeepestNesting = 64;

    /// <summary>Raises <see cref="FormatException"/> for a text that is not YAML, or that uses aliases.</summary>
    public static Yaml Parse(string text)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return Missing;
            var root = Read(parser, 0);
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    /// <summary>
    /// Reads a text from the server into what it describes. A text that is no YAML, or not of the shape that
    /// <paramref name="read"/> expects, is logged and gives false, so that a bad message changes nothing.
    /// </summary>
    public static bool TryRead<T>(string? text, Func<Yaml, T> read, string what, out T value)
    {
        try
        {
            value = read(Parse(text ?? ""));
            return true;
        }
        catch (FormatException exception)
        {
            Log.Warning($"The server's {what} could not be read: {exception.Message}");
            value = default!;
            return false;
        }
    }

    /// <summary>For texts from the server: one that cannot be read is <see cref="Missing"/>.</summary>
    public static Yaml ParseOrMissing(string? text)
    {
        try
        {
            return Parse(text ?? "");
        }
        catch (FormatException)
        {
            return Missing;
        }
    }

    static Yaml Read(Parser parser, int depth)
    {
        if (depth > DeepestNesting)
            throw new FormatException("The text is nested too deeply.");
        if (parser.TryConsume<Scalar>(out var scalar))
            return scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } ? Missing : new(scalar.Value);
        if (parser.TryConsume<SequenceStart>(out _))
        {
            var items = new List<Yaml>();
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Read(parser, depth + 1));
            return new(items);
        }

        parser.Consume<MappingStart>();
        var entries = new OrderedDictionary<string, Yaml>();
        while (!parser.TryConsume<MappingEnd>(out _))
            entries[parser.Consume<Scalar>().Value] = Read(parser, depth + 1);
        return new(entries);
    }
}
