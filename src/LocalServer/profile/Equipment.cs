using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The decorations that each person wears. Only an owned decoration is put on; id 0 takes one off. Everybody who
/// sees the wearer is told the new portrait.
/// </summary>
internal static class Equipment
{
    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnHatEquip += (player, item) => Equip(service, player, "hat", item.equip_id);
        hub.OnFrameEquip += (player, item) => Equip(service, player, "frame", item.equip_id);
        hub.OnTrinketEquip += (player, item) => Equip(service, player, "trinket", item.equip_id);
        hub.OnBannerEquip += (player, item) => Equip(service, player, "banner", item.equip_id);
        hub.OnPicEquip += (player, item) => Equip(service, player, "pic", item.equip_id);
        // With no picture on, a person shows the picture of the account.
        hub.OnPicDefaultRequest += player =>
            player.Send(ServerMessages.PicDefaultLink(player.Account.Pic == 0 ? "" : $"img://{player.Account.Pic}"));
        // The owned pictures go out with the other decorations.
        service.Lobby.SignedIn += player => player.Send(ServerMessages.BannerEquip(Worn(service, player.Id, "banner")));
    }

    /// <summary>The portrait and banner of a person as others see them; a bot wears nothing.</summary>
    public static (UserPortrait Portrait, EquipmentProperties Banner) Of(Service service, uint userId, uint pic)
    {
        var worn = service
            .Database.Query(
                "SELECT kind, item_id FROM equipped WHERE user_id = ?1",
                row => (row.GetString(0), (uint)row.GetInt64(1)),
                userId
            )
            .ToDictionary(entry => entry.Item1, entry => entry.Item2);
        var portrait = new UserPortrait
        {
            photo = "",
            hat = worn.GetValueOrDefault("hat"),
            frame = worn.GetValueOrDefault("frame"),
            trinket = worn.GetValueOrDefault("trinket"),
            pic = worn.GetValueOrDefault("pic", pic),
        };
        return (portrait, new EquipmentProperties(worn.GetValueOrDefault("banner")));
    }

    private static void Equip(Service service, Player player, string kind, uint id)
    {
        if (player.IsBot || (id != 0 && !Owned(service, player.Id, kind).Contains(id)))
            return;
        if (id == 0)
            service.Database.Execute("DELETE FROM equipped WHERE user_id = ?1 AND kind = ?2", player.Id, kind);
        else
            service.Database.Execute(
                "INSERT INTO equipped VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET item_id = excluded.item_id",
                player.Id,
                kind,
                id
            );
        if (kind == "banner")
            player.Send(ServerMessages.BannerEquip(id));
        foreach (var other in player.Table?.People ?? [player])
            Profiles.SendDisplay(service, other, [player.Id]);
    }

    private static uint Worn(Service service, uint userId, string kind) =>
        (uint)(
            service.Database.Number("SELECT item_id FROM equipped WHERE user_id = ?1 AND kind = ?2", userId, kind) ?? 0
        );

    private static List<uint> Owned(Service service, uint userId, string kind) =>
        service.Database.Query(
            "SELECT item_id FROM decorations WHERE user_id = ?1 AND kind = ?2 ORDER BY rowid",
            row => (uint)row.GetInt64(0),
            userId,
            kind
        );
}
