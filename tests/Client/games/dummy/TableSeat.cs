using Cardvale.LocalServer.Dummy;

namespace Cardvale.Client.Tests.Dummy;

/// <summary>
/// The own seat at a real table: the room that the game installed, and a command state machine wired to its events
/// as the table scene wires it, with no views in between.
/// </summary>
sealed class TableSeat
{
    public TableSeat(Driver driver)
    {
        Driver = driver;
        Room = driver.Game.DummyRoom ?? throw new InvalidOperationException("No Dummy room is installed.");
        Command.DoAwake(Room, driver.Game, Announced.Add);
        Room.GetGameCommand().Setup(Room, Command);
        var hub = Room.Listener;
        hub.onPlayerBegin += (seat, _, count) =>
        {
            if (seat != Room.GetMySeat())
                return;
            Room.SendExtendTime();
            Command.DoPlayerBegin(count);
        };
        hub.onDrawFromStockCard += _ => Command.DoDrawFromStockCard();
        hub.onPlayerEnd += seat =>
        {
            if (seat == Room.GetMySeat())
                Command.DoPlayerEnd();
            TurnsEnded++;
            AfterTurn?.Invoke(seat);
        };
        hub.onInvalidSequence += () =>
        {
            Refusals++;
            Command.DoInvalidSequence();
        };
        hub.onResumeDrawFromStock += Command.DoResumeDrawFromStock;
        hub.onResumeDrawFromDiscard += Command.DoResumeDrawFromDiscard;
        hub.onResumeMeld += Command.DoResumeMeld;
        hub.onResumeLayoff += Command.DoResumeLayoff;
        hub.onResumeComplete += Command.DoResumeComplete;
        hub.onRoundEnd += (_, _, _, _) => RoundsEnded++;
        Command.DoStart();
    }

    public Driver Driver { get; }
    public Room Room { get; }
    public TableCommand Command { get; } = new();
    public List<string> Announced { get; } = [];
    public int TurnsEnded { get; private set; }
    public int RoundsEnded { get; private set; }
    public int Refusals { get; private set; }

    /// <summary>Runs when any seat's turn has ended, with that seat.</summary>
    public Action<int>? AfterTurn { get; set; }

    public DummyTable ServerTable => Driver.Server.Tables.All.OfType<DummyTable>().Single();

    public Position Shown => ServerTable.Shown ?? throw new InvalidOperationException("The server has dealt nothing.");

    public List<int> Hand => [.. Room.GetMyCard() ?? []];

    /// <summary>Whether the command state machine has a step open for the player to act in.</summary>
    public bool CanAct => Room.IsYouTurn() && Command.CurrentStep is TableCommand.Step.STEP1 or TableCommand.Step.STEP2;

    /// <summary>The client's table equals the server's, card for card, and all 52 cards are somewhere.</summary>
    public void AssertSameAsServer()
    {
        var shown = Shown;
        var seat = Room.GetMySeat();
        Assert.Equal(shown.Hands[seat].Order(), Hand.Order());
        // The knock card lies on the client's pile; the server keeps it apart.
        Assert.Equal(shown.KnockCard is { } knock ? shown.Pile.Add(knock) : shown.Pile, Room.GetDiscard()!);
        Assert.Equal(shown.Stock.Length, Room.GetStockCount());
        var melds = Room.GetPlayerMelds().OrderBy(meld => meld.index).ToList();
        Assert.Equal(shown.Melds.Length, melds.Count);
        for (var i = 0; i < melds.Count; i++)
        {
            var (server, client) = (shown.Melds[i], melds[i]);
            Assert.Equal(i, client.index);
            Assert.Equal(server.Owner, client.owner);
            Assert.Equal(server.Cards.Order(), client.card.Order());
            Assert.Equal(client.card.Select(card => server.LaidOffBy.GetValueOrDefault(card, 4)), client.card_owner);
        }
        foreach (var player in shown.Players)
            Assert.Equal(shown.Hands[player].Count, Room.GetPlayerCardCount(player));
        var counted =
            Hand.Count
            + shown.Players.Where(player => player != seat).Sum(Room.GetPlayerCardCount)
            + Room.GetStockCount()
            + Room.GetDiscard()!.Count
            + melds.Sum(meld => meld.card.Count);
        Assert.Equal(52, counted);
    }
}
