namespace Cardvale.Client;

/// <summary>From a table's empty seat: the player's friends, each with a button that invites them to this table once.</summary>
public sealed class UIInviteRoom : Component, IUI
{
    Node _Container = null!;
    Node _Empty = null!;

    public static UIInviteRoom Create() => UIManager.Open<UIInviteRoom>();

    public void AddFriends(IEnumerable<uint> ids)
    {
        foreach (var id in ids)
            if (id != 0)
                CreateEntry(id);
        _Empty.Active = _Container.ChildCount == 0;
    }

    /// <summary>Blocked friends are listed too: the invitation is the player's own choice.</summary>
    public FriendEntry CreateEntry(uint id)
    {
        var row = GameObjectFactory.NewFriendEntry(_Container);
        row.Setup(id, FriendEntry.Preset.ROOMINVITE);
        return row;
    }

    public void Close() => UIManager.CloseUI(Node);

    protected override void OnStart() =>
        AddFriends(Game.GetInstance().Friend.GetFilteredIdsList(Const.FriendType.FRIEND));

    [Template("Prefabs/UI/PrivateRoomInvite")]
    Node Layout() =>
        Dialog(
                "room_invite_title",
                Close,
                Box(
                        "Area",
                        ScrollList(out _Container).Named("Friends"),
                        EmptyState("room_invite_empty", "people").As(out _Empty).Hidden()
                    )
                    .FillWidth()
                    .High(400)
            )
            .Wide(760);
}
