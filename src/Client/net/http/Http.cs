using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Cardvale.Client;

/// <summary>HTTP off the main thread. Every request ends, on a later frame, in exactly one call of its callback.</summary>
public static class Http
{
    public const int MostBytes = 16 * 1024 * 1024;
    const int MostRedirects = 5;
    const int TimeoutSeconds = 30;

    // Answers fetched before the game asked for them, each taken by the first request for its address.
    static readonly ConcurrentDictionary<string, (Task<WebRequest> Answer, CancellationToken Stopping)> ahead = new();

    public static void Get(string url, Action<WebRequest> done)
    {
        if (!ahead.TryRemove(url, out var early) || early.Stopping.IsCancellationRequested)
        {
            var stopping = Background.Stopping;
            Background.Run(
                () => Exchange(url, "GET", null, stopping),
                done,
                error => done(new(url, 0, [], error.Message))
            );
            return;
        }
        // An early request that failed is made once more, so that a failure is always as fresh as the request.
        var again = Background.Stopping;
        Background.Run(
            async () => await early.Answer is { Status: 200 } answer ? answer : await Exchange(url, "GET", null, again),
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

    public static void Post(string url, PostBody body, Action<WebRequest> done)
    {
        var stopping = Background.Stopping;
        Background.Run(
            () => Exchange(url, "POST", body, stopping),
            done,
            error => done(new(url, 0, [], error.Message))
        );
    }

    // Plain HTTP to this machine is answered on the calling worker, without the runtime's HTTP client.
    static Task<WebRequest> Exchange(string url, string method, PostBody? body, CancellationToken stopping)
    {
        var address = new Uri(CertificateHook.URLConverter(url));
        if (!LoopbackHttp.Serves(address))
            return Clients.Send(url, address, method, body, stopping);
        return Task.FromResult(
            LoopbackHttp.Exchange(
                url,
                address,
                method,
                body?.ContentType,
                body?.Bytes,
                MostRedirects,
                MostBytes,
                TimeSpan.FromSeconds(TimeoutSeconds),
                stopping
            )
        );
    }

    static async Task<WebRequest> ExchangeOrFail(string url, CancellationToken stopping)
    {
        try
        {
            return await Exchange(url, "GET", null, stopping);
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException or IOException or SocketException)
        {
            return new(url, 0, [], exception.Message);
        }
    }

    /// <summary>The runtime's HTTP client, for addresses off this machine and for https; made when first wanted.</summary>
    static class Clients
    {
        // A proxy that the machine is set up with cannot reach a server on the machine itself.
        static readonly Lazy<HttpClient> Local = new(() => NewClient(useProxy: false));
        static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));

        public static async Task<WebRequest> Send(
            string url,
            Uri address,
            string method,
            PostBody? body,
            CancellationToken stopping
        )
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), address);
            if (body is not null)
            {
                request.Content = new ByteArrayContent(body.Bytes);
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(body.ContentType);
            }
            using var response = await (address.IsLoopback ? Local : Remote).Value.SendAsync(request, stopping);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new(url, status, await response.Content.ReadAsByteArrayAsync(stopping), error);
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
}
