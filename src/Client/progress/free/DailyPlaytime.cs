using System.Globalization;

namespace Cardvale.Client;

/// <summary>The day's play-time steps: how many wait to be redeemed, from the steps redeemed and the time played.</summary>
public static class DailyPlaytimeData
{
    /// <summary>Seconds of play today at which each step is reached.</summary>
    public static readonly uint[] TIMER = [300, 900, 1800, 3600, 5400, 7200];

    public static uint GetNotiCount()
    {
        var daily = Game.GetInstance().UserDailyData;
        var (redeemed, played) = (daily.PlaytimeReward.GetValue(), daily.GetPlaytimeToday());
        var count = 0u;
        while (redeemed + count < TIMER.Length && played >= TIMER[redeemed + count])
            count++;
        return count;
    }
}

/// <summary>
/// The play-time page: a button for each step, the bar of today's play, and the time to the next step. Every button
/// asks for the next step: which one is paid is the server's count.
/// </summary>
public sealed class DailyPlaytime : Component
{
    readonly (Button btn, Node checkmark)[] _Btns = new (Button, Node)[DailyPlaytimeData.TIMER.Length];
    Gauge _Slider = null!;
    DetectTextLang _NextTime = null!;

    static UserDailyData Daily => Game.GetInstance().UserDailyData;

    public static Node? CreatePage(Node parent) =>
        GameObjectFactory.InstantiateGameObject("Prefabs/FreeReward/PlayTime", parent);

    protected override void OnStart()
    {
        Daily.PlaytimeReward.Subscribe(this, _ => Refresh());
        Daily.SavedPlaytime.Subscribe(this, _ => Refresh());
        StartRoutine(Tick());
    }

    public static void DoRedeem() => NetworkHelper.SendDailyPlaytimeReward();

    public void Refresh()
    {
        var (redeemed, played) = (Daily.PlaytimeReward.GetValue(), Daily.GetPlaytimeToday());
        for (var i = 0; i < _Btns.Length; i++)
        {
            _Btns[i].checkmark.Active = i < redeemed;
            _Btns[i].btn.Interactable = played >= DailyPlaytimeData.TIMER[i] && i >= redeemed;
        }
        _Slider.Value = Share(played);
    }

    /// <summary>Seconds to the next step, or -1 when every step is reached.</summary>
    public static double GetNextTimeLeft()
    {
        var played = Daily.GetPlaytimeToday();
        foreach (var step in DailyPlaytimeData.TIMER)
            if (played < step)
                return step - played;
        return -1;
    }

    // Each step owns an equal share of the bar.
    static float Share(ulong played)
    {
        var steps = DailyPlaytimeData.TIMER;
        var next = Math.Min(steps.Count(step => step <= played), steps.Length - 1);
        var (from, to) = (next == 0 ? 0u : steps[next - 1], steps[next]);
        return Math.Min(1, (next + Math.Clamp((played - (float)from) / (to - from), 0, 1)) / steps.Length);
    }

    // Once a second: the time to the next step, and the buttons when a step is reached.
    IEnumerator<Wait> Tick()
    {
        while (Node.IsAlive)
        {
            var left = GetNextTimeLeft();
            if (left < 0)
                _NextTime.SetKey("playtime_reward_complete");
            else
                _NextTime.SetKey("playtime_next_reward", Helper.GetDigitime(Math.Ceiling(left)));
            Refresh();
            yield return Wait.Seconds(1);
        }
    }

    static Node StepLabel(uint seconds) =>
        Label("", 22)
            .Named("Time")
            .OneLine()
            .Do(label =>
                label
                    .Require<DetectTextLang>()
                    .SetKey(
                        seconds < 3600 ? "playtime_minutes" : "playtime_hours",
                        seconds < 3600
                            ? (seconds / 60).ToString(CultureInfo.InvariantCulture)
                            : (seconds / 3600f).ToString("0.#", CultureInfo.InvariantCulture)
                    )
            );

    [Template("Prefabs/FreeReward/PlayTime")]
    Node Layout()
    {
        // The steps and the bar beneath them take most of the page's width, which they share with nothing else.
        var row = Row().Named("Steps").Gap(14);
        for (var i = 0; i < _Btns.Length; i++)
        {
            var seconds = DailyPlaytimeData.TIMER[i];
            var check = Glyph("check", 56).Named("Check").Tint(Theme.Jade.Top).Centered(Anchor.Center).Hidden();
            var button = Box(
                    "Step" + i.ToString(CultureInfo.InvariantCulture),
                    Column(Picture("MenuIcon/gift", 80), StepLabel(seconds)).Gap(6).Centered(Anchor.Center),
                    check
                )
                .Sized(124, 156)
                .Backed(Theme.Well)
                .Pressable(DoRedeem);
            _Btns[i] = (button.Require<Button>(), check);
            button.SetParent(row);
        }
        return Column(
                Paragraph("playtime_detail", 21).Align(Anchor.Center),
                row,
                GaugeBar(6 * 124 + 5 * 14, 16).Named("Slider").As(out _Slider),
                Label("", 21).Named("NextTime").OneLine().As(out _NextTime)
            )
            .Named("PlayTime")
            .Gap(18)
            .Centered(Anchor.Center);
    }
}

/// <summary>The count of play-time steps reached and not yet redeemed; hidden at none.</summary>
public sealed class DailyPlaytimeNotif : Component
{
    public required Text _Count { get; init; }
    uint _Shown = uint.MaxValue;

    public static Node Layout()
    {
        var badge = Badge("0").Named("PlaytimeNotif").OnCorner();
        return Box("PlaytimeCount", badge)
            .Stretch()
            .With(new DailyPlaytimeNotif { _Count = badge.GetInChildren<Text>()! });
    }

    protected override void OnUpdate() => Refresh();

    public void Refresh()
    {
        var count = DailyPlaytimeData.GetNotiCount();
        if (count == _Shown)
            return;
        _Shown = count;
        Node["PlaytimeNotif"].Active = count > 0;
        _Count.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
