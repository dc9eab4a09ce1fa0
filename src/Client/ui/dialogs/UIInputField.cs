/*
 * Asks for a line of text and hands it to a callback. Create opens the window and calls Setup; the
 * ok button and the field's own submit event both end in Submit.
 */
namespace Cardvale.Client;

/// <summary>Asks for one line of text.</summary>
public sealed class UIInputField : Component, IUI
{
    InputField _Input = null!;
    DetectTextLang _Title = null!;
    Action<string>? _OnOk;

    public static UIInputField Create(string title, string? placeHolder, Action<string>? onOk)
    {
        var window = UIManager.Open<UIInputField>();
        window.Setup(title, placeHolder, onOk);
        return window;
    }

    public void Setup(string title, string? placeHolder, Action<string>? onOk)
    {
        _Title.SetKey(title);
        // A null placeholder keeps the one from Layout.
        if (placeHolder is not null)
            _Input.Placeholder?.Require<DetectTextLang>().SetKey(placeHolder);
        _OnOk = onOk;
    }

    /// <summary>
    /// Passes no action, so closing this way never reports the text.
    /// </summary>
    public void Close() => UIManager.CloseUI(Node);

    protected override void OnCreate() => _Input.Submitted.Add(_ => Submit());

    protected override void OnStart() => _Input.Focus();

    /// <summary>
    /// The text is read when the closing action runs, not when it is created.
    /// </summary>
    void Submit() => UIManager.CloseUI(Node, () => _OnOk?.Invoke(_Input.Value));

    [Template("Prefabs/UI/InputField")]
    Node Layout() =>
        Dialog("", Close, Section(Field("input_placeholder").As(out _Input)), Actions(PrimaryButton("ok", Submit)))
            // Wide enough that a long title's ribbon ends short of the close button.
            .Wide(660)
            .TitleAs(out _Title);
}
