/*
 * Asks a club head to pick a successor before leaving. Create opens the window, locks the accept
 * button and fills the layout with the members, whose toggles write the picked id to _Selected.
 * OnAccept reads that id, sends both requests, runs the leave callback and closes.
 */
namespace Cardvale.Client;

/// <summary>A head who leaves a club with members first names the new head; closing the window keeps the club.</summary>
public sealed class ClubLeave : Component, IUI
{
    Button _Close = null!;
    Button _Accept = null!;
    readonly ToggleGroup _MemberSelect = new() { AllowSwitchOff = true };
    Node _Layout = null!;
    /// <summary>
    /// Zero means nobody is picked, so switching a pick off puts it back to 0 and locks the button
    /// again.
    /// </summary>
    uint _Selected;
    public Action? _OnLeave;

    public static ClubLeave Create(IEnumerable<uint> members)
    {
        var window = UIManager.Open<ClubLeave>();
        window._Accept.Interactable = false;
        PlayerPicker.Fill(
            window._Layout,
            window._MemberSelect,
            members,
            (id, on) =>
            {
                window._Accept.Interactable = on;
                window._Selected = on ? id : 0;
            }
        );
        return window;
    }

    public void SetOnLeave(Action? onleave) => _OnLeave = onleave;

    public void Close() => UIManager.CloseUI(Node);

    void OnAccept()
    {
        if (_Selected == 0)
            return;
        // The successor is named first, while the player is still the head.
        NetworkHelper.SendChangeClubHead(_Selected);
        NetworkHelper.SendLeaveClub();
        _OnLeave?.Invoke();
        Close();
    }

    protected override void OnCreate() => _Accept.Pressable(OnAccept);

    [Template("Prefabs/UI/ClubOwnerLeave")]
    Node Layout() =>
        PlayerPicker.Layout(
            "club_leave",
            "club_hand_over_pick",
            "club_hand_over_leave",
            Close,
            out _Close,
            out _,
            out _Layout,
            out _,
            out _Accept
        );
}
