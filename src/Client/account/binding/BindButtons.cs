using Kiv.Auth.Lumora;

namespace Cardvale.Client;

/// <summary>
/// The provider buttons of a bind window. A bound provider wears its overlay; a click signs in with the provider and
/// asks the server to bind the account to it.
/// </summary>
public sealed class BindButtons : Component
{
    /// <summary>The font that the e-mail account panel is given.</summary>
    public const string LumoraFont = "Fonts/THSarabunNew Bold";

    public enum BindVia
    {
        GUEST,
        LINE,
        APPLEID,
        LUMORAID,
        GMAIL,
        FACEBOOK = 100,
    }

    /// <summary>One provider's button, with what it shows when the provider is bound.</summary>
    public sealed record BindBtn(
        BindVia bind,
        Button button,
        Node bindOverlay,
        Node? btnText = null,
        Node? bonusIcon = null
    );

    readonly Dictionary<BindVia, BindBtn> _Btns = [];

    public BindBtn[] _Bind { get; init; } = [];

    /// <summary>The window that holds the buttons.</summary>
    public Node? _ParentUI { get; set; }

    /// <summary>Whether that window closes once a bind starts or fails.</summary>
    public bool _CloseParentUI { get; set; } = true;

    static Game Game => Game.GetInstance();

    public static bool IsSupported(BindVia via) =>
        via switch
        {
            BindVia.LINE or BindVia.LUMORAID => true,
            BindVia.APPLEID => AppleId.IsSupport(),
            BindVia.GMAIL => FirebaseAuth.IsSupport(),
            _ => false,
        };

    public void UpdateBindStatus()
    {
        var bound = Game.BindAccount.GetValue();
        foreach (var btn in _Btns.Values)
            SetBindStatus(btn.bind, bound.Contains((uint)btn.bind));
    }

    public void SetBindStatus(BindVia bind, bool isBind)
    {
        if (!_Btns.TryGetValue(bind, out var btn))
            return;
        btn.bindOverlay.Active = isBind;
        btn.bonusIcon?.Active = !isBind;
    }

    public void DoBind(BindVia via)
    {
        switch (via)
        {
            case BindVia.LINE:
                ActivateLINE();
                break;
            case BindVia.APPLEID:
                ActivateApple();
                break;
            case BindVia.LUMORAID:
                ActivateLUMORAID();
                break;
            case BindVia.GMAIL:
                ActivateGoogle();
                break;
            case BindVia.FACEBOOK:
                ActivateFB();
                break;
        }
    }

    public void Close()
    {
        if (_ParentUI is { IsAlive: true } parent && _CloseParentUI)
            parent.GetInChildren<IUI>()?.Close();
    }

    protected override void OnStart()
    {
        foreach (var btn in _Bind.Where(btn => !_Btns.ContainsKey(btn.bind)))
        {
            _Btns[btn.bind] = btn;
            RegisterBtn(btn);
        }
        UpdateBindStatus();
        Game.BindAccount.Subscribe(this, OnUpdateBind);
    }

    void RegisterBtn(BindBtn btn)
    {
        btn.button.Node.Active = IsSupported(btn.bind);
        btn.button.Pressable(() => DoBind(btn.bind));
        btn.bindOverlay.Active = false;
        btn.bonusIcon?.Active = true;
    }

    void OnUpdateBind(HashSet<uint> bound) => UpdateBindStatus();

    void ActivateLINE()
    {
        _Btns[BindVia.LINE].button.Interactable = false;
        LineLogin.Login(status =>
        {
            if (!IsAlive)
                return;
            if (status == LineLogin.StatusOK)
                BindLINE();
            else
                ShowError("line_title", LoginHelper.GetLineErrorKey(status));
        });
    }

    void BindLINE()
    {
        NetworkHelper.SendBindLINE(LineLogin.GetUserId() ?? "", LineLogin.GetAccessToken() ?? "", 1);
        Close();
    }

    void ActivateApple() =>
        AppleId.Login(answer =>
        {
            if (answer.error != "")
            {
                ShowError("appleid_title", answer.error);
                return;
            }
            Close();
            NetworkHelper.SendBindAppleID(answer.userInfo.idToken);
        });

    /// <summary>Signs in with an e-mail account and binds the account to it; no sign-in is left behind.</summary>
    public static void BindLumoraAccount(Action? beforeError = null)
    {
        if (LUMORAID.IsLoggedIn())
            LUMORAID.Logout();
        LUMORAID.Login(
            Const.LUMORAID_DUMMY_APP_ID,
            result =>
            {
                if (result.status == LUMORAID.StatusOK)
                    NetworkHelper.SendBindLUMORAIDNew(result.email, result.accessToken, Const.LUMORAID_DUMMY_APP_ID);
                else
                {
                    beforeError?.Invoke();
                    UIMSGBox.Create().SetupOKCode("lumoraid_title", result.status);
                }
                LUMORAID.Logout();
            },
            LumoraFont
        );
    }

    void ActivateLUMORAID()
    {
        Close();
        BindLumoraAccount(Close);
    }

    void ActivateGoogle()
    {
        Close();
        FirebaseAuth.SignIn(
            FirebaseAuth.Provider.Google,
            (result, data, error) =>
            {
                if (result == FirebaseAuth.Result.Complete && data is not null)
                    NetworkHelper.SendBindGmail(data.UserId, data.IdToken);
                else if (result == FirebaseAuth.Result.Canceled)
                    ShowError("google_title", "Canceled");
                else
                {
                    Log.Error($"Google Sign In Error : {error}");
                    ShowError("google_title", "Faulted");
                }
            }
        );
    }

    void ActivateFB()
    {
        NetworkHelper.SendBindFacebook(FacebookLogin.GetFacebookID(), FacebookLogin.GetAccessToken() ?? "", 1);
        Close();
    }

    void ShowError(string social, string err)
    {
        Close();
        UIMSGBox.Create().SetupOKCode(social, err);
    }
}
