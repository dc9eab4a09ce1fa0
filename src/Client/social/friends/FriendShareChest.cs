namespace Cardvale.Client;

/// <summary>
/// Picks the friend to share a chest with: the friends who are not blocked, each with a share button. The first share
/// closes the picker, and its caller hears whether a chest was shared.
/// </summary>
public sealed class FriendShareChest : Component, IUI
{
    Node _Container = null!;
    Node _Empty = null!;
    bool _IsShare;

    public Action<bool>? CloseResult { get; private set; }

    /// <summary>Opens the picker; <paramref name="closeResult"/> hears true once a friend has been chosen.</summary>
    public static FriendShareChest Create(Action<bool>? closeResult = null)
    {
        var picker = UIManager.Open<FriendShareChest>();
        picker.SetCloseResult(closeResult);
        return picker;
    }

    public void SetCloseResult(Action<bool>? action) => CloseResult = action;

    public void AddFriends(IEnumerable<uint> ids)
    {
        foreach (var id in ids)
            AddValidFriend(id);
        _Empty.Active = _Container.ChildCount == 0;
    }

    public void AddValidFriend(uint id)
    {
        if (Game.GetInstance().Block.IsBlock(id))
            return;
        var row = GameObjectFactory.NewFriendEntry(_Container);
        row.Setup(id, FriendEntry.Preset.SHARECHEST);
        row.SetActionCb(() =>
        {
            _IsShare = true;
            Close();
        });
    }

    public void Close()
    {
        CloseResult?.Invoke(_IsShare);
        CloseResult = null;
        UIManager.CloseUI(Node);
    }

    protected override void OnStart() =>
        AddFriends(Game.GetInstance().Friend.GetFilteredIdsList(Const.FriendType.FRIEND));

    [Template("Prefabs/UI/FriendShareChest")]
    Node Layout() =>
        Dialog(
                "share_chest_pick_title",
                Close,
                Column(
                        ScrollList(out _Container).Named("Friends").HighAsRows(400),
                        EmptyState("share_chest_pick_empty", "people").High(200).As(out _Empty).Hidden()
                    )
                    .Named("Area")
                    .Gap(0)
                    .FillWidth()
            )
            .Wide(760);
}
