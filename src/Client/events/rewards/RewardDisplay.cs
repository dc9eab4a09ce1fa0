/*
 * Draws one reward as a tile that doesn't animate. Layout builds the nodes and fills the fields,
 * so it has to run before any Setup. A decoration or card goes into the slot of its kind, with a
 * name looked up by key; any other type uses the plain picture and an amount. The Setup overloads
 * funnel into each other: the two-argument one calls the four-argument one, which hands equipment
 * to the Equipment one and then decides on the plate for a replacement. The remaining setters
 * adjust a tile that is already built.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A still tile of one reward: its picture, its name or amount, and what was credited instead.</summary>
public sealed class RewardDisplay : Component
{
    public const float Width = 170;
    public const float Height = 190;

    /// <summary>How far above the tile's middle its prize stands, leaving room for the name beneath.</summary>
    public const float PrizeLift = 22;

    DetectTextLang _RewardValueText = null!;
    /// <summary>
    /// Its parent is the "Replace" row, which holds the icon and backing too; showing or hiding
    /// that parent switches the whole plate, so the text must stay a direct child of the row.
    /// </summary>
    Text _ReplaceValueText = null!;
    Image _NormalPrize = null!;
    Node _HatPos = null!;
    Node _TrinketPos = null!;
    Node _FramePos = null!;
    Node _PicPos = null!;
    Node _BannerPos = null!;
    Node _BG = null!;
    Node _BGAura = null!;

    /// <summary>
    /// These are the inner position nodes. Visibility is switched on the Parent of each, the holder
    /// made by Slot, while art and scale go on the node itself. A new kind must be listed here, or
    /// its holder won't be switched off when another kind is shown.
    /// </summary>
    Node[] Slots => [_HatPos, _TrinketPos, _FramePos, _PicPos, _BannerPos];

    /// <summary>A decoration or a card, which arrives later.</summary>
    public void Setup(DataStruct.Equipment equipment)
    {
        // Cards share the picture slot and are shrunk to 0.34 to fit it; an unlisted type is
        // treated as a pic.
        var (slot, key, scale) = equipment.equipType switch
        {
            Const.EquipmentType.FRAME => (_FramePos, "frame_{0}", 1f),
            Const.EquipmentType.HAT => (_HatPos, "hat_{0}", 1f),
            Const.EquipmentType.TRINKET => (_TrinketPos, "trinket_{0}", 1f),
            Const.EquipmentType.BANNER => (_BannerPos, "banner_{0}", 1f),
            Const.EquipmentType.CARD => (_PicPos, "card_collection_{0}", 0.34f),
            _ => (_PicPos, "pic_{0}", 1f),
        };
        foreach (var other in Slots)
            other.Parent!.Active = other == slot;
        _NormalPrize.Node.Active = false;
        // The id fills the placeholder to make the language key: a hat with id 7 gives "hat_7".
        _RewardValueText.SetKey(
            key.Replace("{0}", equipment.id.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        );
        // Handed to the factory to run when the art is ready; it captures the slot and scale
        // chosen above, so the art still lands in the right place if it comes after Setup has
        // returned.
        Action<Node> place = item => item.At(Anchor.Center).Scaled(scale).SetParent(slot);
        var id = equipment.id;
        // The cases must pair each type with the same kind as the switch above, since the slot and
        // scale were settled there.
        switch (equipment.equipType)
        {
            case Const.EquipmentType.FRAME:
                GameObjectFactory.NewPortraitFrame(id, place, slot);
                break;
            case Const.EquipmentType.HAT:
                GameObjectFactory.NewPortraitHat(id, place, slot);
                break;
            case Const.EquipmentType.TRINKET:
                GameObjectFactory.NewPortraitTrinket(id, place, slot);
                break;
            case Const.EquipmentType.BANNER:
                GameObjectFactory.NewBanner(id, place, slot);
                break;
            case Const.EquipmentType.CARD:
                GameObjectFactory.NewCardCollect(id, place, slot);
                break;
            default:
                GameObjectFactory.NewPic(id, place, slot);
                break;
        }
        _ReplaceValueText.Node.Parent!.Active = false;
    }

    public void Setup(string rewardType, ulong rewardValue) => Setup(rewardType, rewardValue, rewardType, rewardValue);

    /// <summary>
    /// For equipment the value is an id, not an amount: ("hat", 7, "chip", 500) shows hat 7 with a
    /// plate for 500. Equal type and value on both sides mean that nothing was replaced, and the
    /// plate stays hidden.
    /// </summary>
    public void Setup(string rewardType, ulong rewardValue, string replaceType, ulong replaceValue)
    {
        foreach (var slot in Slots)
            slot.Parent!.Active = false;
        _NormalPrize.Node.Active = false;
        if (RewardList.IsEquipType(rewardType))
            Setup(new DataStruct.Equipment(Helper.GetEquipmentTypeFromString(rewardType), (uint)rewardValue));
        else
        {
            _NormalPrize.Sprite = Helper.GetRewardSprite(rewardType);
            _NormalPrize.Node.Active = true;
            _RewardValueText.SetText("x" + Helper.ChipText(rewardValue, numOfZero: 4));
        }
        // This has to follow the branch above, because the Equipment overload hides the plate and
        // would undo a choice made earlier.
        var same = rewardValue == replaceValue && rewardType == replaceType;
        _ReplaceValueText.Node.Parent!.Active = !same;
        if (!same)
            _ReplaceValueText.Value = "x" + Helper.ChipText(replaceValue, numOfZero: 4);
    }

    /// <summary>Scales a decoration within the tile, its name and plate left as they are.</summary>
    public void ScaleDecoration(float scale)
    {
        // Sets the slot's scale outright, so repeated calls don't add up. A card's own 0.34 sits
        // on the art inside and isn't overwritten; a currency picture is outside the slots and
        // keeps its size.
        foreach (var slot in Slots)
            slot.Scale = new(scale);
    }

    public void SetShowName(bool show)
    {
        // _BG is the root of the tile, so only its Shape is disabled; deactivating the node would
        // hide the prize as well.
        _BG.Require<Shape>().Enabled = show;
        _RewardValueText.Node.Active = show;
    }

    /// <summary>
    /// Switches the glow behind the prize; the tile's backing plate is governed by SetShowName.
    /// </summary>
    public void SetShowBG(bool show) => _BGAura.Active = show;

    /// <summary>Narrows the tile, its glow and its name's line, for a row that holds more tiles than most.</summary>
    public void SetWidth(float width)
    {
        Node.Width = width;
        _BGAura.Width = width;
        // Keeps the 12 units of margin that Layout gives the name: a width of 140 leaves 128 for
        // the text.
        _RewardValueText.Node.Width = width - 12;
    }

    [Template("Prefabs/RewardDisplay")]
    Node Layout() =>
        Box(
                "RewardDisplay",
                Picture("Effect/glow", Width)
                    .Centered(Anchor.Center, y: 20)
                    .Faded(0.45f)
                    .Named("BGAura")
                    .As(out _BGAura),
                Slot("Hat", out _HatPos),
                Slot("Trinket", out _TrinketPos),
                Slot("Frame", out _FramePos),
                Slot("Pic", out _PicPos),
                Slot("Banner", out _BannerPos),
                Picture(null, 96).Named("NormalPrize").Centered(Anchor.Center, y: PrizeLift).As(out _NormalPrize),
                // A long name, such as a collection card's, takes a second line within the tile.
                Label("", 21)
                    .Wide(Width - 12)
                    .Named("RewardValue")
                    .Centered(Anchor.Bottom, y: 32)
                    .As(out _RewardValueText),
                Row(Picture("CurrencyIcon/chip", 28), Words("", 20).OneLine().As(out _ReplaceValueText))
                    .Named("Replace")
                    .Gap(4)
                    .Pad(10, 2)
                    .Backed(Theme.Pill(Theme.Jade))
                    .Centered(Anchor.Top, y: -22)
                    .Hidden()
            )
            .Sized(Width, Height)
            .Backed(Theme.Inset)
            .Named("RewardDisplay")
            .As(out _BG);

    /// <summary>The place of one kind of decoration, inside a holder that shows only for that kind.</summary>
    static Node Slot(string kind, out Node position) =>
        Box($"{kind}Slot", Box($"{kind}Pos").Sized(110).Centered(Anchor.Center, y: PrizeLift).As(out position))
            .Stretch()
            .Hidden();
}
