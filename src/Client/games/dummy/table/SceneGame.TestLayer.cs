namespace Cardvale.Client;

// The developers' layer test, from the console's "check_game_layer": every pop-up and every seat's effect at once, so
// that one can see how they stack.
public sealed partial class SceneGame
{
    const int LayerTestRounds = 100;
    const uint ThrownItem = 2;

    public void TestLayer() => PlayEventAndEmotion();

    public void PlayEventAndEmotion()
    {
        var game = Game.GetInstance();
        UISuggest.Create();
        UISocial.Create(-1, -1);
        UIManager.NewUI("Emotion");
        UISetting.Create();
        UIExtendProfile.Create((int)game._UserID);
        Stage.Find("CanvasRoomTopChat/RoomTopChat")?.Get<RoomTopChat>()?.Close();
        UIRoomChat.Create(true);
        for (var round = 0; round < LayerTestRounds; round++)
        for (var seat = 0; seat < Seats; seat++)
        {
            var (from, to) = (seat, (seat + 1) % Seats);
            var player = (uint)(Room?.GetUserID(seat) ?? 0);
            (QueueThrowAction[seat] ??= new()).AddAction(new ActionThrowItem(AvatarOf(from), AvatarOf(to), ThrownItem));
            EmotionQueue(seat).AddAction(new ActionEmotion((uint)seat, 0, 0, AvatarOf));
            EventQueue(seat).AddAction(new ActionPlayerEvent(seat, Const.GameEventType.DISCARD_FULL));
            (QueueBroochHeadAction[seat] ??= new()).AddAction(new ActionBrooch(player, (uint)Const.BroochType.HEAD));
            (QueueBrooch2Action[seat] ??= new()).AddAction(new ActionBrooch(player, 2));
            (QueueBroochQAction[seat] ??= new()).AddAction(new ActionBrooch(player, 1));
        }
        for (var seat = 0; seat < Seats; seat++)
            StartRoutine(TestChat(seat));
    }

    /// <summary>A balloon at the seat every three seconds, for as long as the table is open.</summary>
    public IEnumerator<Wait> TestChat(int seat)
    {
        while (true)
        {
            yield return Wait.Seconds(3);
            UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat)?.AddChat("Testing layer group..\nline2", false);
        }
    }
}
