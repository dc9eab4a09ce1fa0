using System.Globalization;

namespace Cardvale.Client;

// What players send each other at a table: stickers, which stay loaded for the run, and thrown items.
public static partial class GameObjectFactory
{
    const string ActionIcons = "Prefabs/ActionIconObject";

    /// <summary>Does not call back for an unknown sticker, but runs <paramref name="missing"/>.</summary>
    public static void NewEmotion(uint pack_id, uint id, Action<Node> callback, Action? missing = null) =>
        LoadEmotion(
            $"EmotionObject/{pack_id}/{id}",
            template => callback(template.Instantiate()),
            (() => Log.Warning($"Emotion load failed for: Emotion/{pack_id}/{id}")) + missing
        );

    public static void NewEmotionPackButton(uint pack_id, bool isRecentButton, Action<Node> callback) =>
        LoadEmotion(
            "EmotionObject/ButtonTemplate/EmotionPackButton",
            template =>
            {
                var button = template.Instantiate();
                button["PackImage"].Require<Image>().Sprite =
                    Sprites.Find(
                        isRecentButton ? "Prefabs/EmotionIcon/icon_recent" : $"Prefabs/EmotionIcon/{pack_id}/pack_image"
                    ) ?? Sprites.Get("Prefabs/EmotionIcon/emo_dummy");
                callback(button);
            },
            () => Log.Warning($"Emotion load failed for: Pack/{pack_id}")
        );

    /// <summary>
    /// Puts one button for each pack into <paramref name="area"/>, in order as they load, each selecting its pack, and
    /// runs <paramref name="allArrived"/> once every one has come.
    /// </summary>
    public static void NewEmotionPackButtons(
        IReadOnlyList<uint> packs,
        Node area,
        Action<int> onSelect,
        Action allArrived
    )
    {
        var arrived = 0;
        foreach (var pack in packs)
            NewEmotionPackButton(
                pack,
                false,
                button =>
                {
                    if (!area.IsAlive)
                        return;
                    button.Named(pack.ToString(CultureInfo.InvariantCulture)).SetParent(area).Scaled(1);
                    button.Require<Button>().Pressable(() => onSelect((int)pack));
                    if (++arrived == packs.Count)
                        allArrived();
                }
            );
    }

    public static void NewEmotionIcon(uint pack_id, uint id, Node parent, Action<Node> callback) =>
        LoadEmotion(
            $"EmotionIcon/{pack_id}/{id}",
            template =>
            {
                if (parent.IsAlive)
                    callback(template.Instantiate(parent));
            }
        );

    /// <summary>It flies until its animator's "stage" is set to 1, then lands and ends through its warning object.</summary>
    public static Node NewThrowItem(uint id) => NewOrFallback("Prefabs/ActionObject", id, "undefined");

    public static Node NewActionPackIconObject(int id) => NewOrFallback(ActionIcons, $"Promo/{id}", "undefined");

    public static Node NewActionIconObject(int pack, int id) => NewOrFallback(ActionIcons, $"{pack}/{id}", "undefined");

    static void LoadEmotion(string address, Action<Template> found, Action? missing = null) =>
        KivAddressables.Load(
            address,
            (Template? template) =>
            {
                if (template is null)
                    missing?.Invoke();
                else
                    found(template);
            }
        );
}
