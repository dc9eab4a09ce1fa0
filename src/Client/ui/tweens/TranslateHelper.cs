namespace Cardvale.Client;

/// <summary>The easing curves.</summary>
public static class TranslateHelper
{
    /// <summary>How far along a motion is after <paramref name="cur"/> of <paramref name="time"/>; not clamped.</summary>
    public static float GetFraction(float cur, float time, Ease easetype)
    {
        var t = cur / time;
        var u = t * t - 1;
        return easetype switch
        {
            Ease.SquareIn => t * t,
            Ease.ExpoOut => 1 - MathF.Pow(2, -10 * t),
            Ease.CubicOut => 1 - MathF.Pow(1 - t, 3),
            Ease.CubicOutBack => u * u * (2.5f * u + 1.5f) + 1,
            Ease.Spring => 1 - MathF.Exp(-6 * t) * MathF.Cos(2.5f * MathF.PI * t),
            _ => t,
        };
    }
}
