/*
 * Starts the game's server on loopback and sends it requests over real HTTP, comparing status
 * codes, JSON values and exact text with what the game expects. Tests that need a server start
 * their own and dispose it at the end, while one HttpClient serves them all. The version test
 * writes a config file, loads it and follows its values through the server to the game's own
 * reader. The time test replaces the server's clock to get a predictable reply. One test starts no
 * server and only compares configured addresses and versions.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Duskmarrow.Services.Tests;

/// <summary>The game's server over real loopback HTTP: the version reply and the network time, exactly as the game reads them.</summary>
public class ServerTests
{
    /// <summary>
    /// Holds UTC now at one instant, so the time reply can be compared with an exact string however
    /// long the request takes.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>
    /// Shared because requests carry absolute addresses built from each server's baseUrl, so
    /// nothing in the client ties it to one server.
    /// </summary>
    private static readonly HttpClient Client = new();

    [Fact]
    public async Task The_version_path_answers_every_key_from_the_config_file_to_the_titles_own_request()
    {
        // Declared before the server, so it is disposed after it: using declarations are released
        // in reverse order.
        using var dir = new TempDir();
        var file = Path.Combine(dir.path, "services.json");
        File.WriteAllText(file, """{ "message": 1, "build": "2.4.0", "jumpUrl": "https://example.org/dl", "bundleId": "ShowAppInPurchase" }""");
        await using var server = await LoopbackServer.Game(ServiceConfig.Load(file));
        using var content = new StringContent(VersionCheck.Body, Encoding.UTF8, "application/json");
        using var resp = await Client.PostAsync(server.baseUrl + "/Cross/CrossPromotion", content);
        Assert.Equal(HttpStatusCode.OK, resp.StatusCode);
        using var doc = JsonDocument.Parse(await resp.Content.ReadAsStringAsync());
        var o = doc.RootElement;
        // A quoted "1" would fail here, before GetInt32 is reached.
        Assert.Equal(JsonValueKind.Number, o.GetProperty("message").ValueKind);
        Assert.Equal(1, o.GetProperty("message").GetInt32());
        Assert.Equal("2.4.0", o.GetProperty("build").GetString());
        Assert.Equal("https://example.org/dl", o.GetProperty("jumpUrl").GetString());
        Assert.Equal("ShowAppInPurchase", o.GetProperty("bundleId").GetString());
        // The content is buffered by PostAsync, so it can be read a second time. This runs the
        // same bytes through the game's own parser.
        Assert.Equal(new VersionReply("2.4.0", "https://example.org/dl", true), VersionCheck.Read(await resp.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// The rows cover a plain shift (10:05:09 + 8 h = 18:05:09), a shift that rolls over day, month
    /// and year at once, and single digits that must keep their leading zeros.
    /// </summary>
    [Theory]
    [InlineData("2026-03-07T10:05:09Z", "2026-03-07 18:05:09")]
    [InlineData("2026-12-31T16:00:00Z", "2027-01-01 00:00:00")]
    [InlineData("2026-01-02T03:04:05Z", "2026-01-02 11:04:05")]
    public async Task The_time_path_tells_the_time_in_utc_plus_8_as_year_month_day_hour_minute_second(string utc, string text)
    {
        var now = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        await using var server = await LoopbackServer.Game(new ServiceConfig(), new FixedClock(now));
        // GetStringAsync throws on a failing status, so no separate status check is needed.
        var body = await Client.GetStringAsync(server.baseUrl + "/cgi-bin/cgi_svrtime");
        Assert.Equal(text, body);
        // Read back as the game's calendar reads it: six numbers split at "-", " " and ":".
        var parts = body.Replace('-', '|').Replace(' ', '|').Replace(':', '|').Split('|');
        Assert.Equal(6, parts.Length);
        // NumberStyles.None accepts digits only, so a sign or a stray space in a part fails.
        Assert.All(parts, p => Assert.True(int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)));
    }

    [Fact]
    public void The_default_config_and_the_shipped_file_listen_on_loopback_where_the_game_looks()
    {
        var shipped = ServiceConfig.Load(Path.Combine(AppContext.BaseDirectory, ServiceConfig.FileName));
        var game = GameSettings.Load(GamePaths.ContentDir, null, new Engine.Platform.MemoryLog());
        foreach (var url in new[] { new ServiceConfig().url, shipped.url })
        {
            Assert.True(new Uri(url).IsLoopback, url);
            // Compared as Uri values, so a trailing slash after the host or the case of the host
            // name makes no difference.
            Assert.Equal(new Uri(url), new Uri(game.crossPromotionHost));
            Assert.Equal(new Uri(url), new Uri(game.timeHost));
        }
        Assert.Equal(VersionCheck.InstalledVersion(), shipped.build);
    }

    [Fact]
    public async Task A_request_body_far_larger_than_the_titles_is_refused()
    {
        await using var server = await LoopbackServer.Game(new ServiceConfig());
        // 65,536 ASCII characters, which are as many bytes in UTF-8.
        using var content = new StringContent(new string('x', 64 * 1024), Encoding.UTF8, "application/json");
        using var resp = await Client.PostAsync(server.baseUrl + "/Cross/CrossPromotion", content);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, resp.StatusCode);
    }

    internal sealed class TempDir : IDisposable
    {
        /// <summary>
        /// The system adds a unique suffix to the prefix, so tests running side by side get
        /// separate directories.
        /// </summary>
        public string path { get; } = Directory.CreateTempSubdirectory("duskmarrow-services-").FullName;
        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
