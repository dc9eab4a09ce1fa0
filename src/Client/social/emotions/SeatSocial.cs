namespace Cardvale.Client;

/// <summary>
/// What players send each other, shown at the seats of any table: stickers one after another per seat, thrown items at
/// once, chat in a balloon. The table says where its avatars are; a seat without one shows nothing.
/// </summary>
public sealed class SeatSocial(Func<int, Node?> avatarOf, Func<Node?>? extraSeat = null)
{
    public const int Seats = 5;

    readonly AutoQueueAction[] _Emotions = [.. Enumerable.Range(0, Seats).Select(_ => new AutoQueueAction())];
    readonly Dictionary<int, Node> _Balloons = [];

    public void PlayEmotion(uint seat, uint pack, uint emotion)
    {
        if (seat < Seats)
            _Emotions[seat].AddAction(new ActionEmotion(seat, pack, emotion, avatarOf));
    }

    /// <summary>A thrower without a seat of its own throws from the table's extra place.</summary>
    public void Throw(uint from, uint to, uint action)
    {
        var origin = avatarOf((int)from) ?? extraSeat?.Invoke();
        new ActionThrowItem(origin, avatarOf((int)to), action).Start();
    }

    /// <summary>The seat's last line replaces the one before it.</summary>
    public ControlBalloonChat? Say(int seat, string text, float showTime = 3, BalloonStyle style = BalloonStyle.UPLEFT)
    {
        if (avatarOf(seat) is not { } avatar)
            return null;
        if (_Balloons.Remove(seat, out var old) && old.IsAlive)
            old.Destroy();
        var balloon = GameObjectFactory.NewBalloonChat().SetParent(avatar).Centered(Anchor.Top, y: 10);
        _Balloons[seat] = balloon;
        var view = balloon.Require<ControlBalloonChat>();
        view.SetBornFromStyle(style);
        view.SetShowTime(showTime);
        view.AddMessage(text);
        return view;
    }
}
