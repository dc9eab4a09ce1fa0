namespace Cardvale.Client;

public sealed partial class Game
{
    public FeatureRequest FeatureRequest { get; } = new();
    public ActiveFeatures ActiveFeatures { get; } = new();

    /// <summary>The models in the order in which they subscribe, which is the order in which they hear a message.</summary>
    IModel[] Models => [FeatureRequest, ActiveFeatures];
}
