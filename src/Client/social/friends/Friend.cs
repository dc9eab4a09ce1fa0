using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The mirror of the player's relations, which the server owns: an entry for each related user, and the number of
/// incoming requests that the player has not seen yet. Only the server's messages change it.
/// </summary>
public sealed class Friend : IModel
{
    const string UnreadKey = "FriendUnread_";

    readonly List<FriendEntry> _FriendEntry = [];
    DelegateReceiver? Receiver;

    /// <summary>One related user. No entry has the status <see cref="Const.FriendType.NONE"/>.</summary>
    public sealed record FriendEntry(uint user_id, Const.FriendType status);

    /// <summary>Incoming requests that the player has not looked at: the badge of the friends button.</summary>
    public PubSubValue<uint> _UnreadFriendTotal { get; } = new(0);

    public void Setup(DelegateReceiver receiver)
    {
        Receiver = receiver;
        Listen(true, receiver);
    }

    public void Cleanup()
    {
        if (Receiver is { } listening)
            Listen(false, listening);
        Receiver = null;
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnFriendList, OnRecvFriendList);
        Callback.Hook(on, ref receiver.OnFriendUpdate, OnRecvFriendUpdate);
    }

    public void ResetUser() => Clear();

    /// <summary>Runs before each session on a game server, whose friend list is then the whole list.</summary>
    public void Clear()
    {
        _FriendEntry.Clear();
        _UnreadFriendTotal.SetValue(0);
    }

    public List<uint> GetFilteredIdsList(Const.FriendType type) =>
        [.. _FriendEntry.Where(entry => entry.status == type).Select(entry => entry.user_id)];

    public FriendEntry? GetFriend(uint user_id) => _FriendEntry.Find(entry => entry.user_id == user_id);

    /// <summary>Relations of every status, pending and blocked ones too.</summary>
    public int GetFriendCount() => _FriendEntry.Count;

    public void AddOrUpdateFriend(uint user_id, Const.FriendType status)
    {
        var index = _FriendEntry.FindIndex(entry => entry.user_id == user_id);
        if (index >= 0)
        {
            var old = _FriendEntry[index].status;
            if (status == Const.FriendType.NONE)
                _FriendEntry.RemoveAt(index);
            else
                _FriendEntry[index] = new(user_id, status);
            // Any news of a relation makes a request of it count as unseen again.
            if (!IsFriendUnread(user_id, old))
                DeleteFriendUnread(user_id, old);
        }
        else if (status != Const.FriendType.NONE)
            _FriendEntry.Add(new(user_id, status));
        UpdateUnreadFriendTotal();
    }

    /// <summary>Whether a relation counts as unseen; a blocked user's never does.</summary>
    public bool IsFriendUnread(uint user_id, Const.FriendType type) =>
        !Game.GetInstance().Block.IsBlock(user_id) && !Preferences.Has(UnreadMarkKey(user_id, type));

    public void SaveFriendUnread(uint user_id, Const.FriendType type) =>
        Preferences.SetInt(UnreadMarkKey(user_id, type), 1);

    public void DeleteFriendUnread(uint user_id, Const.FriendType type) =>
        Preferences.Delete(UnreadMarkKey(user_id, type));

    public void UpdateUnreadFriendTotal() =>
        _UnreadFriendTotal.SetValue(
            (uint)
                _FriendEntry.Count(entry =>
                    entry.status == Const.FriendType.WAIT_RESPONSE
                    && IsFriendUnread(entry.user_id, Const.FriendType.WAIT_RESPONSE)
                )
        );

    /// <summary>The player has looked at the incoming requests.</summary>
    public void DoReadFriendTotal()
    {
        foreach (var user in GetFilteredIdsList(Const.FriendType.WAIT_RESPONSE))
            if (IsFriendUnread(user, Const.FriendType.WAIT_RESPONSE))
                SaveFriendUnread(user, Const.FriendType.WAIT_RESPONSE);
        UpdateUnreadFriendTotal();
    }

    // The marks belong to the device, not to an account.
    static string UnreadMarkKey(uint user_id, Const.FriendType type) =>
        $"{UnreadKey}{type}_{user_id.ToString(CultureInfo.InvariantCulture)}";

    // A user named in several lists ends with the status of the last.
    void OnRecvFriendList(uint[] friend, uint[] request, uint[] wait_response, uint[] block)
    {
        foreach (
            var (ids, status) in new[]
            {
                (friend, Const.FriendType.FRIEND),
                (request, Const.FriendType.REQUEST),
                (wait_response, Const.FriendType.WAIT_RESPONSE),
                (block, Const.FriendType.BLOCK),
            }
        )
        foreach (var user in ids)
            AddOrUpdateFriend(user, status);
    }

    void OnRecvFriendUpdate(uint user_id, uint type)
    {
        var status = (Const.FriendType)type;
        AddOrUpdateFriend(user_id, status);
        var game = Game.GetInstance();
        if (status == Const.FriendType.REQUEST)
            game.AnnounceCode("announce_fried_add");
        else if (status == Const.FriendType.WAIT_RESPONSE && !game.Block.IsBlock(user_id))
        {
            // The requester is often a stranger whose name nobody has asked for yet.
            game.UserCache.RequestUserDisplay(user_id);
            Helper.RequestOneTimeUserCache(
                user_id,
                entry =>
                    game.AskCode(
                        "friend_update_wait_response",
                        [entry.display_name],
                        () => NetworkHelper.SendFriendUpdate(user_id, (uint)Const.FriendType.FRIEND),
                        () => Helper.SendDelFriend(user_id)
                    )
            );
        }
    }
}
