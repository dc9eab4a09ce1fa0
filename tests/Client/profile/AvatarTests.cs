/*
 * Checks how avatars and the rows that hold them follow the display entries in the user cache.
 * Tests publish an entry through Displays, let time pass with Run, then read the name text, the
 * hat id or the node tree. The live avatar redraws after a cool-down, while the frozen one keeps
 * the look it had at Setup. The row tests build their own canvas; the avatar tests get a matching
 * avatar and name text from the Avatar helper.
 */
namespace Cardvale.Client.Tests;

public sealed class AvatarTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the content is loaded before each of
    /// them.
    /// </summary>
    public AvatarTests() => Driver.LoadContent();

    PubSubDictionary<uint, UserDisplayEntry> Displays => Game.UserCache.UserDisplay;

    static UserDisplayEntry Entry(uint id, string name, uint hat = 0) => new(id, name, new("", hat, 1, 0, 0), 0);

    /// <summary>
    /// Twelve characters are the limit: "Guest 100001" has exactly 12 and stays, while "Kittipong
    /// K.!" has 13 and becomes its first 12 plus three dots.
    /// </summary>
    [Theory]
    [InlineData("Guest 100001", "Guest 100001")]
    [InlineData("Kittipong K.!", "Kittipong K....")]
    [InlineData("Kittipong K", "Kittipong K")]
    [InlineData("Kittipong Kanchanawat", "Kittipong Ka...")]
    public void LongNamesAreCut(string name, string shown) => Assert.Equal(shown, ControlAvatar.CutName(name));

    [Fact]
    public void AnotherPlayersChangeWithinTheCoolDownIsDrawnWhenItEnds()
    {
        var (avatar, name) = Avatar();
        avatar.Setup(42);
        Displays.SetValue(42, Entry(42, "Mali", hat: 5));
        Run(0.5);
        // This second change comes half a second after the first was given time to draw, inside
        // the cool-down. The avatar's data must already hold hat 6 while the drawn name and hat
        // stay at "Mali" and 5, until the longer run below lets the cool-down end.
        Displays.SetValue(42, Entry(42, "Mali B", hat: 6));
        Run(0.5);
        Assert.Equal(("Mali", 5u), (name.Value, avatar.Node.GetInChildren<PureAvatar>()!._HatId));
        Assert.Equal(6u, avatar._Data!.avatarHat);
        Run(2);
        Assert.Equal(("Mali B", 6u), (name.Value, avatar.Node.GetInChildren<PureAvatar>()!._HatId));
    }

    [Fact]
    public void AnAvatarThatIsShownAgainFollowsItsPlayerAgain()
    {
        var (avatar, name) = Avatar();
        avatar.Setup(7);
        Displays.SetValue(7, Entry(7, "Chai"));
        Run(3);
        avatar.Node.Active = false;
        Run(0.1);
        avatar.Node.Active = true;
        // The new name is published only after the node is active again, so it can show only if
        // the avatar still listens after having been hidden.
        Displays.SetValue(7, Entry(7, "Chai the Bold"));
        Run(3);
        Assert.Equal("Chai the Bold", name.Value);
    }

    [Fact]
    public void AFrozenAvatarKeepsItsFirstLook()
    {
        // The entry has to be in the cache before Setup, which gives the frozen avatar its look;
        // the change published afterwards must not reach it.
        Displays.SetValue(9, Entry(9, "Pui"));
        var name = PlayerName();
        var avatar = OnScreen(Kit.Row(FreezeAvatar.Layout(96, name), name)).GetInChildren<FreezeAvatar>()!;
        avatar.Setup(9);
        Displays.SetValue(9, Entry(9, "Pui 2"));
        Run(1);
        Assert.Equal("Pui", name.Require<Text>().Value);
    }

    [Fact]
    public void AClubLayerSetToNothingLosesItsPicture()
    {
        var emblem = OnScreen(PureClubAvatar.Layout(96)).Require<PureClubAvatar>();
        emblem.Setup(new(pic: 4, frame: 2));
        Run(0.5);
        var icon = emblem.Node.Find("Icon/Mark")!;
        Assert.Equal(1, icon.ChildCount);
        // Id 0 means no picture: the one child under Mark must go and the placeholder must show in
        // its place.
        emblem.SetEquipment(Const.ClubEquipType.PIC, 0);
        Run(0.5);
        Assert.Equal((0, true), (icon.ChildCount, emblem.Node.Find("Icon/Placeholder")!.Active));
    }

    [Fact]
    public void AReusedRowRunsOnlyItsNewUsersAction()
    {
        Displays.SetValue(1, Entry(1, "First"));
        Displays.SetValue(2, Entry(2, "Second"));
        List<int> clicked = [];
        var canvas = Kit.ScreenCanvas("Test", SortingLayer.Default).SetParent(null);
        var row = GameObjectFactory.NewUserEntry(
            UserEntry.Variant.LEADERBOARD,
            canvas,
            1,
            new(listRank: 1, listScore: 125000, btnAction: () => clicked.Add(1))
        );
        // The same row is set up again for user 2. A click must then add only 2 to the list; a 1
        // in it would mean that the first user's action was still attached.
        row.Setup(2, new(listRank: 14, listScore: 98000, btnAction: () => clicked.Add(2)));
        Run(0.5);
        Assert.True(Driver.Sees("98,000") && Driver.Sees("14") && Driver.Sees("Second"));
        Driver.Click("UELeaderboard");
        Assert.Equal([2], clicked);
    }

    [Fact]
    public void AHatStaysWithinItsLeaderboardRow()
    {
        var canvas = Kit.ScreenCanvas("Test", SortingLayer.Default).SetParent(null);
        List<Node> rows = [];
        // Each number serves as both user id and hat id, and gets one row of each of the two
        // kinds, so twelve rows are measured.
        foreach (var hat in Enumerable.Range(1, 6).Select(hat => (uint)hat))
        {
            Displays.SetValue(hat, Entry(hat, "Mali", hat: hat));
            rows.Add(
                GameObjectFactory.NewUserEntry(UserEntry.Variant.LEADERBOARD, canvas, (int)hat, new(listRank: 1)).Node
            );
            var ranked = LeaderBoardRankEntry.Layout().SetParent(canvas);
            ranked.Require<LeaderBoardRankEntry>().avatar.Setup((int)hat);
            rows.Add(ranked);
        }
        Run(1);
        foreach (var row in rows)
        {
            var hat = row.GetInChildren<PureAvatar>()!.Node.Find("Hat/Mark")!;
            var (plate, drawn) = (row.WorldRect, hat.Children.Single().WorldRect);
            // Only the top edge is compared, with 0.01 of slack for rounding; the message turns
            // the overshoot from world size into screen units.
            Assert.True(
                drawn.Max.Y <= plate.Max.Y + 0.01f,
                $"{row.Name}: the hat reaches {(drawn.Max.Y - plate.Max.Y) / Screen.WorldPerUnit} units over its row"
            );
        }
    }

    (ControlAvatar Avatar, Text Name) Avatar()
    {
        var name = PlayerName();
        // The name node goes both to the avatar's layout, which fills it, and into the row, which
        // puts it on screen.
        var avatar = OnScreen(Kit.Row(ControlAvatar.Layout(96, name), name)).GetInChildren<ControlAvatar>()!;
        return (avatar, name.Require<Text>());
    }

    static Node PlayerName() => Kit.PlayerName();
}
