/*
 * Emits sprites and draws them from their age alone. Play and Rate add to a debt of particles,
 * which each update pays off in whole ones with random origin, velocity and spin. Draw then
 * computes place, turn and opacity from the time since birth, so nothing in a particle changes
 * after it is made.
 */
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>Small sprites thrown out from within the node's rectangle, fading as they go.</summary>
public sealed class Particles(params Sprite[] sprites) : Graphic
{
    /// <summary>
    /// In order of birth; with one lifetime for all, the oldest is always first.
    /// </summary>
    readonly List<Particle> alive = [];
    readonly Random random = new(1);
    /// <summary>
    /// Particles due but not yet made; the fraction carries over, so 30 a second at 60 frames a
    /// second gives one every other frame.
    /// </summary>
    float owed;

    /// <summary>How many leave at once on <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>How many leave per second until <see cref="Stop"/>.</summary>
    public float Rate { get; init; }
    public float Lifetime { get; init; } = 1;
    public float Size { get; init; } = 24;

    /// <summary>Units per second.</summary>
    public float Speed { get; init; } = 200;

    /// <summary>The fan around straight up, in degrees.</summary>
    public float Spread { get; init; } = 360;
    public float Gravity { get; init; }
    public bool PlaysOnEnable { get; init; } = true;
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// An upper bound on the flight beyond the node: gravity counts for twice the fall that Draw
    /// gives it. The defaults make 200 + 24 = 224.
    /// </summary>
    internal override float Overhang => (Speed + Math.Abs(Gravity) * Lifetime) * Lifetime + Size;

    public void Play()
    {
        IsPlaying = true;
        owed += Burst;
    }

    /// <summary>No more leave; those in the air fly on.</summary>
    public void Stop() => (IsPlaying, owed) = (false, 0);

    internal override void Draw(Painter painter)
    {
        var bounds = painter.Bounds;
        foreach (var particle in alive)
        {
            var age = (float)(Time.Now - particle.Born);
            // Scales the sprite to a height of Size, keeping its proportions.
            var size = particle.Sprite.Size * (Size / particle.Sprite.Size.Y);
            var place = particle.Origin * new Vector2(bounds.Width, bounds.Height) + particle.Velocity * age;
            painter.Canvas.Save();
            painter.Canvas.Translate(place.X, place.Y + Gravity * age * age / 2);
            painter.Canvas.RotateDegrees(particle.Spin * age);
            // Centred on the moved origin, so it spins about its own middle. Opacity holds for two
            // thirds of the lifetime, then falls evenly to 0.
            painter.DrawImage(
                particle.Sprite.Raster(Image.ToPixels(size * Screen.PixelsPerUnit), exact: true),
                SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y),
                Color.WithAlpha(Color.A * Math.Clamp(3 * (1 - age / Lifetime), 0, 1)),
                turned: true
            );
            painter.Canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        alive.Clear();
    }

    protected override void OnUpdate()
    {
        // Asked before the expired are removed, so the frame that loses the last one is still
        // redrawn.
        if (alive.Count > 0)
            Screen.Invalidate(Node);
        while (alive.Count > 0 && Time.Now - alive[0].Born > Lifetime)
            alive.RemoveAt(0);
        for (owed += IsPlaying ? Rate * Time.Delta : 0; owed >= 1; owed--)
        {
            // Angle 0 points up, as y grows downwards; a Spread of 90 gives -45 to 45 degrees.
            // Speeds range from 0.4 of Speed up to the whole.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians((Next() - 0.5f) * Spread));
            var velocity = new Vector2(sin, -cos) * Speed * (0.4f + 0.6f * Next());
            alive.Add(
                new(
                    sprites[random.Next(sprites.Length)],
                    Time.Now,
                    new(Next(), Next()),
                    velocity,
                    (Next() - 0.5f) * 360
                )
            );
        }
    }

    float Next() => random.NextSingle();

    readonly record struct Particle(Sprite Sprite, double Born, Vector2 Origin, Vector2 Velocity, float Spin);
}
