namespace Cardvale.Client;

/// <summary>The duel table's menu; its guide is <see cref="RPSGuidePanel"/>.</summary>
public sealed class RPSMenu : TableMenu
{
    public static void Create() => Open<RPSMenu>(() => UIManager.Open<RPSGuidePanel>());

    [Template("Prefabs/UI/RPSMenu")]
    Node Layout() => MenuLayout("lobby_tab_rps");
}

/// <summary>How the duel is played: the pick, which hand wins, the stake and the two kinds of table.</summary>
public sealed class RPSGuidePanel : TableGuide
{
    [Template("Prefabs/UI/RPSGuidePanel")]
    Node Layout() =>
        GuideLayout(
            "rps_guide_title",
            (Art("RPS/rock"), "rps_guide_pick", "rps_guide_pick_text"),
            (Art("RPS/paper"), "rps_guide_beats", "rps_guide_beats_text"),
            (Art("Poker/Chip/pot"), "rps_guide_stake", "rps_guide_stake_text"),
            (Art("RPS/scissor"), "rps_guide_tables", "rps_guide_tables_text")
        );
}
