namespace Cardvale.Client;

/// <summary>The card and chip features that the server has switched on.</summary>
public sealed class ActiveFeatures : IModel
{
    readonly HashSet<Feature> _ActiveFeatures = [];
    DelegateReceiver? _Receiver;

    public enum Feature
    {
        REDEEM_CARD = 0,
        SEND_CARD = 1,
        DESYNTH_CARD = 2,
        SEND_CHIP = 3,
        COLLECTION_CARD = 4,
        MAX = 5,
    }

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        Listen(true, receiver);
    }

    public void Cleanup()
    {
        if (_Receiver is { } listening)
            Listen(false, listening);
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnActivateFeature, OnActivateFeature);
        Callback.Hook(on, ref receiver.OnDeactivateFeature, OnDeactivateFeature);
    }

    public bool IsActive(Feature feature) => _ActiveFeatures.Contains(feature);

    void OnActivateFeature(uint feature_id) => _ActiveFeatures.Add((Feature)feature_id);

    void OnDeactivateFeature(uint feature_id) => _ActiveFeatures.Remove((Feature)feature_id);
}
