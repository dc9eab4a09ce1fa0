namespace Cardvale.Client;

/// <summary>Stretches the child "Fill" over a share of its node.</summary>
public sealed class Gauge : Component
{
    /// <summary>From 0 to 1; anything else, not-a-number too, is brought into that range.</summary>
    public float Value
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            Stretch();
        }
    }

    protected override void OnCreate() => Stretch();

    void Stretch() => Node["Fill"].AnchorMax = new(Value, 1);
}
