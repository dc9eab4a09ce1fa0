using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

public static partial class UIManager
{
    internal const string WindowFolder = "Prefabs/UI/";

    /// <summary>Every window, as the features declare them.</summary>
    static readonly UIEntry[] db = [.. Features.Windows.Select(window => window.Entry)];

    static readonly Dictionary<string, UIEntry> db_ui = Index(db);

    /// <summary>
    /// The window of each class that has only one, by the class's full name, which <see cref="Open{T}(float)"/> opens.
    /// </summary>
    static readonly Dictionary<string, string> db_type = Features
        .Windows.GroupBy(window => window.Window)
        .Where(windows => windows.Count() == 1)
        .ToDictionary(windows => windows.Key, windows => windows.Single().Entry.name);

    static Dictionary<string, UIEntry> Index(UIEntry[] entries)
    {
        Dictionary<string, UIEntry> index = [];
        foreach (var entry in entries)
            if (!index.TryAdd(entry.name, entry))
                throw new InvalidOperationException($"The window {entry.name} is declared twice.");
        return index;
    }

    [Flags]
    public enum Traits
    {
        Plain = 0,

        /// <summary>A tinted backdrop.</summary>
        Dim = 1,
        DimInGame = 2,

        /// <summary>An invisible backdrop.</summary>
        Clear = 4,
        TapCloses = 8,
        Overlay = 16,

        /// <summary>Nested canvases are lifted above the window.</summary>
        Sorted = 32,

        /// <summary>Slides in without springing.</summary>
        Calm = 64,
    }

    /// <summary>The entry of a window of the given kind, way in and traits.</summary>
    public static UIEntry Entry(UIType type, string name, int order, TransitionUI.Type wayIn, Traits traits)
    {
        var mode =
            traits.HasFlag(DimInGame) ? BlockMode.InGame
            : (traits & (Dim | Clear)) != 0 ? BlockMode.All
            : BlockMode.None;
        return new(
            type,
            name,
            order,
            Block(mode, traits.HasFlag(Clear)),
            wayIn,
            traits.HasFlag(Calm) ? Ease.ExpoOut : Ease.Spring,
            traits.HasFlag(Overlay) ? RenderMode.Overlay : RenderMode.Camera,
            traits.HasFlag(TapCloses),
            traits.HasFlag(Sorted)
        );
    }
}
