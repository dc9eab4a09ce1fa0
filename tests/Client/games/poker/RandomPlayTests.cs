using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>The room model at a real table of the local server, playing every choice that the bar offers.</summary>
public sealed class RandomPlayTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public void Dispose() => driver.Dispose();

    /// <summary>Mostly calls and checks, so that hands reach the showdown; now and then every other button.</summary>
    static PokerActionCode Pick(Random random, PokerActionCode[] offered)
    {
        var roll = random.Next(100);
        PokerActionCode? wanted =
            roll < 12 ? PokerActionCode.FOLD
            : roll < 26
                ? offered.Contains(PokerActionCode.BET) ? PokerActionCode.BET
                    : PokerActionCode.RAISE
            : roll < 29 ? PokerActionCode.ALL_IN
            : null;
        if (wanted is { } code && offered.Contains(code))
            return code;
        return offered.FirstOrDefault(code => code is PokerActionCode.CHECK or PokerActionCode.CALL, offered[^1]);
    }

    /// <summary>The hands of each seed; CARDVALE_LONG=1 plays 500.</summary>
    static int Hands => Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1" ? 500 : 40;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void TheModelKeepsTheServersStacksThroughRandomPlay(int seed)
    {
        var hands = Hands;
        var random = new Random(seed);
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        // Enough to buy in again for some thousand hands.
        NetworkHelper.SendDevCmd("chip 1000000");
        driver.WaitFor(() => game.Chip.GetValue() > 1_000_000, 30, "the chips");
        // Clients send the whole balance; the table takes what its range allows.
        NetworkHelper.SendPokerFindRoom(0, (ulong)game.Chip.GetValue(), 1, 0);
        driver.WaitFor(() => PokerRoom.Current is not null, 30, "the poker room");
        var room = PokerRoom.Current!;
        var table = driver.Server.Tables.All.OfType<CashTable>().Single();
        var (ended, checks) = (0, 0);
        PokerActionCode[] offered = [];
        (ulong min, ulong max) raise = (0, 0);
        var bar = room.GetUIBarControl().GetUIDelegate();
        bar.onShowRaiseShortcuts += (min, max, _, _, _) => raise = (min, max);
        bar.onShowActions += (actions, turn) => offered = turn ? actions ?? [] : [];
        var board = room.GetBoardDelegate();
        var isOut = false;
        board.OnBoardStart += position => isOut = position < 0 && ended > 0;
        board.OnNextPlayer += (_, _, _) =>
        {
            // After every message the model's stacks and pot are the server's.
            var view = table.View!;
            Assert.Equal(
                view.Positions.Select(position => (ulong)position.Stack),
                room.GetPlayer().Take(room._PlayerCount).Select(player => player.GetAvailChip())
            );
            Assert.Equal((ulong)view.Pot, room._CurrentPot);
            checks++;
        };
        board.OnEndResult += (_, pots, _) =>
        {
            var view = table.View!;
            foreach (var winner in pots!.SelectMany(pot => pot))
                Assert.Equal((ulong)view.Positions[winner.pokerPos].Stack, winner.resultChip);
            ended++;
        };
        while (ended < hands)
        {
            driver.WaitFor(() => offered.Length > 0 || ended >= hands || isOut, 120, "a turn");
            if (offered.Length == 0)
                break;
            var choice = Pick(random, offered);
            offered = [];
            var amount =
                raise.max <= raise.min
                    ? raise.max
                    : raise.min + (ulong)random.NextInt64((long)(raise.max - raise.min) / 4 + 1);
            room.DoAction(choice, amount);
        }
        Assert.Equal(hands, ended);
        Assert.True(checks > hands, $"{checks}");

        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
        Assert.Equal(game._UserID, (uint)room._ClientUid);
    }
}
