namespace Cardvale.Client;

/// <summary>
/// The daily-login scene: the night sky behind the dish table when today's bonus is still to be taken, or behind the
/// check-in calendar once it is; going on from either tells the server, and the lobby follows.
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
        else if (data is { checkInData: { } checkin })
        {
            Game.GetInstance().CheckinData.SetValue(new() { state = data.state, checkInData = checkin });
            DailyCheckinTable.Create(OnCheckinEnd);
        }
        else
            NetworkHelper.SendDailyLoginFinish();
    }

    static void OnCheckinEnd()
    {
        if (Stage.Find<DailyCheckinTable>() is { } table)
            UIManager.CloseUI(table.Node);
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
