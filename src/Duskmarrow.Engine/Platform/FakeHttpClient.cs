namespace Duskmarrow.Engine.Platform;

/// <summary>
/// A scripted network for tests. Replies are set per URL (or per path, for a key starting with "/");
/// an unscripted URL fails as if offline. A URL may also time out at once or never answer until the
/// test releases it.
/// </summary>
public sealed class FakeHttpClient : IHttpClient
{
    public sealed record Request(string method, string url, string? body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout);

    private readonly Dictionary<string, Func<Request, HttpResult>?> _replies = new();
    private readonly List<TaskCompletionSource<HttpResult>> _pending = new();

    public List<Request> requests { get; } = new();
    public int pendingCount => _pending.Count;

    public FakeHttpClient Reply(string urlOrPath, HttpResult result) { _replies[urlOrPath] = _ => result; return this; }
    public FakeHttpClient Reply(string urlOrPath, Func<Request, HttpResult> reply) { _replies[urlOrPath] = reply; return this; }
    public FakeHttpClient ReplyText(string urlOrPath, string body, int status = 200) =>
        Reply(urlOrPath, new HttpResult(status is >= 200 and < 300, status, body, status is >= 200 and < 300 ? "" : $"HTTP {status}"));
    public FakeHttpClient TimeOut(string urlOrPath) => Reply(urlOrPath, HttpResult.Fail("timeout"));
    public FakeHttpClient NeverAnswer(string urlOrPath) { _replies[urlOrPath] = null; return this; }

    /// <summary>Answers every call that was left hanging (by default with a time-out).</summary>
    public void ReleasePending(HttpResult? result = null)
    {
        var all = _pending.ToArray();
        _pending.Clear();
        foreach (var p in all) p.TrySetResult(result ?? HttpResult.Fail("timeout"));
    }

    public Task<HttpResult> GetText(string url, TimeSpan timeout) =>
        Answer(new Request("GET", url, null, new Dictionary<string, string>(), timeout));

    public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
        Answer(new Request("POST", url, json, new Dictionary<string, string>(headers), timeout));

    /// <summary>A call left hanging ends as a time-out when <paramref name="cancel"/> fires.</summary>
    public Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, CancellationToken cancel) =>
        Answer(new Request("POST", url, json, new Dictionary<string, string>(headers), timeout), cancel);

    private Task<HttpResult> Answer(Request r, CancellationToken cancel = default)
    {
        requests.Add(r);
        if (!TryFind(r.url, out var reply)) return Task.FromResult(HttpResult.Fail("no route to host"));
        if (reply == null)
        {
            var tcs = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
            _pending.Add(tcs);
            cancel.Register(() => tcs.TrySetResult(HttpResult.Fail("timeout")));
            return tcs.Task;
        }
        return Task.FromResult(reply(r));
    }

    private bool TryFind(string url, out Func<Request, HttpResult>? reply)
    {
        if (_replies.TryGetValue(url, out reply)) return true;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && _replies.TryGetValue(uri.AbsolutePath, out reply)) return true;
        reply = null;
        return false;
    }
}
