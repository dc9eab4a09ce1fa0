using Cardvale.Client;
using Cardvale.Gallery;

namespace Cardvale.Journeys.Tests;

public class GalleryTests
{
    public static TheoryData<string> Shoots => [.. Shoot.All.Select(shoot => shoot.Name)];

    [Theory]
    [MemberData(nameof(Shoots))]
    public void Screens_have_no_raw_key_cut_text_or_missing_picture(string name)
    {
        var pictures = 0;
        var shoot = Shoot.All.Single(shoot => shoot.Name == name);
        var flaws = Shoot
            .Languages.SelectMany(language => shoot.Run(language, new(683, 384), (_, _) => pictures++))
            .ToList();

        Assert.True(flaws.Count == 0, string.Join("\n", flaws));
        Assert.NotEqual(0, pictures);
    }

    /// <summary>Windows that show nothing of their own: they hold the animations and steps that others put in them.</summary>
    static readonly string[] Holders = ["VisualActionWrapper", "AnimOverlay", "FAnimOverlay"];

    [Fact]
    public void Every_window_that_a_feature_declares_is_in_a_picture()
    {
        HashSet<string> seen = [.. Holders];
        foreach (var shoot in Shoot.All)
            shoot.Run("en", new(683, 384), (_, _) => { }, window => seen.Add(window));
        var missing = Features.Windows.Select(window => window.Entry.name).Where(name => !seen.Contains(name));
        Assert.Empty(missing);
    }
}
