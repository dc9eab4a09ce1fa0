namespace Cardvale.Client;

/// <summary>The backdrop behind a window: it takes every press that the window does not, and fades its tint in.</summary>
public sealed class FreezeGround : Component
{
    const float FadeTime = 0.5f;

    static readonly Color tint = Theme.Shade.Fill.Top;

    bool _FreezeBlank;
    float _Shown;

    /// <summary>Whether the backdrop dims what lies beneath it, as a transparent one does not.</summary>
    public bool Dims => !_FreezeBlank;

    [Template("Prefabs/FreezeGround")]
    static Node Tinted() => Layout(blank: false);

    [Template("Prefabs/FreezeGroundTransparent")]
    static Node Transparent() => Layout(blank: true);

    static Node Layout(bool blank)
    {
        var node = new Node { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.TopRight };
        node.Add(new Shape { Color = tint.WithAlpha(0), BlocksInput = true });
        node.Add(new Button { ShadesItself = false });
        return node.Add(new FreezeGround { _FreezeBlank = blank }).Node;
    }

    protected override void OnStart()
    {
        if (!_FreezeBlank)
            StartRoutine(FadeIn(Node.Require<Shape>()));
    }

    /// <summary>
    /// Takes the place of an older window's backdrop, which goes with its window: what lies beneath stays as dim as it
    /// was instead of brightening while this one fades in.
    /// </summary>
    public void TakeOver() => _Shown = FadeTime;

    IEnumerator<Wait> FadeIn(Shape veil)
    {
        for (_Shown = Math.Max(_Shown, Time.Delta); _Shown < FadeTime; _Shown += Time.Delta)
        {
            veil.Color = tint.WithAlpha(tint.A * _Shown / FadeTime);
            yield return Wait.Frame;
        }
        veil.Color = tint;
    }
}
