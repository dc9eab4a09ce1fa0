/*
 * Checks how the client fetches its catalogue and bundles, what it keeps on disk and how it
 * recovers from failures. A start asks for the entry point, then the catalogue's hash, and for the
 * catalogue itself when that hash is new; tables that differ from the shipped ones follow as
 * bundles. Tests bend this path with Faults and Publish, imitate a new start with Restart, and
 * read the outcome from the reported status and the Requested list.
 */
using Cardvale.LocalServer;
using static Cardvale.Client.KivAddressables.Status;

namespace Cardvale.Client.Tests;

public class BootstrapTests : ContentTest
{
    const string OneFeature = "- { level: 3, unlock_features: [club] }";

    [Fact]
    public void ShippedContentIsNotDownloadedAndTheCatalogueOnlyOnce()
    {
        LoadDatabase();
        // The published tables equal the shipped ones, so no path under bundles/ may appear.
        Assert.Equal([EntryPoint, Hash, Catalog], Requested);

        Restart();
        LoadDatabase();
        Assert.Equal([EntryPoint, Hash], Requested);
    }

    [Fact]
    public void AChangedTableIsDownloadedOnceAndAgainWhenItsCopyIsDamaged()
    {
        LoadDatabase();
        Publish(Database.FEATURE_LEVEL_YAML_PATH, OneFeature);
        int[] downloads = [Start(), Start()];
        foreach (
            var file in Directory.EnumerateFiles(
                AddressableInternel.GetCacheDataFolder(),
                "*",
                SearchOption.AllDirectories
            )
        )
            if (!file.EndsWith(".hash"))
                File.WriteAllText(file, "{damaged");
        // The first start downloads the changed table, the second reads its copy, and the third
        // downloads again because of the damage.
        Assert.Equal([1, 0, 1], [.. downloads, Start()]);

        int Start()
        {
            Restart();
            LoadDatabase();
            Assert.Equal(["club"], Database.getNewFeaturesForLevel(3)!);
            // Restart emptied the request list, so the count covers this start alone.
            return Downloads;
        }
    }

    /// <summary>
    /// Error replies and an unreachable address count as connection failures. A catalogue that
    /// arrives but cannot be used, being no JSON or having a path where a hash belongs, fails the
    /// initialisation instead.
    /// </summary>
    [Theory]
    [InlineData(EntryPoint, 500, "", FAILED_CONNECTION)]
    [InlineData(EntryPoint, 200, "url:", FAILED_CONNECTION)]
    [InlineData(EntryPoint, 200, "url: http://example.invalid/content", FAILED_CONNECTION)]
    [InlineData(Hash, 404, "", FAILED_CONNECTION)]
    [InlineData(Catalog, 503, "", FAILED_CONNECTION)]
    [InlineData(Catalog, 200, "<html>", FAILED_INIT)]
    [InlineData(Catalog, 200, """{"bundles":[{"address":"a","sha256":"../../preferences.json"}]}""", FAILED_INIT)]
    public void AFailedStepIsReportedAndItsRetryRecovers(
        string path,
        int status,
        string body,
        KivAddressables.Status expected
    )
    {
        Faults[path] = WebReply.Text(body, status);
        Assert.Equal(expected, Bootstrap());
        // With the fault still in place the retry reports the same status and hands over the next
        // Retry.
        Assert.Equal(expected, Outcome(Retry));
        Assert.False(KivAddressables.IsReady);

        Faults.Clear();
        Assert.Equal(PASS, Outcome(Retry));
    }

    [Fact]
    public void AWithdrawnEntryPointLeavesLoadsRefused()
    {
        // Not found on the entry point has its own status, unlike the 500 in the cases above.
        Faults[EntryPoint] = WebReply.NotFound;
        Assert.Equal(FAILED_ENTRYPOINT, Bootstrap());

        GameObjectFactory.NewPortraitHat(1, _ => Assert.Fail("Loaded without a catalogue."));
        Driver.Run(1);
        Assert.Equal(1, Logged("when its not ready"));
    }

    [Fact]
    public void AnInterruptedUpdateIsTakenUpAtTheNextStart()
    {
        LoadDatabase();
        Publish(Database.FEATURE_LEVEL_YAML_PATH, OneFeature);
        // The new hash arrives but its catalogue does not. Were the hash stored at that point, the
        // next start would think itself up to date and keep the old table.
        Faults[Catalog] = WebReply.Text("", 500);
        Restart();
        Assert.Equal(FAILED_CONNECTION, Bootstrap());

        Faults.Clear();
        Restart();
        LoadDatabase();
        Assert.NotNull(Database.getNewFeaturesForLevel(3));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenStopsNothing()
    {
        // A plain file takes the name of the cache folder, so nothing can be created below it and
        // the download has to be used directly.
        File.WriteAllText(Path.Combine(Driver.DataFolder, "cache"), "");
        Publish(Database.FEATURE_LEVEL_YAML_PATH, OneFeature);
        LoadDatabase();
        Assert.NotNull(Database.getNewFeaturesForLevel(3));
    }

    [Fact]
    public void ABundleWithTheWrongHashIsAFailedLoad()
    {
        Publish("Events/spring", "genuine");
        Bootstrap();
        // The key matches any bundle by its prefix. Both texts are 7 bytes long, so the size gives
        // nothing away and the hash has to.
        Faults["bundles/"] = WebReply.Text("forged!");
        (string Name, Action Retry)? failure = null;
        string? text = null;
        KivAddressables.EventFailed += (name, retry) => failure = (name, retry);
        KivAddressables.Load("Events/spring", (TextAsset? asset) => text = asset!.Text);
        Driver.WaitFor(() => failure != null);
        Assert.Equal(("Events/spring", null), (failure!.Value.Name, text));

        Faults.Clear();
        failure.Value.Retry();
        Driver.WaitFor(() => text == "genuine");

        CommandDispatcherStatic.Do("addressable cache viewsize");
        CommandDispatcherStatic.Do("addressable cache clear");
        // The 7 bytes are the genuine bundle alone, so the forged one was not stored beside it.
        Assert.Equal((1, 1), (Logged("cache size : 7.0 bytes"), Logged("cache size : 0.0 bytes")));
    }

    /// <summary>
    /// Units step by 1024 but change at four digits: 1000 bytes are 0.98 KB, shown as 1.0. The
    /// smallest long has no positive counterpart, so its sign cannot simply be flipped; it is
    /// -2^63, or -8 times 2^60.
    /// </summary>
    [Theory]
    [InlineData(999, "999.0 bytes")]
    [InlineData(1000, "1.0 KB")]
    [InlineData(-2048, "-2.0 KB")]
    [InlineData(long.MinValue, "-8.0 EB")]
    public void SizesGetAUnit(long bytes, string text) => Assert.Equal(text, AddressableCommand.SizeSuffix(bytes, 1));
}
