using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>What everybody owns: their portrait, and the sticker and item packs that clients count as usable.</summary>
internal static class Inventory
{
    private const uint ActionPacks = 7;
    private const uint StickerPacks = 11;
    private const uint StickersPerPack = 11;

    public static bool HasSticker(uint pack, uint sticker) => pack < StickerPacks && sticker < StickersPerPack;

    public static void Send(Player player)
    {
        player.Send(ServerMessages.InvAction([.. Enumerable.Sequence(0u, ActionPacks - 1, 1u)]));
        player.Send(ServerMessages.InvEmotion([.. Enumerable.Sequence(0u, StickerPacks - 1, 1u)], []));
        player.Send(ServerMessages.PicList([new EquipmentProperties(player.Account.Pic)]));
    }
}
