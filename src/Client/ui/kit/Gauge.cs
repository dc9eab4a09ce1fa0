namespace Cardvale.Client;

/// <summary>Stretches the child "Fill" over a share of its node, and a child "Rest", where it has one, over the rest.</summary>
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

    (Node Fill, Node? Left)? parts;

    // A gauge's value may be tweened every frame: its parts are looked up once.
    void Stretch()
    {
        var (fill, rest) = parts ??= (Node["Fill"], Node.Find("Rest"));
        fill.AnchorMax = new(Value, 1);
        rest?.AnchorMin = new(Value, 0);
    }
}
