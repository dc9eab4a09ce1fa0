/*
 * Plays at a dummy table on the local server and checks what players send one another there: chat
 * lines, stickers and thrown items. SitAtADummyTable is the start of each test and returns once
 * the player has a seat. Lines and stickers make the round trip through the server, so the tests
 * wait for them to show. Shows looks for words in the visible texts, and AvatarOf finds the place
 * at a seat where stickers and items play.
 */
namespace Cardvale.Client.Tests;

public sealed class TableSocialTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Asks the server directly, without the lobby's windows. The start chips are requested first
    /// and given a second to arrive before a room is looked for; the wait then needs both the Game
    /// scene and a seat for this user.
    /// </summary>
    Game SitAtADummyTable()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(1);
        NetworkHelper.SendDummyFindRoom((uint)Const.DummyEndPoint.ONE_ROUND, 0, 1, 0);
        driver.WaitFor(
            () => Stage.SceneName == "Game" && game.DummyRoom?.IsPlayerSit((int)game._UserID) == true,
            30,
            "a seat"
        );
        return game;
    }

    [Fact]
    public void ChatTypedAtTheTableComesBackFromTheServerAsTypedAndShowsOverTheSeat()
    {
        SitAtADummyTable();
        driver.Click("RoomTopChat/View");
        // Nothing, or nothing but spaces, is not sent, and the button shows it.
        Assert.False(driver.CanClick("RoomChat/Send"));
        driver.Type("RoomChat/room_chat_hint", "   ");
        Assert.False(driver.CanClick("RoomChat/Send"));
        driver.Type("RoomChat/room_chat_hint", "<b>hi</b> all");
        driver.Click("RoomChat/Send");
        driver.WaitFor(() => Shows("<b>hi</b> all"), 10, "the echo");
        // The button is locked again because sending has emptied the box.
        Assert.False(driver.CanClick("RoomChat/Send"));

        // In the chat a line follows its writer's name and a colon; the balloon at the seat holds
        // the words alone, and only one balloon may show them.
        Assert.Contains(
            driver.VisibleTexts(),
            text => text.PlainText.EndsWith(": <b>hi</b> all", StringComparison.Ordinal)
        );
        Assert.Single(Stage.FindAll<ControlBalloonChat>(), balloon => balloon.Shown == "<b>hi</b> all");

        // Escape closes the chat, and the line must then still be readable in the table's small
        // top chat.
        driver.Press(Key.Escape);
        driver.Find("RoomTopChat/View");
        Assert.True(Shows("<b>hi</b> all"));
    }

    /// <summary>
    /// The table's top bar stands above the chat that drops from it: none of the bar's buttons lies on the dialog, its
    /// close button among them, at any window shape.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void TheRoomChatHangsClearOfTheButtonsOfTheTopBarAboveIt(int width, int height)
    {
        // The shape is set before the table is loaded, so that the table and its chat are laid out
        // for it.
        driver.Pixels = new(width, height);
        SitAtADummyTable();
        driver.Click("RoomTopChat/View");
        driver.Run(1.5);

        var dialog = Pixels(driver.Find("RoomChat").WorldRect);
        Assert.True(driver.CanClick("RoomChat/close"));
        Assert.All(
            driver
                .Find<UIGameTopSection>()
                .Node.GetAllInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy),
            button =>
                Assert.False(Pixels(button.Node.WorldRect).Overlaps(dialog), $"{button.Node.Path} lies on the chat")
        );

        // Brings both corners of a world rectangle to screen pixels, so that the dialog and the
        // buttons are compared in the same measure.
        static Rect Pixels(Rect world) => Rect.Between(Screen.ToPixels(world.Min), Screen.ToPixels(world.Max));
    }

    [Fact]
    public void AFloodOfLinesIsHeldBackWithAWarning()
    {
        SitAtADummyTable();
        driver.Click("RoomTopChat/View");
        // Three lines in quick succession are one too many: the third brings the warning and is
        // not shown.
        foreach (var word in new[] { "one", "two", "three" })
        {
            driver.Type("RoomChat/room_chat_hint", word);
            driver.Click("RoomChat/Send");
        }
        driver.WaitToSee("room_chat_spam_warn", 10);
        Assert.False(Shows("three"));

        // After seven quiet seconds a line goes through again.
        driver.Run(7);
        driver.Type("RoomChat/room_chat_hint", "four");
        driver.Click("RoomChat/Send");
        driver.WaitFor(() => Shows("four"), 10, "the line after the wait");
    }

    [Fact]
    public void AStickerAndAThrownItemGoThroughTheServerAndPlayAtTheSeats()
    {
        var game = SitAtADummyTable();
        var room = game.DummyRoom!;
        // An item needs someone to be thrown at, so the test waits for a second player.
        driver.WaitFor(() => room.GetPlayerSeatInfo().Count > 1, 30, "another player");
        var mine = room.GetSeat((int)game._UserID);
        var other = room.GetPlayerSeatInfo().Values.First(seat => seat.seat != mine);

        driver.Click("Emotion");
        driver.Find("EmotionV2");
        driver.Run(0.5);
        driver.Click(driver.Find<UIEmotionV2>().Buttons[0].Node);
        driver.WaitFor(
            () => AvatarOf(mine).GetInChildren<WarningObject>() is not null,
            10,
            "the sticker at the own seat"
        );

        // The sticker is a child of the avatar only while it plays, and has gone after three
        // seconds. That also leaves the avatar free, so the next object found there is the thrown
        // item.
        driver.Run(3);
        Assert.Null(AvatarOf(mine).GetInChildren<WarningObject>());

        var panel = ActionPanel.Create(other.seat, (uint)other.user_id, 1);
        driver.Run(0.5);
        driver.Click(panel.Buttons[0].Node);
        driver.WaitFor(() => AvatarOf(mine).GetInChildren<WarningObject>() is not null, 10, "the thrown item");
        // The item starts at the thrower's avatar. Its node is kept so that it can be followed:
        // 0.6 seconds later it must be less than one unit from the other player's avatar.
        var item = AvatarOf(mine).GetInChildren<WarningObject>()!.Node;
        driver.Run(0.6);
        Assert.True(Vector2.Distance(item.WorldPosition, AvatarOf(other.seat).WorldPosition) < 1);
    }

    bool Shows(string words) => driver.VisibleTexts().Any(text => text.PlainText.Contains(words));

    /// <summary>
    /// Works only once the player sits at a table: the player info and the seat's control must
    /// exist.
    /// </summary>
    static Node AvatarOf(int seat) => UIPlayerInfo.GetInstance()!.GetControlPlayerInfo(seat)!.GetAvatar();
}
