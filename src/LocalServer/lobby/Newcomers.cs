using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>A new account's start chips, and the guides that follow them.</summary>
internal static class Newcomers
{
    /// <summary>The start chips, doubled when a video was watched for them; the tickets come once.</summary>
    internal static void TakeStartChips(Service service, Player player, long times)
    {
        var account = player.Account;
        if (account.UnlockState != UnlockState.StartChips)
            return;
        service.Players.Save(
            player,
            account with
            {
                Chip = account.Chip + StartGift.Chips(service.Options.ContentFolder) * times,
                Ticket = account.Ticket + Stakes.StartTickets,
                UnlockState = UnlockState.GameGuide,
            }
        );
        if (player.Table is null)
            StakeMenus.SendAll(service, player);
    }

    public static void Register(Service service)
    {
        service.Requests.OnGetStartChip += player => TakeStartChips(service, player, 1);
        service.Requests.OnCompleteUnlockState += (player, done) =>
        {
            var state = player.Account.UnlockState;
            if (done == (uint)state && state is UnlockState.GameGuide or UnlockState.PassGuide)
                service.Players.Save(player, Levels.Unlock(player.Account with { UnlockState = state + 1 }));
        };
    }
}
