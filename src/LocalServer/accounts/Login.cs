/*
 * Turns credentials into a signed-in player over two connections. On the first, a guest password
 * or an e-mail token is checked, and Forward stores the hash of a fresh access token and sends the
 * token with the address to return to. On the second, WithToken compares it with that hash, ties
 * connection and player together and hands over to the lobby. A new guest gets only an id and a
 * password, and logs in with them afterwards.
 */
using System.Net;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>The two-stage login: one connection trades credentials for a token, the next signs in with it.</summary>
internal sealed class Login(Service service)
{
    private const uint ProtocolVersion = 2;
    private const int GuestPasswordLength = 12;
    /// <summary>
    /// Thirty days, 2,592,000 seconds, counted from the token's own time.
    /// </summary>
    private const long TokenSeconds = 30 * 24 * 60 * 60;
    private const int MostAddressesWatched = 4096;

    /// <summary>
    /// Lives in memory and is shared by all handlers, since Register makes one Login for them.
    /// </summary>
    private readonly Dictionary<IPAddress, Throttle> _newAccounts = [];

    public static void Register(Service service)
    {
        var (login, hub) = (new Login(service), service.Visitors);
        hub.OnPing += peer => peer.Send(ServerMessages.Pong());
        service.Requests.OnPing += player => player.Send(ServerMessages.Pong());

        hub.OnNewUser += login.NewGuest;
        hub.OnNewUserCampaign += (peer, version, _) => login.NewGuest(peer, version);
        hub.OnLoginGuest += (peer, version, _, id, password, _, _) => login.AsGuest(peer, version, id, password);
        hub.OnLoginLUMORAIDNew += (peer, version, _, email, token, _, _, app) =>
            login.ByEmail(peer, version, email, token, app);
        hub.OnLoginWithToken += login.WithToken;

        // Only their providers could vouch for these.
        hub.OnLoginFacebook += (peer, version, _, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginLINE += (peer, version, _, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginGmail += (peer, version, _, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginLUMORAID += (peer, version, _, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginGoogle += (peer, version, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginGameCenter += (peer, version, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginLegacyGuest += (peer, version, _, _, _, _) => Unsupported(peer, version);
        hub.OnLoginAppleID += (peer, version, _, _, _, _) => Unsupported(peer, version);
    }

    private void NewGuest(Connection peer, uint version)
    {
        if (!Speaks(peer, version))
            return;
        // Asked after the version check, so a client with the wrong version uses up no allowance.
        if (!MayCreateAccount(peer.Address))
        {
            peer.CloseWith(ServerMessages.ErrorLogin("server_new_accounts_later", ""));
            return;
        }
        var password = Secrets.NewLegible(GuestPasswordLength);
        // Only a hash of the password is stored, so the client must keep what this reply tells it.
        peer.CloseWith(ServerMessages.NewUserData(service.Players.Create(password, email: null).Id, password));
    }

    private bool MayCreateAccount(IPAddress address)
    {
        // Only an address not yet known can trigger the clearing: with 4096 known, the next new
        // one becomes the single entry.
        if (!_newAccounts.TryGetValue(address, out var throttle))
        {
            // Forgetting them all lets nobody make more than twice the allowance in a minute.
            if (_newAccounts.Count >= MostAddressesWatched)
                _newAccounts.Clear();
            throttle = new Throttle(service.Options.NewAccountsPerMinute, TimeSpan.FromMinutes(1));
            _newAccounts[address] = throttle;
        }
        return throttle.TryUse(service.Clock.Now);
    }

    /// <summary>
    /// An unknown id and a wrong password get the same answer, as FindGuest returns null for both.
    /// </summary>
    private void AsGuest(Connection peer, uint version, uint id, string password)
    {
        if (!Speaks(peer, version))
            return;
        if (service.Players.FindGuest(id, password) is { } player)
            Forward(peer, player);
        else
            peer.CloseWith(ServerMessages.ErrorLogin("server_wrong_password", ""));
    }

    private void ByEmail(Connection peer, uint version, string email, string token, string app)
    {
        if (!Speaks(peer, version))
            return;
        email = EmailAccounts.Normalize(email);
        // The first sign-in with an e-mail account that no player is bound to creates one, without
        // a password.
        if (app == EmailApi.AppId && service.EmailAccounts.Accepts(email, token))
            Forward(peer, service.Players.FindByEmail(email) ?? service.Players.Create(password: null, email));
        else
            peer.CloseWith(ServerMessages.ErrorLogin("server_sign_in_expired", ""));
    }

    // The client closes this connection itself: closing it here could look like a lost one.
    private void Forward(Connection peer, Player player)
    {
        if (IsBlocked(player.Id))
        {
            peer.CloseWith(ServerMessages.ErrorLogin("server_account_blocked", ""));
            return;
        }
        var token = new AccessToken(
            player.Id,
            (uint)service.Clock.UnixSeconds,
            Secrets.NewNumber(),
            Secrets.NewNumber()
        );
        // An account has room for one hash, so each login replaces the token given before it.
        service.Database.Execute("UPDATE accounts SET token_hash = ?2 WHERE id = ?1", player.Id, Hash(token));
        peer.Send(ServerMessages.ForwardToFrontend(Loopback.Host, (uint)service.Port, token));
    }

    private void WithToken(Connection peer, uint version, AccessToken token)
    {
        if (!Speaks(peer, version))
            return;
        var issued = service.Database.Text("SELECT token_hash FROM accounts WHERE id = ?1", token.user_id);
        // The hash covers the token's time, so once it matches, the age counts from when Forward
        // issued it. The hash stays stored, so the same token can sign in again until it expires
        // or is replaced.
        if (!Secrets.Same(issued, Hash(token)) || service.Clock.UnixSeconds - token.time > TokenSeconds)
        {
            // Not a login error, which would make the client forget a password that is still good.
            peer.CloseWith(ServerMessages.Error("server_sign_in_expired", "", Reconnect.ThroughLogin));
            return;
        }
        // Checked again because a block may have been set since the token was issued.
        if (IsBlocked(token.user_id))
        {
            peer.CloseWith(ServerMessages.ErrorLogin("server_account_blocked", ""));
            return;
        }
        // Not null: the hash that just matched came from this account's row.
        var player = service.Players.Find(token.user_id)!;
        // Must come before the next line, which puts the new connection in place of the old one.
        player.Connection?.CloseWith(ServerMessages.Error("server_signed_in_elsewhere", "", Reconnect.ThroughLogin));
        (peer.Player, player.Connection) = (player, peer);
        service.Log($"Player {player.Id} signed in");
        // Comes last because Player.Send reaches the client through the connection set above.
        service.Lobby.Welcome(player);
    }

    /// <summary>A GM's block holds until a GM lifts it.</summary>
    private bool IsBlocked(uint id) =>
        service.Database.Number("SELECT severity FROM account_blocks WHERE user_id = ?1", id) is not null;

    private static void Unsupported(Connection peer, uint version)
    {
        if (Speaks(peer, version))
            peer.CloseWith(ServerMessages.ErrorLogin("server_provider_unsupported", ""));
    }

    /// <summary>
    /// Closes the connection itself on a mismatch, so callers just return.
    /// </summary>
    private static bool Speaks(Connection peer, uint version)
    {
        if (version != ProtocolVersion)
            peer.CloseWith(ServerMessages.InvalidProtocolVersion());
        return version == ProtocolVersion;
    }

    /// <summary>
    /// Forward and WithToken must hash alike; a changed format would invalidate the tokens already
    /// issued.
    /// </summary>
    private static string Hash(AccessToken token) =>
        Secrets.Digest($"{token.user_id}:{token.time}:{token.password}:{token.signature}");
}
