/*
 * Sends GET and JSON POST requests through one shared HttpClient and turns the outcome into an
 * HttpResult. The public methods all go to Send, which checks the address, sets the deadline and
 * waits; SendCore does the exchange and reads the body piece by piece against the size cap.
 * Expiry, caller cancellation and an oversized reply come back as failed results. Calls share only
 * the client and the cap, both fixed at construction, so the instance must outlive its calls.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Duskmarrow.Engine.Platform;

/// <summary>
/// HTTP over System.Net.Http. One deadline bounds the whole call — name lookup, connect, headers
/// and body — and the body read is capped, so a slow or huge reply cannot hold the game. Every
/// failure comes back as <see cref="HttpResult.Fail"/>; nothing throws.
/// </summary>
public sealed class NetHttpClient : IHttpClient, IDisposable
{
    public const int DefaultMaxBodyBytes = 256 * 1024;

    private readonly HttpClient _client;
    private readonly int _maxBodyBytes;

    /// <summary>
    /// A handler passed in belongs to this client from then on and is disposed with it. The
    /// redirect and connection limits below apply only to the default handler.
    /// </summary>
    public NetHttpClient(int maxBodyBytes = DefaultMaxBodyBytes, HttpMessageHandler? handler = null)
    {
        // A zero or negative cap becomes 1 byte, so the read buffer sized from it is never empty.
        _maxBodyBytes = Math.Max(1, maxBodyBytes);
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 3,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        // The per-call deadline below replaces the client-wide time-out, which does not cover a streamed body.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public Task<HttpResult> GetText(string url, TimeSpan timeout) => Send(HttpMethod.Get, url, null, null, timeout, CancellationToken.None);

    public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
        Send(HttpMethod.Post, url, json, headers, timeout, CancellationToken.None);

    public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, CancellationToken cancel) =>
        Send(HttpMethod.Post, url, json, headers, timeout, cancel);

    private async Task<HttpResult> Send(HttpMethod method, string url, string? json, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpResult.Fail("bad url");
        // Checked before any work starts: CancelAfter throws on most negative spans and takes -1
        // ms as no limit. Cancellation is reported with the same word as an expired deadline.
        if (timeout <= TimeSpan.Zero || cancel.IsCancellationRequested) return HttpResult.Fail("timeout");
        // Either the caller's token or the deadline cancels this source, so SendCore has just one
        // token to watch.
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        cts.CancelAfter(timeout);
        var work = SendCore(method, uri, json, headers, cts.Token);
        // The extra 50 ms lets SendCore notice its cancelled token and finish first; with a 5 s
        // limit the wait gives up at 5.05 s.
        try
        {
            // Name lookup may ignore the token; the wait gives up on time even then.
            return await work.WaitAsync(timeout + TimeSpan.FromMilliseconds(50), cancel).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            return HttpResult.Fail("timeout");
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Fail("timeout");
        }
    }

    private async Task<HttpResult> SendCore(HttpMethod method, Uri uri, string? json, IReadOnlyDictionary<string, string>? headers, CancellationToken ct)
    {
        try
        {
            using var req = new HttpRequestMessage(method, uri);
            if (json != null) req.Content = new StringContent(json, Encoding.UTF8, "application/json");
            if (headers != null)
                foreach (var (name, value) in headers) AddHeader(req, name, value);
            // Returns once the headers are in; by default the client would buffer the whole body
            // before the cap could be checked.
            using var resp = await _client.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            int status = (int)resp.StatusCode;
            // A reply without a declared length compares as false here and is left to the running
            // count in the loop.
            if (resp.Content.Headers.ContentLength > _maxBodyBytes) return HttpResult.Fail("reply too large", status);
            await using var stream = await resp.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
            // One byte over a small cap is enough to detect excess: a cap of 10 gives an 11-byte
            // buffer, while the default cap gives 16 KB.
            var buffer = new byte[Math.Min(_maxBodyBytes + 1, 16 * 1024)];
            using var body = new MemoryStream();
            int read;
            while ((read = await stream.ReadAsync(buffer, ct).ConfigureAwait(false)) > 0)
            {
                // Tested before the write, so the stored body never passes the cap; a body of
                // exactly the cap is accepted.
                if (body.Length + read > _maxBodyBytes) return HttpResult.Fail("reply too large", status);
                body.Write(buffer, 0, read);
            }
            // GetBuffer avoids a copy but may be longer than what was written, hence the explicit
            // length.
            var text = Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
            // An error status keeps its body for the caller: a 404 gives ok false, status 404 and
            // error "HTTP 404".
            return resp.IsSuccessStatusCode ? new HttpResult(true, status, text, "") : new HttpResult(false, status, text, $"HTTP {status}");
        }
        catch (OperationCanceledException) { return HttpResult.Fail("timeout"); }
        catch (HttpRequestException e) { return HttpResult.Fail(e.Message); }
        catch (IOException e) { return HttpResult.Fail(e.Message); }
        catch (InvalidOperationException e) { return HttpResult.Fail(e.Message); }
        catch (FormatException e) { return HttpResult.Fail(e.Message); }
    }

    private static void AddHeader(HttpRequestMessage req, string name, string value)
    {
        // The content's own length and type are set from the body.
        if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)) return;
        if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
        {
            // An unreadable type leaves the JSON default in place, and a request without a body
            // ignores the header.
            if (req.Content != null && MediaTypeHeaderValue.TryParse(value, out var type)) req.Content.Headers.ContentType = type;
            return;
        }
        // The request's collection refuses headers that describe content, such as
        // Content-Language, so those are tried on the body instead.
        if (!req.Headers.TryAddWithoutValidation(name, value)) req.Content?.Headers.TryAddWithoutValidation(name, value);
    }

    public void Dispose() => _client.Dispose();
}
