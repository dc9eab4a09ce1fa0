/*
 * Takes a player's id from one field and sends the club invitation, with the form's layout and
 * wiring left to IdEntry.
 */
namespace Cardvale.Client;

/// <summary>The head invites somebody to the club by their id.</summary>
public sealed class UIMemberAdd : Component, IUI
{
    Button _Close = null!;
    Button _Submit = null!;
    InputField _InputField = null!;

    public static UIMemberAdd Create() => UIManager.Open<UIMemberAdd>();

    public void OnSubmit()
    {
        // An entry that cannot be read is never sent, and the window closes only when the send
        // reports true; otherwise it stays open with the entry in place.
        if (IdEntry.TryRead(_InputField, out var id) && Helper.SendAddMember(id))
            Close();
    }

    public void Close() => UIManager.CloseUI(Node);

    protected override void OnCreate() => IdEntry.Wire(_Close, _Submit, _InputField, Close, OnSubmit);

    [Template("Prefabs/UI/MemberAdd")]
    Node Layout() =>
        IdEntry.Layout(
            "club_invite_title",
            "club_invite_hint",
            PrimaryButton("club_invite_send"),
            out _InputField,
            out _Submit,
            out _Close
        );
}
