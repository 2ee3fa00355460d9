/*
 * Checks how settings are put together from built-in defaults, the shipped settings.json and an
 * optional file in the player's data folder. The two files fail differently: a bad player's file
 * is dropped whole with one log line, while a bad shipped value throws and stops the start. Tests
 * that need altered files write them into temporary folders, and the others read the real shipped
 * content.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Core;

public class GameSettingsTests : IDisposable
{
    private sealed class ListLog : ILog
    {
        public List<string> lines { get; } = [];
        public void Line(string text) => lines.Add(text);
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// folder and log, and Dispose removes only that folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "duskmarrow-settings-" + Guid.NewGuid().ToString("N"));
    private readonly ListLog _log = new();
    private string DataDir => Path.Combine(_root, "data");
    private string ContentDir => Path.Combine(_root, "content");

    public GameSettingsTests()
    {
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(ContentDir);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Shipped => File.ReadAllText(Path.Combine(GamePaths.ContentDir, GameSettings.FileName));

    [Fact]
    public void The_shipped_file_holds_exactly_the_built_in_defaults()
    {
        var loaded = GameSettings.Load(GamePaths.ContentDir, null, _log);
        Assert.Equal(GameSettings.Defaults, loaded);
        Assert.Empty(loaded.Problems());
        Assert.Empty(_log.lines);
        Assert.Equal("http://127.0.0.1:8080/cgi-bin/cgi_svrtime", loaded.timeUrl);
        Assert.Equal("http://127.0.0.1:8080/Cross/CrossPromotion", loaded.crossPromotionUrl);
        // Slots 0, 5, 6 and 8 are one placement; the other five each have their own.
        var ids = loaded.adBlockIds;
        Assert.True(ids[0] == ids[5] && ids[0] == ids[6] && ids[0] == ids[8]);
        // One id shared by four slots plus five single ones makes 6.
        Assert.Equal(6, ids.Distinct().Count());
    }

    [Fact]
    public void The_players_file_overrides_only_what_it_names()
    {
        File.WriteAllText(Path.Combine(DataDir, "settings.json"),
            """{ "timeHost": "http://10.1.2.3:9000/", "links": { "webPage": "https://mirror.example/dm" } }""");

        var s = GameSettings.Load(GamePaths.ContentDir, DataDir, _log);

        // The host was given with a trailing slash, yet the joined address has just one slash
        // before the path.
        Assert.Equal("http://10.1.2.3:9000/cgi-bin/cgi_svrtime", s.timeUrl);
        Assert.Equal("https://mirror.example/dm", s.webPageLink);
        // Comparing the whole value, not only the two changed entries, catches an override that
        // disturbs any other setting.
        Assert.Equal(GameSettings.Defaults with { timeHost = "http://10.1.2.3:9000/", webPageLink = "https://mirror.example/dm" }, s);
        Assert.Empty(_log.lines);
    }

    /// <summary>
    /// The cases range from broken JSON to valid JSON with a wrong type, a key in the wrong letter
    /// case, an ftp address or a bare null. One bad entry is enough to reject the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"timeHost\": ")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{ \"timeHost\": 5 }")]
    [InlineData("{ \"timehost\": \"http://a.example\" }")]
    [InlineData("{ \"timeHost\": \"ftp://a.example\" }")]
    [InlineData("{ \"security\": { \"salt\": \"12345\" } }")]
    [InlineData("{ \"ads\": { \"blockIds\": [\"CeMYndz6fcx0VTjGZlr\"] } }")]
    [InlineData("null")]
    public void A_damaged_players_file_is_ignored_whole_with_a_log_line(string text)
    {
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), text);
        var s = GameSettings.Load(GamePaths.ContentDir, DataDir, _log);
        Assert.Equal(GameSettings.Defaults, s);
        var line = Assert.Single(_log.lines);
        Assert.StartsWith("[Settings] Ignored ", line);
    }

    /// <summary>
    /// Each case spoils one entry: upper-case hex, a salt two digits short, a cipher phrase equal
    /// to the name phrase, an ad id one character short, a hyphen in the app key, 23 hex digits in
    /// place of 24, and a link without a scheme.
    /// </summary>
    [Theory]
    [InlineData("\"namePassPhrase\": \"005fa5a3c1959ff59db38c81a48d28a1\"", "\"namePassPhrase\": \"009F011F3879136E796DE942F3303854\"", "security.namePassPhrase")]
    [InlineData("\"salt\": \"be9722f533a16763\"", "\"salt\": \"be9722f533a167\"", "security.salt")]
    [InlineData("\"cipherPassPhrase\": \"9971963e8585920b8600bac3b76a8075\"", "\"cipherPassPhrase\": \"005fa5a3c1959ff59db38c81a48d28a1\"", "security.cipherPassPhrase")]
    [InlineData("\"ZTQtmtjijCMBaW88ems\"", "\"ZTQtmtjijCMBaW88em\"", "ads.blockIds[3]")]
    [InlineData("\"appKey\": \"l2mZwdj7BjNtES6FlV4Z\"", "\"appKey\": \"l2jVhob8-pScNB6TeQ4D\"", "ads.appKey")]
    [InlineData("\"analyticsKey\": \"2addf00b6ce28d628f0388b5\"", "\"analyticsKey\": \"2addf00b6ce28d628f0388b\"", "analyticsKey")]
    [InlineData("\"storePage\": \"https://duskmarrow.example/store\"", "\"storePage\": \"duskmarrow.example/store\"", "links.storePage")]
    public void A_bad_shipped_value_stops_the_start_with_an_error_naming_the_file_and_entry(string from, string to, string entry)
    {
        // Replace changes nothing when the text is absent, so without this check a changed shipped
        // file would show up only as a puzzling missing exception.
        Assert.Contains(from, Shipped);
        File.WriteAllText(Path.Combine(ContentDir, "settings.json"), Shipped.Replace(from, to));
        var e = Assert.Throws<ContentException>(() => GameSettings.Load(ContentDir, null, _log));
        Assert.Equal("content/settings.json", e.file);
        Assert.Equal(entry, e.entry);
    }

    [Fact]
    public void Without_a_shipped_file_the_built_in_defaults_apply_with_a_log_line()
    {
        var s = GameSettings.Load(ContentDir, DataDir, _log);
        Assert.Equal(GameSettings.Defaults, s);
        // Both folders are empty here. The single line is about the shipped file, so a missing
        // player's file is not reported.
        Assert.Contains("settings.json", Assert.Single(_log.lines));
    }
}
