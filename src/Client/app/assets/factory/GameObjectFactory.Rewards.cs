/*
 * Builds reward lines, each a picture or object above a short text. NewTextItem fills a line from
 * a sprite and a text, while NewTextCard takes a localisation key and leaves the node CardRoot
 * empty for its caller to fill. Cards and equipment arrive through callbacks, so those lines are
 * returned before their contents are in place.
 */
namespace Cardvale.Client;

// A picture with an amount or a name, as the reward lines of rich messages show them.
public static partial class GameObjectFactory
{
    public static Node NewTextItemObject(string name, string amount) =>
        NewTextItem(Sprites.Find($"TextItemIcon/{name}"), Times(amount));

    /// <summary>
    /// An event without an icon of its own gets the default one.
    /// </summary>
    public static Node NewTextEventObject(string name, string amount) =>
        NewTextItem(Sprites.Find($"EventIcon/{name}") ?? Sprites.Find("EventIcon/default"), Times(amount));

    /// <param name="expire">The amount is a number of days.</param>
    public static Node NewTextRewardObject(string name, string amount, bool expire) =>
        NewTextItem(
            Sprites.Find($"RewardIcon/{name}"),
            expire ? Localization.Fill(Localization.Get("day"), [amount]) : Times(amount)
        );

    public static Node NewTextVipObject(string level) => NewTextItem(Sprites.Find($"VipIcon/vip_{level}"), "");

    public static Node NewIconObject(string name) =>
        New("Prefabs/IconObject").Set<Image>(image => image.Sprite = Sprites.Find($"TextItemIcon/{name}"));

    /// <summary>
    /// A type that has no template gets the chest named unknown; New throws if that is absent as
    /// well.
    /// </summary>
    public static Node NewChestObject(uint type) => NewOrFallback("Prefabs/ChestObject", type, "unknown");

    public static Node NewTextCardObject(uint id)
    {
        var line = NewTextCard($"card_collection_{id}");
        // The callback captures the line, so the card finds its root even when it comes after the
        // return.
        NewCardCollect(id, card => card.Scaled(0.2f).SetParent(line["CardRoot"]), line);
        return line;
    }

    public static Node NewTextChestObject(uint id)
    {
        var line = NewTextCard($"chest_type_{id}");
        NewChestObject(id).Scaled(0.5f).SetParent(line["CardRoot"]);
        return line;
    }

    /// <summary>The decoration arrives later; an unknown category shows only the amount.</summary>
    public static Node NewTextEquipmentObject(string category, uint id)
    {
        var line = NewTextItem(null, "x1");
        var slot = line["Image"];
        // Only the empty image is switched off; its node stays active as the parent of the
        // decoration.
        slot.Require<Image>().Enabled = false;
        switch (category)
        {
            case "hat":
                NewPortraitHat(id, Place(0.7f), slot);
                break;
            case "frame":
                NewPortraitFrame(id, Place(0.5f), slot);
                break;
            case "trinket":
                NewPortraitTrinket(id, Place(0.7f), slot);
                break;
            case "banner":
                NewBanner(id, Place(0.5f), slot);
                break;
            case "pic":
                NewPic(id, Place(0.5f), slot);
                break;
        }
        return line;

        // Makes the callback that centres a decoration in the slot. The scale brings it near the
        // icon's side of 72: a frame template 144 wide at 0.5 comes to 72.
        Action<Node> Place(float scale) => decoration => decoration.At(Anchor.Center).Scaled(scale).SetParent(slot);
    }

    static string Times(string amount) => "x" + Helper.AddCommaToNumberString(amount);

    /// <summary>
    /// The sprite may be null when none was found. The template must keep children named Image and
    /// Text.
    /// </summary>
    static Node NewTextItem(Sprite? sprite, string text)
    {
        var line = New("Prefabs/TextItemObject");
        line["Image"].Require<Image>().Sprite = sprite;
        line["Text"].Require<Text>().Value = text;
        return line;
    }

    static Node NewTextCard(string key) =>
        New("Prefabs/TextCardObject").Set<DetectTextLang>(label => label.SetKey(key));
}
