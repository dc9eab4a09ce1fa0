namespace Cardvale.Client;

/// <summary>The Dummy table's menu: the music, the sound, the settings and the leave.</summary>
public sealed class DummyMenu : TableMenu
{
    public static void Create() => Open<DummyMenu>(guide: null);

    [Template("Prefabs/UI/DummyMenu")]
    Node Layout() => MenuLayout("game_name_dummy");
}
