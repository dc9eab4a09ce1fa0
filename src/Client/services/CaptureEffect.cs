namespace Cardvale.Client;

/// <summary>The camera's flash after a picture was taken: a white veil that fades within a second.</summary>
public sealed class CaptureEffect : Component
{
    public const string Name = "KIV_CAPTURE_EFFECT";
    const int AboveEverything = 9999;

    public static void Play()
    {
        var canvas = ScreenCanvas(Name, SortingLayer.Tutorial);
        canvas.SurvivesSceneChange = true;
        var sorting = canvas.Require<Canvas>();
        (sorting.Mode, sorting.Order) = (RenderMode.Overlay, AboveEverything);
        canvas.SetParent(null);
        SoundManager.PlayAudio(SoundManager.SFX.SaveScreen);
        canvas.Add<CaptureEffect>();
    }

    protected override void OnStart() => StartRoutine(Flash(Node, destroyAfter: Node));

    /// <summary>Covers the canvas in white, then fades it out by the frames' real durations.</summary>
    internal static IEnumerator<Wait> Flash(Node canvas, Node destroyAfter)
    {
        yield return Wait.EndOfFrame;
        var veil = Slab(new(Color.White)).Named("child").Stretch().SetParent(canvas);
        var shape = veil.Get<Shape>()!;
        for (var alpha = 1f; alpha > 0; )
        {
            shape.Color = Color.White.WithAlpha(alpha);
            yield return Wait.EndOfFrame;
            alpha = Math.Max(0, alpha - Time.RealDelta);
        }
        destroyAfter.Destroy();
    }
}
