namespace Cardvale.Client;

/// <summary>How much the player has bought.</summary>
public sealed class UserIAPValue : ListeningModel
{
    /// <summary>The total of all purchases.</summary>
    public PubSubValue<uint> Baht { get; } = new(0);

    /// <summary>The number of limited products bought.</summary>
    public PubSubValue<uint> LimitedProduct { get; } = new(0);

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnUpdateBaht, OnUpdateBaht);
        Callback.Hook(on, ref receiver.OnCountLimitedProduct, OnCountLimitedProduct);
    }

    void OnUpdateBaht(uint baht) => Baht.SetValue(baht);

    void OnCountLimitedProduct(uint count) => LimitedProduct.SetValue(count);
}
