namespace Cardvale.Client;

/// <summary>The friends whom the player has helped today, as the server last told; the server counts the day's help.</summary>
public sealed class SendHelp : IModel
{
    DelegateReceiver? _Receiver;

    public PubSubValue<uint[]> HelpedList { get; } = new([]);

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnUpdateSendHelpList += OnHelpList;
    }

    public void Cleanup()
    {
        _Receiver?.OnUpdateSendHelpList -= OnHelpList;
        _Receiver = null;
    }

    public void ResetUser() => HelpedList.SetValue([]);

    public void OnHelpList(uint[] list) => HelpedList.SetValue(list);

    public bool IsContain(uint user_id) => HelpedList.GetValue().Contains(user_id);

    public uint[] GetList() => HelpedList.GetValue();
}
