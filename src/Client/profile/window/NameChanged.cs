namespace Cardvale.Client;

/// <summary>Whether the player has changed the name before, which makes the next change cost.</summary>
public sealed class NameChanged : IModel
{
    public const uint Price = 15;

    DelegateReceiver? Receiver;

    public PubSubValue<uint> name_changed { get; } = new(0);

    public void Setup(DelegateReceiver receiver)
    {
        Receiver = receiver;
        receiver.OnGetNameChanged += OnGetNameChanged;
    }

    public void Cleanup()
    {
        Receiver?.OnGetNameChanged -= OnGetNameChanged;
        Receiver = null;
    }

    public void ResetUser() => name_changed.SetValue(0);

    public void OnGetNameChanged(uint value) => name_changed.SetValue(value);
}
