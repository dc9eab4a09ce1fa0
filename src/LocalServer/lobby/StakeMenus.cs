/*
 * Turns the stake tables into menu messages for one player, each with a suggested position worked
 * out from the player's chips. Register hooks this to the lobby: poker levels go out at sign-in,
 * and SendAll sends the menus at each lobby entry. SendAll can also be called directly when a
 * balance changes, as after the start chips. Positions in the lists are what requests name, so
 * their order matters.
 */
using System.Text.Json.Nodes;
using Cardvale.LocalServer.Slot;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Fills the lobby's menus of all six games, suggesting stakes that suit the balance.</summary>
internal static class StakeMenus
{
    private const uint NoBindLock = 255;

    private static readonly PokdengChipOptionEntry[] Pokdeng =
    [
        .. Stakes.Pokdeng.Select(stake => new PokdengChipOptionEntry(
            (ulong)stake.MinBet,
            (ulong)stake.MaxBet,
            (ulong)stake.MinChip
        )),
    ];

    internal static readonly RPSChipOptionEntry[] FreeRps =
    [
        .. new ulong[] { 500, 2_000, 10_000, 50_000 }.Select(bet => new RPSChipOptionEntry("chip", bet, bet, "", 0)),
    ];

    internal static readonly RPSChipOptionEntry[] PaidRps =
    [
        .. new ulong[] { 100_000, 500_000 }.Select(bet => new RPSChipOptionEntry("chip", bet, bet, "ticket", 1)),
    ];

    public static void Register(Service service)
    {
        // SignedIn fires before a seated player is resumed, so the poker levels arrive even when
        // no lobby scene follows.
        service.Lobby.SignedIn += SendPoker;
        service.Lobby.Entered += player => SendAll(service, player);
        service.Requests.OnRequestSlotRoomData += player =>
            player.Send(ServerMessages.SlotRoomList(SlotStakes.Rooms(service.SlotJackpots), []));
    }

    public static void SendAll(Service service, Player player)
    {
        var chips = player.Chips;
        uint[] tickets = [.. Stakes.Dummy.Select(stake => stake.Tickets)];
        player.Send(
            ServerMessages.DummyChipOptions(
                Stakes.Suggest(Stakes.Dummy, stake => stake.MinChips, chips),
                [.. Stakes.Dummy.Select((stake, index) => new JoinChipOptionEntry((uint)index, (uint)stake.Chip))],
                tickets,
                tickets
            )
        );
        player.Send(ServerMessages.BindLockOptions(NoBindLock, NoBindLock));
        service.Lobby.SendSpaytos(player);
        player.Send(
            ServerMessages.PokdengChipOptions(0, Stakes.Suggest(Pokdeng, room => (long)room.min_chip, chips), Pokdeng)
        );
        // Suggest wants eight times the needed sum, so a free bet needs 40 times itself: 100,000
        // chips cover 500 and 2,000 but not 10,000, giving position 1.
        player.Send(
            ServerMessages.RPSChipOption(
                Stakes.Suggest(FreeRps, room => 5 * (long)room.bet_amount, chips),
                FreeRps,
                PaidRps
            )
        );
        var slots = SlotStakes.Rooms(service.SlotJackpots);
        // Suggest never goes below 0, so the index is valid even for an empty balance. With
        // 400,000 chips, top bets of 5,000 and 50,000 pass the eightfold test, which picks the
        // second machine.
        player.Send(ServerMessages.SlotRoomSuggest(slots[Stakes.Suggest(slots, room => (long)room.max_bet, chips)]));
        SendPoker(player);
    }

    private static void SendPoker(Player player)
    {
        // Measured against the highest buy-in: the first level's 10,000 asks for 80,000 chips,
        // though position 0 is also the fallback.
        player.Send(
            ServerMessages.PokerCashGameOptions(
                Stakes.Suggest(Stakes.Cash, level => level.MaxBuy, player.Chips),
                [.. Stakes.Cash.Select(Describe)]
            )
        );
        player.Send(
            ServerMessages.PokerSitAndGoOptions(
                Stakes.Suggest(Stakes.SitAndGo, level => level.BuyIn, player.Chips),
                [.. Stakes.SitAndGo.Select(Describe)]
            )
        );
    }

    private static PokerCashGameLevelInfo Describe(CashLevel level, int index)
    {
        var config = new JsonObject
        {
            ["min_buy"] = level.MinBuy,
            ["max_buy"] = level.MaxBuy,
            ["sb"] = level.SmallBlind,
            ["bb"] = level.BigBlind,
        };
        return new((uint)index, config.ToJsonString());
    }

    private static PokerSitAndGoLevelInfo Describe(SitAndGoLevel level, int index)
    {
        var config = new JsonObject
        {
            ["buy_in"] = level.BuyIn,
            ["sb"] = level.SmallBlind,
            ["bb"] = level.BigBlind,
            ["starting_stack"] = level.StartingStack,
        };
        return new((uint)index, config.ToJsonString(), [.. level.Prizes.Select(prize => (ulong)prize)]);
    }
}
