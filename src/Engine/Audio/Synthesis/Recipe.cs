/*
 * Reads recipe text line by line and lets indentation decide the meaning: an unindented line opens
 * a recipe, an indented one adds a part to the newest recipe, and one whose first character is '|'
 * extends the newest part. Headings and parts are both a Line, differing in the settings they
 * accept. Synthesizer takes its notes and numbers from them.
 */
using System.Globalization;

namespace Cardvale.Engine;

/// <summary>The description of one clip: a heading, and a line for each instrument. See content/sound/README.md.</summary>
public sealed class Recipe
{
    Recipe(string heading) => Heading = new(heading, ["peak", "room", "step", "loop"]);

    public string Address => Heading.Name;
    public bool Loops => Heading.Setting("loop", 0) > 0;

    internal Line Heading { get; }
    internal List<Line> Parts { get; } = [];

    /// <summary>The recipes that ship with the game.</summary>
    public static IEnumerable<Recipe> ReadAll() =>
        Content.List("sound", ".txt").SelectMany(file => Parse(File.ReadAllText(file.File)));

    public static List<Recipe> Parse(string text)
    {
        List<Recipe> recipes = [];
        foreach (var line in text.Split('\n'))
        {
            // Past this check the line holds a visible character, so indexing its first one cannot
            // fail. An indented '#' line is skipped too.
            if (line.Trim() is "" or ['#', ..])
                continue;
            if (!char.IsWhiteSpace(line[0]))
                recipes.Add(new(line));
            else if (recipes is not [.., var recipe])
                throw new FormatException($"\"{line.Trim()}\" has no heading.");
            else if (line.TrimStart()[0] == '|' && recipe.Parts is [.., var part])
                part.Read(line);
            else
                recipe.Parts.Add(new(line, ["at", "step", "ring", "gain", "times", "fade", "loose"]));
        }
        return recipes;
    }

    /// <summary>A name, then words and settings in any order.</summary>
    internal sealed class Line
    {
        readonly string[] known;
        readonly Dictionary<string, float> settings = [];

        /// <summary>
        /// The first plain word becomes the name wherever it stands, so "step=0.1 bass A2" and
        /// "bass step=0.1 A2" read alike. A line of settings alone has no such word and throws.
        /// </summary>
        public Line(string text, string[] knownSettings)
        {
            known = knownSettings;
            Read(text);
            Name = Words[0];
            Words.RemoveAt(0);
        }

        public string Name { get; }
        public List<string> Words { get; } = [];

        public float Setting(string name, float fallback) => settings.GetValueOrDefault(name, fallback);

        public void Read(string text)
        {
            // Splitting on '|' lets bars stand between words as mere separators. A repeated
            // setting, even on a continuation line, replaces the earlier value.
            foreach (var word in text.Split([' ', '\t', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
                if (word.Split('=') is not [var name, var value])
                    Words.Add(word);
                else if (known.Contains(name))
                    settings[name] = float.Parse(value, CultureInfo.InvariantCulture);
                else
                    throw new FormatException($"There is no setting {name} in \"{text.Trim()}\".");
        }
    }
}
