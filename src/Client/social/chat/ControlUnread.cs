using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// A count of what waits unread: one user's chat messages once set up for them, else the whole chat's total plus the
/// friend requests not yet seen. Hidden at 0.
/// </summary>
public sealed class ControlUnread : Component
{
    Node _Pill = null!;
    Text _Text = null!;

    public int _UserID { get; private set; } = -1;
    public uint Unread { get; private set; }
    public uint UnreadFriend { get; private set; }

    /// <summary>
    /// A red pill with the count, on its parent's top right corner: its right end <paramref name="x"/> units past the
    /// corner, as the kit hangs a count there, its middle <paramref name="y"/> units above it. A longer count grows
    /// inwards. The holder stays, the pill hides.
    /// </summary>
    public static Node Layout(float x = CornerReach, float y = 4) =>
        Template.Build<ControlUnread>(badge =>
        {
            badge._Pill = Badge()
                .Do(pill => badge._Text = pill.GetInChildren<Text>()!)
                .Pin(Anchor.Right, Anchor.Right)
                .Hidden();
            return Box("Unread", badge._Pill).Sized(30).Pin(Anchor.TopRight, Anchor.Right, x, y);
        });

    /// <summary>Binds the badge to one user; 0 is the system's messages.</summary>
    public void Setup(uint user_id)
    {
        _UserID = (int)user_id;
        OnMessageTotal(0);
        OnFriendTotal(0);
    }

    protected override void OnStart()
    {
        var game = Game.GetInstance();
        game.MessageCache.TotalUnreadMsgCount.Subscribe(this, OnMessageTotal);
        game.Friend._UnreadFriendTotal.Subscribe(this, OnFriendTotal);
    }

    void OnMessageTotal(uint total)
    {
        if (_UserID < 0)
            Unread = total;
        else
        {
            var game = Game.GetInstance();
            var user = (uint)_UserID;
            Unread =
                game.Block.IsBlock(user) || game.MessageCache.GetMuteChat(user) ? 0
                : game.MessageCache.UnreadSysUserMsgCount.TryGetValue(user, out var count) ? count
                : 0;
        }
        Show();
    }

    void OnFriendTotal(uint total)
    {
        UnreadFriend = _UserID < 0 ? total : 0;
        Show();
    }

    void Show()
    {
        var sum = Unread + UnreadFriend;
        _Pill.Active = sum != 0;
        _Text.Value = sum.ToString("N0", CultureInfo.InvariantCulture);
    }
}
