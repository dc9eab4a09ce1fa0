/*
 * Drives the client from launch to its ready state against a local server and checks what the
 * player sees when a step succeeds, stalls or fails. A test arranges a fault or setting through
 * its own Driver, launches the app and then clicks or lets frames run. Launching twice within a
 * test makes the second run meet the preferences and downloaded content that the first one left.
 * Failure tests share one sequence: AssertFailsTwiceWith while the fault lasts, then mend the
 * cause, click ok, and AssertGetsReady.
 */
using Cardvale.LocalServer;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case shares a driver with
    /// another.
    /// </summary>
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void AFirstAndASecondStartGetReadyAndOnlyTheFirstFetchesTheCatalogue()
    {
        driver.LaunchApp();
        driver.WaitToSee("connecting");
        AssertGetsReady();
        Assert.True(driver.Sees(BuildInfo.Version) && !driver.Sees("server = "));

        driver.StartServer();
        driver.LaunchApp();
        AssertGetsReady();
        // Logged still holds the entries of the first start, so a single match proves that the
        // second start found nothing new to fetch.
        Assert.Single(driver.Logged, entry => entry.Message.Contains("Diff detected"));
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheStartHurriesItsFramesUntilItWaitsForThePlayerOrTheLobbyStarts()
    {
        driver.LaunchApp();
        Assert.True(Stage.IsHurrying);
        // Once the ok button can be found, the next move is the player's, so the hurry must be
        // over.
        driver.Find("PolicyReq/ok");
        Assert.False(Stage.IsHurrying);

        driver.Click("PolicyReq/ok");
        driver.Click("LangPanel/ok");
        driver.PlayAsGuest();
        // Nothing is clicked after this launch: the consent, language and guest login given above
        // carry over, so the app reaches the lobby by itself.
        driver.LaunchApp();
        Assert.True(Stage.IsHurrying);
        driver.WaitFor(() => driver.Game.IsSceneLobby(), seconds: 30, "the lobby");
        Assert.False(Stage.IsHurrying);
    }

    /// <summary>
    /// The consent window of a first start stands still until the player answers it: its frames, ribbon and all,
    /// allocate nothing, so that the collector never wakes on a screen where nothing moves.
    /// </summary>
    [Fact]
    public void TheConsentWindowStandingStillAllocatesNothing()
    {
        driver.LaunchApp();
        driver.Find("PolicyReq/ok");
        // Opening the window allocates, so it gets time to settle before the baseline is read.
        driver.Run(2);
        // The counter covers the calling thread alone, so work that a frame hands to another
        // thread would not show up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            driver.Tick();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ALogoutReturnsToTheStartSceneWithoutStartingUpAgain()
    {
        var game = driver.StartApp();
        // A stored login is what lets the next StartApp come up already logged in.
        game.DoSaveCurrentUserLogin(new() { type = "gt", username = "1" });
        Assert.True(driver.StartApp().AlreadyLogin());

        // The second StartApp began a new run, so the variable has to be pointed at that run's
        // game before logging out.
        game = driver.Game;
        game.SendToLogin();
        driver.Run(1);
        Assert.False(game.AlreadyLogin());
        // The same instance must still be the sole Game on the stage; a restart would have put
        // another in its place.
        Assert.Equal([game], Stage.FindAll<Game>());
        // The two StartApp calls account for the two entries, so a logout that started up again
        // would make it three.
        Assert.Equal(2, driver.Logged.Count(entry => entry.Message.StartsWith("request bundle:")));
    }

    [Fact]
    public void DevGivesATestServerForThatRunOnly()
    {
        Assert.True(driver.StartApp(settings => settings with { Dev = true }).IsServerTest);
        Assert.True(driver.Sees("Test server 0"));
        // Even with 0 stored as the selected server, a run without Dev must end on
        // ProductionServerID.
        Preferences.SetInt(Const.SERVER_SELECT, 0);
        Assert.Equal(Game.ProductionServerID, driver.StartApp().server_select);
    }

    [Theory]
    [InlineData("th", "ติดต่อเซิร์ฟเวอร์ไม่ได้")]
    [InlineData("en", "couldn't reach the server")]
    public void WithoutAServerTheBoxComesBackUntilThereIsOne(string language, string text)
    {
        LanguageManager.SetLanguage(language);
        driver.StartServer();
        driver.StopServer();
        driver.LaunchApp();
        driver.WaitToSee(text);
        // Escape must not get the player past the box, so the text has to be there again, or
        // still, after the wait.
        driver.Press(Key.Escape);
        driver.Run(2);
        Assert.True(driver.Sees(text));

        driver.StartServer();
        driver.Click("MSGBox/ok");
        AssertGetsReady();
    }

    /// <summary>
    /// A null damage leaves the file missing, while other values are written in its place. The
    /// entry point tells the two apart: missing gives the protocol version box, present but without
    /// an address gives the connection box. For tables an empty file counts as broken, just like
    /// unclosed YAML.
    /// </summary>
    [Theory]
    [InlineData("web/dummy/bundle/entrypoint-16.yaml", null, "protocol_version_content_mobile")]
    [InlineData("web/dummy/bundle/entrypoint-16.yaml", "url: \r\n", "addressable_connection_failed")]
    [InlineData("tables/Database/feature-level.yaml", "", "addressable_catalog_failed")]
    [InlineData("tables/Database/vip-benefit.yaml", "{ broken: [", "addressable_catalog_failed")]
    public void MissingOrBrokenContentShowsItsBoxAndARetryRecovers(string file, string? damage, string box)
    {
        var path = Path.Combine(driver.ServeACopyOfTheContent(), file);
        File.Delete(path);
        if (damage is not null)
            File.WriteAllText(path, damage);
        driver.LaunchApp();
        AssertFailsTwiceWith(box);

        // Overwriting is needed because the damaged cases have left a file at this path.
        File.Copy(Content.PathOf(file), path, overwrite: true);
        driver.Click("MSGBox/ok");
        AssertGetsReady();
    }

    [Fact]
    public void ABrokenCatalogueShowsItsBoxAndIsNotKept()
    {
        // The handler below captures this variable, not its value, so assigning it later changes
        // what the running site answers. The JSON breaks off inside its list and cannot be parsed.
        var catalogue = """{ "bundles": ["""u8.ToArray();
        using var web = new WebPeer(context =>
            context.Request.Path.Value switch
            {
                "/dummy/bundle/other.yaml" => context.Response.WriteAsync($"url: http://{context.Request.Host}"),
                "/catalog_default.hash" => context.Response.WriteAsync("the same hash all along"),
                "/catalog_default.json" => context.Response.Body.WriteAsync(catalogue).AsTask(),
                _ => Task.FromResult(context.Response.StatusCode = 404),
            }
        );
        // The stored key picks the entry point's file name, here other.yaml, whose url leads back
        // to this same site.
        Preferences.SetString(BundleInfo.EntryPointKey, "other");
        driver.LaunchApp(settings => settings with { Web = web.Url });
        AssertFailsTwiceWith("cant-assign-entrypoint");

        catalogue = new ContentCatalog(Content.PathOf("tables")).Read("catalog_default.json")!.Body;
        driver.Click("MSGBox/ok");
        AssertGetsReady();
    }

    [Fact]
    public void DownloadsThatFailTogetherShareOneBox()
    {
        // Changed tables are not on the client's disk, so it has to download them.
        foreach (var table in Directory.GetFiles(Path.Combine(driver.ServeACopyOfTheContent(), "tables/Database")))
            File.AppendAllText(table, "\n# changed\n");
        driver.LaunchApp();
        driver.Game.IsAddressableReady.Subscribe(ready =>
        {
            // Readiness means the catalogue has arrived while the tables are still to come, so
            // stopping the server now makes their downloads fail together.
            if (ready)
                driver.StopServer();
        });
        AssertFailsTwiceWith("addressable_catalog_failed");
        Assert.Equal(3, driver.Logged.Count(entry => entry.Message.Contains("load failed: Database/egg-gacha")));

        driver.StartServer();
        driver.Click("MSGBox/ok");
        AssertGetsReady();
    }

    [Fact]
    public void AnAdNetworkThatNeverAnswersHoldsTheStartForItsPatienceOnly()
    {
        driver.LaunchApp(settings =>
        {
            GoogleAdMobController.Network = new SilentAdNetwork();
            return settings;
        });
        var start = Time.RealNow;
        driver.WaitUntilReady();
        // The lower bound shows that the start really waited for the network, and the upper one
        // leaves a few seconds for the rest of the start-up.
        Assert.InRange(Time.RealNow - start, Game.ServicePatience - 1, Game.ServicePatience + 3);
        Assert.Contains(driver.Logged, entry => entry.Message.StartsWith("The ad network did not get ready"));
    }

    sealed class SilentAdNetwork : IAdNetwork
    {
        /// <summary>
        /// Dropping onComplete is the whole point: the game hears neither success nor failure and
        /// has to give up by its own clock.
        /// </summary>
        public void Initialize(Action onComplete) { }

        public IAd Load(string unitId, bool rewarded) => throw new InvalidOperationException("Never set up.");
    }

    /// <summary>
    /// Expects the fault to be in place already and to last until the method returns. It clicks ok
    /// once, so the second box comes from a retry that failed too, and it leaves that box open for
    /// the caller to click after mending the cause.
    /// </summary>
    void AssertFailsTwiceWith(string text)
    {
        driver.WaitToSee(text);
        driver.Click("MSGBox/ok");
        driver.Run(3);
        Assert.True(driver.Sees(text));
        // Several failures at once must not stack boxes on top of each other.
        Assert.Single(Stage.FindAll<UIMSGBox>());
        Assert.False(driver.Game.IsPostSetupReady);
    }

    void AssertGetsReady()
    {
        driver.WaitUntilReady();
        // Gives the connecting window and the message box time to leave the stage before their
        // absence is checked.
        driver.Run(1);
        Assert.False(driver.Has("Connecting") || driver.Has("MSGBox"));
        Assert.True(driver.Game.Database.FeatureLevelDataIsReady && driver.Game.Database.VipBenefitYamlIsReady);
    }
}
