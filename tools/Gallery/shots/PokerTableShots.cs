/*
 * Plays poker through a Driver and snaps pictures at chosen moments. The two table methods get
 * their scene from SitDown, then alternate between CheckOrCallUntil, which plays on until a
 * condition holds, and Snap. Each wait starts from the state that the one before it left, so the
 * steps have to stay in the order of a hand. RankWidgets needs no table: it lays out rank and
 * trophy widgets on a canvas of its own and fills them with fixed values.
 */
namespace Cardvale.Gallery;

/// <summary>The poker table: a sit-and-go at nine seats, its bets, a showdown, and the cash table's first hand.</summary>
static class PokerTableShots
{
    [Shoot]
    static void SitAndGo(Driver driver)
    {
        var scene = SitDown(driver, mode: 1);
        driver.WaitFor(() => driver.Sees("poker_notify_start"), seconds: 60);
        // As a person sees the hand begin: the player's two cards lie face up, not edge on in mid-turn.
        driver.WaitFor(
            () =>
                driver
                    .FindAll("Seat0/PlayerCard")
                    .SelectMany(row => row.Children)
                    .Count(card => card.Scale.X == 1 && !ShowsBack(card)) == 2,
            seconds: 10
        );
        driver.Snap("poker-hand-start", settle: 0.1);
        // Chips bet before the flop could already satisfy the next wait, so this one first brings
        // play to three or more shared cards. The pattern also fails on a missing room or a null
        // list, which keeps the wait going.
        driver.CheckOrCallUntil(
            seconds: 1_800,
            condition: () => PokerRoom.Current?._SharedCards is { Length: >= 3 } && !scene.IsBusy
        );
        driver.CheckOrCallUntil(
            seconds: 1_800,
            condition: () => scene._Seat.GetAllBetChip().Count > 0 && PokerRoom.Current!.IsClientTurn()
        );
        driver.Snap("poker-bets", settle: 0.4);
        // Only hands that hold cards are counted, so lengths of 2, 0, 2 give 2 and pass, while 2,
        // 0, 0 give 1 and play goes on to another hand.
        driver.CheckOrCallUntil(
            seconds: 1_800,
            condition: () => PokerRoom.Current?._RevealCards is { } shown && shown.Count(hand => hand.Length > 0) > 1
        );
        // Revealed cards do not mean that the result is on screen yet, so this also waits until
        // some seat's Winner mark is more than half opaque.
        driver.CheckOrCallUntil(
            seconds: 1_800,
            condition: () => scene._Seat._SeatPosition.Any(seat => Seen(seat["Winner"]))
        );
        driver.Snap("poker-showdown", settle: 0.5);
        driver.CheckOrCallUntil(seconds: 1_800, condition: () => driver.Has("SitNGoResult"));
        driver.Snap("poker-sitngo-result", settle: 1);
    }

    [Shoot]
    static void CashTable(Driver driver)
    {
        var scene = SitDown(driver, mode: 0, level: 1, buyIn: 30_000);
        // Having the turn is not enough: the button must also accept a click, or the Click below
        // would come too early.
        driver.CheckOrCallUntil(
            seconds: 1_800,
            condition: () => PokerRoom.Current!.IsClientTurn() && driver.CanClick("ButtonRaise")
        );
        driver.Click("ButtonRaise");
        driver.Snap("poker-cash-raise", settle: 0.3);
        // The picture lies between two clicks on the same button, so it shows what the first one
        // brought up, before the second one acts on it.
        driver.Click("ButtonRaise");
        // The phase must equal FLOP exactly. A hand already past it does not count, and play then
        // goes on until a later flop is shown with the scene idle.
        driver.CheckOrCallUntil(
            seconds: 1_800,
            condition: () => PokerRoom.Current!._PokerPhase == PokerGameState.FLOP && !scene.IsBusy
        );
        driver.Snap("poker-cash-flop", settle: 0.3);

        driver.Click("PokerOverlay/Emotion");
        driver.Click("EmotionArea/EmotionButton");
        NetworkHelper.SendRoomMessage(driver.Language == "th" ? "ขอให้โชคดีทุกคน" : "Good luck, everyone");
        // Counts two positions on from the player and wraps round: position 4 of 5 gives 6 % 5 =
        // 1. It is another player's position only when the count is above 2.
        var target = (PokerRoom.Current!._ClientPos + 2) % PokerRoom.Current._PlayerCount;
        NetworkHelper.SendRoomAction((uint)target, 1);
        driver.Snap("poker-cash-social", settle: 0.4);

        driver.Click("GameTopSection/Leave");
        driver.Snap("poker-cash-leave", settle: 0.5);
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => Stage.SceneName == "Lobby", seconds: 60);
    }

    /// <summary>The places and trophies that rankings and results share.</summary>
    [Shoot]
    static void RankWidgets(Driver driver)
    {
        DialogShots.Begin();
        var places = Row(
            Enumerable
                .Range(0, 6)
                .Select(place => ControlRankNumber.Layout(72, normalRankBG: place == 5).Named($"Place{place}"))
        );
        var tiers = Row(ControlRankNumber.Layout(72).Named("Tier"), ControlRankNumber.Layout(72).Named("Top"));
        var trophies = Row(
            ControlCategoryTrophy.Layout(3, 64).Named("Poker"),
            ControlCategoryTrophy.Layout(3, 64).Named("Dummy")
        );
        ScreenCanvas(
                "Ranks",
                SortingLayer.Default,
                Column(places, tiers, trophies).Gap(28).Pad(40, 30).Backed(Theme.Window).Centered(Anchor.Center)
            )
            .SetParent(null);
        driver.Run(0.1);
        // Index pairs each widget with its position, so places 0, 2 and 4 are set up as "League"
        // and 1, 3 and 5 as "Normal".
        foreach (var (place, widget) in places.Children.Select(node => node.Require<ControlRankNumber>()).Index())
            widget.Setup((uint)place, place % 2 == 0 ? "League" : "Normal");
        tiers["Tier"].Require<ControlRankNumber>().Setup(4, 10, "League");
        tiers["Top"].Require<ControlRankNumber>().Setup(1, 1, "Normal");
        trophies["Poker"].Require<ControlCategoryTrophy>().SetData(RankCategory.POKER, [6, 3]);
        trophies["Dummy"].Require<ControlCategoryTrophy>().SetData(RankCategory.DUMMY, [2, 4, 1]);
        driver.Snap("rank-widgets");
    }

    /// <summary>
    /// Starts a guest session, so it must run before anything touches the table. The room is
    /// requested only once the starter chips show in the balance, and the scene then has up to 60
    /// seconds to appear.
    /// </summary>
    static ScenePokerGame SitDown(Driver driver, uint mode, uint level = 0, ulong buyIn = 0)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        NetworkHelper.SendPokerFindRoom(level, buyIn, 1, mode);
        return driver.Find<ScenePokerGame>(seconds: 60);
    }

    /// <summary>
    /// A card without a sprite gives null, and null != false is true, so it counts as showing its
    /// back. Only a sprite whose name lacks "back" yields false.
    /// </summary>
    static bool ShowsBack(Node card) =>
        card.Require<CardObject>().GetCardImage().Require<Image>().Sprite?.Name.Contains("back") != false;

    /// <summary>Checks or calls on every turn, so that hands reach a showdown, until the condition holds.</summary>
    static bool Seen(Node node) => CanvasGroup.At(node).Alpha > 0.5f;
}
