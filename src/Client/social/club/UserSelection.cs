/*
 * Offers a list of player ids as rows and gives the chosen one to a callback. Create resets the
 * choice and has PlayerPicker fill the rows; each row's tick then updates _Selected and the accept
 * button together, so the button works only while a row is on. Accepting closes the window first
 * and calls back after.
 */
namespace Cardvale.Client;

/// <summary>Picks one player of a list of ids and hands the id to whoever asked; Accept waits for a choice.</summary>
public sealed class UserSelection : UIBase
{
    Button _Accept = null!;
    /// <summary>
    /// A ticked row may be unticked, which brings the choice back to none.
    /// </summary>
    readonly ToggleGroup _MemberSelect = new() { AllowSwitchOff = true };
    Node _Layout = null!;
    Node _Empty = null!;
    DetectTextLang _Title = null!;
    DetectTextLang _Message = null!;
    uint _Selected;
    Action<uint>? _OnAccept;

    public uint Selected => _Selected;

    public static UserSelection Create(IEnumerable<uint> ids, Action<uint>? onAccept)
    {
        var window = UIManager.Open<UserSelection>();
        window._Accept.Interactable = false;
        window._OnAccept = onAccept;
        window._Selected = 0;
        PlayerPicker.Fill(
            window._Layout,
            window._MemberSelect,
            ids,
            (id, on) =>
            {
                // When the choice moves between rows, the old row's off must be heard before the
                // new row's on, since an off clears the choice whichever row it comes from.
                window._Accept.Interactable = on;
                window._Selected = on ? id : 0;
            }
        );
        window._Empty.Active = window._MemberSelect.Toggles.Count == 0;
        return window;
    }

    public void SetOnAccept(Action<uint>? onAccept) => _OnAccept = onAccept;

    public void SetText(string title, string message)
    {
        _Title.SetKey(title);
        _Message.SetKey(message);
    }

    public void SetTextComplex(string title, string message, params object?[]? args)
    {
        _Title.SetKey(title);
        SetMessageComplex(message, args);
    }

    public void SetMessageComplex(string message, params object?[]? args)
    {
        // A null array shows the message as a plain key; leaving the arguments out gives an empty
        // array, which takes the format path.
        if (args is null)
            _Message.SetKey(message);
        else
            _Message.SetKeyFormat(message, args);
    }

    void OnAccept()
    {
        // Copied before Close, so the answer does not depend on what closing does to the rows. 0
        // stands for no choice and is not handed on.
        var chosen = _Selected;
        Close();
        if (chosen != 0)
            _OnAccept?.Invoke(chosen);
    }

    protected override void OnAwake() => _Accept.Pressable(OnAccept);

    [Template("Prefabs/UI/UserSelection")]
    Node Layout() =>
        PlayerPicker
            .Layout(
                "user_select_title",
                "user_select_message",
                "user_select_accept",
                Close,
                out _Close,
                out _Message,
                out _Layout,
                out _Empty,
                out _Accept
            )
            .TitleAs(out _Title);
}
