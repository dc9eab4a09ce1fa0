using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Binds an account to an e-mail account, and deletes accounts.</summary>
internal static class Binding
{
    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnBindLUMORAIDNew += (player, email, token, app) =>
            player.Notify(Bind(service, player, EmailAccounts.Normalize(email), token, app));
        hub.OnBindLUMORAID += (player, _) => Unsupported(player);
        hub.OnBindFacebook += (player, _, _, _) => Unsupported(player);
        hub.OnBindLINE += (player, _, _, _) => Unsupported(player);
        hub.OnBindAppleID += (player, _) => Unsupported(player);
        hub.OnBindGmail += (player, _, _) => Unsupported(player);
        hub.OnRequestUserToken += (player, _) => player.Send(ServerMessages.RequestUserToken(KeyOf(player.Account)));
        hub.OnDeleteUser += player => Delete(service, player);
    }

    /// <summary>Returns the language key of the outcome.</summary>
    private static string Bind(Service service, Player player, string email, string token, string app)
    {
        if (app != EmailApi.AppId || !service.EmailAccounts.Accepts(email, token))
            return "server_sign_in_expired";
        if (player.Account.Email is not null)
            return "server_bind_already";
        if (service.Players.FindByEmail(email) is not null)
            return "server_bind_taken";
        service.Players.Save(player, player.Account with { Email = email });
        return "server_bind_done";
    }

    // What the account is found by at a login. It is no secret, and only ever the asker's own.
    private static UserTokenData KeyOf(Account account) =>
        account.Email is { } email ? new("email", email) : new("guest", $"{account.Id}");

    private static void Unsupported(Player player) => player.Notify("server_provider_unsupported");

    private static void Delete(Service service, Player player)
    {
        if (player.Table is not null)
        {
            player.Notify("server_leave_table_first");
            return;
        }
        service.Players.Delete(player);
        service.Log($"Player {player.Id} deleted their account");
        // A login error is what makes a client forget its saved login and return to the start.
        player.Connection?.CloseWith(ServerMessages.ErrorLogin("server_account_deleted", ""));
    }
}
