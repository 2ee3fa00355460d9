using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Services.Tests;

/// <summary>A server on a free loopback port for one test, stopped when disposed.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    public string baseUrl { get; }

    private LoopbackServer(WebApplication app, string baseUrl)
    {
        _app = app;
        this.baseUrl = baseUrl;
    }

    /// <summary>The game's own server, configured with <paramref name="config"/> but on a free port.</summary>
    public static async Task<LoopbackServer> Game(ServiceConfig config, TimeProvider? clock = null)
    {
        var app = VersionServer.Build(config with { url = "http://127.0.0.1:0" }, clock);
        await app.StartAsync();
        return new LoopbackServer(app, app.Urls.First());
    }

    /// <summary>A stand-in that answers the version path with <paramref name="reply"/>, as a broken or hostile server would.</summary>
    public static async Task<LoopbackServer> Answering(Func<HttpContext, Task> reply)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.MapPost(VersionServer.CrossPromotionPath, reply);
        await app.StartAsync();
        return new LoopbackServer(app, app.Urls.First());
    }

    /// <summary>A loopback address where nothing listens: the port was free a moment ago and is closed again.</summary>
    public static string Refusing()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

/// <summary>The desktop's real HTTP client with every address sent to <paramref name="baseUrl"/>, so the game's own settings need not change.</summary>
internal sealed class Redirected(string baseUrl) : IHttpClient
{
    public readonly NetHttpClient inner = new();
    public readonly List<string> asked = new();

    private string To(string url)
    {
        var u = new Uri(url);
        asked.Add(u.PathAndQuery);
        return baseUrl.TrimEnd('/') + u.PathAndQuery;
    }

    public Task<HttpResult> GetText(string url, TimeSpan timeout) => inner.GetText(To(url), timeout);
    public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
        inner.PostJson(To(url), json, headers, timeout);
    public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, CancellationToken cancel) =>
        inner.PostJson(To(url), json, headers, timeout, cancel);
}
