/*
 * Takes a player id typed into a dialog whose layout and button wiring come from IdEntry.
 * Submitting reads the id, sends the request and then closes the window, which also hands over the
 * callback set by SetCloseCb.
 */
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
        // The && stops an unreadable id from being sent, and a false from either call leaves the
        // window open.
        if (IdEntry.TryRead(_InputField, out var id) && Helper.SendAddFriend(id))
            Close();
    }

    public void Close() => UIManager.CloseUI(Node, _CloseCb);

    protected override void OnCreate() => IdEntry.Wire(_Close, _Submit, _InputField, Close, OnSubmit);

    [Template("Prefabs/UI/FriendAdd")]
    Node Layout() =>
        IdEntry.Layout(
            "friend_add_title",
            "friend_add_hint",
            PrimaryButton("friend_add_send"),
            out _InputField,
            out _Submit,
            out _Close
        );
}
