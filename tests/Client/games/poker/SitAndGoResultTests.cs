/*
 * Sends the final result of a sit-and-go as a server message and checks the window that opens from
 * it. Run gives the window a second to appear before its rows, icons and title are read.
 */
namespace Cardvale.Client.Tests;

public class SitAndGoResultTests : GameTest
{
    [Fact]
    public void TheResultListsThePlacesInOrderAndLightsTheWinner()
    {
        Receive(ServerMessages.PokerSitngoResult(77, [new(31, 0, 8_200), new(5, 1, 4_800), new(12, 2, 3_200)]));
        Run(1);
        var window = Driver.Find("SitNGoResult");
        // The window can hold inactive entries as well, so only active ones count as listed
        // places.
        var rows = window.GetAllInChildren<SitNGoResultEntry>().Where(row => row.Node.Active).ToList();
        Assert.Equal(
            "31 True, 5 False, 12 False",
            string.Join(
                ", ",
                rows.Select(row => $"{row.Node.GetInChildren<ControlAvatar>()!._UserID} {row.IsLitFirst}")
            )
        );
        Assert.True(Driver.Sees("Table 77: the final places"));
        Assert.Equal(
            3,
            window
                .GetAllInChildren<ControlRankNumber>()
                .Count(rank => rank.Node.ActiveInHierarchy && rank._Icon.Node.Active)
        );
    }

    [Fact]
    public void AnEmptyResultShowsOnlyTheHeader()
    {
        Receive(ServerMessages.PokerSitngoResult(78, []));
        Run(1);
        // An empty list still opens the window; Find needs it, and only the rows must be missing.
        Assert.DoesNotContain(
            Driver.Find("SitNGoResult").GetAllInChildren<SitNGoResultEntry>(),
            row => row.Node.Active
        );
        Assert.True(Driver.Sees("Table 78: the final places"));
    }
}
