/*
 * Plays poker from sign-in to settled hands against a server started by the test. Each test builds
 * a Driver, starts its server with a fixed seed, and only then seats a PokerTablePlayer, which
 * signs in through that driver. The chip checks sit in PokerTablePlayer, which compares stacks
 * after each finished hand, so a test may end with Play and no assertion of its own. When the room
 * is replaced in mid-test, Rejoined must run before Play, as ended hands are counted through an
 * event of the room last listened to.
 */
namespace Cardvale.Client.Tests;

/// <summary>Whole hands through the real client, codec and local server. CARDVALE_LONG=1 plays 500 of them.</summary>
public class PokerPlayTests
{
    /// <summary>
    /// Only the exact value "1" turns the long run on; otherwise the test that reads it returns at
    /// once and counts as passed.
    /// </summary>
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HandsPlayedByClicksLeaveTheServersStacksOnScreen(int seed)
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = seed });
        var player = new PokerTablePlayer(driver, seed);
        player.SitDownFromLobby();
        // Throws if the eight hands have not ended within the default 3,600 seconds.
        player.Play(hands: 8);
    }

    [Fact]
    public void FiveHundredSeededHands()
    {
        if (!Long)
            return;
        // Gathered over the ten seeds, because no single seed is bound to offer each button.
        var clicked = new HashSet<string>();
        for (var seed = 1; seed <= 10; seed++)
        {
            using var driver = new Driver { FrameSeconds = 0.1 };
            driver.StartServer(options => options with { Seed = seed });
            var player = new PokerTablePlayer(driver, seed);
            player.SitDownFromLobby();
            player.Play(hands: 50, most: 36_000);
            clicked.UnionWith(player.Clicked);
        }
        // The first set is the least that must have been clicked: a missing name fails, an extra
        // one does not. The ButtonRS names, plus and minus are clicked only from
        // PokerTablePlayer.Raise, so they also show that the raise bar opened.
        Assert.Superset(
            new HashSet<string>
            {
                "ButtonFold",
                "ButtonCheck",
                "ButtonCall",
                "ButtonRaise",
                "ButtonAllIn",
                "ButtonCheckFold",
                "ButtonCallAny",
                "ButtonRS3BB",
                "ButtonRSHalf",
                "ButtonRSPot",
                "ButtonRSAll",
                "ButtonReveal",
                "plus",
                "minus",
            },
            clicked
        );
    }

    [Fact]
    public void APlayerStoodUpForTimingOutAsksForTheSeatAgainCancelsAndSits()
    {
        using var driver = new Driver { FrameSeconds = 0.1 };
        driver.StartServer(options => options with { Seed = 7 });
        var player = new PokerTablePlayer(driver, 7);
        player.SitDownFromLobby();
        driver.WaitFor(() => PokerRoom.Current!._ClientPos >= 0);
        // Nothing is clicked during this wait, so the player's turns run out until the table makes
        // it an observer.
        driver.WaitFor(() => PokerRoom.Current!.IsObserver(), seconds: 300, what: "the player to be stood up");

        driver.Click("ButtonReqSit");
        driver.Click("ButtonReqCancelSit");
        driver.Click("ButtonReqSit");
        driver.WaitFor(() => PokerRoom.Current!._ClientPos >= 0, seconds: 120);
        // Levels the count of ended hands with the checked ones; a hand that ended while the
        // player stood would otherwise be checked first by Play.
        player.Rejoined();
        player.Play(hands: 2);
    }

    [Fact]
    public void TheHostStartsAHostedSitAndGo()
    {
        using var driver = new Driver { FrameSeconds = 0.1 };
        driver.StartServer(options => options with { Seed = 8 });
        var player = new PokerTablePlayer(driver, 8);
        player.Host(new(2, 1, 0, 5, 9));
        // The hosted table stays in its waiting phase until the host clicks the start button.
        Assert.Equal(PokerGameState.PLAY_WAITING, PokerRoom.Current!._PokerPhase);

        driver.Click("ButtonStart");
        driver.WaitFor(() => PokerRoom.Current!._PlayerCount >= 5, seconds: 60);
        Assert.False(driver.CanClick("ButtonStart"));
        player.Play(hands: 2);
    }

    [Fact]
    public void ACutConnectionRejoinsTheHandInPlay()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 4 });
        var player = new PokerTablePlayer(driver, 4);
        player.SitDown(mode: 0, level: 1, buyIn: 30_000);
        // The cut has to fall in a hand the player is still part of, so the flop, a seat, the
        // PLAYING state and someone else's turn are all required.
        player.CallUntil(() =>
            PokerRoom.Current is { _PokerPhase: PokerGameState.FLOP, _ClientPos: >= 0 } room
            && room._Players[room._ClientPos].state == PokerPlayerState.PLAYING
            && !room.IsClientTurn()
        );
        var before = PokerRoom.Current!;
        var board = before._SharedCards!.ToArray();

        driver.Game.DropConnection();
        // A new room object is the sign of the rejoin. The bots may have played on meanwhile, so
        // the board may be longer than the flop, and only its first three cards are compared.
        driver.WaitFor(() => PokerRoom.Current != before && PokerRoom.Current?._SharedCards is { Length: >= 3 });
        var room = PokerRoom.Current!;
        Assert.Equal(board, room._SharedCards![..3]);
        Assert.True(room._ClientPos >= 0);
        // Cards reach the table through queued steps, so their nodes are counted only once the
        // scene is idle.
        driver.WaitFor(() => Stage.Find<ScenePokerGame>() is { } scene && !scene.IsBusy);
        Assert.Equal(room._SharedCards.Length, Stage.Find<ScenePokerGame>()!._Table._Center.ChildCount);

        player.Rejoined();
        player.Play(hands: 3);
    }

    [Fact]
    public void StickersChatAndThrownItemsReachTheSeats()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 6 });
        var player = new PokerTablePlayer(driver, 6);
        player.SitDown(mode: 0, level: 1, buyIn: 30_000);
        driver.WaitFor(() => PokerRoom.Current!._ClientPos >= 0);
        var seats = Stage.Find<ScenePokerGame>()!._Seat;
        var own = seats._SeatPosition[0];

        driver.Click("PokerOverlay/Emotion");
        driver.Click("EmotionArea/EmotionButton");
        driver.WaitFor(() => own.Find("PlayerInfo/PlayerInfo/Avatar")!.GetInChildren<WarningObject>() is not null);

        NetworkHelper.SendRoomMessage("sawasdee");
        driver.WaitFor(() =>
            own.Find("PlayerInfo/PlayerInfo/ChatPos")?.GetInChildren<ControlBalloonChat>()?.Shown == "sawasdee"
        );

        // The next position round the table, wrapping at the end: with six players, position 5
        // aims at 0.
        var target = (PokerRoom.Current!._ClientPos + 1) % PokerRoom.Current._PlayerCount;
        NetworkHelper.SendRoomAction((uint)target, 1);
        // The item leaves from the thrower's seat.
        driver.WaitFor(() => own["PlayerInfo"].Children.Any(node => node.Name == "1(Clone)"));
    }

    [Fact]
    public void OpeningTheRaiseBarPutsAwayTheHintThatItWouldCover()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 3 });
        var player = new PokerTablePlayer(driver, 3);
        player.SitDownFromLobby();
        var hint = Stage.Find<ScenePokerGame>()!._Table.GetPossibleCard()!;
        // The hint must be visible at the moment of the click, or its absence afterwards would
        // prove nothing. CallUntil tests the condition before each tick, so no frame passes
        // between the match and the click.
        player.CallUntil(() =>
            hint.Node.ActiveInHierarchy && PokerRoom.Current!.IsClientTurn() && driver.CanClick("ButtonRaise")
        );

        driver.Click("ButtonRaise");
        driver.Run(1);
        Assert.True(driver.CanClick("RaiseBar/RaiseShortcuts/ButtonRSAll"));
        Assert.False(hint.Node.ActiveInHierarchy);
    }

    [Fact]
    public void LeavingTheTableReturnsTheStackToTheBalance()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 5 });
        var player = new PokerTablePlayer(driver, 5);
        player.SitDownFromLobby();
        // What should be left off the table after the buy-in, by the server's own count of the
        // chips on tables.
        var balance =
            player.BalanceBefore - driver.Server.Wallet.OnTables(driver.Server.Players.Find(driver.Game._UserID)!);
        player.Play(hands: 2);
        var stack = player.LastStack;

        // The next hand may have begun: what the player has put into it stays in its pot.
        driver.Click("GameTopSection/Leave");
        driver.Click("MSGBox/ok");
        var server = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.WaitFor(() => server.Table is null && driver.Game.Chip.GetValue() == server.Chips);
        // The 500 is one big blind at the 250/500 table. With 20,000 off the table and a stack of
        // 30,000, anything from 49,500 to 50,000 passes.
        Assert.InRange(driver.Game.Chip.GetValue(), balance + stack - 500, balance + stack);
        driver.WaitFor(() => Stage.SceneName == "Lobby");
    }

    /// <summary>A tight player who goes all-in with strong cards: with these seeds it wins one and comes eighth in the other.</summary>
    [Theory]
    [InlineData(48, 0u)]
    [InlineData(12, 7u)]
    public void ASitAndGoIsPlayedToItsResult(int seed, uint place)
    {
        using var driver = new Driver { FrameSeconds = 0.1 };
        driver.StartServer(options => options with { Seed = seed });
        var player = new PokerTablePlayer(driver, seed);
        player.SitDown(mode: 1);
        // Places count from zero, so 0 is the win and 7 is eighth. The result hangs on the seed
        // and on PlayOut's choice of buttons, so a change to its Strong test can move it.
        Assert.Equal(place, player.PlayOut());
        Assert.True(player.Hands > 0);
    }
}
