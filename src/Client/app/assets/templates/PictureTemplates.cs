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

    public static void Add(string address, string sprite, float width, float height) =>
        Templates.Add(address, () => Picture(sprite, width, height));

    [Family]
    static void Register()
    {
        foreach (var (address, place) in Backgrounds)
            Templates.Add(address, () => Backdrop($"Background/{place}"));
        foreach (var id in Numbers(1, 12).Concat(Numbers(20, 30)).Append("undefined"))
            Add($"Pic/{id}", $"Pic/{id}", 128, 128);
        foreach (var type in Numbers(0, 5).Append("unknown"))
            Add($"Prefabs/ChestObject/{type}", $"Chest/{type}", 160, 160);
        AddFolder("Hat", 100, 100);
        AddFolder("Trinket", 80, 80);
        AddFolder("CardCollection", 250, 350);
        AddFolder("ClubIcon", 100, 100);
        AddFolder("ClubBG", 128, 128);
    }

    static IEnumerable<string> Numbers(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => $"{number}");

    static void AddFolder(string folder, float width, float height)
    {
        foreach (var address in Sprites.List(folder))
            Add(address, address, width, height);
    }
}
