/*
 * Sends a client packets built from the account in memory at that moment. SendAll gives the whole
 * state: balances and level first, then unlock step, bindings and options, and the league if the
 * level already opens it. Players.Publish calls SendUnlockState and SendBindings again after a
 * save that changed what they report.
 */
using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Tells a client about its own account.</summary>
internal static class AccountMessages
{
    private const uint BoundByEmail = 3;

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
                card_dust: account.CardDust,
                close_ads_expire: 0
            )
        );
        SendUnlockState(player);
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

    /// <summary>
    /// With an e-mail account bound, the list is [3] and the bind button is off; without one, the
    /// list is empty and the button is on.
    /// </summary>
    public static void SendBindings(Player player)
    {
        var bound = player.Account.Email is not null;
        player.Send(ServerMessages.AccountBindInfo(bound ? [BoundByEmail] : []));
        // The game marks its bind button while the account has nothing to come back by.
        player.Send(ServerMessages.HasBound(bound ? 1u : 0, show_bind_btn: bound ? 0u : 1, show_bind_lock: 0));
    }
}
