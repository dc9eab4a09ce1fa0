using System.Diagnostics;
using Cardvale.Gallery;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// Every gallery shot, at 1024x768, 1366x768 and 2560x1080 and in both languages, each shape and language in a
/// process of its own, passes the screen's audit; a failure names the shot, the size, the node and the rule.
/// </summary>
[Collection(nameof(GalleryTests))]
public sealed class GalleryTests
{
    static string Gallery => Path.Combine(RealWindow.Root, "artifacts/bin/Gallery/release/Cardvale.Gallery.dll");

    [Fact]
    public async Task Every_shot_at_every_window_shape_in_both_languages_passes_the_audit()
    {
        var folder = Directory.CreateTempSubdirectory("cardvale-gallery-");
        try
        {
            var info = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in (string[])[Gallery, folder.FullName, "--audit"])
                info.ArgumentList.Add(argument);
            using var gallery = Process.Start(info)!;
            var error = gallery.StandardError.ReadToEndAsync();
            var output = await gallery.StandardOutput.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(10));
            await gallery.WaitForExitAsync(patience.Token);
            Assert.True(gallery.ExitCode == 0, output + await error);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_second_shot_of_one_name_is_a_flaw_that_names_both_shoots()
    {
        var names = new ShotNames();

        Assert.Null(names.Take("stickers", "AssetShots.Stickers"));
        Assert.Null(names.Take("stickers-at-the-table", "DummyExtrasShots.Stickers"));
        Assert.Equal(
            "Shot name used twice, by AssetShots.Stickers and by DummyExtrasShots.Stickers",
            names.Take("stickers", "DummyExtrasShots.Stickers")
        );
    }
}
