using System.Globalization;

namespace Cardvale.Client;

/// <summary>Logs in to a guest account by its user id and password.</summary>
public sealed class UILoginGuest : LoginWindow, IUI
{
    InputField _Username = null!;
    InputField _Password = null!;
    Button _Login = null!;
    Action? _CloseAction;

    public static UILoginGuest Create() => UIManager.Open<UILoginGuest>();

    public void SetOnCloseAction(Action? action) => _CloseAction = action;

    public void Close() => UIManager.CloseUI(Node, _CloseAction);

    protected override void OnCreate()
    {
        _Username.Submitted.Add(_ => _Password.Focus());
        _Password.Submitted.Add(_ => OnLogin());
    }

    protected override void OnStart() => _Username.Focus();

    void OnLogin()
    {
        if (!_Login.IsUsable)
            return;
        Hold(_Login);
        if (uint.TryParse(_Username.Value.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var userId))
            Game.GetInstance().DoLoginGuest(userId, _Password.Value);
        else
            UIMSGBox.Create().SetupFailure("error_title", "invalid_username_format", Clear);
    }

    [Template("Prefabs/UI/LoginGuest")]
    Node Layout() =>
        Dialog(
                "provider_guest",
                Close,
                Section(
                    Paragraph("login_guest_hint", 21),
                    Field("login_user_id").As(out _Username),
                    Field("login_password", Keys.Secret).As(out _Password)
                ),
                Actions(PrimaryButton("login_button", OnLogin).AtLeast(260).As(out _Login))
            )
            .Wide(560)
            .Centered(Anchor.Center, y: Game.GetInstance().IsSceneInit() ? -140 : 0);
}
