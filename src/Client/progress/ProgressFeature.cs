namespace Cardvale.Client;

/// <summary>The egg gacha and the battle pass.</summary>
sealed class ProgressFeature : Feature
{
    public override void Declare(FeatureList add) => add.Model<EggGacha>(10).Model<BattlePass>(120);
}

public sealed partial class Game
{
    public EggGacha EggGacha => Model<EggGacha>();
    public BattlePass BattlePass => Model<BattlePass>();
}
