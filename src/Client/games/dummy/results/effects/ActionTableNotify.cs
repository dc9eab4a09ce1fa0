namespace Cardvale.Client;

/// <summary>The table's notice of a game's start, a round's start or a round's end, over the meld area.</summary>
public sealed class ActionTableNotify(SceneGame.NOTIFY notify, uint CountRoomBegin, uint CountRoundBegin)
    : VisualActionBased
{
    Node? warning;

    public override void Start()
    {
        if (UIPlayerCard.GetInstance() is not { } area)
        {
            Log.Warning($"The {notify} notice has no meld area to show on.");
            InvokeEndEvent();
            return;
        }
        var notice = warning = GameObjectFactory.NewGameNotify(notify);
        notice.SetParent(area.Node, keepWorld: false).Scaled(1);
        notice.LocalPosition = Vector2.Zero;
        MusicDip.Over(notice, InvokeEndEvent);
        if (SoundOf(notify, Game.GetInstance().DummyRoom?.GetState(), CountRoomBegin, CountRoundBegin) is { } sound)
            SoundManager.PlayAudio(sound);
    }

    /// <summary>A round's start sounds only when this scene has not just sounded the game's start.</summary>
    public static SoundManager.SFX? SoundOf(
        SceneGame.NOTIFY notify,
        Room.State? state,
        uint roomBegins,
        uint roundBegins
    ) =>
        (notify, state) switch
        {
            (SceneGame.NOTIFY.RoomBegin, Room.State.WAITING) => SoundManager.SFX.StartGame,
            (SceneGame.NOTIFY.RoundBegin, Room.State.WAITING)
                when roomBegins == 0 || (roomBegins == 1 && roundBegins != 0) => SoundManager.SFX.StartGame2,
            (SceneGame.NOTIFY.RoundEnd, Room.State.ENDING) => SoundManager.SFX.EventEndGame,
            _ => null,
        };
}
