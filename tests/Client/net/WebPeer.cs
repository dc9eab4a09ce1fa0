using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

/// <summary>A web server on loopback that hands each request to a test's handler, on a worker.</summary>
sealed class WebPeer : IDisposable
{
    readonly WebApplication _server;

    public WebPeer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, 0));
        _server = builder.Build();
        _server.UseWebSockets().Run(answer);
        Task.Run(() => _server.StartAsync()).Wait();
    }

    public string Url => _server.Urls.Single() + "/";

    public void Dispose() => ((IDisposable)_server).Dispose();
}
