/*
 * Checks the small platform services: localization, tolerant JSON reading, the link opener, the
 * file log, the app activity and the offline ads. Where a service would act on the outside world,
 * the test passes in a callback, so launching, quitting and ad events are recorded instead of
 * happening. Tests build their own objects and share no state; Texts only supplies a fresh table.
 * Much of what is asserted is that bad input or a failed call ends in false, a fallback value or a
 * log line and not in an exception.
 */
using System.Diagnostics;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

public class ServiceTests
{
    /// <summary>
    /// only_en is missing from zh-Hans on purpose, so the tests can see what happens to a gap in
    /// the current language.
    /// </summary>
    private static DictionaryLocalization Texts() => new(new Dictionary<string, IReadOnlyDictionary<string, string>>
    {
        ["en"] = new Dictionary<string, string> { ["title"] = "Duskmarrow", ["only_en"] = "Only" },
        ["zh-Hans"] = new Dictionary<string, string> { ["title"] = "暮髓" },
    });

    [Fact]
    public void Localization_switches_language_tells_listeners_of_real_changes_and_shows_the_key_when_a_text_is_missing()
    {
        var loc = Texts();
        int changes = 0;
        loc.LanguageChanged += () => changes++;

        Assert.Equal("en", loc.language);
        Assert.Equal("Duskmarrow", loc.Get("title"));
        loc.SetLanguage("zh-Hans");
        loc.SetLanguage("zh-Hans");
        loc.SetLanguage("klingon");
        // Three calls raise one event: the second names the language already set, and the third
        // names one without texts and changes nothing.
        Assert.Equal(("zh-Hans", 1), (loc.language, changes));
        Assert.Equal("暮髓", loc.Get("title"));
        // A gap shows the key itself and does not borrow the English "Only". Has likewise looks at
        // the current language alone.
        Assert.Equal("only_en", loc.Get("only_en"));
        Assert.False(loc.Has("only_en"));
    }

    [Fact]
    public void Reloading_texts_keeps_the_current_language_when_it_still_exists()
    {
        ILocalization loc = Texts();
        loc.SetLanguage("zh-Hans");
        loc.Load(new Dictionary<string, Dictionary<string, string>>
        {
            ["en"] = new() { ["title"] = "D" },
            ["zh-Hans"] = new() { ["title"] = "新" },
        });
        Assert.Equal("新", loc.Get("title"));
        // zh-Hans is gone from the new table, so the language moves to en, even though en has no
        // texts here.
        loc.Load(new Dictionary<string, IReadOnlyDictionary<string, string>> { ["en"] = new Dictionary<string, string>() });
        Assert.Equal("en", loc.language);
    }

    /// <summary>
    /// Covers missing and cut-off text, single quotes, valid JSON whose top level is an array or a
    /// string, an HTML error page and very deep nesting.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{'message':1}")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"a\":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}")]
    public void Malformed_or_non_object_replies_are_refused_without_throwing(string? text)
    {
        Assert.False(JsonText.TryParseObject(text, out _));
    }

    [Fact]
    public void Members_of_a_reply_are_read_by_kind_with_fallbacks()
    {
        Assert.True(JsonText.TryParseObject("{\"message\":1,\"build\":\"1.2.0\",\"jumpUrl\":null,\"n\":\"7\",\"big\":1e40,\"flag\":true}", out var o));
        Assert.Equal(1, JsonText.GetInt(o, "message"));
        Assert.Equal("1.2.0", JsonText.GetString(o, "build"));
        // A JSON null and an absent member look the same to the caller.
        Assert.Null(JsonText.GetString(o, "jumpUrl"));
        Assert.Null(JsonText.GetString(o, "missing"));
        // Digits inside a string still count as a number.
        Assert.Equal(7, JsonText.GetInt(o, "n"));
        // 1e40 does not fit an int, so the given fallback is returned instead of an overflowed
        // value.
        Assert.Equal(-1, JsonText.GetInt(o, "big", -1));
        // The conversion also works the other way: the number 1 is handed out as text.
        Assert.Equal("1", JsonText.GetString(o, "message"));
        Assert.True(JsonText.GetBool(o, "flag"));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("/relative/path")]
    [InlineData("example.com")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    public void The_link_opener_refuses_anything_but_an_absolute_web_link_and_starts_nothing(string url)
    {
        var started = new List<ProcessStartInfo>();
        // The launcher would report success, so a false from Open must come from the opener's own
        // check of the address.
        var opener = new SafeLinkOpener(launch: p => { started.Add(p); return true; });
        Assert.False(opener.Open(url));
        Assert.Empty(started);
    }

    [Theory]
    [InlineData("https://example.com/game?id=1&x=2")]
    [InlineData("http://example.com/a b; rm -rf ~")]
    [InlineData("https://example.com/$(reboot)`id`")]
    public void A_web_link_goes_to_the_launcher_as_one_argument_without_a_shell(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SafeLinkOpener(launch: p => { started.Add(p); return true; });
        Assert.True(opener.Open(url));
        var psi = Assert.Single(started);
        // On Windows only the single launch is checked; the argument checks below apply to the
        // other systems.
        if (OperatingSystem.IsWindows()) return;
        Assert.False(psi.UseShellExecute);
        var arg = Assert.Single(psi.ArgumentList);
        Assert.StartsWith("http", arg);
        // The space in "a b" must be escaped before launch, so the link stays one unbroken word.
        Assert.DoesNotContain(' ', arg);
        // ProcessStartInfo takes either Arguments or ArgumentList; starting a process with both
        // filled throws.
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void A_launcher_that_fails_is_reported_as_not_opened()
    {
        var log = new MemoryLog();
        // Process.Start throws this type when a program cannot be started; the opener has to turn
        // it into false and a log line.
        var opener = new SafeLinkOpener(log, _ => throw new System.ComponentModel.Win32Exception("no xdg-open"));
        Assert.False(opener.Open("https://example.com"));
        Assert.True(log.Contains("could not open"));
    }

    [Fact]
    public void The_file_log_appends_lines_and_survives_a_path_it_cannot_write()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dm-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither dir nor sub exists yet, so the log has to create the folders itself.
            var log = new FileLog(Path.Combine(dir, "sub", "game.log"));
            log.Line("one");
            log.Line("two");
            Assert.Equal(new[] { "one", "two" }, File.ReadAllLines(log.path));

            // A folder with the log's name makes the write fail, and Line must swallow that
            // failure.
            Directory.CreateDirectory(Path.Combine(dir, "blocked.log"));
            new FileLog(Path.Combine(dir, "blocked.log")).Line("lost, not thrown");
            // A NUL is not allowed in a path, so here the constructor must not throw either.
            new FileLog("\0bad").Line("lost, not thrown");
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_desktop_activity_logs_calls_and_quits_on_QuitGame()
    {
        var log = new MemoryLog();
        int quits = 0;
        var activity = new LoggingAppActivity(log, () => quits++);
        activity.Call("BuyProduct", "duskmarrow.gems100");
        activity.Call("ShowToast", "hello");
        Assert.Equal(0, quits);
        activity.Call("QuitGame", "");
        Assert.Equal(1, quits);
        // With an empty argument the line ends at the name, without a trailing space. Calls other
        // than QuitGame leave only their log line.
        Assert.Equal(new[] { "[Activity] BuyProduct duskmarrow.gems100", "[Activity] ShowToast hello", "[Activity] QuitGame" }, log.lines);
    }

    [Fact]
    public void Offline_ads_start_and_never_have_an_ad()
    {
        var events = new List<string>();
        var ads = new OfflineVideoAds(new MemoryLog());
        ads.Initialize("key", (e, _) => events.Add(e));
        ads.Preload("block");
        Assert.False(ads.CanShow("block"));
        // Initialize reports success so the game can carry on, while Preload reports failure. Both
        // events arrive before the calls return, so no waiting is needed.
        Assert.Equal(new[] { AdEvents.Initialized, AdEvents.PreloadFailed }, events);
    }
}
