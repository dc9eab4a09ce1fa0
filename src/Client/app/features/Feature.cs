using static Cardvale.Client.UIManager;

namespace Cardvale.Client;

/// <summary>
/// What one feature folder adds to the game: its windows, its models, its scene routes, its tables and its console
/// words. Each folder declares them in one class of its own (such as lobby/LobbyFeature.cs), which the template scan
/// finds; nothing else needs to name them.
/// </summary>
public abstract class Feature : IManifest
{
    public abstract void Declare(FeatureList add);
}

/// <summary>The declarations of one feature, as <see cref="Feature.Declare"/> makes them.</summary>
public sealed class FeatureList
{
    internal readonly List<(UIEntry Entry, string Window)> windows = [];
    internal readonly List<Features.ModelDeclaration> models = [];
    internal readonly List<Action<Game, DelegateReceiver>> routes = [];
    internal readonly List<Features.TableDeclaration> tables = [];
    internal readonly List<(string Word, Action<CommandParser> Run)> words = [];
    internal readonly List<(string Key, Action Open)> gmTools = [];

    // A window is declared by the name of its class, as nameof gives it, and not by the class itself: naming a type
    // to the runtime loads it, and the game declares every window at the start but opens most of them late or never.
    // The class is loaded when its layout is first built.

    /// <summary>A panel whose layout is the one window template of the class named <paramref name="type"/>.</summary>
    public FeatureList Panel(string type, int order, TransitionUI.Type wayIn, Traits traits) =>
        Window(type, null, UIType.PANEL, order, wayIn, traits);

    /// <summary>A panel with a name of its own, for a class with more than one template in the window folder.</summary>
    public FeatureList Panel(string type, string name, int order, TransitionUI.Type wayIn, Traits traits) =>
        Window(type, name, UIType.PANEL, order, wayIn, traits);

    /// <summary>A pop-up, which the back key closes, whose layout is the one window template of the class named.</summary>
    public FeatureList Popup(string type, int order, TransitionUI.Type wayIn, Traits traits) =>
        Window(type, null, UIType.POPUP, order, wayIn, traits);

    public FeatureList Popup(string type, string name, int order, TransitionUI.Type wayIn, Traits traits) =>
        Window(type, name, UIType.POPUP, order, wayIn, traits);

    public FeatureList GenericWindow(string type, int order, TransitionUI.Type wayIn, Traits traits) =>
        Window(type, null, UIType.GENERICWINDOW, order, wayIn, traits);

    /// <summary>
    /// A model that the game creates with itself, subscribes with <see cref="IModel.Setup"/>, resets on a change of user
    /// and cleans up. Models subscribe, and so hear a message and reset, in rising <paramref name="order"/>.
    /// </summary>
    public FeatureList Model<T>(int order)
        where T : IModel, new()
    {
        models.Add(new(typeof(T), order, () => new T()));
        return this;
    }

    /// <summary>Subscribes the scene messages that take the player to this feature's places.</summary>
    public FeatureList Route(Action<Game, DelegateReceiver> subscribe)
    {
        routes.Add(subscribe);
        return this;
    }

    /// <summary>A table of content that the start-up loads after the game's own, parsed on a worker.</summary>
    public FeatureList Table<T>(string address, Func<Yaml, T> read, Action<T> store)
        where T : notnull
    {
        tables.Add(new(address, yaml => read(yaml), table => store((T)table)));
        return this;
    }

    /// <summary>A word for the developers' console.</summary>
    public FeatureList Word(string word, Action<CommandParser> run)
    {
        words.Add((word, run));
        return this;
    }

    /// <summary>
    /// A button of the GM panel, labelled by the text key, that closes the panel and opens this feature's own tool.
    /// </summary>
    public FeatureList GmTool(string key, Action open)
    {
        gmTools.Add((key, open));
        return this;
    }

    FeatureList Window(string type, string? name, UIType kind, int order, TransitionUI.Type wayIn, Traits traits)
    {
        var owner = WindowClasses.FullName(type);
        windows.Add((Entry(kind, name ?? WindowName(owner), order, wayIn, traits), owner));
        return this;
    }

    // The name is the one written in the class's window template, "Prefabs/UI/Name", which the scan has found.
    static string WindowName(string owner)
    {
        var names = new List<string>();
        foreach (var address in WindowClasses.LaidOut[owner])
            if (address.StartsWith(WindowFolder, StringComparison.Ordinal))
                names.Add(address[WindowFolder.Length..]);
        return names.Count == 1
            ? names[0]
            : throw new InvalidOperationException(
                names.Count == 0
                    ? $"{owner} has no layout: give it a [Template(\"{WindowFolder}Name\")] method."
                    : $"{owner} has the templates {string.Join(", ", names)}: name the window meant."
            );
    }
}

/// <summary>The game's classes that lay out templates, found by their short names without loading them.</summary>
static class WindowClasses
{
    public static IReadOnlyDictionary<string, List<string>> LaidOut => Templates.LaidOut(typeof(Feature).Assembly);

    static readonly Lazy<Dictionary<string, string?>> byShortName = new(() =>
    {
        var index = new Dictionary<string, string?>();
        foreach (var owner in LaidOut.Keys)
        {
            var name = ShortName(owner);
            // Two classes of one short name leave it to neither.
            index[name] = index.ContainsKey(name) ? null : owner;
        }
        return index;
    });

    /// <summary>The full name of the class that lays out templates and has this short name.</summary>
    public static string FullName(string shortName) =>
        byShortName.Value.GetValueOrDefault(shortName, null)
        ?? throw new InvalidOperationException(
            byShortName.Value.ContainsKey(shortName)
                ? $"More than one class called {shortName} lays out templates: give one another name."
                : $"{shortName} lays out no template: give it a [Template(\"{UIManager.WindowFolder}Name\")] method."
        );

    /// <summary>The name of a type as nameof gives it, from its full name.</summary>
    public static string ShortName(string fullName) => fullName[(fullName.LastIndexOfAny(['.', '+']) + 1)..];
}

/// <summary>Every feature's declarations, gathered once from the feature classes that the template scan found.</summary>
public static class Features
{
    public sealed record TableDeclaration(string Address, Func<Yaml, object> Read, Action<object> Store);

    public sealed record ModelDeclaration(Type Type, int Order, Func<IModel> Make);

    static readonly Lazy<FeatureList[]> all = new(Gather);
    static readonly Lazy<ModelDeclaration[]> models = new(InOrder);

    /// <summary>The feature classes, in the order of their full names.</summary>
    public static IEnumerable<Type> Types =>
        Templates.Manifests(typeof(Feature).Assembly).Where(type => type.IsAssignableTo(typeof(Feature)));

    /// <summary>Every declared window, with the full name of its class.</summary>
    public static IEnumerable<(UIEntry Entry, string Window)> Windows =>
        all.Value.SelectMany(feature => feature.windows);

    /// <summary>The models in the order in which they subscribe; equal orders keep the features' order.</summary>
    public static IReadOnlyList<ModelDeclaration> Models => models.Value;

    public static IEnumerable<Action<Game, DelegateReceiver>> Routes => all.Value.SelectMany(feature => feature.routes);

    public static IEnumerable<TableDeclaration> Tables => all.Value.SelectMany(feature => feature.tables);

    public static IEnumerable<(string Word, Action<CommandParser> Run)> Words =>
        all.Value.SelectMany(feature => feature.words);

    public static IEnumerable<(string Key, Action Open)> GmTools => all.Value.SelectMany(feature => feature.gmTools);

    /// <summary>
    /// Reads the declarations and puts the models in order now, on the calling thread, unless another thread has done
    /// so or is doing so.
    /// </summary>
    public static void Read() => _ = models.Value;

    // A stable sort, by insertion: the game's creation waits for it, and a few dozen models need no more.
    static ModelDeclaration[] InOrder()
    {
        var ordered = new List<ModelDeclaration>();
        foreach (var feature in all.Value)
        foreach (var model in feature.models)
        {
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].Order > model.Order)
                at--;
            ordered.Insert(at, model);
        }
        return [.. ordered];
    }

    static FeatureList[] Gather() =>
        [
            .. Types.Select(type =>
            {
                var list = new FeatureList();
                ((Feature)Activator.CreateInstance(type)!).Declare(list);
                return list;
            }),
        ];
}
