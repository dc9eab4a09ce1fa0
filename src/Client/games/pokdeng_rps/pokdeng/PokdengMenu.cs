namespace Cardvale.Client;

/// <summary>The Pokdeng table's menu; its guide is <see cref="PokdengGuidePanel"/>.</summary>
public sealed class PokdengMenu : TableMenu
{
    public static void Create() => Open<PokdengMenu>(() => UIManager.Open<PokdengGuidePanel>());

    [Template("Prefabs/UI/PokdengMenu")]
    Node Layout() => MenuLayout("game_name_pokdeng");
}

/// <summary>How Pokdeng is played: the bet, the points, pok, the third card, deng and the dealer.</summary>
public sealed class PokdengGuidePanel : TableGuide
{
    [Template("Prefabs/UI/PokdengGuidePanel")]
    Node Layout() =>
        GuideLayout(
            "pokdeng_guide_title",
            (Art("Poker/Chip/pot"), "pokdeng_guide_bet", "pokdeng_guide_bet_text"),
            (Card(5), "pokdeng_guide_points", "pokdeng_guide_points_text"),
            (Card(20), "pokdeng_guide_pok", "pokdeng_guide_pok_text"),
            (Art("cards/card_back"), "pokdeng_guide_draw", "pokdeng_guide_draw_text"),
            (Card(38), "pokdeng_guide_deng", "pokdeng_guide_deng_text"),
            (Art("Pokdeng/dealer"), "pokdeng_guide_dealer", "pokdeng_guide_dealer_text")
        );
}
