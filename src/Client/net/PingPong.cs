namespace Cardvale.Client;

/// <summary>The watchdog of a game-server connection: pings a quiet server and gives up a silent one.</summary>
/// <param name="owner">Runs the routine, so it must outlive scene changes.</param>
public sealed class PingPong(Component owner)
{
    const int SEND_PING_TIME = 5;
    const int RECONNECT_TIME = 10;

    Routine? _Task;

    public void Setup(GameConnector connector, Action? reconnect_action)
    {
        Cleanup();
        _Task = owner.StartRoutine(Watch(connector, reconnect_action));
    }

    public void Cleanup()
    {
        _Task?.Stop();
        _Task = null;
    }

    static IEnumerator<Wait> Watch(GameConnector connector, Action? reconnect)
    {
        while (Silence(connector) is var silence and < RECONNECT_TIME)
        {
            if (silence >= SEND_PING_TIME)
                NetworkHelper.SendPing();
            yield return Wait.RealSeconds(1);
        }
        reconnect?.Invoke();
    }

    // In whole seconds: a look that falls just short of a limit must not put it off for another second.
    static double Silence(GameConnector connector) => Math.Round(Time.RealNow - connector.GetLastRecvTime());
}
