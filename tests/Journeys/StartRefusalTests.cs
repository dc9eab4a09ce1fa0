using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// What keeps the game from starting is said in one line, and nothing that the first copy keeps is touched: a second
/// copy on the same data, a port that is taken, a data folder that cannot be written, a damaged settings file, and a
/// benchmark scene that it does not know.
/// </summary>
[Collection(nameof(StartRefusalTests))]
public sealed class StartRefusalTests : IDisposable
{
    readonly RealWindow real = new();

    public void Dispose() => real.Dispose();

    [Fact]
    public void Each_start_that_cannot_go_on_says_why_and_leaves_the_first_copy_alone()
    {
        var first = real.StartGame();
        real.WaitInLog(log => log.Contains("Load Database Success") ? "ready" : "", "the first copy");
        var kept = Stored();

        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var other = Directory.CreateTempSubdirectory("cardvale-other-");
        var beneathAFile = Path.Combine(real.Data.FullName, "cardvale.log", "below");
        var damaged = Directory.CreateTempSubdirectory("cardvale-damaged-");
        File.WriteAllText(Path.Combine(damaged.FullName, "settings.json"), "{\"login\": \"127.0.0.1:");
        try
        {
            Assert.Contains($"already running on {real.Data.FullName}", Refusal());
            Assert.Contains($"Port {port} is already in use", Refusal("--data", other.FullName, "--port", $"{port}"));
            // Permissions don't stop an administrator, but the kernel's own folders do.
            foreach (
                var unwritable in OperatingSystem.IsLinux() ? [beneathAFile, "/sys/kernel"] : new[] { beneathAFile }
            )
                Assert.Contains($"cannot write to {unwritable}", Refusal("--data", unwritable));
            Assert.Contains("settings.json", Refusal("--data", damaged.FullName));
            Assert.Contains("no scene lobby", Refusal("--bench", "--scenes", "start,lobby"));
            Assert.Equal("{\"login\": \"127.0.0.1:", File.ReadAllText(Path.Combine(damaged.FullName, "settings.json")));
        }
        finally
        {
            other.Delete(recursive: true);
            damaged.Delete(recursive: true);
        }

        Assert.False(first.HasExited, "The first copy closed:\n" + real.Log);
        Assert.Equal(kept, Stored());
    }

    /// <summary>The one line that a start which gave up wrote, having ended with the code of a refusal.</summary>
    string Refusal(params string[] options)
    {
        var refused = real.StartGame(options);
        Assert.True(refused.WaitForExit(RealWindow.Patience), "The refused start went on.");
        var said = refused.StandardError.ReadToEnd().Trim();
        Assert.True(refused.ExitCode == 2, $"It ended with {refused.ExitCode}: {said}");
        return said;
    }

    /// <summary>
    /// Every file that the first copy keeps, with its bytes, but its log, its locks and the recordings of its art,
    /// which it goes on writing as it reads the art.
    /// </summary>
    Dictionary<string, string> Stored() =>
        real
            .Data.EnumerateFiles("*", SearchOption.AllDirectories)
            .Where(file =>
                file.Extension is not (".log" or ".lock" or ".probe")
                && !file.Name.Contains("-wal")
                && file.Name != "pictures.bin"
            )
            .ToDictionary(file => file.FullName, file => Convert.ToHexString(File.ReadAllBytes(file.FullName)));
}
