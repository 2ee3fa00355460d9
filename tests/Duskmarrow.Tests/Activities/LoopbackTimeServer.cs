using System.Net;
using System.Net.Sockets;
using System.Text;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Activities;

/// <summary>
/// A time service on 127.0.0.1 and a free port, answering "/cgi-bin/cgi_svrtime" with whatever text the
/// test sets (or never answering), and an HTTP client that sends the game's time requests to it over the
/// real network stack.
/// </summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<HttpListenerContext> _held = new();
    private readonly object _gate = new();
    private string? _answer = "";
    public int port { get; }
    public int requests;

    public LoopbackTimeServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string url => $"http://127.0.0.1:{port}{GameSettings.TimePath}";

    /// <summary>The text of the next answers; null holds every request unanswered.</summary>
    public void Answer(string? text) { lock (_gate) _answer = text; }

    /// <summary>Answers the time <paramref name="t"/> as the service does, in its zone (UTC+8).</summary>
    public void AnswerTime(DateTime t) => Answer(t.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Interlocked.Increment(ref requests);
            string? text;
            lock (_gate) text = _answer;
            if (text == null || ctx.Request.Url?.AbsolutePath != GameSettings.TimePath)
            {
                if (text == null) { lock (_gate) _held.Add(ctx); continue; }
                ctx.Response.StatusCode = 404;
                ctx.Response.Close();
                continue;
            }
            var body = Encoding.UTF8.GetBytes(text);
            ctx.Response.ContentType = "text/plain";
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        }
    }

    /// <summary>The game's HTTP with every time request sent to this server.</summary>
    public IHttpClient Client() => new ToServer(this);

    public void Dispose()
    {
        lock (_gate) foreach (var c in _held) { try { c.Response.Abort(); } catch (ObjectDisposedException) { } }
        _listener.Close();
    }

    private sealed class ToServer(LoopbackTimeServer server) : IHttpClient
    {
        private readonly NetHttpClient _net = new();
        public Task<HttpResult> GetText(string url, TimeSpan timeout) =>
            _net.GetText(url.EndsWith(GameSettings.TimePath, StringComparison.Ordinal) ? server.url : url, timeout);
        public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
            Task.FromResult(HttpResult.Fail("no route to host"));
    }
}
