namespace Cardvale.Client;

/// <summary>The poker table's menu; its guide is the table's list of the hands.</summary>
public sealed class PokerMenu : TableMenu
{
    public static void Create() => Open<PokerMenu>(() => Stage.Find<UIPokerRankingGuide>()?.ShowGuide());

    [Template("Prefabs/UI/PokerMenu")]
    Node Layout() => MenuLayout("game_name_poker");
}
