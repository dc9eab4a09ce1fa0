using System.Collections.Concurrent;

namespace Cardvale.Client;

/// <summary>HTTP off the main thread. Every request ends, on a later frame, in exactly one call of its callback.</summary>
public static class Http
{
    public const int MostBytes = 16 * 1024 * 1024;
    const int MostRedirects = 5;
    const int TimeoutSeconds = 30;

    // A proxy that the machine is set up with cannot reach a server on the machine itself.
    static readonly Lazy<HttpClient> Local = new(() => NewClient(useProxy: false));
    static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));

    // Answers fetched before the game asked for them, each taken by the first request for its address.
    static readonly ConcurrentDictionary<string, (Task<WebRequest> Answer, CancellationToken Stopping)> ahead = new();

    public static void Get(string url, Action<WebRequest> done)
    {
        if (!ahead.TryRemove(url, out var early) || early.Stopping.IsCancellationRequested)
        {
            Send(new(), url, done);
            return;
        }
        // An early request that failed is made once more, so that a failure is always as fresh as the request.
        var stopping = Background.Stopping;
        Background.Run(
            async () => await early.Answer is { Status: 200 } answer ? answer : await Exchange(new(), url, stopping),
            done,
            error => done(new(url, 0, [], error.Message))
        );
    }

    /// <summary>
    /// Begins a GET now, on a worker, whose answer the first <see cref="Get"/> of the same address takes; it is for
    /// what the start is sure to fetch, while it still has other work to do. Any thread may call it.
    /// </summary>
    public static void GetAhead(string url)
    {
        var stopping = Background.Stopping;
        ahead.TryAdd(url, (Task.Run(() => ExchangeOrFail(url, stopping)), stopping));
    }

    public static void Post(string url, HttpContent content, Action<WebRequest> done) =>
        Send(new() { Method = HttpMethod.Post, Content = content }, url, done);

    /// <summary>For a request with a method or headers of its own; its address is set here.</summary>
    public static void Send(HttpRequestMessage request, string url, Action<WebRequest> done)
    {
        var stopping = Background.Stopping;
        Background.Run(() => Exchange(request, url, stopping), done, error => done(new(url, 0, [], error.Message)));
    }

    static async Task<WebRequest> Exchange(HttpRequestMessage request, string url, CancellationToken stopping)
    {
        using (request)
        {
            request.RequestUri = new Uri(CertificateHook.URLConverter(url));
            var client = request.RequestUri.IsLoopback ? Local : Remote;
            using var response = await client.Value.SendAsync(request, stopping);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new(url, status, await response.Content.ReadAsByteArrayAsync(stopping), error);
        }
    }

    static async Task<WebRequest> ExchangeOrFail(string url, CancellationToken stopping)
    {
        try
        {
            return await Exchange(new(), url, stopping);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return new(url, 0, [], exception.Message);
        }
    }

    static HttpClient NewClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                UseCookies = false,
                MaxAutomaticRedirections = MostRedirects,
                SslOptions = { RemoteCertificateValidationCallback = CertificateHook.newCertificateHandler() },
            }
        )
        {
            Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
            MaxResponseContentBufferSize = MostBytes,
        };
}
