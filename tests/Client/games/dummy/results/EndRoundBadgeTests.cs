/*
 * Draws one end-of-round row with one, three or five badges and measures the laid-out nodes, to
 * keep every badge inside the row and up to three of them legible.
 */
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

public sealed class EndRoundBadgeTests : UiTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_row_holds_all_its_badges_within_its_border_and_three_at_a_readable_size(int count)
    {
        GameBadge[] badges = [.. Enumerable.Range(0, count).Select(i => new GameBadge((byte)i, 1, -50))];
        var board = UIEndRound.Create();
        board.AddScore(100001, 3, 3, 3, new(-270, -270, [], [], [1, 14, 27], badges), 30);
        Driver.Run(1);

        var row = Stage.FindAll<ControlEndRound>().Single().Node.WorldRect;
        var lines = Driver.FindAll("EndRoundRow/Special").Single();
        Assert.Equal(count, lines.ChildCount);
        foreach (var line in lines.Children)
        {
            // The upper limit is reduced by the line's own height, so the whole line must fit.
            Assert.InRange(line.WorldRect.Min.Y, row.Min.Y, row.Max.Y - line.WorldRect.Height);
            var name = line.GetInChildren<Text>()!;
            // World height over local height is the scale in effect, which turns the font size
            // into the size on screen.
            var size = name.FontSize * name.Node.WorldRect.Height / name.Node.Height / Screen.WorldPerUnit;
            if (count <= 3)
                Assert.True(size >= 17, $"{name.PlainText} is set at {size:F1}");
        }
    }
}
