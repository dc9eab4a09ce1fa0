using System.Net;
using System.Net.Sockets;

namespace Cardvale.Client.Tests;

/// <summary>An HTTP listener on loopback that hands each request to a test's handler, on a worker.</summary>
sealed class WebPeer : IDisposable
{
    readonly HttpListener _listener = new();

    public WebPeer(Func<HttpListenerContext, Task> answer)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}/";
        }
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (_listener.IsListening)
                _ = answer(await _listener.GetContextAsync());
        });
    }

    public string Url { get; }

    public void Dispose() => _listener.Abort();
}
