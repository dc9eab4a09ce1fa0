/*
 * Rebuilds the table for one player who joins or reconnects. OnResume sends the room and its
 * occupants, then SendRound adds the round as Phase allows, and SendTurn the running turn. Moves
 * still held go only to the player on turn.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

public sealed partial class DummyTable
{
    const uint PublicRoom = 0;
    const uint PrivateRoom = 1;
    const uint LeagueRoom = 2;

    /// <summary>Tells somebody who has just come, or come back, all that they may know.</summary>
    protected override void OnResume(Player player)
    {
        var type =
            settings.IsLeague ? LeagueRoom
            : settings.IsPrivate ? PrivateRoom
            : PublicRoom;
        player.Send(ServerMessages.SceneRoom(Id, new RoomSettings(type, (uint)settings.Length, Guided, Stake)));
        // Names the present occupant, even a bot not yet announced to the others. An empty seat
        // falls back to the last occupant announced.
        for (var seat = 0; seat < Seats.Count; seat++)
            if ((Seats[seat]?.Id ?? announced[seat]) is > 0 and var userId)
                player.Send(Occupant(seat, userId));
        if (owner is not null && settings.RoomName is { } name)
        {
            player.Send(ServerMessages.RoomOwner(owner.Id));
            player.Send(ServerMessages.RoomName(name));
        }
        if (round is not null)
            SendRound(player);
    }

    void SendRound(Player player)
    {
        // A recorded round is already in the total, so its score is taken off: a total of 120 with
        // 50 from this round is sent as 70. The round-end message follows separately.
        player.Send(RoundMessages.PublicData(Round, seat => Match.Total(seat) - ScoreOfFinishedRound(seat)));
        if (SeatOf(player) is { } own)
            player.Send(RoundMessages.PrivateData(Round, own));
        if (Phase == DummyPhase.Dealt && settings.ShowsSpaytos)
            InviteToShowSpaytos(player, next!.Left);
        if (Phase == DummyPhase.Playing)
            SendTurn(player);
        if (Round.IsOver)
            player.Send(RoundMessages.RoundEnd(Match));
        if (Phase == DummyPhase.GameOver)
            player.Send(RoundMessages.GameEnd(Match, settings.Length, Payouts));
    }

    int ScoreOfFinishedRound(int seat) => Round.IsOver ? Results[^1].Seats[seat].Score : 0;

    void SendTurn(Player player)
    {
        // The connection broke between a pick-up and its meld; a client can only resume the two together.
        if (IsOnTurn(player) && Round.Current.Phase == TurnPhase.MeldPickUp)
            Round.DropHeld();
        // Must follow the drop above, so that the count and the messages cover only moves still
        // held.
        PacketWriter[] resume = IsOnTurn(player) ? [.. TurnMessages.Resume(Round)] : [];
        var left = Milliseconds(TimeLeft);
        player.Send(
            ServerMessages.RoundPlayerBegin(
                (uint)Round.Shown.Turn,
                Math.Min(left, ushort.MaxValue),
                (uint)resume.Length
            )
        );
        foreach (var message in resume)
            player.Send(message);
        // The turn message carries at most 65,535 milliseconds; with 90,000 left, the clock
        // message has to follow.
        if (left > ushort.MaxValue)
            player.Send(ClockMessage());
    }
}
