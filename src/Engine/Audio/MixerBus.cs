namespace Cardvale.Engine;

/// <summary>A group of sounds that share one volume.</summary>
public sealed class MixerBus
{
    public const float Silence = -80;

    /// <summary>Zero leaves the sounds as they are; <see cref="Silence"/> and below mutes them.</summary>
    public float Decibels
    {
        get;
        set
        {
            field = value;
            Gain = value > Silence ? MathF.Pow(10, value / 20) : 0;
        }
    }

    internal float Gain { get; private set; } = 1;
}
