using Cardvale.LocalServer;

namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// Readies loading by address, the database and the item names for a game from <see cref="Game.Create"/>, which
    /// has had no start-up. A local server publishes the content and is then closed.
    /// </summary>
    public void LoadContent()
    {
        using var service = new Service(
            new() { DataFolder = Path.Combine(DataFolder, "publisher"), ContentFolder = Content.Root }
        );
        KivAddressables.Setup($"{service.WebUrl}/dummy/bundle/{BundleInfo.EntryPoint}.yaml", (_, _) => { });
        WaitFor(() => KivAddressables.IsReady);

        var (database, loaded) = (Game.GetInstance().Database, false);
        database.LoadData(() => loaded = true, _ => Fault("A table is broken."));
        WaitFor(() => loaded);
        ItemDB.Setup();
        AddressablesLoader.Setup(KivAddressables.URL);
        AddressablesRequired.Setup(database);
        AddressablesRequired.CheckAndPreload();
        Tick();
    }

    /// <summary>Starts the server on a copy of the served content, which a test may change; returns the copy's folder.</summary>
    public string ServeACopyOfTheContent()
    {
        var copy = Path.Combine(DataFolder, "content");
        foreach (var folder in new[] { "web", "tables" })
        foreach (var file in Directory.GetFiles(Content.PathOf(folder), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(Content.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        StartServer(options => options with { ContentFolder = copy });
        return copy;
    }
}
