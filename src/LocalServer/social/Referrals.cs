using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Who brought whom into the game. A player names an inviter once, by the inviter's referral code, which the client
/// turns into the inviter's user id; both hear of it at once and again at each sign-in, with the names they need.
/// </summary>
internal sealed class Referrals
{
    private readonly Service _service;

    public Referrals(Service service)
    {
        _service = service;
        service.Requests.OnAddInviterId += Add;
        service.Lobby.SignedIn += Send;
    }

    private Database Database => _service.Database;

    private uint InviterOf(uint user) =>
        (uint)(Database.Number("SELECT inviter_id FROM referrals WHERE user_id = ?1", user) ?? 0);

    private List<uint> InviteesOf(uint user) =>
        Database.Query(
            "SELECT user_id FROM referrals WHERE inviter_id = ?1 ORDER BY time, user_id",
            row => (uint)row.GetInt64(0),
            user
        );

    private void Send(Player player)
    {
        var (inviter, invitees) = (InviterOf(player.Id), InviteesOf(player.Id));
        Profiles.SendDisplay(_service, player, [inviter, .. invitees]);
        player.Send(ServerMessages.InviterId(inviter));
        player.Send(ServerMessages.InviteeIds([.. invitees]));
    }

    // Nobody names themselves, a bot, an unknown id, a second inviter, or somebody whom they brought in themselves.
    private void Add(Player player, uint inviterId)
    {
        if (
            inviterId == player.Id
            || InviterOf(player.Id) != 0
            || InviterOf(inviterId) == player.Id
            || _service.Players.Find(inviterId) is not { } inviter
        )
            return;
        Database.Execute("INSERT INTO referrals VALUES (?1, ?2, ?3)", player.Id, inviterId, _service.Clock.UnixSeconds);
        Profiles.SendDisplay(_service, player, [inviterId]);
        player.Send(ServerMessages.InviterId(inviterId));
        if (inviter.IsOnline)
        {
            Profiles.SendDisplay(_service, inviter, [player.Id]);
            inviter.Send(ServerMessages.AddInviteeId(player.Id));
        }
    }
}
