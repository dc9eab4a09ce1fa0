/*
 * Keeps a set that the receiver's activate and deactivate events fill and empty; it starts empty,
 * so a feature is off until its message arrives.
 */
namespace Cardvale.Client;

/// <summary>The card and chip features that the server has switched on.</summary>
public sealed class ActiveFeatures : ListeningModel
{
    readonly HashSet<Feature> _ActiveFeatures = [];

    public enum Feature
    {
        /// <summary>
        /// These values are matched against the ids in the messages, so renumbering them would
        /// switch the wrong features.
        /// </summary>
        REDEEM_CARD = 0,
        SEND_CARD = 1,
        DESYNTH_CARD = 2,
        SEND_CHIP = 3,
        COLLECTION_CARD = 4,
        MAX = 5,
    }

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnActivateFeature, OnActivateFeature);
        Callback.Hook(on, ref receiver.OnDeactivateFeature, OnDeactivateFeature);
    }

    public bool IsActive(Feature feature) => _ActiveFeatures.Contains(feature);

    void OnActivateFeature(uint feature_id) => _ActiveFeatures.Add((Feature)feature_id);

    void OnDeactivateFeature(uint feature_id) => _ActiveFeatures.Remove((Feature)feature_id);
}
