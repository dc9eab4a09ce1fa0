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
            .Panel<RouletteTable>(10, FADE_IN, Plain)
            .Popup<UIBattlePass>(8, FADE_IN, Dim | Sorted)
            .Popup<UIDailyQuest>(40, SCALE_UP, Dim)
            .Popup<UIUserChest>(8, FADE_IN, Dim | Sorted)
            .Popup<UIOpenChest>(17, SCALE_UP, Dim | TapCloses)
            .Popup<UIFreeReward>(8, FADE_IN, Dim | Sorted)
            .Popup<UIFreeRewardPopup>(30, SCALE_UP, Dim | Overlay | TapCloses | Sorted)
            .Panel<DailyCheckinTable>(0, NONE, Sorted)
            .Popup<UIBattlePassBuyLv>(13, DOWN, Dim | Overlay)
            .Popup<UIBuyPassLevel>(13, DOWN, Dim | Overlay)
            .Popup<UIBattlePassInfo>(13, DOWN, Dim | Overlay);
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
