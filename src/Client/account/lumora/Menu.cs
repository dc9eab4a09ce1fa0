using Cardvale.Client;

namespace Kiv.Auth.Lumora;

/// <summary>One menu of the account panel. Its body, the first child, is what shows and hides.</summary>
public abstract partial class Menu : Component
{
    public Node Body => Node.Children[0];

    protected static LUMORAID Panel =>
        LUMORAID.GetInstance() ?? throw new InvalidOperationException("The account panel is not open.");

    protected static API Api => Panel.api;

    readonly HashSet<object> wired = [];

    public abstract void Setup();

    /// <summary>
    /// Adds the menu's listener to a button or a signal once, however often the panel opens; the widgets keep their
    /// own, such as a button's click sound.
    /// </summary>
    protected void On(Button button, Action action)
    {
        if (wired.Add(button))
            button.Pressable(action);
    }

    protected void On<T>(Signal<T> signal, Action<T> action)
    {
        if (wired.Add(signal))
            signal.Add(action);
    }

    public virtual void Close() => Body.Active = false;

    /// <summary>Shows the body; no field of the menu that was left keeps the keyboard.</summary>
    protected void Show()
    {
        Body.Active = true;
        StartRoutine(Helper.DeselectcurrntInputfield(Body));
    }

    /// <summary>Runs a call of the service on this menu, so that it ends with the menu's routines.</summary>
    protected void Send(IEnumerator<Wait> call) => StartRoutine(call);

    /// <summary>A typed address loses its surrounding blanks and capitals once the player leaves the field.</summary>
    protected void TidyEmail(InputField field) =>
        On(field.EndEdit, typed => field.Value = typed.Trim().ToLowerInvariant());

    /// <summary>A code of at most four characters, in capitals.</summary>
    protected static void CodeField(InputField field)
    {
        field.Convert = char.ToUpperInvariant;
        field.CharacterLimit = 4;
    }

    /// <summary>Enter goes on to the next empty field.</summary>
    protected void ChainFields(params InputField[] fields)
    {
        foreach (var field in fields)
            On(field.Submitted, _ => Helper.SelectNextInputfield(field));
    }

    protected void Cancel()
    {
        Close();
        Panel.Cancel();
    }

    protected void Go(Action open)
    {
        Close();
        open();
    }

    /// <summary>The lock of a code button: counts down on this menu, and reports each second to <paramref name="show"/>.</summary>
    protected Routine CountDown(Action<int> show) => StartRoutine(LUMORAID.OTPBtnCountDown(show, LockSeconds));

    protected const float LockSeconds = 30;

    /// <summary>The label of a code button while it is locked or ready.</summary>
    protected static void ShowLock(UIText label, Button button, int time, bool readyWhenOver)
    {
        label.text = time > 0 ? string.Format(Dialogue.RequestOTPCD, time) : Dialogue.RequestOTPAgain;
        button.Interactable = time <= 0 && readyWhenOver;
    }
}

/// <summary>A box with a result: the connection alert, or the success after a registration or reset.</summary>
public sealed class ResultAlert : Menu
{
    public Button? OKButton { get; set; }
    public Button? GotoLoginButton { get; set; }
    public Button? XButton { get; set; }
    public DetectTextLang Title { get; set; } = null!;
    public DetectTextLang Desc { get; set; } = null!;

    string templateTitle = "";
    string templateDesc = "";

    public override void Setup()
    {
        (templateTitle, templateDesc) = (Title._Key, Desc._Key);
        if (OKButton is not null)
            On(OKButton, Leave);
        if (XButton is not null)
            On(XButton, Leave);
        if (GotoLoginButton is not null)
            On(GotoLoginButton, () => Go(() => Panel.LoginWithOTPMenu.Open()));
    }

    /// <summary>Empty texts leave those of the template.</summary>
    public void Open(string title, string desc)
    {
        Show(Title, title, templateTitle);
        Show(Desc, desc, templateDesc);
        Show();
    }

    static void Show(DetectTextLang label, string text, string templateKey)
    {
        if (text != "")
            label.SetText(text);
        else
            label.SetKey(templateKey);
    }

    // The whole package ends here; the caller hears "cancel".
    void Leave()
    {
        Close();
        Panel.Close();
    }
}
