/*
 * Shows pop-ups in turn from a queue of creators, and replaces them all when a full-screen window
 * opens. A creator stays at the head while its window shows, so a non-empty queue tells EnqueueUI
 * to wait. When that window closes, its CloseUITracker calls CloseQueueUI, which drops the head
 * and creates the next.
 */
namespace Cardvale.Client;

/// <summary>The lobby's windows: one full-screen window at a time, and pop-ups that are shown one after another.</summary>
public sealed class SceneUIHandler
{
    /// <summary>The head is the creator whose window is showing.</summary>
    readonly Queue<Func<Node?>> _QueueUI = new();
    readonly Queue<Func<Node?>> _LateQueueUI = new();
    Node? _CurrentUI;

    public delegate void OnCloseAllQueueUI();

    public delegate void OnCloseFullscreenUI();

    public event OnCloseAllQueueUI? onCloseAllQueueUI;
    public event OnCloseFullscreenUI? onCloseFullscreenUI;

    public void CreateNewUI(Func<Node?>? currentUI)
    {
        ClearQueueUI();
        _CurrentUI = currentUI?.Invoke();
        _CurrentUI?.Add<CloseUITracker>().SetupDestroyCallback(CloseUI);
    }

    /// <summary>A late pop-up waits until all the others have been shown.</summary>
    public void EnqueueUI(Func<Node?> createAction, bool lateUI = false)
    {
        var idle = _QueueUI.Count == 0;
        (lateUI && !idle ? _LateQueueUI : _QueueUI).Enqueue(createAction);
        if (idle)
            CreateQueueUI(createAction);
    }

    public void ClearQueueUI()
    {
        // Both queues are emptied before the window closes, because its tracker calls
        // CloseQueueUI, which would otherwise show the next pop-up.
        _QueueUI.Clear();
        _LateQueueUI.Clear();
        _CurrentUI.OrNull()?.GetInChildren<IUI>()?.Close();
        _CurrentUI = null;
    }

    public void ClearWaitingUI() => ClearQueueUI();

    void CloseUI()
    {
        _CurrentUI = null;
        onCloseFullscreenUI?.Invoke();
    }

    void CreateQueueUI(Func<Node?> createAction)
    {
        _CurrentUI = createAction();
        // A creator that returns null counts as closed at once, so the next one gets its turn.
        if (_CurrentUI is null)
            CloseQueueUI();
        else
            _CurrentUI.Add<CloseUITracker>().SetupDestroyCallback(CloseQueueUI);
    }

    void CloseQueueUI()
    {
        _QueueUI.TryDequeue(out _);
        if (!CheckQueueUIEmpty())
        {
            CreateQueueUI(_QueueUI.Peek());
            return;
        }
        CloseUI();
        onCloseAllQueueUI?.Invoke();
    }

    bool CheckQueueUIEmpty()
    {
        // Late pop-ups move over only once the main queue has run out: with A showing, then late
        // L, then B, the order is A, B, L.
        if (_QueueUI.Count == 0)
            EnqueueLateQueueUI();
        return _QueueUI.Count == 0;
    }

    void EnqueueLateQueueUI()
    {
        while (_LateQueueUI.TryDequeue(out var late))
            _QueueUI.Enqueue(late);
    }
}
