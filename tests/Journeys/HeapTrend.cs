namespace Cardvale.Journeys.Tests;

/// <summary>
/// The managed heap after a full collection, taken at intervals of a long run. Caches fill early and then stop, so the
/// peak of a run's second half, which repeats the work of its first, stays near the first half's; a heap that keeps
/// growing holds on to something with each step: nodes left on the stage, subscribers, lines of text.
/// </summary>
sealed class HeapTrend
{
    // What the second half may add to the first half's peak: a little for what fills late, such as the pictures and
    // shaped texts of a screen first seen there.
    const long Slack = 2_000_000;
    const double Share = 0.10;

    readonly List<(string At, long Bytes, int Nodes)> samples = [];

    public HeapTrend() => Sample("the start");

    public void Sample(string at) =>
        samples.Add((at, GC.GetTotalMemory(forceFullCollection: true), Stage.AllNodes(includeInactive: true).Count()));

    static string Megabytes(long bytes) => $"{bytes / 1e6:0.0} MB";

    /// <summary>The heap and the nodes on the stage at the start, in the middle and at the end.</summary>
    public string Tell()
    {
        var (first, middle, last) = (samples[0], samples[samples.Count / 2], samples[^1]);
        return $"managed heap {Megabytes(first.Bytes)} at the start ({first.Nodes} nodes), {Megabytes(middle.Bytes)} in the middle ({middle.Nodes} nodes), {Megabytes(last.Bytes)} at the end ({last.Nodes} nodes); peaks {Megabytes(FirstPeak)} and {Megabytes(SecondPeak)}";
    }

    long FirstPeak => samples.Take(samples.Count / 2).Max(sample => sample.Bytes);

    long SecondPeak => samples.Skip(samples.Count / 2).Max(sample => sample.Bytes);

    /// <summary>Fails when the second half's peak is above the first's by more than the slack.</summary>
    public void AssertBounded()
    {
        Assert.True(samples.Count >= 4, "Too few samples of the heap to compare its halves.");
        var most = FirstPeak + Slack + (long)(FirstPeak * Share);
        Assert.True(
            SecondPeak <= most,
            $"The heap kept growing: {Tell()}, at most {Megabytes(most)} allowed; samples: {string.Join(", ", samples.Select(sample => $"{sample.At} {Megabytes(sample.Bytes)} {sample.Nodes}"))}"
        );
    }
}
