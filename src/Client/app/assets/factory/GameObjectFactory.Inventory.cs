namespace Cardvale.Client;

// An item is a button that holds a decoration and equips it. The callback gets the button once the decoration is in it.
public static partial class GameObjectFactory
{
    delegate void DecorationCreator(uint id, Action<Node> callback, params IDestroyable?[] dependedObject);

    /// <summary>The room that a tile leaves round its decoration.</summary>
    const float ItemMargin = 8;

    public static Node InstantiateItemHolder() => New("Prefabs/UI/ItemHolder");

    public static void NewHatItem(uint id, Action<Node> callback) =>
        NewItem(id, NewPortraitHat, NetworkHelper.SendHatEquip, callback);

    public static void NewFrameItem(uint id, Action<Node> callback) =>
        NewItem(id, NewPortraitFrame, NetworkHelper.SendFrameEquip, callback);

    public static void NewTrinketItem(uint id, Action<Node> callback) =>
        NewItem(id, NewPortraitTrinket, NetworkHelper.SendTrinketEquip, callback);

    public static void NewBannerItem(uint id, Action<Node> callback) =>
        NewItem(id, NewBanner, NetworkHelper.SendBannerEquip, callback);

    static void NewItem(uint id, DecorationCreator create, Action<EquipmentProperties> equip, Action<Node> callback)
    {
        var holder = InstantiateItemHolder();
        create(id, OnDecoration, holder);

        void OnDecoration(Node decoration)
        {
            // Decorations are drawn for a portrait, and a frame or a banner is wider than the tile: it is shown smaller.
            decoration.FitInto(holder, ItemMargin).SiblingIndex = 1;
            holder.Require<Button>().Pressable(() => equip(new(id)));
            callback(holder);
        }
    }
}
