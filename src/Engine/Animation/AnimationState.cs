namespace Cardvale.Engine;

/// <summary>
/// One named motion, written as keyframes of (seconds, value):
/// <code>new AnimationState("Show", 1.2f).Scale(badge, (0, 0), (0.3f, 1.2f), (0.5f, 1)).Alpha(badge, (1, 1), (1.2f, 0)).AtEnd(Done)</code>
/// </summary>
public sealed class AnimationState(string name, float duration = 0)
{
    readonly List<((float Time, float Value)[] Keys, Action<float> Apply, bool Linear)> tracks = [];
    readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public bool Loops { get; private set; }

    /// <summary>The state that follows when this one has ended.</summary>
    public string? Next { get; private set; }

    internal IReadOnlyList<(float Time, Action Action)> Events => events;

    /// <summary>Any value. It eases in and out between keys unless <paramref name="linear"/>.</summary>
    public AnimationState Track(Action<float> apply, (float Time, float Value)[] keys, bool linear = false)
    {
        tracks.Add((keys, apply, linear));
        return this;
    }

    public AnimationState Scale(Node node, params (float, float)[] keys) =>
        Track(scale => node.Scale = new(scale), keys);

    public AnimationState X(Node node, params (float, float)[] keys) =>
        Track(x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, keys);

    public AnimationState Y(Node node, params (float, float)[] keys) =>
        Track(y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, keys);

    public AnimationState Rotation(Node node, params (float, float)[] keys) =>
        Track(degrees => node.Rotation = degrees, keys);

    /// <summary>One steady clockwise turn over the whole duration.</summary>
    public AnimationState Spin(Node node) =>
        Track(degrees => node.Rotation = degrees, [(0, 0), (Duration, -360)], linear: true);

    public AnimationState Alpha(Node node, params (float, float)[] keys)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        return Track(alpha => group.Alpha = alpha, keys);
    }

    /// <summary>A timeline event. It fires once per pass, however long the frame that crosses it.</summary>
    public AnimationState At(float time, Action action)
    {
        time = Math.Min(time, Duration);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }

    public AnimationState AtEnd(Action action) => At(Duration, action);

    public AnimationState Loop()
    {
        Loops = Duration > 0;
        return this;
    }

    public AnimationState Then(string next)
    {
        Next = next;
        return this;
    }

    internal void Pose(float time)
    {
        foreach (var (keys, apply, linear) in tracks)
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;
            var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
            var t = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 0;
            apply(float.Lerp(from.Value, to.Value, linear ? t : t * t * (3 - 2 * t)));
        }
    }
}
