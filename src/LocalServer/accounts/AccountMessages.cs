using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Tells a client about its own account.</summary>
internal static class AccountMessages
{
    private const uint BoundByEmail = 3;
    internal const uint MostFriends = 50;

    private static readonly VipSettings NoVip = new()
    {
        maximum_friend = MostFriends,
        egg_gacha_cooldown = 4 * 60 * 60,
        tournament_playgame_maximum = 10,
        tournament_revived_maximum = 1,
        vip_exp_next = 100,
        vip_benefit = new JsonObject
        {
            ["emergency_chip"] = Stakes.Lowest,
            ["share_chest_amount"] = 5,
            ["gacha_diamond_used"] = 5,
            ["maximum_friend"] = MostFriends,
            ["chest_bonus"] = 0,
            ["daily_bonus"] = 0,
            ["video_ads_bonus"] = 0,
            ["send_chip_tax"] = 0,
        }.ToJsonString(),
    };

    public static void SendAll(Player player)
    {
        var account = player.Account;
        player.Send(
            ServerMessages.UserData(
                account.Id,
                account.Level,
                account.Exp,
                Levels.ExpNext(account.Level),
                (ulong)account.Chip,
                account.Gold,
                account.Diamond,
                account.Ticket,
                club_id: 0,
                card_dust: 0,
                close_ads_expire: 0
            )
        );
        SendUnlockState(player);
        player.Send(ServerMessages.VipSettings(NoVip));
        // The game's VIP model hears the second version only; both carry the same settings.
        player.Send(ServerMessages.VipSettingsV2(NoVip));
        SendBindings(player);
        player.Send(ServerMessages.GameOptions([.. account.Options]));
        if (Levels.OpensLeague(account.Level))
            player.Send(ServerMessages.UnlockLeague());
    }

    public static void SendUnlockState(Player player)
    {
        var account = player.Account;
        player.Send(
            ServerMessages.UnlockState((uint)account.UnlockState, account.ClickedFeatures, (uint)account.PlayedGames)
        );
    }

    public static void SendBindings(Player player)
    {
        var bound = player.Account.Email is not null;
        player.Send(ServerMessages.AccountBindInfo(bound ? [BoundByEmail] : []));
        // The game marks its bind button while the account has nothing to come back by.
        player.Send(ServerMessages.HasBound(bound ? 1u : 0, show_bind_btn: bound ? 0u : 1, show_bind_lock: 0));
    }
}
