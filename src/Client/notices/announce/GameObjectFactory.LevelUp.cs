/*
 * Builds the icons that the level-up window sets in a row: the default one, the plus between two
 * icons, and one for each feature. The New methods name a template by its path, so a path here
 * must match the one in the Template attribute or in LvUpFeature's registrations.
 */
namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    const string LevelUpFolder = "Prefabs/LevelUpReward";

    public static Node NewLevelUpIconDefault(Node parent) => New($"{LevelUpFolder}/LvUpDefault", parent);

    public static Node NewLevelUpIconPlus(Node parent) => New($"{LevelUpFolder}/LvUpPlus", parent);

    public static Node NewLevelUpIconFeature(string featureName, Node parent)
    {
        var label = New(LvUpFeature.TEMPLATE, parent);
        label.GetInChildren<LvUpFeature>()?.Setup(featureName);
        return label;
    }

    /// <summary>Null for a feature without an icon.</summary>
    public static Node? NewLevelUpIconFeatureIcon(string iconName, Node parent) =>
        InstantiateGameObject($"{LevelUpFolder}/{iconName}", parent);

    [Template($"{LevelUpFolder}/LvUpDefault")]
    static Node LevelUpIconDefault() =>
        Column(Picture("LevelUp/default", 104), Label("lv_up_default", 20).Align(Anchor.Top).FillWidth())
            .Named("LvUpDefault")
            .Gap(6)
            .Wide(150);

    /// <summary>
    /// The plus is raised 22 from the middle of its 150 high box, to 53 below the top, which is
    /// level with the middle of the 104 high pictures beside it.
    /// </summary>
    [Template($"{LevelUpFolder}/LvUpPlus")]
    static Node LevelUpIconPlus() =>
        Box("LvUpPlus", Picture("LevelUp/plus", 44).Centered(Anchor.Center, y: 22)).Sized(44, 150);
}
