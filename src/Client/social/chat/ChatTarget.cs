namespace Cardvale.Client;

/// <summary>
/// A partner in the chat's sidebar: their avatar, which opens their profile, and a switch with their name that opens
/// the chat; the avatar carries the count of their unread messages.
/// </summary>
public sealed class ChatTarget : Component
{
    ControlAvatar _Avatar = null!;
    ControlUnread _Unread = null!;
    Toggle _Toggle = null!;
    uint _TargetId;

    public Toggle Switch => _Toggle;

    /// <summary>A negative id is refused.</summary>
    public void Setup(long userId)
    {
        if (userId < 0)
            return;
        _TargetId = (uint)userId;
        Node.Name = _TargetId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _Avatar.Setup((int)_TargetId);
        _Unread.Setup(_TargetId);
    }

    public uint GetTargetId() => _TargetId;

    [Template("Prefabs/ChatTargetBtn")]
    Node Layout()
    {
        // A long name takes a second line before it is cut short.
        var name = PlayerName("", 21).Wraps().Align(Anchor.Left).FillWidth();
        // The count low enough on the avatar's corner to stay off the avatar of the row above.
        var avatar = ControlAvatar.Layout(52, name).As(out _Avatar).With(ControlUnread.Layout(y: -12).As(out _Unread));
        var entry = Row(name).Named("Partner").Pad(14, 0).High(60).FillWidth();
        entry.Toggled(false, look: on => entry.Backed(on ? Theme.Chosen : Theme.Plate));
        _Toggle = entry.Require<Toggle>();
        return Row(avatar, entry).Named("ChatTarget").Gap(8).FillWidth();
    }
}
