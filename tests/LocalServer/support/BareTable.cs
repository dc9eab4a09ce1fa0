/*
 * Opens a table's protected steps, such as holding, settling and releasing chips, to tests that
 * pass clients instead of players; its own hooks just seat whoever joins to play and send the room
 * scene.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>A table without a game, which shows what all tables share.</summary>
public sealed class BareTable(Service service) : Table(service, seats: 4)
{
    public PrivateRoomEntry? Entry { get; set; }
    public override PrivateRoomEntry? Listing => Entry;

    public bool Hold(TestClient client, long chips) => TryHold(client.Player, chips);

    public void Pay(params (TestClient Client, long Chips)[] stacks) =>
        Settle(stacks.Select(stack => (stack.Client.Player, stack.Chips)));

    public void HandBack(TestClient client, long? chips = null) => Release(client.Player, chips);

    public Player AddBot() => SeatBot(FreeSeat!.Value);

    public void Later(double seconds, Action step) => Pause(TimeSpan.FromSeconds(seconds), step);

    protected override void OnJoin(Player player, bool toWatch)
    {
        // A watcher takes no seat but still gets the scene. With no seat free, a player's join
        // throws here, before anything is sent.
        if (!toWatch)
            Sit(player, FreeSeat!.Value);
        OnResume(player);
    }

    protected override void OnResume(Player player) => player.Send(ServerMessages.SceneRoom(Id, new RoomSettings()));

    protected override void OnLeave(Player player) { }
}
