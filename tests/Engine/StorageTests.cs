/*
 * Checks preferences on disk, picture addresses and decoding, and which links are opened. The
 * preference tests start the stage again on the same folder, so that the file is read anew. A Tick
 * has to come between setting a value and that restart, because saving is only promised by the end
 * of the frame.
 */
namespace Cardvale.Engine.Tests;

public class StorageTests : StageTest
{
    string PreferenceFile => Path.Combine(Folder, "preferences.json");

    [Fact]
    public void Preferences_are_on_disk_at_the_end_of_their_frame()
    {
        Preferences.SetInt("level", -3);
        Preferences.SetFloat("volume", 0.35f);
        Preferences.SetString("name", "มะลิ \"1\"\n");
        Tick();
        Stage.Start(new Host(Folder));
        Assert.Equal(
            (-3, 0.35f, "มะลิ \"1\"\n"),
            (Preferences.GetInt("level"), Preferences.GetFloat("volume"), Preferences.GetString("name"))
        );
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_never_overwritten()
    {
        // The first text is JSON cut off midway, the second valid JSON whose root is an array, not
        // an object.
        string[] damaged = ["{\"password\": \"sec", "[1]"];
        foreach (var text in damaged)
        {
            File.WriteAllText(PreferenceFile, text);
            Stage.Start(new Host(Folder));
            Preferences.SetInt("new", 1);
            Tick();
        }
        // Both passes leave a file of their own, and sorting by name gives the order in which they
        // were set aside.
        Assert.Equal(damaged, Directory.GetFiles(Folder, "*.damaged-*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void Pictures_are_found_by_exact_address_and_survive_a_png()
    {
        // Differs only in the case of its first letter from the address that Get finds below.
        Assert.Null(Sprites.Find("ornament/flower"));
        Assert.Equal(new(40, 30), Sprite.Decode(Sprites.Get("Ornament/flower").ToPng(40, 30))!.Size);
        Assert.Null(Sprite.Decode("not a picture"u8));
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calculator", false)]
    public void Only_web_pages_are_opened(string url, bool opens) => Assert.Equal(opens, Stage.Host.OpenUrl(url));
}
