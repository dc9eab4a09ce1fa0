using Cardvale.LocalServer.Dummy;

namespace Cardvale.Client.Tests.Dummy;

/// <summary>
/// The own seat at a real table: the room that the game installed and the command state machine of the table scene,
/// which the scene wires to the room's events and drives through its queued actions.
/// </summary>
sealed class TableSeat
{
    /// <param name="before">The seat that a reconnect replaces, whose scene is about to go.</param>
    public TableSeat(Driver driver, TableSeat? before = null)
    {
        Driver = driver;
        Room = driver.Game.DummyRoom ?? throw new InvalidOperationException("No Dummy room is installed.");
        var hub = Room.Listener;
        hub.onPlayerEnd += seat =>
        {
            TurnsEnded++;
            AfterTurn?.Invoke(seat);
        };
        hub.onInvalidSequence += () => Refusals++;
        hub.onRoundEnd += (_, _, _, _) => RoundsEnded++;
        driver.WaitFor(() => driver.Game.GetSceneGame() is { } scene && scene != before?.Scene, 30, "the table scene");
        Scene = driver.Game.GetSceneGame()!;
        Command = Scene.tableCommand;
    }

    public Driver Driver { get; }
    public Room Room { get; }
    public SceneGame Scene { get; }
    public TableCommand Command { get; }
    public int TurnsEnded { get; private set; }
    public int RoundsEnded { get; private set; }
    public int Refusals { get; private set; }

    /// <summary>Runs when any seat's turn has ended, with that seat.</summary>
    public Action<int>? AfterTurn { get; set; }

    public DummyTable ServerTable => Driver.Server.Tables.All.OfType<DummyTable>().Single();

    public Position Shown => ServerTable.Shown ?? throw new InvalidOperationException("The server has dealt nothing.");

    public List<int> Hand => [.. Room.GetMyCard() ?? []];

    /// <summary>Whether the command state machine has a step open for the player to act in.</summary>
    public bool CanAct => Room.IsYouTurn() && Command.CurrentStep is not TableCommand.Step.NONE;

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
