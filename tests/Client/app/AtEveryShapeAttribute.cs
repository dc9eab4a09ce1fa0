using System.Reflection;
using Xunit.Sdk;

namespace Cardvale.Client.Tests;

/// <summary>
/// Runs a test of a screen's layout at the window shapes that every screen is laid out for, 4:3, 16:9 and 21:9, as a
/// width and a height in pixels; a test may name more shapes, as pairs of a width and a height.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AtEveryShapeAttribute(params int[] more) : DataAttribute
{
    public IReadOnlyList<int> More { get; } = more;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod)
    {
        yield return [1024, 768];
        yield return [1366, 768];
        yield return [2560, 1080];
        for (var i = 0; i + 1 < More.Count; i += 2)
            yield return [More[i], More[i + 1]];
    }
}
