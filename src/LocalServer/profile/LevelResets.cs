using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The level reset: from the check level on, a player may pay gold to go back to a lower level and climb again. The
/// rule goes out at each sign-in; a reset below the check level or without the gold is refused.
/// </summary>
public static class LevelResets
{
    public const uint ResetToLevel = 10;
    public const uint CheckLevel = 20;
    public const uint GoldPrice = 10;

    internal static void Register(Service service)
    {
        service.Lobby.SignedIn += player =>
            player.Send(ServerMessages.ResetLevelInfo(ResetToLevel, CheckLevel, GoldPrice));
        service.Requests.OnResetLevel += player => Reset(service, player);
    }

    private static void Reset(Service service, Player player)
    {
        var account = player.Account;
        if (player.IsBot || !player.IsStored || account.Level < CheckLevel)
            return;
        if (account.Gold < GoldPrice)
        {
            player.Notify("server_reset_level_short");
            return;
        }
        service.Players.Save(player, account with { Gold = account.Gold - GoldPrice, Level = ResetToLevel, Exp = 0 });
        service.Log($"Level reset of {player.Id} from {account.Level}");
    }
}
