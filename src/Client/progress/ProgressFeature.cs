using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The daily login, the free rewards, the daily quests, the chest inbox, the egg gacha and the battle pass.</summary>
sealed class ProgressFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Model<EggGacha>(10)
            .Model<FreeReward>(112)
            .Model<DailyQuest>(115)
            .Model<BattlePass>(120)
            .Model<DailyLogin>(225)
            .Panel(nameof(RouletteTable), 10, FADE_IN, Plain)
            .Popup(nameof(UIBattlePass), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIDailyQuest), 40, SCALE_UP, Dim)
            .Popup(nameof(UIUserChest), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIOpenChest), 17, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UIFreeReward), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIFreeRewardPopup), 30, SCALE_UP, Dim | Overlay | TapCloses | Sorted)
            .Panel(nameof(DailyCheckinTable), 0, NONE, Sorted)
            .Popup(nameof(UIBattlePassBuyLv), 13, DOWN, Dim | Overlay)
            .Popup(nameof(UIBuyPassLevel), 13, DOWN, Dim | Overlay)
            .Popup(nameof(UIBattlePassInfo), 13, DOWN, Dim | Overlay);
}

public sealed partial class Game
{
    public DailyLogin DailyLogin => Model<DailyLogin>();

    /// <summary>The server has sent the player to the day's login bonus before the lobby.</summary>
    internal void EnterDailyLogin() => EnterScene("DailyLogin", "DailyLogin", SoundManager.BGM.Lobby);

    public EggGacha EggGacha => Model<EggGacha>();
    public BattlePass BattlePass => Model<BattlePass>();
    public DailyQuest DailyQuest => Model<DailyQuest>();
    public FreeReward FreeReward => Model<FreeReward>();
}
