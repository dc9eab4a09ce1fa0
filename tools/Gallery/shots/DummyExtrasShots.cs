using Cardvale.Protocol;

namespace Cardvale.Gallery;

/// <summary>What surrounds a game of Dummy: the tutorial, the results, and what players send each other.</summary>
public static class DummyExtrasShots
{
    [Shoot]
    static void Tutorial(Driver driver)
    {
        DialogShots.Begin();
        Stage.LoadScene("DummyTutorial");
        driver.Tick();
        PlayTutorial(
            driver,
            step =>
            {
                if (step is 0 or 6 or 13 or 24 or 31 or 42 or 45 or 47)
                    driver.Snap($"tutorial-{step:00}", settle: 1.5);
            }
        );
    }

    static readonly (uint Id, string Name)[] players = [(1042, "Mali"), (2210, "น้ำฝน"), (731, "Chai"), (88, "Nok")];

    /// <summary>A finished round as the server reports it: a knock by seat 1, with badges, lay-offs and a full hand.</summary>
    public static RoundResult SampleRound() =>
        new(
            0,
            30,
            [
                new(45, 45, [17, 43, 30, 11], [0, 0, 0, 1], [2, 41, 49], [new(6, 1, 50)]),
                new(175, 175, [0, 13, 26, 6, 7, 8, 9], [0, 0, 0, 1, 0, 0, 2], [], [new(9, 1, 50), new(7, 1, 0)]),
                new(-35, -35, [], [], [12, 25, 38], []),
                new(45, 45, [4, 5, 6], [0, 0, 0], [20], []),
            ]
        );

    public static RoomResult SampleGame() =>
        new(
            (uint)Const.DummyEndPoint.SCORE_250,
            [
                [45, 175, -35, 45],
                [80, 75, 20, -40],
            ],
            [0, 0, 0, 0],
            [-2500, 12500, -5000, 0]
        );

    /// <summary>A Dummy room with four players at it, for the windows that read the room.</summary>
    public static Room SeatPlayers(Const.RoomType type = Const.RoomType.NORMAL)
    {
        var room = new Room((uint)type, 1042, (uint)Const.DummyEndPoint.SCORE_250, false, 5000);
        Game.GetInstance().InstallRoom(room);
        foreach (var (seat, (id, name)) in players.Index())
        {
            Game.GetInstance().UserCache.UserDisplay.SetValue(id, new(id, name, new(), 0));
            room.PlayerSit((uint)seat, id, 0);
        }
        return room;
    }

    [Shoot]
    static void Results(Driver driver)
    {
        DialogShots.Begin();
        var room = SeatPlayers();
        var round = SampleRound();
        var board = UIEndRound.Create();
        int[] order = [1, 0, 3, 2];
        int[] ranks = [0, 1, 1, 2];
        foreach (var (pos, seat) in order.Index())
            board.AddScore((int)players[seat].Id, seat, ranks[pos], pos, round.player[seat], 30);
        board.SetRoomText(room.GetRoomInfo().GetValue());
        board.SetRemainCard([40, 45, 8, 42], [1, 2, 3, 14, 15, 16, 27, 28]);
        board.ShowResult(SampleGame(), [true, true, true, true]);
        driver.Snap("end-round");
        driver.Click("EndRound/Continue");
        driver.Snap("end-game", settle: 1.5);
        driver.Click("EndGameRow/Report");
        driver.Click("report_cheat");
        driver.Snap("report");
    }

    [Shoot]
    static void ThreePlayerResult(Driver driver)
    {
        DialogShots.Begin();
        SeatPlayers(Const.RoomType.TOURNAMENT);
        UIEndGame
            .Create()
            .AddResult(
                new(
                    0,
                    [
                        [120, 120, 45, 0],
                    ],
                    [0, 0, 0, 0],
                    [900, 900, -1800, 0]
                ),
                [true, true, true, false]
            );
        driver.Snap("end-game-three", settle: 1.5);
    }

    /// <summary>Plays the tutorial by clicks, from its first step to the last; <paramref name="before"/> sees each step.</summary>
    public static void PlayTutorial(Driver driver, Action<int>? before = null)
    {
        var scene = driver.Find<SceneDummyTutorial>();
        for (var step = 0; step < SceneDummyTutorial.StepCount; step++)
        {
            driver.WaitFor(() => scene.CurrentStep == step + 1 && scene.IsIdle, 10, $"tutorial step {step}");
            before?.Invoke(step);
            Act(driver, step);
        }
        driver.WaitFor(() => !scene.Steps[^1].GetRoot().Active, 10, "the tutorial's end");
    }

    static void Act(Driver driver, int step)
    {
        switch (step)
        {
            case 4:
                driver.Drag(driver.Find("Hand/43"), new(-260, 0));
                break;
            case 6:
                driver.Click("Sort");
                break;
            case 11 or 41:
                driver.Click("tutorial_bar_pick");
                break;
            case 12:
                driver.Click("Discard/30");
                break;
            case 13 or 31 or 33 or 43:
                driver.Click("SelectButton");
                break;
            case 16:
                driver.Click("Hand/40");
                break;
            case 17 or 36:
                driver.Click("tutorial_bar_discard");
                break;
            case 27:
                driver.Click("tutorial_bar_draw");
                break;
            case 30 or 32:
                driver.Click("tutorial_bar_help_layoff");
                break;
            case 35:
                driver.Click("Hand/8");
                break;
            case 42:
                driver.Click("Discard/39");
                break;
            case 44:
                driver.Click("Hand/49");
                break;
            case 45:
                driver.Click("tutorial_bar_knock");
                break;
            case 46:
                break;
            default:
                driver.Click($"Step{step}/Next");
                break;
        }
    }
}
