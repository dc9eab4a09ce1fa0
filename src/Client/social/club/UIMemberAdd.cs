using System.Globalization;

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
        if (!uint.TryParse(_InputField.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            UIMSGBox.Create().SetupOKCode("error_title", "add_friend_format");
        else if (id == Game.GetInstance()._UserID)
            UIMSGBox.Create().SetupOKCode("error_title", "club_invite_self");
        else
        {
            Helper.LogFirebase("add_member");
            NetworkHelper.SendInviteUserJoinClub(id);
            Close();
        }
    }

    public void Close() => UIManager.CloseUI(Node);

    protected override void OnCreate()
    {
        _Close.Clicked.Add(Close);
        _Submit.Clicked.Add(OnSubmit);
        _InputField.Submitted.Add(_ => OnSubmit());
    }

    [Template("Prefabs/UI/MemberAdd")]
    Node Layout() =>
        Dialog(
                "club_invite_title",
                null,
                Paragraph("club_invite_hint"),
                Field("friend_add_id", Keys.Any, 12).As(out _InputField),
                Actions(PrimaryButton("club_invite_send").Named("submit").As(out _Submit))
            )
            .With(RoundButton("close").OnCorner().As(out _Close))
            .Wide(600);
}
