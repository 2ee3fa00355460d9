/*
 * Drives NetHttpClient over real sockets against a small hand-written HTTP server on the loopback
 * address. The constructor starts the listener, a test calls Serve with a function that turns the
 * request text into raw reply bytes, and the client is then pointed at Url. Raw bytes let a test
 * send a false length or no length at all. Handler tasks store what they received in _requests,
 * and Dispose cancels _stop to end those still waiting. The last test needs no server and checks
 * FakeHttpClient.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>The real client against a tiny loopback server whose behaviour each test picks.</summary>
public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so Url has to ask the started listener for the
    /// real one.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Holds the head and body of received requests. A request is added before its reply is
    /// written, so a test that has its answer finds the request here.
    /// </summary>
    private readonly List<string> _requests = new();
    /// <summary>
    /// Set it before the request is made. It keeps the connection open after the reply, so the
    /// client sees no end of stream.
    /// </summary>
    private bool _holdOpen;

    public HttpTests() => _listener.Start();

    private string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>
    /// Returns at once while the accept loop runs in the background. The listener is already
    /// started, so a client that connects before the loop is running waits in the queue. A null
    /// from reply means the request is read but not answered.
    /// </summary>
    private void Serve(Func<string, byte[]?> reply)
    {
        _ = Task.Run(async () =>
        {
            try
            {
                while (!_stop.IsCancellationRequested)
                {
                    var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                    // A task per connection keeps a handler that hangs on purpose from blocking
                    // the accept loop.
                    _ = Task.Run(async () =>
                    {
                        using var c = client;
                        var s = c.GetStream();
                        var buf = new byte[64 * 1024];
                        var got = new StringBuilder();
                        // TCP may deliver the head in pieces, so reading goes on until the blank
                        // line that ends it.
                        while (!got.ToString().Contains("\r\n\r\n"))
                        {
                            int n = await s.ReadAsync(buf, _stop.Token);
                            if (n == 0) return;
                            got.Append(Encoding.UTF8.GetString(buf, 0, n));
                        }
                        var head = got.ToString();
                        var lenLine = head.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
                        // A request without the header, such as a plain GET, counts as having no
                        // body.
                        int want = lenLine == null ? 0 : int.Parse(lenLine.Split(':')[1].Trim());
                        // Content-Length counts bytes, not characters, so the part after the blank
                        // line is measured as UTF-8. Some or all of the body may have arrived with
                        // the head.
                        while (Encoding.UTF8.GetByteCount(head[(head.IndexOf("\r\n\r\n") + 4)..]) < want)
                        {
                            int n = await s.ReadAsync(buf, _stop.Token);
                            if (n == 0) break;
                            head += Encoding.UTF8.GetString(buf, 0, n);
                        }
                        lock (_requests) _requests.Add(head);
                        var answer = reply(head);
                        // Waiting here keeps the socket open; returning would dispose the client
                        // and show up as a closed connection instead of silence.
                        if (answer == null) { await Task.Delay(Timeout.Infinite, _stop.Token); return; }
                        await s.WriteAsync(answer, _stop.Token);
                        if (_holdOpen) await Task.Delay(Timeout.Infinite, _stop.Token);
                    });
                }
            }
            catch (OperationCanceledException) { }
            catch (ObjectDisposedException) { }
        });
    }

    /// <summary>
    /// claimedLength replaces the true byte count in the header. "partial" has 7 bytes, so with a
    /// claim of 100 the client waits for 93 more. Connection: close matters because a handler
    /// answers only one request per connection.
    /// </summary>
    private static byte[] Reply(int status, string body, int? claimedLength = null) =>
        Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {claimedLength ?? Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");

    [Fact]
    public async Task A_get_returns_the_body_as_text()
    {
        Serve(_ => Reply(200, "2026-03-01 12:00:00"));
        using var http = new NetHttpClient();
        var r = await http.GetText(Url("/cgi-bin/cgi_svrtime"), TimeSpan.FromSeconds(10));
        Assert.Equal((true, 200, "2026-03-01 12:00:00"), (r.ok, r.status, r.body));
    }

    [Fact]
    public async Task A_post_sends_the_json_body_and_headers()
    {
        Serve(_ => Reply(200, "{\"message\":1}"));
        using var http = new NetHttpClient();
        var body = "{'appname':'duskmarrow', 'channel':'offical'}";
        // The caller's Content-Length of 999 is wrong on purpose: the client must send the real
        // byte count, while X-Game goes through as given.
        var r = await http.PostJson(Url("/Cross/CrossPromotion"), body,
            new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Content-Length"] = "999", ["X-Game"] = "dm" }, TimeSpan.FromSeconds(10));

        Assert.True(r.ok);
        var req = Assert.Single(_requests);
        Assert.StartsWith("POST /Cross/CrossPromotion", req);
        Assert.Contains("Content-Type: application/json", req);
        Assert.Contains($"Content-Length: {Encoding.UTF8.GetByteCount(body)}", req);
        Assert.Contains("X-Game: dm", req);
        // The body has single quotes and is not strict JSON, so this also shows that the text is
        // sent as it stands.
        Assert.EndsWith(body, req);
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_in_a_timeout_failure()
    {
        Serve(_ => null);
        using var http = new NetHttpClient();
        var r = await http.PostJson(Url("/"), "{}", new Dictionary<string, string>(), TimeSpan.FromMilliseconds(300));
        Assert.Equal((false, "timeout"), (r.ok, r.error));
    }

    [Fact]
    public async Task A_body_that_never_ends_is_bounded_by_the_same_deadline()
    {
        // The head arrives whole and only the body stalls, so this fails if the deadline covers
        // just the wait for the headers. Without the hold, the closing connection would end the
        // read early.
        _holdOpen = true;
        Serve(_ => Reply(200, "partial", claimedLength: 100));
        using var http = new NetHttpClient();
        var r = await http.GetText(Url("/"), TimeSpan.FromMilliseconds(300));
        Assert.Equal((false, "timeout"), (r.ok, r.error));
    }

    /// <summary>
    /// The body is 307,200 bytes. With a length announced, the client can refuse from the header;
    /// without one, the body ends when the connection closes and the size shows only while reading.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_reply_over_the_cap_is_refused(bool announceLength)
    {
        var huge = new string('x', 300 * 1024);
        Serve(_ => announceLength ? Reply(200, huge)
            : Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{huge}"));
        using var http = new NetHttpClient();
        var r = await http.GetText(Url("/"), TimeSpan.FromSeconds(10));
        Assert.Equal((false, "reply too large"), (r.ok, r.error));
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    public async Task A_bad_address_or_a_refused_connection_fails_softly(string url)
    {
        using var http = new NetHttpClient();
        var r = await http.GetText(url, TimeSpan.FromSeconds(2));
        Assert.False(r.ok);
        _listener.Stop();
        var refused = await http.GetText(Url("/"), TimeSpan.FromSeconds(5));
        Assert.False(refused.ok);
        // A failed connection comes back as a result with a reason in error, not as an exception.
        Assert.NotEqual("", refused.error);
    }

    [Fact]
    public async Task An_error_status_is_a_failure_that_keeps_the_status()
    {
        Serve(_ => Reply(503, "busy"));
        using var http = new NetHttpClient();
        var r = await http.GetText(Url("/"), TimeSpan.FromSeconds(10));
        // ok alone cannot tell a server's refusal from a network failure, so the status stays
        // readable.
        Assert.Equal((false, 503), (r.ok, r.status));
    }

    [Fact]
    public async Task The_fake_network_answers_by_url_or_path_records_requests_and_can_hang()
    {
        // The first rule is a bare path and answers for whatever host is asked; the second is a
        // full address.
        var fake = new FakeHttpClient()
            .ReplyText("/cgi-bin/cgi_svrtime", "2026-03-01 12:00:00")
            .NeverAnswer("http://promo.test/Cross/CrossPromotion");
        Assert.Equal("2026-03-01 12:00:00", (await fake.GetText("http://time.test/cgi-bin/cgi_svrtime", TimeSpan.FromSeconds(1))).body);
        // No rule matches this address. The call fails, yet it is still recorded, which is why two
        // GETs are expected below.
        Assert.False((await fake.GetText("http://elsewhere.test/", TimeSpan.FromSeconds(1))).ok);

        var hanging = fake.PostJson("http://promo.test/Cross/CrossPromotion", "{}", new Dictionary<string, string> { ["a"] = "b" }, TimeSpan.FromMilliseconds(800));
        Assert.False(hanging.IsCompleted);
        // Ends the hanging call by hand, and its caller sees an ordinary timeout.
        fake.ReleasePending();
        Assert.Equal("timeout", (await hanging).error);
        Assert.Equal(new[] { "GET", "GET", "POST" }, fake.requests.Select(r => r.method));
        Assert.Equal("b", fake.requests[2].headers["a"]);
    }

    public void Dispose()
    {
        // Cancelling ends the pending accept, reads and endless delays.
        _stop.Cancel();
        _listener.Stop();
    }
}
