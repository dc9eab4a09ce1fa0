/*
 * Feeds the game a level update as the server would send it, opens the announcement window on the
 * game's level value, and compares its icons and labels with the features expected at that level.
 */
namespace Cardvale.Client.Tests;

public sealed class LevelUpTests : GameTest
{
    public LevelUpTests() => Driver.LoadContent();

    [Theory]
    [InlineData(3u, new string[0])]
    [InlineData(4u, new[] { "Higher stakes" })]
    [InlineData(5u, new[] { "Pass", "Card collection", "Private rooms" })]
    public void TheNewLevelShowsWhatItOpens(uint level, string[] features)
    {
        Receive(ServerMessages.UpdateLevel(level, 0, 500));
        UILvUpAnnounce.Create(Game.Level);
        Driver.WaitToSee("lv_up_title");
        Assert.True(Driver.Sees($"{level}"));
        var slot = Driver.Find("FeatureSlot");
        // One default icon stands first and each feature adds a plus and its own icon, so the
        // three features of level 5 make 1 + 3 × 2 = 7 children, and level 3 with none makes one.
        Assert.Equal(
            ["LvUpDefault", .. features.SelectMany(_ => (string[])["LvUpPlus", "LvUpFeature"])],
            slot.Children.Select(icon => icon.Name.Replace("(Clone)", ""))
        );
        Assert.Equal(
            features,
            slot.GetAllInChildren<LvUpFeature>().Select(label => label.Node.GetInChildren<Text>()!.Value)
        );

        Driver.Click("LevelUpAnnounce/lv_up_ok");
        Driver.WaitGone("LevelUpAnnounce");
    }

    [Fact]
    public void AFeatureOutsideTheTableLeavesItsLabelEmpty()
    {
        var label = OnScreen(GameObjectFactory.InstantiateGameObject(LvUpFeature.TEMPLATE)!);
        label.Require<LvUpFeature>().Setup("time_travel");
        Run(0.1);
        Assert.Equal(("", 0), (label.GetInChildren<Text>()!.Value, label.Find("IconSlot")!.ChildCount));
    }
}
