namespace Cardvale.Testing;

// The way in, by clicks.
public sealed partial class Driver
{
    /// <summary>Starts the whole game for the first time and goes on to the new-user window.</summary>
    public void StartAsNewcomer(Func<Settings, Settings>? change = null)
    {
        StartApp(change);
        Click("PolicyReq/ok");
        Click("LangPanel/ok");
        Find("NewUser");
    }

    /// <summary>Takes a fresh driver to a new guest who has just been sent to the lobby.</summary>
    public Game StartAsGuest(Func<Settings, Settings>? change = null)
    {
        StartAsNewcomer(change);
        PlayAsGuest();
        return Game;
    }

    /// <summary>From the new-user window to the lobby, as a new guest.</summary>
    public void PlayAsGuest()
    {
        Click("NewUser/login_play_as_guest");
        Click("GuestInfo/guest_info_play");
        WaitUntilSignedIn();
    }

    /// <summary>Takes the start chips that a new player is offered on first reaching the lobby.</summary>
    public void TakeStartChips()
    {
        Click("GetStartChip/start_chip_redeem");
        WaitGone("GetStartChip");
    }

    /// <summary>Takes a fresh driver to a new guest in the lobby who has taken the start chips and holds them.</summary>
    public Game StartWithChips(Func<Settings, Settings>? change = null)
    {
        StartAsGuest(change);
        TakeStartChips();
        WaitFor(() => Game.Chip.GetValue() > 0, what: "the start chips");
        return Game;
    }

    /// <summary>Closes the lobby's level-up announcements, one for each level gained, as they come.</summary>
    public void CloseLevelUps()
    {
        for (Run(1); Has("LevelUpAnnounce"); Run(1))
            Click("LevelUpAnnounce/lv_up_ok");
    }

    /// <summary>
    /// Closes what the lobby puts up first on a day's sign-in (level-ups, notices, offers, missions, the free reward),
    /// until three seconds pass with nothing more.
    /// </summary>
    public void ClearTheLobby()
    {
        (string Window, string Close)[] firsts =
        [
            ("LevelUpAnnounce", "LevelUpAnnounce/lv_up_ok"),
            ("UINotice", "UINotice/FreezeGround"),
            ("NotifPromo", "NotifPromo/close"),
            ("NotifMission", "NotifMission/close"),
            ("FreeRewardPopup", "FreeRewardPopup/close"),
        ];
        for (var quiet = 0; quiet < 3; )
        {
            Run(1);
            if (firsts.FirstOrDefault(first => Has(first.Window)) is { Close: { } close })
                Click(close);
            else
                quiet++;
        }
    }

    /// <summary>
    /// Brings the lobby to rest, as a player would before leaving it alone: the back key closes the windows over it,
    /// one at a time, until none is open and none is still fading out, and nothing new has come up for a second. A
    /// window that does not hear the back key is closed as its own close button would, and a box that keeps asking
    /// whether to close is answered yes.
    /// </summary>
    public void RestInTheLobby(double seconds = 120)
    {
        var end = Time.RealNow + seconds;
        for (var (quiet, presses) = (0, 0); quiet < 2; )
        {
            if (Time.RealNow > end)
                throw Failure($"The lobby did not come to rest in {seconds} s: {string.Join(", ", OpenWindows())}.");
            if (OpenWindows().LastOrDefault() is { } top)
            {
                quiet = 0;
                // A window that asks to be sure before it closes, such as the share chest with a spin to take, asks
                // again after each back key: its question is answered yes.
                if (++presses > 3 && top is UIMSGBox && CanClick("MSGBox/ok"))
                    Click("MSGBox/ok");
                else if (presses % 4 == 0)
                    top.Close();
                else
                    Press(Key.Escape);
            }
            else if (Stage.FindAll<TransitionUI>().Any(window => window.IsClosing))
                quiet = 0;
            else
                quiet++;
            Run(0.5);
        }
    }

    /// <summary>The windows that the back key closes and that are not already closing, the topmost last.</summary>
    static IEnumerable<IUI> OpenWindows() =>
        Stage
            .FindAll<IUI>()
            .OfType<Component>()
            .Where(window =>
                UIManager.GetEntry(window.Node.Name) is { type: UIManager.UIType.POPUP }
                && !UIManager.IsClosing(window.Node)
            )
            .OrderBy(window => UIManager.GetEntry(window.Node.Name)!.order)
            .Cast<IUI>();

    /// <summary>Waits until the login in progress has been sent to its scene.</summary>
    public void WaitUntilSignedIn(double seconds = 30)
    {
        WaitFor(() => Game._LoginFrontendData is not null, seconds, "the user's data");
        WaitFor(() => Game.IsSceneLobby() || Game.IsSceneGame(), seconds, "the lobby or a table");
        WaitGone("Connecting");
        Tick();
    }

    /// <summary>The code of the latest mail of the local server, which writes its mail to the outbox.</summary>
    public string MailedCode() => File.ReadLines(Server.OutboxPath).Last().Split(' ')[^1];

    /// <summary>In the open e-mail account panel: from the login by code to a new account, and back.</summary>
    public void RegisterEmail(string email, string password)
    {
        Click("LoginWithOTP/lumora_register");
        Type("RegisterID/lumora_email", email);
        Click("RegisterID/lumora_send_code");
        ConfirmMailedCode("RegisterConfirm", password, password);
        Find("Registersuccessresult/Body");
        Click("Registersuccessresult/lumora_go_to_login");
    }

    /// <summary>Types the mailed code and a new password twice into a confirmation menu, and confirms.</summary>
    public void ConfirmMailedCode(string menu, string password, string again)
    {
        Find($"{menu}/Body");
        Type($"{menu}/lumora_code", MailedCode().ToLowerInvariant());
        Type($"{menu}/lumora_new_password", password);
        Type($"{menu}/lumora_password_again", again);
        Click($"{menu}/lumora_confirm");
    }

    /// <summary>In the login by code: asks for a code for the address and signs in with it.</summary>
    public void SignInByCode(string email)
    {
        Type("LoginWithOTP/lumora_email", email);
        Click("LoginWithOTP/lumora_request_code");
        Find("LoginWithOTP/Sent");
        Type("LoginWithOTP/lumora_code", MailedCode());
        Click("LoginWithOTP/lumora_sign_in");
    }

    /// <summary>In the login by password.</summary>
    public void SignInByPassword(string email, string password)
    {
        Type("LoginWithPassword/lumora_email", email);
        Type("LoginWithPassword/lumora_password", password);
        Click("LoginWithPassword/lumora_sign_in");
    }
}
