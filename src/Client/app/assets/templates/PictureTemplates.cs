namespace Cardvale.Client;

/// <summary>Templates that are one picture each. A file that is added to one of the art folders becomes one too.</summary>
static class PictureTemplates
{
    public static void Add(string address, string sprite, float width, float height) =>
        Templates.Add(address, () => Picture(sprite, width, height));

    [Family]
    static void Register()
    {
        AddFolder("Hat", 100, 100);
        AddFolder("Trinket", 80, 80);
        AddFolder("CardCollection", 250, 350);
        AddFolder("ClubIcon", 100, 100);
        AddFolder("ClubBG", 128, 128);
    }

    static void AddFolder(string folder, float width, float height)
    {
        foreach (var address in Sprites.List(folder))
            Add(address, address, width, height);
    }
}
