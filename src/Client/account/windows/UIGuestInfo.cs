namespace Cardvale.Client;

/// <summary>Shows a new guest account's user id and password, for the player to keep.</summary>
public sealed class UIGuestInfo : LoginWindow, IUI
{
    Text _Username = null!;
    Text _Password = null!;
    Button _Login = null!;

    public static UIGuestInfo Create() => UIManager.Open<UIGuestInfo>();

    public void Setup(string username, string password)
    {
        // The login server hangs up next, which is no reason to reconnect.
        Game.GetInstance().reconnect = false;
        (_Username.Value, _Password.Value) = (username, password);
    }

    public void Close() => UIManager.CloseUI(Node, SceneInit.ReturnToNewUser);

    // A picture of the credentials, for the player to keep; the player is told where it was kept, or that it was not.
    void OnSaveScreen() =>
        CaptureScreenshot.Capture(
            $"DUMMY_guest_{_Username.Value}.png",
            (status, path) =>
            {
                if (status == "ok")
                    CaptureEffect.Play();
                if (!Game.Exists)
                    return;
                if (status == "ok" && path is not null)
                    Game.GetInstance().AnnounceCode("guest_info_saved", [path]);
                else
                    Game.GetInstance().AnnounceCode("guest_info_save_failed");
            }
        );

    void OnLogin()
    {
        Hold(_Login);
        Game.GetInstance().DoLoginWithCurrentUser();
    }

    [Template("Prefabs/UI/GuestInfo")]
    Node Layout() =>
        Dialog(
                "guest_info_title",
                Close,
                Credential("login_user_id").As(out Node id),
                Credential("login_password").As(out Node password),
                Paragraph("guest_info_hint", 20).Tint(Theme.Quiet),
                Actions(
                    GlyphButton("guest_info_save", "download", OnSaveScreen),
                    PrimaryButton("guest_info_play", OnLogin).AtLeast(220).As(out _Login)
                )
            )
            .Wide(640)
            .Centered(Anchor.Center, y: -130)
            .Do(_ => (_Username, _Password) = (id["Value"].Require<Text>(), password["Value"].Require<Text>()));

    static Node Credential(string key) =>
        LabeledRow(key, PlayerName(size: 30).Named("Value").Tint(Theme.Amber)).Named(key).AtLeast(height: 64);
}
