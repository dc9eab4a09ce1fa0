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
}
