/*
 * Turns the YAML text of a board's layout into records from which the board's nodes are built.
 * ReadLayout parses the text and passes the window and each content page to ReadPage, which hands
 * pictures to ReadImage and buttons to ReadButton. The readers keep no state between calls; they
 * share only the fixed anchor table. Absent numbers become 0, while an unknown anchor or an entry
 * of the wrong kind stops the whole read with an exception.
 */
namespace Cardvale.Client;

public static partial class Kiv
{
    public static partial class NoticeManager
    {
        /// <summary>The version file: where the current content lies.</summary>
        public sealed record SourcePath(string android)
        {
            public string Url => android;
        }

        /// <summary>
        /// A style of "slider" builds the carousel; any other value shows the pages one after
        /// another. A null window means the layout has no frame.
        /// </summary>
        public sealed record NoticeData(
            string style,
            Vector2 screen_size,
            Vector2 page_size,
            NoticePage? window,
            List<NoticePage> page
        );

        /// <summary>
        /// List positions matter: nodes are named "image0", "button0" and so on from them, and
        /// Repaint finds the nodes again by those names.
        /// </summary>
        public sealed record NoticePage(string? name, List<NoticeImage> images, List<NoticeButton> buttons);

        /// <summary>A picture in a rectangle: x and y place it from its anchor, the size is its width and height.</summary>
        public sealed record NoticeImage(Vector2 anchor_min, Vector2 anchor_max, Rect size, string? image);

        /// <summary>A button without an "action" entry has no action list.</summary>
        public sealed record NoticeButton(NoticeImage image, List<NoticeAction>? action);

        /// <summary>
        /// "close" carries no arguments and "open_url" carries one string. The display code treats
        /// each type other than "close" as an address to open, so a new type needs a branch there
        /// too.
        /// </summary>
        public sealed record NoticeAction(string action_type, object[] action_args);

        /// <summary>
        /// Equal corners pin a picture to one point of its page, with y = 1 at the top; only
        /// "stretch" spans the page, from (0, 0) to (1, 1).
        /// </summary>
        public static readonly IReadOnlyDictionary<string, (Vector2 Min, Vector2 Max)> ANCHOR = new Dictionary<
            string,
            (Vector2, Vector2)
        >
        {
            ["center"] = (new(0.5f, 0.5f), new(0.5f, 0.5f)),
            ["top-left"] = (new(0, 1), new(0, 1)),
            ["top-right"] = (new(1, 1), new(1, 1)),
            ["bottom-left"] = (new(0, 0), new(0, 0)),
            ["bottom-right"] = (new(1, 0), new(1, 0)),
            ["top-center"] = (new(0.5f, 1), new(0.5f, 1)),
            ["bottom-center"] = (new(0.5f, 0), new(0.5f, 0)),
            ["middle-left"] = (new(0, 0.5f), new(0, 0.5f)),
            ["middle-right"] = (new(1, 0.5f), new(1, 0.5f)),
            ["stretch"] = (new(0, 0), new(1, 1)),
        };

        /// <summary>Reads the layout file; a shape that it cannot read is a <see cref="FormatException"/>.</summary>
        public static NoticeData ReadLayout(string text)
        {
            var loader = new YamlDataLoader();
            loader.Setup();
            var yaml = (Yaml)loader.Get(text);
            // Read before the pages, because a "background" takes this as its size.
            var pageSize = new Vector2(Number(yaml["page_width"]), Number(yaml["page_height"]));
            var window = yaml["window"].IsMissing ? null : ReadPage(yaml["window"], pageSize);
            var pages = yaml["content"].List(item => ReadPage(Mapping(item)["page"], pageSize));
            return new(
                yaml["style"].IsMissing ? "default" : yaml["style"].Text,
                new(Number(yaml["screen_width"]), Number(yaml["screen_height"])),
                pageSize,
                window,
                [.. pages]
            );
        }

        /// <summary>
        /// Gathers a page from a list of components, keeping the order of pictures and of buttons.
        /// </summary>
        static NoticePage ReadPage(Yaml components, Vector2 pageSize)
        {
            string? name = null;
            List<NoticeImage> images = [];
            List<NoticeButton> buttons = [];
            foreach (var component in components.List(Mapping))
            {
                // Stands outside the chain below, so a component can give the name and a piece as
                // well; the last name wins.
                if (component.Has("name"))
                    name = component["name"].Text;
                // A component yields one piece at most: with both "image" and "button", only the
                // image is kept.
                if (component.Has("image"))
                    images.Add(ReadImage(component["image"]));
                else if (component.Has("background"))
                    images.Add(
                        new(
                            ANCHOR["center"].Min,
                            ANCHOR["center"].Max,
                            new(Vector2.Zero, pageSize),
                            component["background"].Text
                        )
                    );
                else if (component.Has("button"))
                    buttons.Add(ReadButton(Mapping(component["button"])));
            }
            return new(name, images, buttons);
        }

        static NoticeImage ReadImage(Yaml entry)
        {
            // Called only for its exception, so that a plain text here is refused before its
            // entries are read.
            Mapping(entry);
            var anchorName = entry["anchor"].IsMissing ? "center" : entry["anchor"].Text;
            if (!ANCHOR.TryGetValue(anchorName, out var anchor))
                throw new FormatException($"No anchor is called \"{anchorName}\".");
            var rect = new Rect(
                new(Number(entry["x"]), Number(entry["y"])),
                new(Number(entry["width"]), Number(entry["height"]))
            );
            return new(anchor.Min, anchor.Max, rect, entry["image"].IsMissing ? null : entry["image"].Text);
        }

        static NoticeButton ReadButton(Yaml entry)
        {
            // The null list still gives a button with its picture, but no action is attached to
            // it.
            if (!entry.Has("action"))
                return new(ReadImage(entry), null);
            List<NoticeAction> actions = [];
            foreach (var item in entry["action"].List(item => item))
            {
                // Only the bare word "close" is accepted as text; another scalar throws. A mapping
                // without "open_url" is passed over, so [close, {other: 1}] yields one action.
                if (item.IsScalar && item.Text == "close")
                    actions.Add(new("close", []));
                else if (item.IsMapping && item.Has("open_url"))
                    actions.Add(new("open_url", [item["open_url"].Text]));
                else if (!item.IsMapping)
                    throw new FormatException($"A button cannot \"{item}\".");
            }
            return new(ReadImage(entry), actions);
        }

        /// <summary>
        /// Returns its argument, so it can wrap a lookup or serve as the selector of a list.
        /// </summary>
        static Yaml Mapping(Yaml item) =>
            item.IsMapping ? item : throw new FormatException($"Expected a mapping, found \"{item}\".");

        static float Number(Yaml scalar) => scalar.IsMissing ? 0 : scalar.As<float>();
    }

    /// <summary>Turns a text into an object tree.</summary>
    public abstract class DataLoader
    {
        public abstract void Setup();

        public abstract object Get(string text);
    }

    /// <summary>Reads YAML into mappings keyed by their scalar text, lists and scalars.</summary>
    public sealed class YamlDataLoader : DataLoader
    {
        public override void Setup() { }

        /// <summary>
        /// The tree comes back typed as object, so ReadLayout casts it to Yaml.
        /// </summary>
        public override object Get(string text) => Yaml.Parse(text);
    }
}
