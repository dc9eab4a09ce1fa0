using Microsoft.AspNetCore.Http;

namespace Cardvale.LocalServer;

/// <summary>
/// Finds the answer to a web request. Handlers run on the web side's threads: whatever touches accounts or tables
/// goes through <see cref="Service.Locked"/>.
/// </summary>
public sealed class WebSite(Action<Exception> onFault)
{
    private readonly List<(string Prefix, Func<string, IQueryCollection, WebReply?> Answer)> _gets = [];
    private readonly Dictionary<string, Func<IFormCollection, WebReply>> _posts = [];

    /// <summary>Serves the paths that start with a prefix. The handler gets the rest; null asks the next one.</summary>
    public void Get(string prefix, Func<string, WebReply?> answer) => _gets.Add((prefix, (path, _) => answer(path)));

    /// <summary>As the other, for a handler that reads the request's query too.</summary>
    public void Get(string prefix, Func<string, IQueryCollection, WebReply?> answer) => _gets.Add((prefix, answer));

    public void Post(string path, Func<IFormCollection, WebReply> answer) => _posts.Add(path, answer);

    internal async Task Answer(HttpContext context)
    {
        WebReply reply;
        try
        {
            reply = await Route(context.Request) ?? WebReply.NotFound;
        }
        catch (Exception fault)
        {
            onFault(fault);
            reply = WebReply.Text("Internal error", 500);
        }
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    private async Task<WebReply?> Route(HttpRequest request)
    {
        var path = request.Path.Value ?? "";
        if (HttpMethods.IsGet(request.Method))
        {
            return _gets
                .Where(route => path.StartsWith(route.Prefix, StringComparison.Ordinal))
                .Select(route => route.Answer(path[route.Prefix.Length..], request.Query))
                .FirstOrDefault(reply => reply is not null);
        }
        if (!HttpMethods.IsPost(request.Method) || !_posts.TryGetValue(path, out var answer))
            return null;
        IFormCollection form;
        try
        {
            form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
        {
            return WebReply.Text("Bad request", 400);
        }
        return answer(form);
    }
}
