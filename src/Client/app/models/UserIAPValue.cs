namespace Cardvale.Client;

/// <summary>How much the player has bought.</summary>
public sealed class UserIAPValue : IModel
{
    DelegateReceiver? _Receiver;

    /// <summary>The total of all purchases.</summary>
    public PubSubValue<uint> Baht { get; } = new(0);

    /// <summary>The number of limited products bought.</summary>
    public PubSubValue<uint> LimitedProduct { get; } = new(0);

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnUpdateBaht += OnUpdateBaht;
        receiver.OnCountLimitedProduct += OnCountLimitedProduct;
    }

    public void Cleanup()
    {
        _Receiver?.OnUpdateBaht -= OnUpdateBaht;
        _Receiver?.OnCountLimitedProduct -= OnCountLimitedProduct;
        _Receiver = null;
    }

    void OnUpdateBaht(uint baht) => Baht.SetValue(baht);

    void OnCountLimitedProduct(uint count) => LimitedProduct.SetValue(count);
}
