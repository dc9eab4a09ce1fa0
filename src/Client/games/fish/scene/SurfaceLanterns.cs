namespace Cardvale.Client;

/// <summary>
/// The festival's lanterns floating on the surface along the top of the sea, hung only in the stretches that the
/// top bar's buttons and the top seats' turrets leave free, as many as each stretch holds at the canvas's width.
/// </summary>
public sealed class SurfaceLanterns : Component
{
    /// <summary>A free stretch from a place of the width, so far from it, to another.</summary>
    public readonly record struct Stretch(float From, float FromOffset, float To, float ToOffset);

    const float Width = 72;
    const float Spacing = 56;

    public required Stretch[] Stretches { get; init; }

    protected override void OnEnable()
    {
        Screen.Resized += Hang;
        Hang();
    }

    protected override void OnDisable() => Screen.Resized -= Hang;

    /// <summary>The centres of the lanterns across a canvas of that width, left to right.</summary>
    public static List<float> Places(float width, IEnumerable<Stretch> stretches)
    {
        List<float> places = [];
        foreach (var (from, fromOffset, to, toOffset) in stretches)
        {
            var (left, right) = (from * width + fromOffset, to * width + toOffset);
            var count = (int)MathF.Floor((right - left + Spacing) / (Width + Spacing));
            for (var i = 0; i < count; i++)
                places.Add(left + (i + 0.5f) * (right - left) / count);
        }
        return places;
    }

    void Hang()
    {
        Node.DestroyChildren();
        var places = Places(Screen.Size.X, Stretches);
        for (var i = 0; i < places.Count; i++)
            Kit.Picture("FishGame/Lantern", Width, 64)
                .Named($"Lantern{i}")
                // Every other one rides a little lower on the swell.
                .Centered(Anchor.TopLeft, places[i], -(36 + i % 2 * 16))
                .SetParent(Node);
    }
}
