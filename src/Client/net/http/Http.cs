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

    public static void Get(string url, Action<WebRequest> done) => Send(new(), url, done);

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
