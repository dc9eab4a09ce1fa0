/*
 * Declares the bare layouts that GameObjectFactory copies by address and then fills, so addresses
 * and node names must match the ones it looks up.
 */
namespace Cardvale.Client;

/// <summary>The small pieces that the object factory fills with a picture and a text.</summary>
static class ItemLayouts
{
    /// <summary>
    /// Shared by the picture and the card root, which keeps both kinds of reward line alike.
    /// </summary>
    const float IconSide = 72;

    [Template("Prefabs/TextItemObject")]
    static Node TextItem() => Column(Picture(null, IconSide), Words(size: 22).OneLine()).Gap(2).AtLeast(108);

    [Template("Prefabs/TextCardObject")]
    static Node TextCard() => Column(Box("CardRoot").Sized(IconSide), Label(size: 20)).Gap(2).AtLeast(108).AtMost(200);

    [Template("Prefabs/IconObject")]
    static Node Icon() => Box("Icon", Picture(null, 44)).Sized(44);

    /// <summary>
    /// The slab is the first child; the factory puts the decoration at sibling index 1, after it.
    /// </summary>
    [Template("Prefabs/UI/ItemHolder")]
    static Node ItemHolder() => Box("ItemHolder", Slab(Theme.Inset).Stretch()).Sized(96).Pressable();

    [Template("Prefabs/DefaultLobbyJoinBtn/Loading")]
    static Node JoinButtonPlaceholder() => Box("Loading", Spinner(56)).Sized(220, 260);

    [Template("EmotionObject/ButtonTemplate/EmotionPackButton")]
    static Node EmotionPackButton() =>
        Box("EmotionPackButton", Picture(null, 52).Named("PackImage")).Sized(60).Backed(Theme.Inset).Pressable();
}
