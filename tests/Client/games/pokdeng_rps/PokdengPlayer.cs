using Cardvale.LocalServer.Pokdeng;

namespace Cardvale.Client.Tests;

/// <summary>
/// A guest at a Pokdeng table of the local server who plays by clicks, and after every round holds the screen to the
/// server's table: the cards and badges of every position and the chips of every seat.
/// </summary>
sealed class PokdengPlayer(Driver driver, int seed)
{
    readonly Random random = new(seed);
    int checkedRounds;
    int seen;

    public HashSet<string> Clicked { get; } = [];

    /// <summary>While set, the player lets every clock run out.</summary>
    public bool Idle { get; set; }

    public int Rounds => checkedRounds;

    public PokdengTable ServerTable => Table;

    PokdengRoom Room => PokdengRoom.Current ?? throw new InvalidOperationException("No Pokdeng room.");
    ScenePokdengGame Scene =>
        Stage.Find<ScenePokdengGame>() ?? throw new InvalidOperationException("No Pokdeng scene.");

    PokdengTable Table => driver.MyTable<PokdengTable>();

    /// <summary>Signs in a new guest, who takes the start chips and picks the lowest table from the lobby's tile.</summary>
    public void SitDownFromLobby()
    {
        driver.StartWithChips();
        driver.Run(1);
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Pokdeng");
        driver.ClickText("100 - 500");
        driver.Find<ScenePokdengGame>(seconds: 60);
    }

    void Press(string name)
    {
        driver.Click(name);
        Clicked.Add(name);
    }

    /// <summary>Plays until that many rounds have been paid and checked.</summary>
    public void Play(int rounds, double most = 3_600)
    {
        var end = Time.RealNow + most;
        while (checkedRounds < rounds)
        {
            if (Time.RealNow > end)
                throw new DriverException($"Only {checkedRounds} of {rounds} rounds were played.");
            driver.Run(0.1);
            if (!Idle)
                Act();
            if (
                Table.Phase == PokdengPhase.Paid
                && Table.RoundNumber != seen
                && Room.GetRoomData() is { phase: PokdengRoom.RoomData.GamePhase.RESULT }
            )
            {
                driver.WaitFor(() => !Scene.IsBusy, seconds: 30, what: "the payout to play");
                // The winners' cards rise as their chips arrive.
                driver.Run(0.6);
                Check();
                seen = Table.RoundNumber;
                checkedRounds++;
            }
        }
    }

    // Now and then the slider moves first; then one of the bets that can be pressed, or a draw or a stand.
    void Act()
    {
        if (driver.CanClick("ButtonBet"))
        {
            foreach (var step in (string[])["plus", "minus"])
                if (random.Next(3) == 0 && driver.CanClick(step))
                    Press(step);
            string[] bets = [.. Bets.Where(driver.CanClick)];
            Press(bets[random.Next(bets.Length)]);
            return;
        }
        string[] turn = [.. ((string[])["ButtonDraw", "ButtonStand"]).Where(driver.CanClick)];
        if (turn.Length > 0)
            Press(turn[random.Next(turn.Length)]);
    }

    static readonly string[] Bets = ["ButtonBet", "Bet20", "Bet40", "Bet60", "Bet80", "Bet100"];

    void Check()
    {
        var data = Room.GetRoomData()!;
        Assert.Equal(Table.Lineup.Select(position => position.UserId), data.players.Select(player => player.userId));
        for (var pos = 0; pos < Table.Lineup.Count; pos++)
        {
            var (position, seat) = (Table.Lineup[pos], Scene.GetSeatsManager().GetSeatFromPos((uint)pos));
            Assert.NotNull(seat);
            Assert.Equal(position.Cards.Select(card => (uint)card).Order(), seat.Cards.Order());
            Assert.Equal(position.Diff, data.players[pos].diff);
            var rank = position.Cards.Count == 0 ? PokdengRank.NONE : (PokdengRank)((int)position.Hand.Set + 1);
            Assert.Equal(rank, seat._PokdengHandRate!.CurrentRank);
            if (position.Player is { } player)
                Assert.Equal(position.Chips + position.Diff, ShownChips(seat));
            // A seat's cards and the badge that names their hand lie beside its plate, as the foot's seats' cards once
            // lay on the end of theirs with the badge against it.
            if (seat.Node.Find("PlayerInfo/PlayerInfo/Plate") is { ActiveInHierarchy: true } plate)
                foreach (
                    var part in seat.Node["Faces"]
                        .Children.Select(card => card.Require<CardObject>().GetCardImage())
                        .Append(seat._PokdengHandRate!.Node)
                        .Where(part => part.ActiveInHierarchy)
                )
                    Assert.False(
                        part.WorldRect.Grow(plate.WorldRect.Height / 10).Overlaps(plate.WorldRect),
                        $"{part.Path} lies against the plate of {seat.Node.Path}"
                    );
            // What the round paid is read beside the cards that decided it, not over them, as a winner's cards rise.
            if (pos > 0 && seat._ChipWinner is { } label && CanvasGroup.At(label.Node).Alpha > 0)
                foreach (var card in seat.Node["Faces"].Children)
                    Assert.False(
                        label.Node.WorldRect.Overlaps(card.Require<CardObject>().GetCardImage().WorldRect),
                        $"{label.Node.Path} lies on {card.Path}"
                    );
        }
    }

    static long ShownChips(PlayerSeat seat) => seat.GetPlayerInfo()!.Chip;
}
