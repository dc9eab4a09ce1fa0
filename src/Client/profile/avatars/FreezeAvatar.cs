/*
 * Draws a player once from the user cache and then stops listening. Setup blanks the portrait,
 * subscribes and requests the entry if the cache calls the user inactive. The first entry reaches
 * Show, which unsubscribes before it draws, so later changes leave the picture as it is.
 */
namespace Cardvale.Client;

/// <summary>An avatar that shows a player as they were when it was set up, and never changes afterwards.</summary>
public sealed class FreezeAvatar : Component
{
    PureAvatar _Layers = null!;
    Text? _Name;
    bool _ResizeName;
    Action? stopWaiting;

    public int _UserID { get; private set; } = -1;

    /// <summary>A round portrait of that side on a button. The name may stand anywhere.</summary>
    public static Node Layout(float side, Node? name = null) =>
        Template.Build<FreezeAvatar>(avatar =>
        {
            avatar._Name = name?.Require<Text>();
            avatar._Name?.Value = AvatarData.NoName;
            var layers = PureAvatar.Layout(side).As(out avatar._Layers);
            avatar._Layers.KeepsPhoto = true;
            return Box("Avatar", layers).Sized(side).Pressable(avatar.OpenProfile);
        });

    public void Setup(int userId, bool resizeName = false)
    {
        // A negative id changes nothing: the earlier player and any pending wait remain.
        if (userId < 0)
            return;
        StopWaiting();
        (_UserID, _ResizeName) = (userId, resizeName);
        _Name?.Value = AvatarData.NoName;
        _Layers.Setup("", 0, 0, 0, 0);

        var (id, cache) = ((uint)userId, Game.GetInstance().UserCache);
        // Stored before subscribing, so that Show can end the wait however early it runs. The
        // captured id keeps the unsubscription right after _UserID changes.
        stopWaiting = () => cache.UserDisplay.Unsubscribe(id, Show);
        cache.UserDisplay.Subscribe(id, Show);
        if (cache.IsUserInactive(id))
            cache.RequestUserDisplay(id);
    }

    public void OpenProfile()
    {
        // Neither the initial -1 nor user 0 has a profile to open.
        if (_UserID > 0)
            UIExtendProfile.Create(_UserID);
    }

    protected override void OnDestroy() => StopWaiting();

    void StopWaiting()
    {
        stopWaiting?.Invoke();
        stopWaiting = null;
    }

    void Show(UserDisplayEntry entry)
    {
        StopWaiting();
        if (!IsAlive)
            return;
        _Name?.Value = _ResizeName ? ControlAvatar.CutName(entry.display_name) : entry.display_name;
        _Layers.Setup(AvatarData.Create(entry.user_id, entry));
    }
}
