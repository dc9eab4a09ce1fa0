namespace Cardvale.Client;

/// <summary>The slot machine's menu; its guide is the machine's pay table.</summary>
public sealed class SlotMenu : TableMenu
{
    public static void Create() => Open<SlotMenu>(() => Stage.Find<SlotSceneController>()?.OpenRewardTable());

    [Template("Prefabs/UI/SlotMenu")]
    Node Layout() => MenuLayout("slot_menu_title");
}
