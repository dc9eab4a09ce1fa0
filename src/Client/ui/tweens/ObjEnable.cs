namespace Cardvale.Client;

/// <summary>Reports when its node is switched on and off.</summary>
public sealed class ObjEnable : Component
{
    public delegate void ActiveStatus(bool active);

    public event ActiveStatus? onActiveChanged;

    protected override void OnEnable() => onActiveChanged?.Invoke(true);

    protected override void OnDisable() => onActiveChanged?.Invoke(false);
}
