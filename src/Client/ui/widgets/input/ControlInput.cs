namespace Cardvale.Client;

/// <summary>A line of text with a send button, which hands what was typed to its send action and empties itself.</summary>
public sealed class ControlInput : Component
{
    InputField _Input = null!;
    Node _SendButton = null!;
    Action<string>? _OnSendChat;

    /// <summary>A field and its send button, side by side.</summary>
    public static Node Layout(string placeholderKey, int limit = 0)
    {
        var control = new ControlInput();
        return Row(
                Field(placeholderKey, limit: limit).Named("Input").As(out control._Input),
                RoundButton("send").Named("Send").As(out control._SendButton)
            )
            .Gap(10)
            .FillWidth()
            .With(control);
    }

    protected override void OnCreate()
    {
        _Input.EndEdit.Add(OnEndEdit);
        _SendButton.Pressable(() => OnSendMessage());
    }

    public void SetSendListener(Action<string>? on_send) => _OnSendChat = on_send;

    public void InputSelect() => _Input.Focus();

    public void SendMessage()
    {
        var text = _Input.Value;
        if (text == "")
            return;
        _OnSendChat?.Invoke(ThaiFontAdjuster.Adjust(text));
        _Input.Value = "";
    }

    void OnSendMessage() => SendMessage();

    // Leaving the field in another way keeps what was typed.
    void OnEndEdit(string message)
    {
        if (message != "" && Input.KeyDown(Key.Enter))
            SendMessage();
    }
}
