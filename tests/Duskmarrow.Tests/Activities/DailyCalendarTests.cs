/*
 * Exercises the daily calendar by booting headless games whose time comes from a
 * LoopbackTimeServer or a fake client, then reading the panel, its buttons and the stored
 * preferences. Boot returns once a time has been accepted or its limits are reached, so assertions
 * can follow it directly. Two preference keys carry the state between boots: a day index under
 * DailyKey and a midnight under ZeroTimeKey. Tests about later days therefore share one store
 * between two games or preset both keys. The last tests cover the parsing of time text and the
 * device's time stamps.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;
using Xunit;

namespace Duskmarrow.Tests.Activities;

/// <summary>The seven-day calendar over a real time service on the loopback: day boundaries, claims, quits and bad servers.</summary>
public class DailyCalendarTests
{
    private static readonly DateTime Noon = new(2026, 3, 7, 12, 0, 0);
    // Noon of 2026-03-07 in the service's zone (UTC+8) as Unix seconds, and that day's midnight.
    private const int NoonUnix = 1772856000;
    private const int Midnight = NoonUnix - 12 * 3600;

    /// <summary>
    /// Ends with the calendar's decision made, whichever way it went. The caller keeps ownership of
    /// the server and the store, so a second call with the same pair acts as the next start of the
    /// game.
    /// </summary>
    private static HeadlessGame Boot(LoopbackTimeServer server, IPreferenceStore prefs)
    {
        // The welcome of a new game holds the calendar back until it is closed.
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs, http = server.Client() }).RunUntilStarted();
        game.world.ui_clear();
        // The answer travels over real sockets on other threads, so each frame without one is
        // followed by a real pause; frames alone could run out before it lands. When the text is
        // refused, dateString stays 0 and the loop ends at 100 requests or 3000 frames.
        for (int i = 0; i < 3000 && game.world.dateString == 0 && server.requests < 100; i++)
        {
            game.Frames(1);
            if (game.world.dateString == 0) Thread.Sleep(1);
        }
        // The loop can stop on the very frame that set the time, so a few more let the calendar
        // react before a test looks at it.
        game.Frames(3);
        return game;
    }

    private static bool CalendarOpen(HeadlessGame g) => g.world.ui_arr[Panels.Daily].activeSelf;
    /// <summary>
    /// The default of -1 tells a key that was never written from a stored 0, which is the index of
    /// day 1.
    /// </summary>
    private static int Daily(IPreferenceStore p) => p.GetInt(world_stats.DailyKey, -1);

    [Fact]
    public void The_first_start_offers_day_1_and_a_claim_then_a_quit_does_not_offer_it_again()
    {
        using var server = new LoopbackTimeServer();
        server.AnswerTime(Noon);
        var prefs = new MemoryPreferenceStore();
        var game = Boot(server, prefs);
        Assert.True(CalendarOpen(game));
        Assert.True(game.world.dailyButton[0].interactable);
        Assert.All(game.world.dailyButton.Skip(1), b => Assert.False(b.interactable));
        Assert.Equal(world_stats.DailyHighlight1, game.world.dailyImage1[0].color);

        long gold = game.world.gold;
        game.Click("daily_day_0");
        Assert.Equal(gold + 10000, game.world.gold);
        Assert.Equal(game.world.SystemMessageText(Messages.DailyClaimed), game.world.effect_text.text);
        // Day index 0 was claimed, so 1 is stored as the next one. The time kept is the day's
        // midnight, 1772856000 - 43200 = 1772812800, and not the moment of the claim.
        Assert.False(CalendarOpen(game));
        // Written with the claim: a quit at once keeps it.
        Assert.Equal((1, Midnight), (Daily(prefs), prefs.GetInt(world_stats.ZeroTimeKey, 0)));
        game.Quit();

        var again = Boot(server, prefs);
        // Shows that the second game did get its time; without this, a closed calendar could just
        // mean that no answer had come. Only 43200 seconds have passed since the stored midnight,
        // less than a day.
        Assert.Equal(NoonUnix, again.world.dateString);
        Assert.False(CalendarOpen(again));
        Assert.Equal(gold + 10000, again.world.gold);
    }

    [Fact]
    public void The_next_day_offers_day_2_with_day_1_marked_claimed()
    {
        using var server = new LoopbackTimeServer();
        server.AnswerTime(Noon);
        var prefs = new MemoryPreferenceStore();
        // This game is never quit, so the next one depends on the claim having reached the store
        // by itself.
        Boot(server, prefs).Click("daily_day_0");

        server.AnswerTime(Noon.AddDays(1));
        // Noon of the next day is 86400 + 43200 = 129600 seconds after the stored midnight, which
        // lies in the span that continues the calendar at the stored index.
        var tomorrow = Boot(server, prefs);
        Assert.True(CalendarOpen(tomorrow), $"open [{string.Join(",", tomorrow.OpenPanels())}] date {tomorrow.world.dateString} zero {prefs.GetInt(world_stats.ZeroTimeKey, 0)} daily {Daily(prefs)}");
        var w = tomorrow.world;
        Assert.Equal((false, true, false), (w.dailyButton[0].interactable, w.dailyButton[1].interactable, w.dailyButton[2].interactable));
        Assert.Equal((world_stats.DailyClaimed1, world_stats.DailyClaimed2), (w.dailyImage1[0].color, w.dailyImage2[0].color));
        Assert.True(w.dailyClaimedMark[0].activeSelf);
        long gold = w.gold;
        tomorrow.Click("daily_day_1");
        Assert.Equal((gold + 20000, 2), (w.gold, Daily(prefs)));
    }

    /// <summary>
    /// The rows sit on both sides of each boundary, in seconds since the stored time. Below 86400
    /// nothing is offered; from 86400 to 172800 the stored index 3 is offered; from 172801 a day
    /// was missed and the index falls back to 0. In the first row dayOffered is only the unchanged
    /// stored index.
    /// </summary>
    [Theory]
    [InlineData(86399, false, 3)]
    [InlineData(86400, true, 3)]
    [InlineData(172800, true, 3)]
    [InlineData(172801, true, 0)]
    public void The_time_since_the_last_claims_midnight_decides(int sinceZero, bool offered, int dayOffered)
    {
        using var server = new LoopbackTimeServer();
        server.AnswerTime(Noon);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(world_stats.DailyKey, 3);
        // Counts back from noon, the time the server gives, so the game measures exactly sinceZero
        // seconds. The stored value need not be a true midnight for this.
        prefs.SetInt(world_stats.ZeroTimeKey, NoonUnix - sinceZero);
        var game = Boot(server, prefs);
        Assert.Equal(offered, CalendarOpen(game));
        Assert.Equal(dayOffered, Daily(prefs));
        if (offered) Assert.True(game.world.dailyButton[dayOffered].interactable);
    }

    [Fact]
    public void Day_7_claimed_starts_the_calendar_again()
    {
        using var server = new LoopbackTimeServer();
        server.AnswerTime(Noon);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(world_stats.DailyKey, 6);
        // Yesterday's midnight puts noon 129600 seconds later, so index 6 is still on offer and
        // not reset for a missed day.
        prefs.SetInt(world_stats.ZeroTimeKey, Midnight - 86400);
        var game = Boot(server, prefs);
        int dia = game.world.dia;
        game.Click("daily_day_6");
        // The index after 6 wraps to 0 instead of reaching 7, for which there is no day.
        Assert.Equal((dia + 1000, 0), (game.world.dia, Daily(prefs)));
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("2026-13-07 12:00:00")]
    [InlineData("2026-02-30 12:00:00")]
    [InlineData("2026-03-07 24:00:00")]
    [InlineData("2026-03-07 12:60:00")]
    [InlineData("2026-03-07 12:00")]
    [InlineData("")]
    public void A_malformed_answer_changes_nothing(string answer)
    {
        using var server = new LoopbackTimeServer();
        server.Answer(answer);
        var prefs = new MemoryPreferenceStore();
        var game = Boot(server, prefs);
        // Proves that the game asked and was answered, so the untouched state below comes from
        // refusing the text.
        Assert.True(server.requests > 0);
        // The year is checked along with the time stamp because a reader that stored fields as it
        // went could leave a valid year behind before failing on a later field.
        Assert.Equal((0, 0), (game.world.dateString, game.world.year));
        Assert.False(CalendarOpen(game));
        Assert.False(prefs.HasKey(world_stats.DailyKey));
    }

    [Fact]
    public void A_silent_server_holds_no_step_of_the_game()
    {
        using var server = new LoopbackTimeServer();
        // With null the server keeps the request open, so the game has neither an answer nor an
        // error to act on. Start-up must finish all the same.
        server.Answer(null);
        var game = Games.Ready(new HeadlessOptions { http = server.Client() });
        Assert.True(game.world.startUpDone);
        game.Seconds(2);
        Assert.True(game.world.time_onoff);
        Assert.Equal(0, game.world.dateString);
        Assert.False(CalendarOpen(game));
    }

    [Fact]
    public void An_answer_that_lands_late_is_still_checked()
    {
        var http = new FakeHttpClient().NeverAnswer(GameSettings.TimePath);
        var game = Games.Ready(new HeadlessOptions { http = http });
        // The request is still pending after these seconds, well past start-up. Releasing it
        // afterwards shows that the calendar check hangs on the answer's arrival and not on a
        // moment during start-up.
        game.Seconds(3);
        Assert.False(CalendarOpen(game));
        http.ReleasePending(new HttpResult(true, 200, "2026-03-07 12:00:00", ""));
        game.Frames(3);
        Assert.True(CalendarOpen(game));
    }

    /// <summary>
    /// The second row asks for midnight: dateString becomes 1772812800, while the hour, minute and
    /// second still hold 18:05:09. The third gives 0, since 08:00 in UTC+8 is the Unix epoch, and
    /// the fourth reads a leap day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-07 18:05:09", false, 2026, 3, 7, 18, 5, 9, 1772877909)]
    [InlineData("2026-03-07 18:05:09", true, 2026, 3, 7, 18, 5, 9, 1772812800)]
    [InlineData("1970-01-01 08:00:00", false, 1970, 1, 1, 8, 0, 0, 0)]
    [InlineData("2024-02-29 00:00:01", false, 2024, 2, 29, 0, 0, 1, 1709136001)]
    public void SplitTime_reads_the_fields_and_the_seconds_in_the_services_zone(string text, bool zero, int y, int mo, int d, int hh, int mm, int ss, int unix)
    {
        var game = Games.Still();
        Assert.True(game.world.SplitTime(text, zero));
        var w = game.world;
        Assert.Equal((y, mo, d, hh, mm, ss, unix), (w.year, w.mouth, w.day1, w.hour, w.min, w.sec, w.dateString));
        // Taking the midnight of a midnight must give the same value, or a stored day would drift
        // each time it was rounded.
        Assert.Equal(NetworkTime.MidnightOf(unix), NetworkTime.MidnightOf(NetworkTime.MidnightOf(unix)));
    }

    [Fact]
    public void The_device_time_stamp_is_unix_seconds_or_milliseconds()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 7, 10, 0, 0, DateTimeKind.Local));
        var game = HeadlessGame.Boot(new HeadlessOptions { clock = clock });
        // Worked out from the manual clock's UTC time, so the result holds in whatever zone the
        // test machine runs. The ranges below allow one second either way, in seconds and then in
        // milliseconds.
        long expected = (long)(clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        Assert.InRange(world_stats.GetTimeStamp(), expected - 1, expected + 1);
        Assert.InRange(world_stats.GetTimeStamp(false), expected * 1000 - 1000, expected * 1000 + 1000);
        Assert.Equal(world_stats.GetTimeStamp(), world_stats.GetTimeStampZero());
        _ = game;
    }
}
