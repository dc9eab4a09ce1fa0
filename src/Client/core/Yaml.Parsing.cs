using System.Globalization;
using System.Text;

namespace Cardvale.Client;

// The game's own reader of the YAML that its tables and the server's texts use: block mappings and lists, flow
// mappings and lists over any number of lines (JSON among them), plain, single- and double-quoted scalars, and
// comments. Anchors, aliases, tags, block scalars and complex keys are refused as malformed. A general library would
// cost the game its code, the regular expressions that it builds, and its time to warm up.
public sealed partial class Yaml
{
    const int DeepestNesting = 64;

    /// <summary>Raises <see cref="FormatException"/> for a text that is not YAML, or that uses aliases.</summary>
    public static Yaml Parse(string text) => new Reader(text).Document();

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

    /// <summary>Reads one document; a column is counted from the start of its line.</summary>
    sealed class Reader(string text)
    {
        readonly string text = text.Replace("\r\n", "\n").TrimStart('\uFEFF');
        int at;
        int lineStart;

        char Here => at < text.Length ? text[at] : '\0';
        char Next => at + 1 < text.Length ? text[at + 1] : '\0';
        bool AtEnd => at >= text.Length;
        int Column => at - lineStart;

        public Yaml Document()
        {
            if (!SkipToContent())
                return Missing;
            if (IsMarker("---"))
            {
                at += 3;
                if (!SkipToContent() || IsMarker("..."))
                    return Missing;
            }
            var root = Block(-1, 0);
            // What follows the document's end, or a second document, is not read.
            if (SkipToContent() && !IsMarker("...") && !IsMarker("---"))
                throw Malformed("more than one value at the top");
            return root;
        }

        // A value that starts where the reader stands, whose lines lie deeper than the parent's column.
        Yaml Block(int parent, int depth)
        {
            if (depth > DeepestNesting)
                throw new FormatException("The text is nested too deeply.");
            var column = Column;
            if (IsEntry())
                return Sequence(column, depth);
            if (IsKey())
                return Mapping(column, depth);
            var value = Inline(parent, depth);
            EndOfLine();
            return value;
        }

        Yaml Sequence(int column, int depth)
        {
            var items = new List<Yaml>();
            do
            {
                at++;
                items.Add(AfterIndicator(column, depth, sameColumnList: false));
            } while (SkipToContent() && Column == column && IsEntry());
            NothingDeeper(column);
            return new(items);
        }

        Yaml Mapping(int column, int depth)
        {
            var entries = new OrderedDictionary<string, Yaml>();
            do
            {
                var key = Key();
                at++;
                entries[key] = AfterIndicator(column, depth, sameColumnList: true);
            } while (SkipToContent() && Column == column && IsKey());
            NothingDeeper(column);
            return new(entries);
        }

        // The value after "- " or "key:", on the same line or on deeper lines below; a mapping's value may also be a
        // list whose dashes stand in the key's column.
        Yaml AfterIndicator(int column, int depth, bool sameColumnList)
        {
            SkipSpaces();
            if (Here is '#' or '\n' or '\0')
            {
                if (!SkipToContent())
                    return Missing;
                if (Column > column || (sameColumnList && Column == column && IsEntry()))
                    return Block(column, depth + 1);
                return Missing;
            }
            return Block(column, depth + 1);
        }

        void NothingDeeper(int column)
        {
            if (!AtEnd && Column > column)
                throw Malformed("a line indented too deeply");
        }

        // A scalar or a flow collection that starts on this line; a plain scalar goes on over deeper lines.
        Yaml Inline(int parent, int depth)
        {
            switch (Here)
            {
                case '{' or '[':
                    return Flow(depth);
                case '"' or '\'':
                    return new(Quoted());
                case '|' or '>':
                    return new(BlockScalar(parent));
            }
            Refuse();
            var words = new StringBuilder(PlainLine());
            var mark = (at, lineStart);
            while (SkipToContent() && Column > parent && !IsMarker("---") && !IsMarker("..."))
            {
                if (IsKey() || IsEntry())
                    throw Malformed("a key or an entry inside a scalar");
                // A break between lines is a space, and each blank line between them a break.
                var breaks = text.AsSpan(mark.at, at - mark.at).Count('\n');
                words.Append(breaks > 1 ? new string('\n', breaks - 1) : " ").Append(PlainLine());
                mark = (at, lineStart);
            }
            (at, lineStart) = mark;
            return Plain(words.ToString());
        }

        // A literal (|) or folded (>) scalar on the deeper lines below, its final breaks kept as one, none (-) or all (+).
        string BlockScalar(int parent)
        {
            var folded = Here == '>';
            at++;
            var chomping = Here is '-' or '+' ? text[at++] : ' ';
            EndOfLine();
            var lines = new List<string>();
            var indent = -1;
            // The reader stands on the break before each line that it takes.
            while (at < text.Length)
            {
                var start = at + 1;
                var end = text.IndexOf('\n', start) is var found and >= 0 ? found : text.Length;
                var line = text[start..end];
                var spaces = line.Length - line.TrimStart(' ').Length;
                if (line.Trim(' ').Length > 0)
                {
                    if (indent < 0)
                        indent = spaces;
                    if (spaces < indent || indent <= parent)
                        break;
                }
                lines.Add(indent >= 0 && line.Length > indent ? line[indent..] : line.Trim(' '));
                at = end;
                lineStart = start;
            }
            var kept = lines.Count;
            while (kept > 0 && lines[kept - 1].Length == 0)
                kept--;
            var body = new StringBuilder();
            for (var i = 0; i < kept; i++)
            {
                if (i > 0)
                    body.Append(
                        !folded ? "\n"
                        : Regular(lines[i - 1]) && Regular(lines[i]) ? " "
                        : Regular(lines[i - 1]) && lines[i].Length == 0 ? ""
                        : "\n"
                    );
                body.Append(lines[i]);
            }
            // The final break is the text's own: a scalar at the very end of the text may have none.
            var broken = kept < lines.Count || at < text.Length;
            if (kept > 0 && chomping != '-' && broken)
                body.Append('\n');
            if (chomping == '+')
                body.Append('\n', lines.Count - kept);
            return body.ToString();

            static bool Regular(string line) => line.Length > 0 && line[0] is not (' ' or '\t');
        }

        // The rest of a line as a plain scalar, up to a comment.
        string PlainLine()
        {
            var start = at;
            while (!AtEnd && Here != '\n' && !(Here == '#' && at > start && text[at - 1] is ' ' or '\t'))
                at++;
            return text[start..at].TrimEnd(' ', '\t');
        }

        Yaml Flow(int depth)
        {
            if (depth > DeepestNesting)
                throw new FormatException("The text is nested too deeply.");
            if (Here == '[')
            {
                at++;
                var items = new List<Yaml>();
                while (true)
                {
                    SkipFlowSpace();
                    if (Here == ']')
                        break;
                    items.Add(FlowValue(depth));
                    if (!Separator(']'))
                        break;
                }
                at++;
                return new(items);
            }

            at++;
            var entries = new OrderedDictionary<string, Yaml>();
            while (true)
            {
                SkipFlowSpace();
                if (Here == '}')
                    break;
                var key = FlowScalar(out _);
                if (key is null)
                    throw Malformed("a key that is not a scalar");
                SkipFlowSpace();
                var value = Missing;
                if (Here == ':')
                {
                    at++;
                    value = FlowValue(depth);
                }
                entries[key] = value;
                if (!Separator('}'))
                    break;
            }
            at++;
            return new(entries);
        }

        // Steps over a comma, or tells that the closing bracket is next.
        bool Separator(char close)
        {
            SkipFlowSpace();
            if (Here == ',')
            {
                at++;
                return true;
            }
            return Here == close ? false : throw Malformed($"an unclosed {(close == ']' ? "list" : "mapping")}");
        }

        Yaml FlowValue(int depth)
        {
            SkipFlowSpace();
            if (Here is '{' or '[')
                return Flow(depth + 1);
            if (Here is ',' or '}' or ']')
                return Missing;
            var scalar = FlowScalar(out var quoted) ?? throw Malformed("a value that is not a scalar");
            return quoted ? new(scalar) : Plain(scalar);
        }

        // A quoted scalar, or a plain one, which ends at a flow indicator, at ": " or at a comment, and folds lines.
        string? FlowScalar(out bool quoted)
        {
            quoted = Here is '"' or '\'';
            if (quoted)
                return Quoted();
            if (Here is '{' or '[' or ']' or '}' or ',' or '\0')
                return null;
            Refuse();
            var lines = new List<string>();
            var start = at;
            while (!AtEnd)
            {
                if (Here is ',' or '[' or ']' or '{' or '}')
                    break;
                if (Here == ':' && (Next is ' ' or '\t' or '\n' or ',' or '[' or ']' or '{' or '}' or '\0'))
                    break;
                if (Here == '#' && at > start && text[at - 1] is ' ' or '\t')
                    break;
                if (Here == '\n')
                {
                    lines.Add(text[start..at]);
                    NewLine();
                    SkipSpaces();
                    start = at;
                    if (Here == '#')
                        break;
                    continue;
                }
                at++;
            }
            lines.Add(text[start..at]);
            // A break between lines is a space, and each blank line between them a break.
            var folded = new StringBuilder();
            var blank = 0;
            foreach (var line in lines.Select(line => line.Trim(' ', '\t')))
                if (line.Length == 0)
                    blank++;
                else
                {
                    if (folded.Length > 0)
                        folded.Append(blank > 0 ? new string('\n', blank) : " ");
                    folded.Append(line);
                    blank = 0;
                }
            return folded.ToString();
        }

        string Quoted()
        {
            var quote = Here;
            at++;
            var value = new StringBuilder();
            while (true)
            {
                if (AtEnd)
                    throw Malformed("an unclosed quotation");
                var c = Here;
                if (c == quote)
                {
                    if (quote == '\'' && Next == '\'')
                    {
                        value.Append('\'');
                        at += 2;
                        continue;
                    }
                    at++;
                    return value.ToString();
                }
                if (c == '\n')
                {
                    Fold(value);
                    continue;
                }
                if (c == '\\' && quote == '"')
                {
                    Escape(value);
                    continue;
                }
                value.Append(c);
                at++;
            }
        }

        // A line break inside quotes: the spaces around it go, one break is a space and each further one a break.
        void Fold(StringBuilder value)
        {
            while (value.Length > 0 && value[^1] is ' ' or '\t')
                value.Length--;
            var breaks = 0;
            while (Here == '\n')
            {
                breaks++;
                NewLine();
                SkipSpaces();
            }
            value.Append(breaks == 1 ? " " : new string('\n', breaks - 1));
        }

        void Escape(StringBuilder value)
        {
            at++;
            var c = Here;
            at++;
            switch (c)
            {
                case '0':
                    value.Append('\0');
                    break;
                case 'a':
                    value.Append('\a');
                    break;
                case 'b':
                    value.Append('\b');
                    break;
                case 't' or '\t':
                    value.Append('\t');
                    break;
                case 'n':
                    value.Append('\n');
                    break;
                case 'v':
                    value.Append('\v');
                    break;
                case 'f':
                    value.Append('\f');
                    break;
                case 'r':
                    value.Append('\r');
                    break;
                case 'e':
                    value.Append('\x1b');
                    break;
                case ' ' or '"' or '/' or '\\':
                    value.Append(c);
                    break;
                case 'N':
                    value.Append('\u0085');
                    break;
                case '_':
                    value.Append('\u00a0');
                    break;
                case 'L':
                    value.Append('\u2028');
                    break;
                case 'P':
                    value.Append('\u2029');
                    break;
                case 'x':
                    value.Append(CodePoint(2));
                    break;
                case 'u':
                    value.Append(CodePoint(4));
                    break;
                case 'U':
                    value.Append(CodePoint(8));
                    break;
                case '\n':
                    // An escaped break joins the lines.
                    at--;
                    NewLine();
                    SkipSpaces();
                    break;
                default:
                    throw Malformed("an unknown escape");
            }
        }

        // A code point of so many hex digits; a high surrogate must be followed by the escape of its low one.
        string CodePoint(int digits)
        {
            var code = Hex(digits);
            if (char.IsHighSurrogate((char)code) && digits == 4 && Here == '\\' && Next == 'u')
            {
                at += 2;
                var low = Hex(4);
                if (char.IsLowSurrogate((char)low))
                    return new string([(char)code, (char)low]);
            }
            if (code is >= 0xD800 and <= 0xDFFF || code > 0x10FFFF)
                throw Malformed("an escape that is no character");
            return char.ConvertFromUtf32(code);
        }

        int Hex(int digits)
        {
            if (
                at + digits > text.Length
                || !int.TryParse(
                    text.AsSpan(at, digits),
                    NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture,
                    out var code
                )
                || code < 0
            )
                throw Malformed("an escape that is no character");
            at += digits;
            return code;
        }

        string Key()
        {
            if (Here is '"' or '\'')
            {
                var key = Quoted();
                SkipSpaces();
                return key;
            }
            var start = at;
            while (!(Here == ':' && Next is ' ' or '\t' or '\n' or '\0'))
                at++;
            return text[start..at].TrimEnd(' ', '\t');
        }

        // Whether the line from here holds a key and its colon, without moving.
        bool IsKey()
        {
            var mark = (at, lineStart);
            try
            {
                if (Here is '"' or '\'')
                {
                    Quoted();
                    SkipSpaces();
                    return Here == ':' && Next is ' ' or '\t' or '\n' or '\0';
                }
                if (Here is '{' or '[' or '#' or '\n' or '\0')
                    return false;
                for (var i = at; i < text.Length && text[i] != '\n'; i++)
                {
                    if (text[i] == '#' && i > at && text[i - 1] is ' ' or '\t')
                        return false;
                    if (text[i] == ':' && (i + 1 == text.Length || text[i + 1] is ' ' or '\t' or '\n'))
                        return true;
                }
                return false;
            }
            catch (FormatException)
            {
                return false;
            }
            finally
            {
                (at, lineStart) = mark;
            }
        }

        bool IsEntry() => Here == '-' && Next is ' ' or '\t' or '\n' or '\0';

        bool IsMarker(string marker) =>
            Column == 0
            && string.CompareOrdinal(text, at, marker, 0, 3) == 0
            && (at + 3 == text.Length || text[at + 3] is ' ' or '\t' or '\n');

        // What YAML has and these texts never use is refused, rather than read as text.
        void Refuse()
        {
            if (Here is '&' or '*' or '!' or '|' or '>' or '%' or '@' or '`' || (Here == '?' && Next is ' ' or '\n'))
                throw Malformed($"'{Here}', which is not read here");
        }

        void EndOfLine()
        {
            SkipSpaces();
            if (Here == '#')
                while (!AtEnd && Here != '\n')
                    at++;
            if (!AtEnd && Here != '\n')
                throw Malformed("more after a value");
        }

        void SkipSpaces()
        {
            while (Here is ' ' or '\t')
                at++;
        }

        // Steps over spaces, comments and blank lines to the next content; false at the end.
        bool SkipToContent()
        {
            while (!AtEnd)
            {
                if (Here is ' ' or '\t')
                    at++;
                else if (Here == '\n')
                    NewLine();
                else if (Here == '#' && (at == lineStart || text[at - 1] is ' ' or '\t'))
                    while (!AtEnd && Here != '\n')
                        at++;
                else
                    return true;
            }
            return false;
        }

        void SkipFlowSpace()
        {
            if (!SkipToContent())
                throw Malformed("an unclosed flow collection");
        }

        void NewLine()
        {
            at++;
            lineStart = at;
        }

        static Yaml Plain(string scalar) => scalar is "" or "~" or "null" ? Missing : new(scalar);

        FormatException Malformed(string what)
        {
            var line = 1 + text.AsSpan(0, Math.Min(at, text.Length)).Count('\n');
            return new($"Not YAML that the game reads: {what}, on line {line}.");
        }
    }
}
