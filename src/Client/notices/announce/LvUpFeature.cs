/*
 * Shows one feature as an icon over its label, from a table that also supplies the icon templates.
 * RegisterIcons adds a template for each feature; Layout builds the component and fills its two
 * fields; Setup, which needs those fields, then sets the label's key and puts the icon in the
 * slot. A new feature needs one entry in the table, with a picture registered under the name given
 * there.
 */
namespace Cardvale.Client;

/// <summary>Names a feature that a new level opens, with its icon.</summary>
public sealed class LvUpFeature : Component
{
    public const string TEMPLATE = "Prefabs/LevelUpReward/LvUpFeature";

    /// <summary>The features, their label keys, and the pictures of their icons.</summary>
    static readonly Dictionary<string, (string Key, string Icon)> Features = new()
    {
        ["gachapon"] = ("bottom_menu_gachapon", "MenuIcon/egg_gacha"),
        ["advance_room"] = ("feature_advance_room", "LevelUp/advance_room"),
        ["private_room"] = ("feature_private_room", "MenuIcon/private_room"),
        ["card"] = ("title_card_collection", "MenuIcon/card_collection"),
        ["battle_pass"] = ("zobo_pass", "MenuIcon/battle_pass"),
        ["minigame"] = ("minigame", "MenuIcon/mini_game"),
        ["club"] = ("bottom_menu_club", "MenuIcon/club"),
        ["league"] = ("room_menu_dummy_league", "LevelUp/league"),
        ["donation"] = ("bottom_menu_donate", "MenuIcon/donate"),
    };

    DetectTextLang _FeatureName = null!;
    Node _IconSlot = null!;

    /// <summary>
    /// Static initializers run in the order of the text, so this must stay below Features, which it
    /// reads.
    /// </summary>
    public static IReadOnlyDictionary<string, string> _DictFeatureKey { get; } =
        Features.ToDictionary(feature => feature.Key, feature => feature.Value.Key);

    /// <summary>A name outside the table leaves the label and the icon empty.</summary>
    public void Setup(string featureName)
    {
        if (!_DictFeatureKey.TryGetValue(featureName, out var key))
            return;
        _FeatureName.SetKey(key);
        // The old icon goes first, so that a second call replaces it instead of adding another
        // beside it.
        _IconSlot.DestroyChildren();
        // The icon is found by the feature's name and not by its picture's: "card" builds
        // Prefabs/LevelUpReward/card, which RegisterIcons ties to MenuIcon/card_collection.
        GameObjectFactory.NewLevelUpIconFeatureIcon(featureName, _IconSlot);
    }

    [Template(TEMPLATE)]
    Node Layout() =>
        Column(
                Box("IconSlot").Sized(104).As(out _IconSlot),
                Label("", 20).Font(20).Align(Anchor.Top).FillWidth().As(out Node name)
            )
            .Named("LvUpFeature")
            .Gap(6)
            .Wide(150)
            .Do(_ => _FeatureName = name.Require<DetectTextLang>());

    /// <summary>The icon of each feature, for <see cref="GameObjectFactory.NewLevelUpIconFeatureIcon"/>.</summary>
    [Family]
    static void RegisterIcons()
    {
        // Each pass has its own name and icon variables, so every stored lambda keeps the pair it
        // was made with.
        foreach (var (name, (_, icon)) in Features)
            Templates.Add($"Prefabs/LevelUpReward/{name}", () => Picture(icon, 104).Named(name));
    }
}
