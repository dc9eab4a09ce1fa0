namespace Cardvale.Client;

/// <summary>
/// The daily-login scene: the night sky behind the dish table. It opens the table when today's bonus is still to be
/// taken; in any other state there is nothing to show, and it tells the server at once so that the lobby follows.
/// </summary>
public sealed class SceneDailyLogin : Component
{
    public enum State
    {
        DailyLogin = 0,
        DailyCheckin = 1,
        CheckinFinished = 2,
    }

    protected override void OnStart()
    {
        var data = Game.GetInstance().GetDailyLoginData();
        if (data is { state: (uint)State.DailyLogin })
            RouletteTableManager.Create(data, OnEnd);
        else
            NetworkHelper.SendDailyLoginFinish();
    }

    static void OnEnd()
    {
        RouletteTableManager.ClearRouletteTable();
        NetworkHelper.SendDailyLoginFinish();
    }

    [Scene("DailyLogin")]
    Node Layout() =>
        ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Box("BG").Stretch().Backed(new(Theme.Night)).With(new BGLoader(BGLoader.BGType.LOGIN))
        );
}
