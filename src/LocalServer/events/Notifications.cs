using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

/// <summary>
/// The lobby's notifications: what the server offers each player by key, with the signature that an accept must
/// name. The share chest is offered to everybody in the lobby; an accept of an offer that this server did not make,
/// or of an older signature, is refused.
/// </summary>
public sealed class Notifications
{
    public const string ShareChestKey = "share-chest";

    private readonly Dictionary<uint, Dictionary<string, uint>> _offered = [];
    private readonly Dictionary<string, Action<Player>> _accepted = [];
    private uint _signature;

    private Notifications() { }

    internal static Notifications Register(Service service)
    {
        var notifications = new Notifications();
        // A new session starts with an empty list on the client's side.
        service.Lobby.SignedIn += player => notifications._offered.Remove(player.Id);
        service.Lobby.Entered += player => notifications.Offer(player, ShareChestKey, "{}");
        service.Requests.OnLobbyNotificationAccept += notifications.Accept;
        return notifications;
    }

    /// <summary>What an accept of a key does, besides being checked.</summary>
    public void OnAccept(string key, Action<Player> accepted) => _accepted[key] = accepted;

    /// <summary>Offers a key once; an offer that stands is not sent again.</summary>
    public void Offer(Player player, string key, string args)
    {
        var offers = Offers(player);
        if (offers.ContainsKey(key))
            return;
        _signature = _signature % ushort.MaxValue + 1;
        offers[key] = _signature;
        player.Send(ServerMessages.LobbyNotificationAdd(key, _signature, args));
    }

    public void Withdraw(Player player, string key)
    {
        if (Offers(player).Remove(key))
            player.Send(ServerMessages.LobbyNotificationRemove(key));
    }

    public bool IsOffered(Player player, string key) => Offers(player).ContainsKey(key);

    private void Accept(Player player, string key, uint signature)
    {
        if (!Offers(player).TryGetValue(key, out var offered) || offered != signature)
            return;
        if (_accepted.TryGetValue(key, out var accepted))
            accepted(player);
    }

    private Dictionary<string, uint> Offers(Player player)
    {
        if (!_offered.TryGetValue(player.Id, out var offers))
            _offered[player.Id] = offers = [];
        return offers;
    }
}
