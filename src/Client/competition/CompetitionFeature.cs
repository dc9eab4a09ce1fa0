namespace Cardvale.Client;

/// <summary>Leagues and the lotto.</summary>
sealed class CompetitionFeature : Feature
{
    public override void Declare(FeatureList add) => add.Model<League>(210).Model<Lotto>(220);
}

public sealed partial class Game
{
    public League League => Model<League>();
    public Lotto LottoInfo => Model<Lotto>();
}
