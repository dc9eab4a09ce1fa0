/*
 * Gives asset tests a bare game and a local site whose content they can change while it runs.
 * Publish writes a table into a temporary folder, and Answer builds the catalogue from that folder
 * for each request it passes on, so a change takes effect at once. Bootstrap and LoadDatabase take
 * the client through its two loading steps, while Requested and Faults let a test watch and
 * replace the replies.
 */
using System.Collections.Concurrent;
using Cardvale.LocalServer;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

/// <summary>A game without start-up, and a web site that publishes an editable copy of the shipped tables.</summary>
public abstract class ContentTest : IDisposable
{
    protected const string EntryPoint = "entry.yaml";
    protected const string Hash = "catalog_default.hash";
    protected const string Catalog = "catalog_default.json";

    readonly DirectoryInfo tables = Directory.CreateTempSubdirectory();
    readonly WebPeer site;

    protected ContentTest()
    {
        foreach (var (address, file) in Content.List("tables", ".yaml"))
            Publish(address, File.ReadAllText(file));
        site = new(Answer);
        // Property initialisers run before the constructor body, so Driver exists by the time the
        // game is created.
        Game.Create();
    }

    protected Driver Driver { get; } = new();
    /// <summary>
    /// Answer fills the queue from the web server's threads while the test reads it, hence the
    /// concurrent type here and for Faults.
    /// </summary>
    protected ConcurrentQueue<string> Requested { get; } = [];

    /// <summary>Answers given in place of the right ones, by the start of the path.</summary>
    protected ConcurrentDictionary<string, WebReply> Faults { get; } = [];
    protected Action Retry { get; private set; } = () => { };
    protected KivAddressables.Status? Status { get; private set; }
    protected int Downloads => Requested.Count(path => path.StartsWith("bundles/"));
    protected static Database Database => Game.GetInstance().Database;

    public void Dispose()
    {
        // The client goes first, then the site it talks to, and last the folder that the site
        // reads.
        Driver.Dispose();
        site.Dispose();
        tables.Delete(recursive: true);
    }

    protected void Publish(string address, string text) =>
        SafeFile.Write(Path.Combine(tables.FullName, address + ".yaml"), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Clears the request list, so counts start anew, but leaves Faults and the published tables as
    /// they are.
    /// </summary>
    protected void Restart()
    {
        Driver.StartStage();
        Game.Create();
        Requested.Clear();
    }

    protected KivAddressables.Status Bootstrap() =>
        Outcome(() =>
            KivAddressables.Setup(site.Url + EntryPoint, (status, retry) => (Status, Retry) = (status, retry))
        );

    protected KivAddressables.Status Outcome(Action step)
    {
        // Without this reset the wait would end at once on the status of an earlier step.
        Status = null;
        step();
        Driver.WaitFor(() => Status != null);
        return Status!.Value;
    }

    protected void LoadDatabase()
    {
        Assert.Equal(KivAddressables.Status.PASS, Bootstrap());
        var loaded = false;
        Database.LoadData(() => loaded = true, _ => Driver.Fault("A table is broken."));
        Driver.WaitFor(() => loaded);
    }

    protected int Logged(string text) => Driver.Logged.Count(entry => entry.Message.Contains(text));

    async Task Answer(HttpContext context)
    {
        // Drops the leading slash, so paths compare directly with the constants above.
        var path = context.Request.Path.Value![1..];
        Requested.Enqueue(path);
        var reply =
            Faults.FirstOrDefault(fault => path.StartsWith(fault.Key)).Value
            ?? (
                path == EntryPoint
                    ? WebReply.Text($"url: {site.Url}\r\n")
                    : new ContentCatalog(tables.FullName).Read(path)
            )
            ?? WebReply.NotFound;
        context.Response.StatusCode = reply.Status;
        await context.Response.Body.WriteAsync(reply.Body);
    }
}
