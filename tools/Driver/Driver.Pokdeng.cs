namespace Cardvale.Testing;

// A Pokdeng table played to its result, as the gallery pictures it and the tests judge it.
public sealed partial class Driver
{
    /// <summary>
    /// Starts a developer's server, sits the player at a Pokdeng table that seven bots fill, bets the least, stands,
    /// and waits until the round is paid and the table has done moving its chips and cards.
    /// </summary>
    public ScenePokdengGame PlayAFullPokdengRound()
    {
        StartServer(options => options with { Dev = true, Seed = 3 });
        StartWithChips();
        NetworkHelper.SendDevCmd("pokdeng_room {\"bots\":7}");
        var scene = Find<ScenePokdengGame>(seconds: 60);
        WaitFor(() => CanClick("ButtonBet"), seconds: 60);
        Click("Bet40");
        WaitFor(() => CanClick("ButtonStand"), seconds: 120);
        Click("ButtonStand");
        WaitForThePokdengResult(scene);
        return scene;
    }

    /// <summary>Waits until the round is paid and the table has done moving its chips and cards.</summary>
    public void WaitForThePokdengResult(ScenePokdengGame scene) =>
        WaitFor(
            () =>
                PokdengRoom.Current?.GetRoomData() is { phase: PokdengRoom.RoomData.GamePhase.RESULT } && !scene.IsBusy,
            seconds: 120
        );
}
