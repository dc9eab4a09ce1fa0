namespace Cardvale.Client;

/// <summary>
/// A piece that lays itself out for the window's size: as it is enabled, and again at every resize while it is.
/// </summary>
public abstract class FitsScreen : Component
{
    protected override void OnEnable()
    {
        Screen.Resized += Refit;
        Refit();
    }

    protected override void OnDisable() => Screen.Resized -= Refit;

    /// <summary>Lays the piece out for the canvas as it now is.</summary>
    protected abstract void Refit();
}
