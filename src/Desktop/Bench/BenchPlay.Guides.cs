using Cardvale.Client;

namespace Cardvale.Desktop;

sealed partial class BenchPlay
{
    /// <summary>
    /// Plays the Dummy tutorial over and over, for the kills in it: from the lobby's card games the Dummy menu, its
    /// tutorial button and the confirmation, then each step by what a player taps or drags, to the lobby that follows
    /// its end. The steps play at <paramref name="pace"/> times their pace, in game time, while the way to them and the
    /// lobby after them keep theirs: a run of many kills spends most of its time in the steps' pauses and moves.
    /// </summary>
    IEnumerator<Wait> Tutorials(float pace)
    {
        while (true)
        {
            foreach (var step in Until(() => Stage.SceneName == "Lobby" && !Has("Connecting"), "the lobby"))
                yield return step;
            foreach (
                var step in ClickUntil("lobby_tab_card_games", () => Clickable("Card_ControlBtns/Dummy") is not null)
            )
                yield return step;
            foreach (
                var step in ClickUntil(
                    "Card_ControlBtns/Dummy",
                    () => Clickable("DummyMenuV2/tutorial_confirm_title") is not null
                )
            )
                yield return step;
            foreach (
                var step in ClickUntil(
                    "DummyMenuV2/tutorial_confirm_title",
                    () => Clickable("TutorialConfirm/tutorial_confirm_ok") is not null
                )
            )
                yield return step;
            foreach (
                var step in ClickUntil(
                    "TutorialConfirm/tutorial_confirm_ok",
                    () => Stage.Find<SceneDummyTutorial>() is not null
                )
            )
                yield return step;
            var scene = Stage.Find<SceneDummyTutorial>()!;
            Time.Scale = pace;
            for (var at = 0; at < SceneDummyTutorial.StepCount; at++)
            {
                // A step is idle once its moves have played and its Next button takes presses, half a second on; the
                // move is made at once, and the next step's coming is what the loop waits for.
                foreach (
                    var step in Until(
                        () => !scene.IsAlive || (scene.CurrentStep == at + 1 && scene.IsIdle),
                        $"tutorial step {at}"
                    )
                )
                    yield return step;
                foreach (var step in TutorialMove(at))
                    yield return step;
            }
            Time.Scale = 1;
            foreach (var step in Until(() => Stage.SceneName == "Lobby", "the lobby after the tutorial"))
                yield return step;
            Log.Info("The tutorial was played through.");
        }
    }

    /// <summary>What the tutorial asks of the player at a step, as the player does it.</summary>
    IEnumerable<Wait> TutorialMove(int step) =>
        step switch
        {
            4 => DragBy("Hand/43", new(-260, 0)),
            6 => Tap("Sort"),
            11 or 41 => Tap("tutorial_bar_pick"),
            12 => Tap("Discard/30"),
            13 or 31 or 33 or 43 => Tap("SelectButton"),
            16 => Tap("Hand/40"),
            17 or 36 => Tap("tutorial_bar_discard"),
            27 => Tap("tutorial_bar_draw"),
            30 or 32 => Tap("tutorial_bar_help_layoff"),
            35 => Tap("Hand/8"),
            42 => Tap("Discard/39"),
            44 => Tap("Hand/49"),
            45 => Tap("tutorial_bar_knock"),
            46 => [],
            _ => Tap($"Step{step}/Next"),
        };

    /// <summary>Presses on what the path names as soon as it takes presses, and waits no longer.</summary>
    IEnumerable<Wait> Tap(string path)
    {
        Vector2? pixel = null;
        foreach (var step in Until(() => (pixel = Clickable(path)) is not null, path))
            yield return step;
        Press(pixel!.Value);
    }

    /// <summary>Presses on what the path names and moves the pointer by so many units over a few frames.</summary>
    IEnumerable<Wait> DragBy(string path, Vector2 by)
    {
        Vector2? from = null;
        foreach (var step in Until(() => (from = Clickable(path)) is not null, path))
            yield return step;
        Input.ReportMove(from!.Value);
        Input.ReportButton(PointerButton.Left, down: true);
        const int frames = 8;
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return Wait.Frame;
            Input.ReportMove(from.Value + by * new Vector2(1, -1) * Screen.PixelsPerUnit * frame / frames);
        }
        Input.ReportButton(PointerButton.Left, down: false);
    }

    /// <summary>
    /// Takes the day's login bonus, for the kills in the daily-login scene: a dish picked at random, at times the
    /// special product bought or the video watched, and the result's OK, after which it waits in the lobby.
    /// </summary>
    IEnumerator<Wait> DailyBonus()
    {
        foreach (var step in Until(() => Stage.SceneName is "DailyLogin" or "Lobby", "the daily-login scene"))
            yield return step;
        if (Stage.SceneName == "DailyLogin")
        {
            var random = Random.Shared;
            var dish = $"RouletteTable/ChipDish{random.Next(6)}";
            foreach (var step in ClickUntil(dish, () => Clickable("RouletteTable/OKButton") is not null))
                yield return step;
            if (random.Next(3) == 0 && Clickable("RouletteTable/BuyBonus") is not null)
            {
                foreach (
                    var step in ClickUntil("RouletteTable/BuyBonus", () => Clickable("TestPurchase/buy") is not null)
                )
                    yield return step;
                foreach (var step in ClickUntil("TestPurchase/buy", () => !Has("TestPurchase")))
                    yield return step;
                Log.Info("The day's product was bought.");
            }
            // The first question whether a video is ready asks the ad network for one.
            var video = random.Next(2) == 0;
            var ready = TimeProvider.System.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(10);
            while (
                video
                && !(VideoAds.IsReady() && Clickable("RouletteTable/VDO") is not null)
                && TimeProvider.System.GetUtcNow().UtcDateTime < ready
            )
                yield return Wait.RealSeconds(0.2f);
            if (video && Clickable("RouletteTable/VDO") is not null)
            {
                foreach (var step in ClickUntil("RouletteTable/VDO", () => Clickable("VideoStandIn/close") is not null))
                    yield return step;
                // Watched to its end, the video doubles the day's chips and the table hides its button; a video closed
                // early pays nothing.
                var end =
                    TimeProvider.System.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(UIVideoStandIn.Seconds + 15);
                while (Has("RouletteTable/VDO") && TimeProvider.System.GetUtcNow().UtcDateTime < end)
                    yield return Wait.RealSeconds(0.2f);
                foreach (var step in ClickUntil("VideoStandIn/close", () => !Has("VideoStandIn")))
                    yield return step;
                Log.Info("The day's video was watched.");
                // The player looks at the doubled chips for a moment before the OK, in which a kill may come.
                yield return Wait.RealSeconds(1);
            }
            foreach (var step in ClickUntil("RouletteTable/OKButton", () => Stage.SceneName == "Lobby"))
                yield return step;
        }
        Log.Info("The day's bonus is taken.");
        while (true)
            yield return Wait.Frame;
    }
}
