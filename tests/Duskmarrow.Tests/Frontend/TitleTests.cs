/*
 * Boots the title scene against a scripted HTTP client and checks what the player sees, what is
 * stored and which scene comes next. Title returns only once the title is ready, so a version
 * request has by then been answered or given up; a test that needs the request still pending boots
 * the game itself. Tests of what is kept call Title twice with one preference store. The version
 * flag, singletone.Instance and SecurityPlayerPrefs are reached statically, so they must be read
 * after the boot they belong to.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests;

/// <summary>The title scene through the headless host: the version request, the start buttons, the story, the language row, the update dialog.</summary>
public class TitleTests
{
    /// <summary>
    /// The fake client is scripted by this path alone, while the request check compares the full
    /// address that ends in it.
    /// </summary>
    private const string Path = "/Cross/CrossPromotion";

    /// <summary>
    /// The doubled dollar sign leaves single braces as plain JSON and fills in only the double
    /// ones. Values go in unescaped, so an argument must already be valid inside a JSON string. The
    /// default bundle leaves purchases off.
    /// </summary>
    private static string Reply(string build, string bundle = "other", string link = "https://example.org/get") =>
        $$"""{"message":1,"build":"{{build}}","jumpUrl":"{{link}}","bundleId":"{{bundle}}"}""";

    private static HeadlessGame Title(FakeHttpClient? http = null, IPreferenceStore? prefs = null, string? language = null) =>
        HeadlessGame.BootTitle(new HeadlessOptions { http = http ?? new FakeHttpClient(), prefs = prefs, language = language }).RunUntilTitleReady();

    private static CrossPromoPanel Panel(HeadlessGame g) => g.scene.FindFirst<CrossPromoPanel>()!;

    [Fact]
    public void The_request_posts_the_exact_body_with_its_headers_and_the_800_ms_bound_to_the_version_path()
    {
        var http = new FakeHttpClient().ReplyText(Path, Reply("1.0.3"));
        Title(http);
        var r = Assert.Single(http.requests);
        Assert.Equal("POST", r.method);
        Assert.Equal("http://127.0.0.1:8080/Cross/CrossPromotion", r.url);
        // Compared character for character, including the single quotes and the one space after
        // the first comma.
        Assert.Equal("{'appname':'duskmarrow', 'channel':'offical','platform':'android','language':'chinese'}", r.body);
        Assert.Equal("application/json", r.headers["Content-Type"]);
        // 87 is the length of the body above, which is all ASCII, so a change to that text must
        // change this number too.
        Assert.Equal("87", r.headers["Content-Length"]);
        Assert.Equal(TimeSpan.FromMilliseconds(800), r.timeout);
    }

    /// <summary>
    /// Latest with purchases off is also the outcome for a reply that is refused. The rows with a
    /// message of 2, a quoted "1" or no message at all carry a newer build and the purchase bundle,
    /// so they would change both flags if the message were not checked first. The \n inside the raw
    /// string is a JSON escape and becomes a real line break only when parsed.
    /// </summary>
    public static TheoryData<string, bool, bool> Replies => new()
    {
        // reply, latest version, purchases switched on
        { Reply("1.0.3"), true, false },
        { Reply("1.0.4"), false, false },
        { Reply("1.0.3", "ShowAppInPurchase"), true, true },
        { """{"message":2,"build":"1.0.4","bundleId":"ShowAppInPurchase"}""", true, false },
        { """{"message":"1","build":"1.0.4","bundleId":"ShowAppInPurchase"}""", true, false },
        { """{"build":"1.0.4","bundleId":"ShowAppInPurchase"}""", true, false },
        { "<html>oops</html>", true, false },
        { "[1,2,3]", true, false },
        { """{"message":1,"build":42}""", true, false },
        { "{\"message\":1,\"build\":\"" + new string('9', 5000) + "\"}", true, false },
        { """{"message":1,"build":"1.0.4\n<color=red>"}""", true, false },
        { new string('[', 5000), true, false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_changes_only_the_version_flag_and_the_purchase_switch_it_may(string body, bool latest, bool purchases)
    {
        var g = Title(new FakeHttpClient().ReplyText(Path, body));
        Assert.Equal(latest, intro_script.isLastestVersion);
        Assert.Equal(!latest, Panel(g).isShow);
        // The switch is stored as text, and the fallback "?" makes a record that was never written
        // fail in both cases.
        Assert.Equal(purchases ? "YES" : "NO", SecurityPlayerPrefs.GetString("ShowAppInPurchase", "?"));
    }

    [Fact]
    public void A_newer_build_shows_both_versions_as_typed_and_the_dialog_opens_its_link_through_the_safe_opener()
    {
        var g = Title(new FakeHttpClient().ReplyText(Path, Reply("<b>1.1</b>", link: "https://example.org/new")));
        var title = g.title!;
        Assert.True(Panel(g).isShow);
        Assert.Equal("<b>1.1</b>", title.newVersion.text);
        // With rich text on, the tags would be taken as markup and vanish from the label instead
        // of being shown as typed.
        Assert.False(title.newVersion.supportRichText);
        Assert.Equal("1.0.3", title.currentVersion.text);
        g.Frames(30);
        Panel(g).confirmButton!.Click();
        var links = (RecordingLinkOpener)g.host.platform.links;
        Assert.Equal(["https://example.org/new"], links.opened);
        // Following the link does not dismiss the dialog.
        Assert.True(Panel(g).isShow);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a link")]
    public void A_link_that_is_no_web_address_is_dropped_and_the_games_page_stays(string link)
    {
        // The build is newer in each case, so the dialog must still open: a bad link costs the
        // reply its link, not its version, and the default page is used instead.
        var g = Title(new FakeHttpClient().ReplyText(Path, Reply("2.0.0", link: link)));
        Assert.True(Panel(g).isShow);
        Assert.Equal(GameSettings.Defaults.webPageLink, Panel(g).strLink);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_forced_update_the_back_key_quits_as_the_close_button_does(bool backKey)
    {
        var g = Title(new FakeHttpClient().ReplyText(Path, Reply("2.0.0")));
        g.Frames(30);
        if (backKey) g.Tap(KeyCode.Escape);
        else Panel(g).closeButton!.Click();
        // The host only notes the wish to quit, so the test can go on and check that the dialog
        // was not simply closed.
        Assert.True(g.host.quitRequested);
        Assert.True(Panel(g).isShow);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_at_the_time_out_and_the_title_goes_on()
    {
        var http = new FakeHttpClient().NeverAnswer(Path);
        // Getting past this call is part of the test, because it waits for a title that must
        // become ready without an answer.
        var g = Title(http);
        Assert.True(intro_script.isLastestVersion);
        Assert.False(Panel(g).isShow);
        Assert.NotNull(GameObject.Find("btn_game_start"));
    }

    [Fact]
    public void The_logo_and_the_frames_go_on_while_the_request_is_out()
    {
        var http = new FakeHttpClient().NeverAnswer(Path);
        // Booted without waiting for the title, since the frames have to run while the request is
        // still out.
        var g = HeadlessGame.BootTitle(new HeadlessOptions { http = http });
        int before = Time.frameCount;
        g.Frames(10);
        Assert.Equal(before + 10, Time.frameCount);
        Assert.NotNull(g.title!.request);
        // Ends the pending request so that the start-up can finish and the title becomes ready
        // after the wait.
        http.ReleasePending();
        g.RunUntilTitleReady();
    }

    [Theory]
    [InlineData("en", 0)]
    [InlineData("zh-Hans", 1)]
    [InlineData("zh-Hant", 2)]
    public void The_language_row_marks_the_language_the_texts_are_in(string language, int row)
    {
        var g = Title(language: language);
        Assert.Equal(row, singletone.Instance.lang_num);
        // Read as text here, while the settings tests read the same entry as a number; the record
        // must serve both.
        Assert.Equal(row.ToString(System.Globalization.CultureInfo.InvariantCulture), SecurityPlayerPrefs.GetString("lang_num", "?"));
        var title = g.title!;
        // Colour 1 marks the chosen row and colour 0 the others: for row 1, the buttons get
        // colours 0, 1, 0.
        for (int i = 0; i < title.btn_lang.Count; i++)
            Assert.Equal(title.btn_colour[i == row ? 1 : 0], intro_script.Face(title.btn_lang[i])!.color);
    }

    [Fact]
    public void Choosing_a_language_in_the_row_switches_the_texts_and_is_kept_for_the_next_start()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Title(prefs: prefs, language: null);
        g.title!.btn_Language(2);
        Assert.Equal("zh-Hant", g.host.platform.localization.language);
        // No language is passed this time, so only the stored choice can bring zh-Hant back.
        var again = Title(prefs: prefs);
        Assert.Equal(2, singletone.Instance.lang_num);
        Assert.Equal("zh-Hant", again.host.platform.localization.language);
    }

    [Fact]
    public void A_first_time_player_pressing_start_walks_the_twelve_pages_and_the_last_next_loads_the_main_scene()
    {
        var g = Title();
        g.Click("btn_game_start");
        var title = g.title!;
        Assert.True(title.pop_intro.activeSelf);
        Assert.False(title.btn_previous.activeSelf);
        // Pages count from 0, and each must be the only one active. The click on the last page
        // leaves the story, so the scene is checked after the loop.
        for (int page = 0; page < StoryPages.Count; page++)
        {
            g.Seconds(2.5);
            Assert.Equal(page, title.intro_num);
            Assert.True(title.intro[page].activeSelf);
            Assert.Single(title.intro, p => p.activeSelf);
            g.Click("btn_intro_next");
        }
        g.Frames(2);
        Assert.Equal(GameBoot.MainSceneIndex, g.scene.buildIndex);
        g.RunUntilStarted();
    }

    [Fact]
    public void A_returning_player_pressing_start_goes_straight_to_the_loading_screen_and_the_main_scene()
    {
        var prefs = new MemoryPreferenceStore();
        // This boot makes a game on the store current, so that the static calls below write into
        // it; the next boot then reads the record back.
        var first = Title(prefs: prefs);
        SecurityPlayerPrefs.SetInt("first_time", 1);
        SecurityPlayerPrefs.Save();
        var g = Title(prefs: prefs);
        Assert.Equal(1, singletone.Instance.first_time);
        g.Click("btn_game_start");
        Assert.Equal(GameBoot.MainSceneIndex, g.scene.buildIndex);
        g.RunUntilStarted();
    }

    [Fact]
    public void A_purchase_switch_from_the_server_shows_the_purchase_buttons_in_the_main_scene()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Title(new FakeHttpClient().ReplyText(Path, Reply("1.0.3", "ShowAppInPurchase")), prefs);
        SecurityPlayerPrefs.SetInt("first_time", 1);
        // The running game's own value is set besides the record, so the start button skips the
        // story without a restart.
        singletone.Instance.first_time = 1;
        g.Click("btn_game_start");
        g.RunUntilStarted();
        Assert.True(g.world.isShowAppInPurchase);
    }

    [Fact]
    public void No_button_of_the_title_erases_the_save()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Title(prefs: prefs);
        SecurityPlayerPrefs.SetInt("player_level_probe", 7);
        SecurityPlayerPrefs.Save();
        foreach (var b in g.scene.FindAll<Button>())
        {
            // A click may load another scene, and the buttons still left in the list belong to the
            // title, so the loop stops there.
            if (g.scene.buildIndex != GameBoot.TitleSceneIndex) break;
            b.Click();
            g.Frames(1);
        }
        Assert.Equal(7, SecurityPlayerPrefs.GetInt("player_level_probe", 0));
    }

    /// <summary>
    /// A type of its own gives the test an instance that no game code touches.
    /// </summary>
    private sealed class Kept : PersistentSingleton<Kept> { }

    [Fact]
    public void A_persistent_singleton_made_on_the_title_is_the_same_one_in_the_main_scene()
    {
        var g = Title();
        // The first use of Instance has to happen on the title, because the test is about carrying
        // it across the scene change.
        var kept = Kept.Instance;
        g.title!.btn_game_start_withintro();
        SecurityPlayerPrefs.SetInt("first_time", 1);
        singletone.Instance.first_time = 1;
        g.Click("btn_game_start");
        g.RunUntilStarted();
        Assert.False(kept.destroyed);
        Assert.Same(kept, Kept.Instance);
        // Surviving is not enough: the object must also belong to the scene that is now loaded.
        Assert.Same(g.scene, kept.gameObject.scene);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 720)]
    [InlineData(3440, 1080)]
    public void On_a_wide_window_nothing_of_the_title_is_shrunk(int width, int height)
    {
        var g = HeadlessGame.BootTitle(new HeadlessOptions { http = new FakeHttpClient(), screenWidth = width, screenHeight = height }).RunUntilTitleReady();
        var canvas = g.scene.FindFirst<Canvas>()!;
        // The canvas follows the window's height: a wider window adds room at the sides, never a smaller picture.
        Assert.True(canvas.ScaleFor(width, height) >= height / 720f - 0.001f);
        foreach (var o in g.scene.objects.Where(o => o.activeInHierarchy))
            Assert.True(o.transform.localScale == System.Numerics.Vector3.One, $"{o.name} is scaled {o.transform.localScale}");
    }
}
