namespace Cardvale.Client.Tests;

/// <summary>
/// A table's menu, opened over the table, keeps its inner edge off the table's seats and buttons: it covers a piece
/// whole or stops short of it. The test screen's menu edge, at the menu's own width, stands 283 units right of the
/// middle.
/// </summary>
public sealed class TableMenuEdgeTests : UiTest
{
    [Theory]
    [InlineData("a seat across the edge", 283f, null)]
    [InlineData("a seat across the edge, a button where covering the seat would cut it", 250f, 150f)]
    [InlineData("a seat clear of the menu", 0f, null)]
    public void The_menus_edge_runs_clear_of_the_tables_pieces(string table, float seat, float? button)
    {
        var pieces = Table(seat, button);

        PokdengMenu.Create();
        Run(1.5);

        Assert.All(pieces, piece => Assert.False(Cut(piece), $"{table}: the menu's edge runs through {piece.Path}"));
    }

    [Fact]
    public void A_player_who_sits_down_while_the_menu_is_open_is_not_cut_by_it()
    {
        var seat = Table(283, null)[0];
        seat.Active = false;
        PokdengMenu.Create();
        Run(1.5);
        var width = Menu().Rect.Width;

        seat.Active = true;
        Run(0.5);

        Assert.False(Cut(seat));
        Assert.NotEqual(width, Menu().Rect.Width);
    }

    [Fact]
    public void The_menu_ends_with_its_rows_and_reaches_down_past_a_seat_that_its_foot_would_cut()
    {
        PokdengMenu.Create();
        Run(1.5);
        var foot = Menu().WorldRect.Min.Y / Screen.WorldPerUnit;
        Assert.True(foot > 100 - Screen.Size.Y / 2, $"the menu reaches down to {foot} units from the middle");
        Driver.Click("PokdengMenu/TableMenu/close");
        Run(1);

        var seat = Table(500, null, y: foot)[0];
        PokdengMenu.Create();
        Run(1.5);

        Assert.False(Cut(seat));
        Assert.True(Menu().WorldRect.Min.Y < seat.Find("Plate")!.WorldRect.Min.Y);
    }

    /// <summary>
    /// The banner that opens a hand, which stands over the table's middle, moves out from under the open menu only as
    /// far as its edge and gap, and back to its place once the menu closes; one clear of the menu stays put.
    /// </summary>
    [Theory]
    [InlineData(200f, 283f - 12 - 280)]
    [InlineData(-400f, -400f)]
    public void The_banner_that_opens_a_hand_stands_clear_of_the_open_menu(float at, float shown)
    {
        var canvas = Table(-600, null)[0].Parent!;
        PokdengMenu.Create();
        Run(1.5);

        var banner = GameObjectFactory.NewPokerNotify(ScenePokerGame.Notify.Start).Centered(Anchor.Center, at);
        banner.SetParent(canvas, keepWorld: false);
        Run(0.5);
        var ribbon = banner.Find("Ribbon")!;
        Assert.Equal(shown, ribbon.WorldRect.Center.X / Screen.WorldPerUnit, 0.5f);
        Assert.True(ribbon.WorldRect.Max.X <= Menu().WorldRect.Min.X, "the banner runs under the menu");

        Driver.Click("PokdengMenu/TableMenu/close");
        Run(0.3);
        Assert.Equal(at, ribbon.WorldRect.Center.X / Screen.WorldPerUnit, 0.5f);
    }

    // A table of one seat and perhaps one button, placed from the screen's middle.
    Node[] Table(float seat, float? button, float y = 0)
    {
        var player = Templates.Find("Prefabs/PlayerInfo")!.Build().Centered(Anchor.Center, seat, y);
        var pieces = button is { } x
            ? [player, Kit.PlainButton("ok").Sized(160, 60).At(Anchor.Center, x)]
            : new[] { player };
        Kit.ScreenCanvas("SceneController", SortingLayer.Default, pieces).SetParent(null);
        Driver.Tick();
        return pieces;
    }

    Node Menu() => Driver.Find("PokdengMenu/TableMenu");

    // Whether the menu lies over a part of the button, or of what the seat shows, but not the whole of it.
    bool Cut(Node piece) =>
        (
            piece.Get<ControlPlayerInfo>() is null
                ? [piece]
                : new[] { piece.Find("Avatar")!, piece.Find("Plate")!, piece.Find("CardCount")! }
        ).Any(part =>
        {
            var (menu, area) = (Menu().WorldRect, part.WorldRect);
            return menu.Intersect(area) is { Width: > 0.01f, Height: > 0.01f }
                && !(menu.Contains(area.Min) && menu.Contains(area.Max));
        });
}
