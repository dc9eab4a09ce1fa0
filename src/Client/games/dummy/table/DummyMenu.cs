namespace Cardvale.Client;

/// <summary>
/// The Dummy table's menu: the music, the sound, the settings and the leave. The table has no leave of its own in the
/// top bar: the way out is the waiting panel's, for those who watch and before a private game starts, and a player
/// dealt into a game leaves from its result.
/// </summary>
public sealed class DummyMenu : TableMenu
{
    public static void Create() =>
        Open<DummyMenu>(guide: null, leave: () => UICommand.GetInstance()?.WayOut(), stayKey: "table_menu_stay");

    [Template("Prefabs/UI/DummyMenu")]
    Node Layout() => MenuLayout("game_name_dummy");
}
