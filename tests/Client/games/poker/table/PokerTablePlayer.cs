using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>
/// A guest who plays poker by clicks against the local server's bots, trying every button and every pick ahead of the
/// turn. After each hand it checks the stacks on screen against the server's, and that no chip went missing.
/// </summary>
sealed class PokerTablePlayer(Driver driver, int seed)
{
    static readonly string[] turnButtons = ["ButtonFold", "ButtonCheck", "ButtonCall", "ButtonRaise", "ButtonAllIn"];
    static readonly string[] aheadButtons =
    [
        "ButtonCheckFold",
        "ButtonCheck",
        "ButtonCall",
        "ButtonCallAny",
        "ButtonFold",
    ];
    static readonly string[] raiseWays = ["plus", "minus", "ButtonRS3BB", "ButtonRSHalf", "ButtonRSPot", "ButtonRSAll"];

    readonly Random random = new(seed);
    int ended;
    int checkedHands;
    double nextPick;

    public int Hands => checkedHands;
    public long Raked { get; private set; }

    /// <summary>The balance before the buy-in.</summary>
    public long BalanceBefore { get; private set; }

    /// <summary>The player's stack after the last hand checked.</summary>
    public long LastStack { get; private set; }
    public HashSet<string> Clicked { get; } = [];

    PokerRoom Room => PokerRoom.Current ?? throw new InvalidOperationException("No poker room.");
    ScenePokerGame Scene => Stage.Find<ScenePokerGame>() ?? throw new InvalidOperationException("No poker scene.");

    PokerTable Table => driver.MyTable<PokerTable>();

    /// <summary>Signs in a new guest, who takes the start chips and picks the 250/500 cash tables in the lobby.</summary>
    public void SitDownFromLobby()
    {
        driver.StartWithChips();
        driver.Run(1);
        BalanceBefore = driver.Game.Chip.GetValue();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Poker");
        driver.ClickText("10K - 50K");
        driver.Click("CustomBuyin/plus");
        driver.Click("CustomBuyin/poker_custom_buyin_join");
        driver.Find<ScenePokerGame>(seconds: 60);
        Listen();
    }

    /// <summary>Signs in a new guest, takes the start chips and asks for a table of that mode.</summary>
    public void SitDown(uint mode, uint level = 0, ulong buyIn = 0)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        BalanceBefore = driver.Game.Chip.GetValue();
        NetworkHelper.SendPokerFindRoom(level, buyIn, 1, mode);
        driver.Find<ScenePokerGame>(seconds: 60);
        Listen();
    }

    /// <summary>Signs in a new guest, who opens a table of its own and waits there as its host.</summary>
    public void Host(CreatePokerRoomSettings settings)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        BalanceBefore = driver.Game.Chip.GetValue();
        NetworkHelper.SendPokerRoomCreate(settings);
        driver.Find<ScenePokerGame>(seconds: 60);
        Listen();
    }

    /// <summary>After a reconnection the table has a new room, which the player follows from its next hand.</summary>
    public void Rejoined()
    {
        ended = checkedHands;
        Listen();
    }

    void Listen() => Room.GetBoardDelegate().OnEndResult += (_, _, _) => ended++;

    /// <summary>Plays until that many hands have ended and been checked.</summary>
    public void Play(int hands, double most = 3_600)
    {
        for (var end = Time.RealNow + most; checkedHands < hands; )
        {
            if (Time.RealNow > end)
                throw new TimeoutException($"Only {checkedHands} of {hands} hands were played.");
            driver.Tick();
            if (ended > checkedHands)
                CheckHand();
            else
                Act();
        }
    }

    /// <summary>Goes all-in at every turn until the sit-and-go's result comes, and returns the player's place.</summary>
    public uint PlayOut(double most = 7_200)
    {
        PokerPrizeResult[]? results = null;
        driver.Game._Receiver.OnPokerSitngoResult += (_, sent) => results = sent;
        for (var end = Time.RealNow + most; results is null; )
        {
            if (Time.RealNow > end)
                throw new TimeoutException("The sit-and-go never ended.");
            driver.Tick();
            if (Stage.SceneName != "PokerGame" || PokerRoom.Current is null)
                continue;
            if (ended > checkedHands)
                CheckHand();
            else if (Room.IsClientTurn() && Time.RealNow >= nextPick)
            {
                nextPick = Time.RealNow + 0.5;
                string[] order = Strong(Room._PlayerCards)
                    ? ["ButtonAllIn", "ButtonCall", "ButtonCheck"]
                    : ["ButtonCheck", "ButtonFold"];
                if (order.FirstOrDefault(driver.CanClick) is { } button)
                    Click(button);
            }
        }
        return results.Single(result => result.user_id == driver.Game._UserID).rank;
    }

    /// <summary>Checks or calls on every turn until the condition holds, so that the player stays in the hands.</summary>
    public void CallUntil(Func<bool> condition, double most = 600)
    {
        for (var end = Time.RealNow + most; !condition(); driver.Tick())
        {
            if (Time.RealNow > end)
                throw new TimeoutException("The table never came to the wanted state.");
            if (!Room.IsClientTurn())
                continue;
            if (driver.CanClick("ButtonCheck"))
                Click("ButtonCheck");
            else if (driver.CanClick("ButtonCall"))
                Click("ButtonCall");
        }
        checkedHands = ended;
    }

    // A pair of sevens or better, or an ace with a king or a queen.
    static bool Strong(uint[]? hole)
    {
        if (hole is not [var first, var second])
            return false;
        var (high, low) = (Math.Max(first % 13, second % 13), Math.Min(first % 13, second % 13));
        return high == low ? high >= 5 : high == 12 && low >= 10;
    }

    void Act()
    {
        if (Time.RealNow < nextPick)
            return;
        nextPick = Time.RealNow + 0.3 + random.NextDouble();
        var buttons = Room.IsClientTurn() ? turnButtons : aheadButtons;
        var choices = buttons.Where(driver.CanClick).ToList();
        if (driver.CanClick("ButtonReveal") && random.Next(3) == 0)
            choices.Add("ButtonReveal");
        if (choices.Count == 0 || (!Room.IsClientTurn() && random.Next(4) != 0))
            return;
        // All-in ends a stack at once, so it is offered rarely.
        var pick = choices[random.Next(choices.Count)];
        if (pick == "ButtonAllIn" && random.Next(5) != 0)
            pick = choices[0];
        Click(pick);
        if (pick == "ButtonRaise" && Room.IsClientTurn())
            Raise();
    }

    void Raise()
    {
        for (var steps = random.Next(3); steps > 0; steps--)
        {
            var ways = raiseWays.Where(driver.CanClick).ToList();
            if (ways.Count == 0)
                break;
            var way = ways[random.Next(ways.Count)];
            Click(way);
            if (way.StartsWith("ButtonRS", StringComparison.Ordinal))
                return;
        }
        if (driver.CanClick("ButtonRaise"))
            Click("ButtonRaise");
    }

    void Click(string name)
    {
        driver.Click(name);
        Clicked.Add(name);
    }

    /// <summary>Once the table's steps have played, each stack on screen is the server's, and the chips add up.</summary>
    void CheckHand()
    {
        var table = Table;
        var number = table.View!.HandNumber;
        driver.WaitFor(() => !Scene.IsBusy, seconds: 30, what: "the table's steps to end");
        var view = table.View!;
        Assert.True(view.HandNumber == number, "The next hand began before this one had been shown.");
        Assert.NotNull(view.Settlement);
        var seats = Scene._Seat;
        foreach (var (pos, position) in view.Positions.Index())
        {
            var panel = seats.GetPlayerSeat(pos)!["PlayerInfo/PlayerInfo"].Require<ControlPlayerInfo>();
            Assert.Equal(position.Stack, panel.Chip);
        }
        var before = view.Positions.Sum(position => position.StartStack);
        var after = view.Positions.Sum(position => position.Stack);
        Assert.Equal(before, after + view.Settlement!.Raked);
        Raked += view.Settlement.Raked;
        LastStack = view.Positions.FirstOrDefault(position => position.UserId == driver.Game._UserID)?.Stack ?? 0;
        checkedHands++;
    }
}
