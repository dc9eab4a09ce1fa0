namespace Cardvale.Client;

/// <summary>Templates that are one picture each.</summary>
static class PictureTemplates
{
    static readonly (string Address, string Place)[] Backgrounds =
    [
        ("BG/Login", "login"),
        ("BG/Lobby", "night"),
        ("BG/Dummy", "dummy"),
        ("BG/DummyLeague", "dummy_league"),
        ("BG/Poker", "poker"),
    ];

    static readonly string[] ChestTypes = ["0", "1", "2", "3", "4", "5", "6", "89", "unknown"];

    public static void Add(string address, string sprite, float width, float height) =>
        Templates.Add(address, () => Picture(sprite, width, height));

    [Family]
    static void Register()
    {
        foreach (var (address, place) in Backgrounds)
            Templates.Add(address, () => Backdrop($"Background/{place}"));
        foreach (var type in ChestTypes)
            Add($"Prefabs/ChestObject/{type}", $"Chest/{type}", 160, 160);
        AddFolder("Hat", 100, 100);
        AddFolder("Trinket", 80, 80);
        AddFolder("ClubIcon", 100, 100);
        AddFolder("ClubBG", 128, 128);
    }

    /// <summary>For the sprites that the folder has now: art that code draws calls this when it has added its own.</summary>
    public static void AddFolder(string folder, float width, float height)
    {
        foreach (var address in Sprites.List(folder))
            Add(address, address, width, height);
    }
}
