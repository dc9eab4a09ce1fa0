namespace Cardvale.Client.Tests;

/// <summary>The strip of the league group's faces beside the lobby's games.</summary>
public sealed class LobbyRankingTests : UiTest
{
    /// <summary>
    /// The strip is as high as its group's faces, so that a group of one leaves no empty band beneath its face; a
    /// group of thirty scrolls within a strip that ends above the bottom bar.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void The_group_strip_is_as_high_as_its_faces_and_ends_above_the_bottom_bar(int players)
    {
        Receive(
            ServerMessages.TournamentLeaderBoard([
                .. Enumerable.Range(1, players).Select(id => new TournamentLeaderBoardEntryV2((uint)id, 10, 5)),
            ])
        );
        UILobbyRanking.Create(0);
        Driver.Run(1);

        var faces = Driver.Find("LobbyRanking/Faces");
        var view = faces.Require<ScrollView>();
        var last = view.Content!.Children[^1].WorldRect;
        var foot = Screen.ToPixels(new(0, Driver.Find("LobbyRanking").WorldRect.Min.Y)).Y;
        Assert.Equal(players > 3, view.Range.Y >= 1);
        if (players == 1)
            Assert.Equal(faces.WorldRect.Min.Y, last.Min.Y, 1);
        Assert.True(foot <= Screen.Pixels.Y - UIBottomMenu.Height * Screen.PixelsPerUnit, $"{foot}");
    }
}
