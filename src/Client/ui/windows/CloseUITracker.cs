namespace Cardvale.Client;

/// <summary>Tells whoever waits for a window that it has begun to close.</summary>
public sealed class CloseUITracker : Component
{
    Action? _OnClose;

    public void SetupDestroyCallback(Action? onClose) => _OnClose = onClose;

    public void CloseInvoke() => _OnClose?.Invoke();
}
