namespace Cardvale.Client;

/// <summary>A window that the back key, a tap on its backdrop or the lobby's queue can close.</summary>
public interface IUI
{
    void Close();
}

/// <summary>The base of most windows: binds the close button and closes only once.</summary>
public class UIBase : Component, IUI
{
    protected Button? _Close;

    public static UIBase? Create(string name)
    {
        if (UIManager.GetEntry(name) is null)
            Log.Warning($"Not found: {name} in UIManager.");
        return UIManager.NewUI(name)?.GetInChildren<UIBase>();
    }

    public virtual void Close() => UIManager.CloseUI(Node, OnClose);

    protected virtual void OnAwake() { }

    protected virtual void OnClose() { }

    protected virtual void OnUIDestroy() { }

    protected sealed override void OnCreate()
    {
        OnAwake();
        if (_Close is null)
            Log.Info("Close is null");
        _Close?.Pressable(Close);
    }

    protected sealed override void OnDestroy() => OnUIDestroy();
}
