/*
 * Starts services that have to fail, and checks that the message names the cause and that existing
 * data survives. Each test takes the options of a running TestServer, spoils one thing, and passes
 * them to Refusal or straight to the Service constructor. The last test follows web requests that
 * arrive while that constructor is still at work.
 */
using System.Net;

namespace Cardvale.LocalServer.Tests;

public sealed class StartUpFaultTests : IDisposable
{
    private readonly TestServer _server = new();

    /// <summary>
    /// Port 0 lets the system choose a free port, so a service made from these options can't clash
    /// over ports, only over the data folder.
    /// </summary>
    private ServiceOptions Options => _server.Service.Options with { Port = 0, WebPort = 0 };
    private string DatabasePath => Path.Combine(_server.Folder, Database.FileName);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ASecondCopyIsToldWhatIsTakenAndLeavesTheFirstAlone()
    {
        var ann = _server.NewPlayer(50_000);
        // Of the 50,000 chips, 20,000 now lie on a table and 30,000 stay in hand. The asserts at
        // the end look for both sums, so a refused start that gave back the stakes would show.
        new BareTable(_server.Service).Hold(ann, 20_000);
        var (port, webPort) = (_server.Service.Port, _server.Service.WebPort);

        Assert.Contains($"Port {port} is already in use", Refusal(Options with { Port = port }));
        Assert.Contains($"Port {webPort} is already in use", Refusal(Options with { WebPort = webPort }));
        Assert.Contains("Another copy", Refusal(Options));

        Assert.Equal(20_000, _server.Service.Wallet.OnTables(ann.Player));
        Assert.Equal(30_000, ann.Rejoin().One("UserData").Number("chip"));
    }

    /// <summary>
    /// The first case overwrites the first 100 bytes, which hold SQLite's file header. The second
    /// overwrites bytes 4096 to 12287 and leaves that header whole, so the damage has to be found
    /// further in.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4096, 8192)]
    public void ADamagedDatabaseIsNamedAndLeftAsItIs(int from, int count)
    {
        var ann = _server.NewPlayer(123_456);
        _server.Service.Dispose();
        var sound = File.ReadAllBytes(DatabasePath);
        byte[] damaged = [.. sound];
        // The fixed seed makes the damage the same in each run.
        new Random(1).NextBytes(damaged.AsSpan(from, count));
        File.WriteAllBytes(DatabasePath, damaged);

        Assert.Contains($"{DatabasePath} is damaged", Refusal(Options));

        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
        // Puts the sound file back, so that the fixture can start again and show that the balance
        // is still there.
        File.WriteAllBytes(DatabasePath, sound);
        _server.Restart();
        Assert.Equal(123_456, ann.Rejoin().One("UserData").Number("chip"));
    }

    [Fact]
    public void ADatabaseOfANewerVersionIsNotTouched()
    {
        _server.Service.Database.Execute("PRAGMA user_version = 999");
        _server.Service.Dispose();

        Assert.Contains("newer version", Refusal(Options));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsNamed()
    {
        // The database is a file, so no folder can be made below it.
        List<string> folders = [Path.Combine(DatabasePath, "below-a-file")];
        // Permissions don't stop an administrator, but the kernel's own folders do.
        if (OperatingSystem.IsLinux())
            folders.Add("/sys/kernel");

        Assert.All(
            folders,
            folder => Assert.Contains($"{folder} cannot be written", Refusal(Options with { DataFolder = folder }))
        );
    }

    /// <summary>
    /// The web side listens before the service is made: a request that comes meanwhile is answered once it is made, and
    /// one to a service that cannot be made is refused rather than left waiting.
    /// </summary>
    [Fact]
    public async Task ARequestThatComesWhileTheServiceIsMadeIsAnsweredOnceItIsMadeOrRefusedWhenItCannotBe()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            Timeout = TimeSpan.FromSeconds(30),
        };
        Task<HttpResponseMessage>? early = null;
        // Only starts the request and keeps its task. The constructor calls this before it is
        // done, so waiting here for the answer would hold up the service that has to give it.
        void Ask(int _, int webPort) =>
            early = http.GetAsync($"{Service.WebUrlAt(webPort)}/dummy/bundle/entrypoint-16.yaml");
        // The fixture's service still holds its own folder, so the second one needs another.
        var second = Directory.CreateTempSubdirectory("cardvale-server-").FullName;
        try
        {
            using (var service = new Service(Options with { DataFolder = second, Listening = Ask }))
            {
                using var answer = await early!;
                Assert.Equal($"url: {service.WebUrl}/dummy/bundle\n", await answer.Content.ReadAsStringAsync());
            }

            Assert.Throws<ServiceException>(() =>
                new Service(Options with { DataFolder = Path.Combine(DatabasePath, "below-a-file"), Listening = Ask })
            );
            // Either a status of 500 or a failed connection counts as a refusal. A wrong status or
            // a timeout throws another kind of exception, which the last assert rejects; that is
            // how a request left waiting is noticed.
            var refusal = await Record.ExceptionAsync(async () =>
            {
                using var refused = await early!;
                Assert.Equal(HttpStatusCode.InternalServerError, refused.StatusCode);
            });
            Assert.True(refusal is null or HttpRequestException, $"{refusal}");
        }
        finally
        {
            Directory.Delete(second, recursive: true);
        }
    }

    private static string Refusal(ServiceOptions options) =>
        Assert.Throws<ServiceException>(() => new Service(options)).Message;
}
