namespace Cardvale.Client;

/// <summary>Keeps its node invisible for a while. A second request does not put off the end of the first.</summary>
public sealed class HideCanvasUntil : Component
{
    Routine? _HideTask;

    public void SetupHideUntil(int sec)
    {
        if (sec < 0)
            return;
        var group = Node.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        if (_HideTask is not { IsRunning: true })
            _HideTask = After(sec, () => group.Alpha = 1);
    }
}
