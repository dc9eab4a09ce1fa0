using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One decoration with its name, which a tap adds to the developer's own account once its picture has arrived: until
/// then a tap adds the item shown before, or nothing.
/// </summary>
public sealed class ItemShowcase : Component
{
    public DetectTextLang _ItemText = null!;
    public Node _ItemMark = null!;
    public bool _AllowSpawn = true;
    public int _ItemType = -1;
    public uint _ItemValue;

    static readonly string[] Kinds = ["banner", "frame", "hat", "trinket"];

    /// <summary>The longer side of each kind's picture, which the mark shows at its own side.</summary>
    static readonly float[] Sides = [160, 144, 100, 80];

    const float MarkSide = 84;

    public static Node Layout() =>
        Template.Build<ItemShowcase>(showcase =>
            Column(
                    Box("Mark").Sized(MarkSide).As(out showcase._ItemMark),
                    Label("", 18).Font(18, bold: false).OneLine().AtMost(width: 124).As(out showcase._ItemText)
                )
                .Named("ItemShowcase")
                .Gap(4)
                .Pad(4)
                .Sized(RewardIcon.Width, RewardIcon.Height)
                .Backed(Theme.Inset)
                .Pressable(showcase.OnClick)
        );

    /// <summary>Type 0 is a banner, 1 a frame, 2 a hat and 3 a trinket; any other does nothing.</summary>
    public void SetData(int type, uint id)
    {
        Action<uint, Action<Node>, IDestroyable?[]>? load = type switch
        {
            0 => GameObjectFactory.NewBanner,
            1 => GameObjectFactory.NewPortraitFrame,
            2 => GameObjectFactory.NewPortraitHat,
            3 => GameObjectFactory.NewPortraitTrinket,
            _ => null,
        };
        if (load is null)
            return;
        var key = $"{Kinds[type]}_{id.ToString(CultureInfo.InvariantCulture)}";
        // An item without a name of its own goes by its number.
        if (Localization.Has(key))
            _ItemText.SetKey(key);
        else
            _ItemText.SetText("#" + id.ToString(CultureInfo.InvariantCulture));
        load(
            id,
            picture =>
            {
                (_ItemType, _ItemValue) = (type, id);
                _ItemMark.DestroyChildren();
                picture.SetParent(_ItemMark);
                picture.LocalPosition = default;
                picture.Scale = new(Math.Min(1, MarkSide / Sides[type]));
            },
            [this]
        );
    }

    public void OnClick()
    {
        if (_ItemType is < 0 or > 3 || _ItemValue == 0 || !_AllowSpawn)
            return;
        var command = _ItemType switch
        {
            0 => "add_banner ",
            1 => "add_frame ",
            2 => "add_hat ",
            _ => "add_trinket ",
        };
        NetworkHelper.SendDevCmd(command + _ItemValue.ToString(CultureInfo.InvariantCulture));
    }
}
