using Cardvale.Protocol;

namespace Cardvale.Gallery;

/// <summary>Screens at their fullest: more than a line's usual share of what can be shown at once.</summary>
public static class CrowdedShots
{
    [Shoot]
    static void CrowdedRound(Driver driver)
    {
        DialogShots.Begin();
        var room = DummyExtrasShots.SeatPlayers();
        var round = DummyExtrasShots.SampleRound();
        // The last seat threw away a card that could be laid off twice, one that made a meld in the pile, and twice
        // the card with which another seat knocked: each costs 50 points, as the server counts them.
        round.player[3] = new(
            -350,
            -350,
            [],
            [],
            [1, 14, 27, 40, 12, 25],
            [new(0, 2, -100), new(1, 1, -50), new(4, 2, -100)]
        );
        var board = UIEndRound.Create();
        int[] seated = [1042, 2210, 731, 88];
        int[] order = [1, 0, 2, 3];
        foreach (var (pos, seat) in order.Index())
            board.AddScore(seated[seat], seat, pos, pos, round.player[seat], 30);
        board.SetRoomText(room.GetRoomInfo().GetValue());
        board.SetRemainCard([40, 45, 8, 42, 9, 22, 35], [2, 3, 15, 16, 28]);
        driver.Snap("end-round-crowded");
    }

    /// <summary>A real table on the player's turn where every seat has laid four melds, one of them a long run.</summary>
    [Shoot]
    static void CrowdedTable(Driver driver)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 30, "the table");
        DummyTableShots.WaitForOwnTurn(driver);
        UIPlayerCard.GetInstance()!.Clear();
        Driver.LayFourMeldsAtEverySeat(100);
        driver.Snap("table-crowded", settle: 1);
    }
}
