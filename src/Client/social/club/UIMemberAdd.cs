namespace Cardvale.Client;

/// <summary>The head invites somebody to the club by their id.</summary>
public sealed class UIMemberAdd : Component, IUI
{
    Button _Close = null!;
    Button _Submit = null!;
    InputField _InputField = null!;

    public static UIMemberAdd Create() => UIManager.Open<UIMemberAdd>();

    /// <summary>The server judges whether the user exists and is free to join.</summary>
    public void OnSubmit()
    {
        if (!IdEntry.TryRead(_InputField, out var id))
            return;
        if (id == Game.GetInstance()._UserID)
            UIMSGBox.Create().SetupOKCode("error_title", "club_invite_self");
        else
        {
            Helper.LogFirebase("add_member");
            NetworkHelper.SendInviteUserJoinClub(id);
            Close();
        }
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
