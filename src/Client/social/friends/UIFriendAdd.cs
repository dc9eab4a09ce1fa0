using System.Globalization;

namespace Cardvale.Client;

/// <summary>Asks somebody for friendship by their id.</summary>
public sealed class UIFriendAdd : Component, IUI
{
    Button _Close = null!;
    Button _Submit = null!;
    InputField _InputField = null!;
    Action? _CloseCb;

    public static UIFriendAdd Create() => UIManager.Open<UIFriendAdd>();

    public void SetCloseCb(Action? cb) => _CloseCb = cb;

    public void OnSubmit()
    {
        // White space around it and a leading plus sign are welcome.
        if (!uint.TryParse(_InputField.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            UIMSGBox.Create().SetupOKCode("error_title", "add_friend_format");
            return;
        }
        if (Helper.SendAddFriend(id))
            Close();
    }

    public void Close() => UIManager.CloseUI(Node, _CloseCb);

    protected override void OnCreate()
    {
        _Close.Clicked.Add(Close);
        _Submit.Clicked.Add(OnSubmit);
        _InputField.Submitted.Add(_ => OnSubmit());
    }

    [Template("Prefabs/UI/FriendAdd")]
    Node Layout() =>
        Dialog(
                "friend_add_title",
                null,
                Paragraph("friend_add_hint"),
                Field("friend_add_id", Keys.Any, 12).As(out _InputField),
                Actions(PrimaryButton("friend_add_send").Named("submit").As(out _Submit))
            )
            .With(RoundButton("close").OnCorner().As(out _Close))
            .Wide(600);
}
