/*
 * Serves HTTP on a socket that the caller has already bound, handing each request to one delegate.
 * The constructor returns at once and starts Kestrel in the background; Kestrel then calls the
 * context methods around each request. A failed start is reported through the callback and leaves
 * a null server. Dispose waits for the start to end, then takes down the server and the socket.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Cardvale.LocalServer;

/// <summary>
/// Runs Kestrel without the generic host, which is slow to start and claims the process's signals. The socket
/// listens already, so a request that comes before Kestrel is up simply waits.
/// </summary>
internal sealed class WebHost : IHttpApplication<HttpContext>, IDisposable
{
    private readonly Socket _listener;
    private readonly RequestDelegate _answer;
    /// <summary>
    /// Completes with null when the start failed, so waiting on it does not throw for that.
    /// </summary>
    private readonly Task<KestrelServer?> _server;

    public WebHost(Socket listener, RequestDelegate answer, Action<Exception> onFault)
    {
        (_listener, _answer) = (listener, answer);
        _server = Task.Run(async () =>
        {
            try
            {
                return await Start();
            }
            catch (Exception fault)
            {
                onFault(fault);
                return null;
            }
        });
    }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => _answer(context);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public void Dispose()
    {
#pragma warning disable RS0030 // Disposing waits for the listener to have started, so that it stops for good.
        _server.Result?.Dispose();
#pragma warning restore RS0030
        _listener.Dispose();
    }

    private async Task<KestrelServer> Start()
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        // Reading a request body of more than 16384 bytes fails.
        options.Limits.MaxRequestBodySize = 16 * 1024;
        options.Listen((IPEndPoint)_listener.LocalEndPoint!, listen => listen.Protocols = HttpProtocols.Http1);
        // Kestrel would otherwise bind a new socket to this endpoint, which the listener already
        // occupies.
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => _listener };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await server.StartAsync(this, CancellationToken.None);
        return server;
    }
}
