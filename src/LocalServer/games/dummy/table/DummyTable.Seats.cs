using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

public sealed partial class DummyTable
{
    /// <summary>Whom the clients have been told is in each seat; 0 is nobody.</summary>
    readonly uint[] announced = new uint[Position.Seats];
    Player? owner;

    internal bool HasRoom =>
        !settings.IsPrivate && settings.Deck is null && Phase == DummyPhase.Waiting && FreeSeat is not null;

    protected override void OnJoin(Player player, bool toWatch)
    {
        if (settings.IsPrivate)
            owner ??= player;
        if (!toWatch && FreeSeat is { } seat)
        {
            Sit(player, seat);
            AnnounceSeats(except: player);
        }
        OnResume(player);
        if (!settings.IsPrivate && next is null && Phase == DummyPhase.Waiting)
            FillWithBots();
    }

    protected override void OnLeave(Player player)
    {
        // Seats are not announced once the game is on: the client's result windows take their names from them.
        if (Phase == DummyPhase.Waiting)
        {
            Stand(player);
            AnnounceSeats();
            if (player == owner)
                PassOwnership();
        }
        else if (Phase != DummyPhase.GameOver && SeatOf(player) is { } seat)
            HandOverToBot(player, seat);
    }

    /// <summary>In a private room that has not started. Any number beyond the seats means standing up.</summary>
    internal void ChooseSeat(Player player, int seat)
    {
        if (!settings.IsPrivate || Phase != DummyPhase.Waiting)
            return;
        if (seat >= Seats.Count)
            Stand(player);
        else if (player.Chips < settings.Stake.MinChips)
            player.Notify("server_not_enough_chips");
        else if (Seats[seat] is null)
            Sit(player, seat);
        AnnounceSeats();
    }

    internal void StartByOwner(Player player)
    {
        if (player != owner || Phase != DummyPhase.Waiting)
            return;
        TurnAwayWhoCannotPay();
        switch (Seats.Count(seated => seated is not null))
        {
            case 0:
                player.Notify("server_dummy_nobody_seated");
                return;
            case 1:
                while (FreeSeat is { } seat)
                    SeatBot(seat);
                AnnounceSeats();
                break;
        }
        StartGame();
    }

    void FillWithBots() =>
        Next(
            Pause(
                Pacing.BotArrives,
                () =>
                {
                    TurnAwayWhoCannotPay();
                    if (FreeSeat is not { } seat)
                    {
                        StartGame();
                        return;
                    }
                    SeatBot(seat);
                    AnnounceSeats();
                    FillWithBots();
                }
            )
        );

    // Chips can be spent while waiting for a game.
    void TurnAwayWhoCannotPay()
    {
        var most = Settlement.AtRisk(Stake, Position.Seats);
        foreach (var player in People.Where(player => SeatOf(player) is not null && player.Chips < most).ToArray())
        {
            if (settings.IsPrivate)
                Stand(player);
            else
                Leave(player);
            player.Notify("server_not_enough_chips");
        }
        AnnounceSeats();
    }

    void PassOwnership()
    {
        owner = Seats.FirstOrDefault(seated => seated is not null) ?? (People.Count > 0 ? People[0] : null);
        if (owner is not null)
            Broadcast(ServerMessages.RoomOwner(owner.Id));
    }

    // The bot plays for the chips that the leaver has given up. A client drops a seat's card count and score with
    // its occupant, so the bot is only announced when the next round begins.
    void HandOverToBot(Player leaver, int seat)
    {
        Settle([(SeatBot(seat), Held(leaver)), (leaver, 0)]);
        if (Phase == DummyPhase.Playing && Round.Shown.Turn == seat)
        {
            Round.DropHeld();
            ThinkAsBot();
        }
    }

    // The client ignores a new occupant of a seat that it holds to be taken, so seats are freed first.
    void AnnounceSeats(Player? except = null)
    {
        int[] changed = [.. Enumerable.Range(0, Seats.Count).Where(seat => announced[seat] != (Seats[seat]?.Id ?? 0))];
        foreach (var seat in changed.Where(seat => announced[seat] != 0))
            Broadcast(Occupant(seat, 0), except);
        foreach (var seat in changed)
        {
            announced[seat] = Seats[seat]?.Id ?? 0;
            if (announced[seat] != 0)
                Broadcast(Occupant(seat, announced[seat]), except);
        }
    }

    static PacketWriter Occupant(int seat, uint userId) =>
        ServerMessages.RoomPlayerSit((uint)seat, userId, vip_level: 0);
}
