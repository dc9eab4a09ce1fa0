/*
 * Checks how PokerSeatManager maps server positions to places on the screen, with the player's own
 * position at place 0. Each test sets up the seats once from generated players and then queries
 * them, without a room or a screen.
 */
namespace Cardvale.Client.Tests;

public class SeatNumberingTests
{
    /// <summary>
    /// User ids are 100 plus the position, so an expected id shows at once which position was
    /// found.
    /// </summary>
    static PokerPlayerInfo[] Players(int count) =>
        [.. Enumerable.Range(0, count).Select(pos => new PokerPlayerInfo { userId = 100 + pos })];

    /// <summary>
    /// The string lists the place of each position in turn. With five players and own position 2,
    /// "2 4 0 3 1" puts position 2 at place 0, position 3 at 3 and position 4 at 1. With -1, an
    /// observer, places equal positions.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "0 1 2")]
    [InlineData(5, 2, "2 4 0 3 1")]
    [InlineData(4, 0, "0 3 1 2")]
    [InlineData(9, 8, "7 3 5 1 2 6 4 8 0")]
    [InlineData(2, 1, "1 0")]
    public void PlacesRunFromThePlayersOwnPositionInPriorityOrder(int count, int clientPos, string places)
    {
        var seats = new PokerSeatManager();
        seats.SetupPlayerSeat(Players(count), clientPos);
        Assert.Equal(places, string.Join(" ", Enumerable.Range(0, count).Select(seats.GetSeatNumberFromPosition)));
    }

    [Fact]
    public void LookupsTurnBackToPositionsAndUsers()
    {
        var seats = new PokerSeatManager();
        seats.SetupPlayerSeat(Players(5), 2);
        Assert.Equal(
            (0, 102, 3, 4, -1, 1, 5),
            (
                seats.GetPlayerPositionFromSeat(3),
                seats.GetPlayerInfo(0)!.userId,
                seats.GetPlayerSeatNumberFromUserId(103),
                seats.GetSeatNumberFromPosition(7),
                seats.GetPlayerSeatNumberFromUserId(7),
                seats.GetSeatNumberFromPosition(4),
                seats.GetSeatCount()
            )
        );
    }

    [Fact]
    public void NoPlayersGiveNoPlacesAndTenAreRefused()
    {
        var seats = new PokerSeatManager();
        seats.SetupPlayerSeat([], -1);
        Assert.Equal((0, -1), (seats.GetSeatCount(), seats.GetSeatNumberFromPosition(0)));
        var error = Assert.Throws<ArgumentException>(() => seats.SetupPlayerSeat(Players(10), 0));
        Assert.Equal("Poker player not equal number of seat", error.Message);
    }
}
