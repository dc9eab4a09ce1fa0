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

    /// <summary>Waits until the login in progress has been sent to its scene.</summary>
    public void WaitUntilSignedIn(double seconds = 30)
    {
        WaitFor(() => Game._LoginFrontendData is not null, seconds, "the user's data");
        WaitGone("Connecting");
        Tick();
    }
}
