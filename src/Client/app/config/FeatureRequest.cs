namespace Cardvale.Client;

/// <summary>The versions of the server-gated features that this client implements.</summary>
public static class FeatureConst
{
    public const string FISH_GAME_KEY = "FISH_GAME";
    public const uint FISH_GAME_VERSION = 2;

    public static readonly IReadOnlyDictionary<string, uint> CurrentVersion = new Dictionary<string, uint>
    {
        [FISH_GAME_KEY] = FISH_GAME_VERSION,
    };
}

/// <summary>Knows for which features this client is new enough. Until the server has spoken, for none.</summary>
public sealed class FeatureRequest : IModel
{
    readonly Dictionary<string, bool> _AvailableFeature = [];
    DelegateReceiver? _Receiver;

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnFeatureVersionReq += RecvFeatureRequest;
    }

    public void Cleanup()
    {
        _Receiver?.OnFeatureVersionReq -= RecvFeatureRequest;
        _Receiver = null;
        _AvailableFeature.Clear();
    }

    public bool IsFeatureAvailable(string feature) => _AvailableFeature.GetValueOrDefault(feature);

    void RecvFeatureRequest(string featureName, uint versionRequest)
    {
        if (FeatureConst.CurrentVersion.TryGetValue(featureName, out var version))
            _AvailableFeature[featureName] = version >= versionRequest;
    }
}
