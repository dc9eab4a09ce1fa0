/*
 * Scans the test assembly itself and checks what was registered from it. The nested types are the
 * fixtures: manifests to find or pass over, and a class whose private methods are reached through
 * their attributes. A concrete manifest added anywhere in this assembly changes the expected list.
 */
namespace Cardvale.Engine.Tests;

public sealed class ScanTests : StageTest
{
    [Fact]
    public void The_scan_finds_every_manifest_and_every_mark_and_runs_the_families_in_their_order()
    {
        Templates.Scan(typeof(ScanTests).Assembly);
        // Expected in name order, not declaration order, and without the abstract bases.
        Assert.Equal(
            [typeof(DerivedManifest), typeof(DirectManifest), typeof(GenericManifest)],
            Templates.Manifests(typeof(ScanTests).Assembly)
        );
        // The second family gives the first one's picture a second address, which only works in the declared order.
        Assert.Same(Sprites.Find("Test/scan_first"), Sprites.Find("Test/scan_second"));
        Assert.NotNull(Templates.Instantiate("Test/scanned"));
        Assert.NotNull(Templates.Instantiate("Test/also"));
        var laidOut = Templates.LaidOut(typeof(ScanTests).Assembly);
        // Keyed by the declaring type's full name, with the addresses in attribute order.
        Assert.Equal(["Test/scanned", "Test/also"], laidOut[typeof(Marked).FullName!]);
        Assert.False(laidOut.ContainsKey(typeof(DirectManifest).FullName!));
    }

    sealed class DirectManifest : IManifest;

    abstract class BaseManifest : IManifest;

    sealed class DerivedManifest : BaseManifest;

    abstract class Holder<T> : IManifest;

    sealed class GenericManifest : Holder<int>;

    /// <summary>
    /// Has a generic base like GenericManifest but no IManifest, so it must stay out of the list.
    /// </summary>
    sealed class NotAManifest : List<int>;

    static class Marked
    {
        [Family]
        static void First() => Sprites.Add("Test/scan_first", 4, 4, () => """<rect width="4" height="4"/>""");

        [Family]
        static void Second() => Sprites.Alias("Test/scan_second", "Test/scan_first");

        [Template("Test/scanned")]
        [Template("Test/also")]
        static Node Layout() => new("Scanned");
    }
}
