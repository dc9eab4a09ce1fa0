/*
 * Turns the hub's requests into joins and moves at Dummy tables. Register makes one game and
 * subscribes its handlers. A request to find a table or create a room first has its numbers
 * checked by Settings, then gives Joins a callback that seats the player. Requests made during
 * play go through At to the table where the player sits.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

/// <summary>Takes players from the lobby to Dummy tables, and hands their moves to the table that they are at.</summary>
public sealed class DummyGame
{
    const int LongestRoomName = 30;
    /// <summary>
    /// A private room's time must equal one of these, so 50 is refused.
    /// </summary>
    static readonly uint[] TurnSeconds = [30, 45, 60, 120];

    readonly Service service;

    DummyGame(Service service) => this.service = service;

    public static void Register(Service service)
    {
        var (game, hub) = (new DummyGame(service), service.Requests);
        hub.OnDummyFindRoom += (player, mode, cost, guide, _) => game.FindTable(player, mode, cost, guide);
        hub.OnPrivateRoomCreateV2 += game.CreateRoom;
        hub.OnPrivateRoomCreate += (player, room) =>
            game.CreateRoom(player, new(room.name, room.mode, room.cost_index, room.time, room.guide, show_spayto: 0));

        hub.OnRoomPlayerSit += (player, seat) => At(player)?.ChooseSeat(player, (int)seat);
        hub.OnRoomStartGame += player => At(player)?.StartByOwner(player);
        hub.OnCommandShowSpayto += player => At(player)?.ShowSpaytos(player);
        hub.OnCommandExtendTime += player => At(player)?.ExtendTime(player);
        hub.OnCommandUndo += (player, count) => At(player)?.Undo(player, (int)count);
        hub.OnCommandDrawFromStock += player => Play(player, new Move.Draw());
        hub.OnCommandDrawFromDiscard += (player, count) => Play(player, new Move.PickUp((int)count));
        // OfUntrusted turns a list with a repeat, such as 3 and 3, into an empty set, so the table
        // never gets a silently shortened meld.
        hub.OnCommandMeld += (player, cards) => Play(player, new Move.Meld(CardSet.OfUntrusted(cards)));
        hub.OnCommandLayoff += (player, meld, cards) =>
            Play(player, new Move.LayOff((int)meld, CardSet.OfUntrusted(cards)));
        hub.OnCommandDiscard += (player, card) => Play(player, new Move.Discard((int)card));
        hub.OnCommandKnock += player => Play(player, new Move.Knock());
        hub.OnCommandEndGame += player => Play(player, new Move.EndRound());
    }

    /// <summary>
    /// Null when the player is at no table or at another game's, and the callers' ?. then drops the
    /// request.
    /// </summary>
    static DummyTable? At(Player player) => player.Table as DummyTable;

    static void Play(Player player, Move move) => At(player)?.Play(player, move);

    /// <summary>
    /// Null for a mode outside GameLength or a cost past the last stake, checked before the stake
    /// is indexed. Mode 1 with cost 0 gives a game to 250 at the first stake.
    /// </summary>
    DummySettings? Settings(uint mode, uint cost, uint guide) =>
        Enum.IsDefined((GameLength)mode) && cost < Stakes.Dummy.Count
            ? new DummySettings((GameLength)mode, Stakes.Dummy[(int)cost], guide != 0)
            {
                ShowsSpaytos = service.Lobby.ShowsSpaytos(league: false),
            }
            : null;

    void FindTable(Player player, uint mode, uint cost, uint guide)
    {
        if (Settings(mode, cost, guide) is not { } settings)
        {
            service.Joins.Refuse(player);
            return;
        }
        // The search for a table sits inside the callback, so it sees the tables as they are when
        // Joins runs it.
        service.Joins.Begin(
            player,
            settings.Stake.MinChips,
            () => OpenTable(settings).Join(player),
            tip: JoinTip.Dummy
        );
    }

    DummyTable OpenTable(DummySettings settings) =>
        service.Tables.All.OfType<DummyTable>().FirstOrDefault(table => table.Settings == settings && table.HasRoom)
        ?? new DummyTable(service, settings);

    void CreateRoom(Player player, CreatePrivateRoomSettingsV2 room)
    {
        if (Settings(room.mode, room.cost_index, room.guide) is not { } settings || !TurnSeconds.Contains(room.time))
        {
            service.Joins.Refuse(player);
            return;
        }
        // The room's own choice replaces the lobby's ShowsSpaytos, and a name left empty by
        // cleaning becomes the player's name.
        settings = settings with
        {
            RoomName = PlayerText.Clean(room.name, LongestRoomName) is { Length: > 0 } name ? name : player.Name,
            TurnTime = TimeSpan.FromSeconds(room.time),
            ShowsSpaytos = room.show_spayto != 0,
        };
        service.Joins.Begin(
            player,
            settings.Stake.MinChips,
            () => new DummyTable(service, settings).Join(player),
            settings.Stake.Tickets,
            JoinTip.Dummy
        );
    }
}
