/*
 * Queues hint keys through Warn and plays them when Show is called, in a routine that starts if
 * the given component is alive. Show takes the queue as it stands, so keys added later wait for
 * the next Show. One window at a time is held in _Warning.
 */
namespace Cardvale.Client;

/// <summary>The hints shown above the table while the player acts: each for three seconds, the last until cleared.</summary>
public sealed class GameWarning(Component component)
{
    const float DELAY_TIME = 3;

    UIWarning? _Warning;
    readonly Component _Depend = component;
    readonly List<string> _ShowText = [];
    Routine? ShowCo;

    public void Warn(string key) => _ShowText.Add(key);

    /// <summary>Keys are waiting for the next <see cref="Show"/>.</summary>
    public bool HasQueued => _ShowText.Count > 0;

    public void Show(bool special_pos)
    {
        var keys = _ShowText.ToList();
        _ShowText.Clear();
        if (_Warning is not null)
        {
            CloseWarning();
            ShowCo?.Stop();
        }
        if (_Depend.IsAlive)
            ShowCo = _Depend.StartRoutine(Sequence(keys, special_pos));
    }

    public void Clear()
    {
        // Keys queued while no window is held stay queued.
        if (_Warning is null)
            return;
        CloseWarning();
        _ShowText.Clear();
        ShowCo?.Stop();
    }

    void CloseWarning()
    {
        // The window may have gone or begun closing by itself, so it is closed here just when
        // still open.
        if (_Warning is { IsAlive: true, isClosing: false })
            _Warning.Close();
        _Warning = null;
    }

    IEnumerator<Wait> Sequence(List<string> keys, bool special_pos)
    {
        while (keys.Count > 0)
        {
            var key = keys[0];
            keys.RemoveAt(0);
            CloseWarning();
            _Warning = UIWarning.Create(special_pos);
            _Warning.Setup(key, false);
            yield return Wait.Seconds(DELAY_TIME);
        }
    }
}
