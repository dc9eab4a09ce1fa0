using System.Text.Json.Nodes;

namespace Cardvale.LocalServer;

/// <summary>Everything that the web side serves. Earlier lines win.</summary>
internal static class WebRoutes
{
    public static WebSite Build(Service service)
    {
        var site = new WebSite(service.LogFault);

        // The entry point, content/web/dummy/bundle/entrypoint-16.yaml, sends clients to /dummy/bundle for the
        // catalogue and the bundles.
        site.Get("/dummy/bundle/", new ContentCatalog(Path.Combine(service.Options.ContentFolder, "tables")).Read);
        site.Get("/", new WebFiles(Path.Combine(service.Options.ContentFolder, "web"), service.WebUrl).Answer);

        site.Post("/user.php", service.Videos.Quota);
        site.Post("/video.php", service.Videos.Viewed);
        site.Post("/android.php", new Payments(service, service.Shop).Submit);

        new EmailApi(service).Map(site);
        return site;
    }
}
