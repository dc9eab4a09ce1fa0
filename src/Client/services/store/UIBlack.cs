namespace Cardvale.Client;

/// <summary>Holds every press while the store works on a purchase.</summary>
public sealed class UIBlack : UIBase
{
    public static UIBlack Create() => UIManager.Open<UIBlack>();

    [Template("Prefabs/UI/Black")]
    Node Layout() => Box("Black", Spinner()).Stretch().Blocking();
}
