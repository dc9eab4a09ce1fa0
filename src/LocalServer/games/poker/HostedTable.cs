using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

/// <summary>A sit-and-go that friends join by its number, and that waits for its host to start it.</summary>
public sealed class HostedTable(Service service, SitAndGoLevel level, Player host, int fewest, int seats)
    : SitAndGoTable(service, level, seats)
{
    public const uint Type = 2;

    bool begun;

    public override bool TakesStrangers => false;

    protected override uint RoomType => Type;
    protected override int Company => fewest;

    public void Begin(Player player)
    {
        if (player != host || begun)
            return;
        begun = true;
        Open();
    }

    // Clients offer no button for sitting down at a sit-and-go, so to come by its number is to enter.
    protected override void OnJoin(Player player, bool toWatch) => base.OnJoin(player, toWatch: false);

    protected override void SendDetails(Player player)
    {
        base.SendDetails(player);
        player.Send(Owner());
    }

    protected override void Announce(PacketWriter begin)
    {
        base.Announce(begin);
        // Only this takes the start button off the host's screen.
        if (HandNumber == 1)
            Broadcast(Owner());
    }

    protected override void OnLeave(Player player)
    {
        base.OnLeave(player);
        if (player != host || HasDealt || People.Count == 0)
            return;
        host = People.FirstOrDefault(person => SeatOf(person) is not null) ?? People[0];
        Broadcast(Owner());
    }

    PacketWriter Owner() => ServerMessages.PokerOwner(host.Id);
}
