using System.Text.Json.Nodes;

namespace Cardvale.LocalServer;

/// <summary>Everything that the web side serves. Earlier lines win.</summary>
internal static class WebRoutes
{
    private const int VideosPerDay = 5;

    public static WebSite Build(Service service)
    {
        var site = new WebSite(service.LogFault);

        // The entry point, content/web/dummy/bundle/entrypoint-16.yaml, sends clients to /dummy/bundle for the
        // catalogue and the bundles.
        site.Get("/dummy/bundle/", new ContentCatalog(Path.Combine(service.Options.ContentFolder, "tables")).Read);
        site.Get("/", new WebFiles(Path.Combine(service.Options.ContentFolder, "web"), service.WebUrl).Read);

        // No ad network reports views to this server, so none of the day's quota is ever used.
        site.Post(
            "/user.php",
            _ => WebReply.Json(new JsonObject { ["max_view_daily"] = VideosPerDay, ["current"] = 0 })
        );

        new EmailApi(service).Map(site);
        return site;
    }
}
