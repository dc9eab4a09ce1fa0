namespace Cardvale.Client;

public sealed partial class Game
{
    BGLoader? _BGLoader;

    public Database Database { get; } = new();
    public AddressablesBundlePreload BundlePreload { get; } = new();

    /// <summary>Whether the asset bootstrap has succeeded and the models are set up.</summary>
    public PubSubValue<bool> IsAddressableReady { get; } = new(false);

    public void SetBGLoader(BGLoader? loader) => _BGLoader = loader;
}
