namespace Cardvale.Client.Tests;

/// <summary>The list that the build writes of the game's marks is what its metadata holds, in the same order.</summary>
public sealed class MarkIndexTests
{
    [Fact]
    public void The_built_list_names_every_marked_method_and_manifest_that_the_metadata_holds()
    {
        var assembly = typeof(Kit).Assembly;
        var built =
            MarkIndexes.Built(assembly) ?? throw new InvalidOperationException("The game was built without it.");
        var read = MarkIndexes.Read(assembly) ?? throw new InvalidOperationException("The metadata could not be read.");

        // The families run in this order, and some register what an earlier one made.
        Assert.Equal(Names(read.Marks), Names(built.Marks));
        Assert.Contains(built.Marks, mark => mark.Kind == MarkKind.Template);
        Assert.Contains(built.Marks, mark => mark.Kind == MarkKind.Scene);
        Assert.Contains(built.Marks, mark => mark.Kind == MarkKind.Family);
        Assert.Equal(Manifests(read.Manifests), Manifests(built.Manifests));
        Assert.Contains(built.Manifests, type => type.Name == "DummyFeature");
    }

    // The built marks are compared through the method that each finds, which loads its type, as building it would.
    static string[] Names(IEnumerable<Mark> marks) =>
        [.. marks.Select(mark => $"{mark.Kind} {mark.Name} {mark.Method.DeclaringType!.FullName}.{mark.Method.Name}")];

    static string[] Manifests(IEnumerable<Type> candidates) =>
        [
            .. candidates
                .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IManifest)))
                .Select(type => type.FullName!)
                .Order(StringComparer.Ordinal),
        ];
}
