using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>The pictures that the client's waiting window ships, by the name that asks for each.</summary>
public enum JoinTip : byte
{
    /// <summary>The client picks one of its pictures at random.</summary>
    Any = 0,
    Dummy = 1,
    Poker = 2,
}

/// <summary>The short search between asking for a table and sitting at one, which the player can cancel.</summary>
public sealed class Joins
{
    private static readonly TimeSpan Search = TimeSpan.FromSeconds(1);

    private readonly Service _service;
    private readonly Dictionary<Player, Alarm> _searching = [];

    internal Joins(Service service)
    {
        _service = service;
        var hub = service.Requests;
        hub.OnJoinCancel += player =>
        {
            if (player.Table is null)
                Cancel(player);
        };
        // Clients send both cancels for every game; one answer is enough.
        hub.OnPokerCancelFindRoom += player =>
        {
            if (_searching.ContainsKey(player))
                Cancel(player);
        };
    }

    /// <summary>
    /// Accepts a join and, unless it is cancelled, takes the tickets and calls <paramref name="seat"/>. A player who
    /// lacks the chips or tickets is told so; one who is searching or at a table already is ignored. The waiting
    /// window shows the picture of <paramref name="tip"/>, which the client keeps until the next search.
    /// </summary>
    public void Begin(Player player, long minChips, Action seat, uint tickets = 0, JoinTip tip = JoinTip.Any)
    {
        if (!IsFree(player) || !CanAfford(player, minChips, tickets))
            return;
        player.Send(ServerMessages.ForceTip((uint)tip));
        player.Send(ServerMessages.Join());
        _searching[player] = _service.Clock.Pause(
            Search,
            () =>
            {
                _searching.Remove(player);
                if (!CanAfford(player, minChips, tickets))
                    return;
                _service.Players.Save(player, player.Account with { Ticket = player.Account.Ticket - tickets });
                seat();
            }
        );
    }

    /// <summary>Turns a join down with a message box, and closes the waiting window if it is open.</summary>
    public void Refuse(Player player, string textKey = "server_join_invalid", string titleKey = "msg_box_notice_title")
    {
        if (!IsFree(player))
            return;
        player.Send(ServerMessages.JoinClose());
        player.Notify(textKey, titleKey);
    }

    internal bool IsFree(Player player) => player.Table is null && !_searching.ContainsKey(player);

    /// <summary>Ends a search without a word.</summary>
    internal void Drop(Player player)
    {
        if (_searching.Remove(player, out var search))
            search.Cancel();
    }

    private void Cancel(Player player)
    {
        Drop(player);
        player.Send(ServerMessages.JoinClose());
    }

    private bool CanAfford(Player player, long chips, uint tickets)
    {
        if (player.Chips < chips)
            Refuse(player, "server_not_enough_chips");
        else if (player.Account.Ticket < tickets)
            Refuse(player, "server_not_enough_tickets");
        return player.Chips >= chips && player.Account.Ticket >= tickets;
    }
}
