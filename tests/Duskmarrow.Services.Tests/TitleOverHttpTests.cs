/*
 * Boots the title scene headlessly with its HTTP client pointed at a loopback server, then checks
 * the update dialog, the version texts and the purchase switch. Redirected carries the game's
 * request to the given base address and keeps the paths asked for. Each test sets up its server or
 * address first, then boots through Title, which returns once the title is ready. Part of the
 * outcome is read through static members such as intro_script and SecurityPlayerPrefs, so the
 * checks must follow the boot they are about. Replies that must have no effect all go through
 * AssertUnchanged.
 */
using System.Text;
using Duskmarrow.Engine.Platform;
using Microsoft.AspNetCore.Http;

namespace Duskmarrow.Services.Tests;

/// <summary>
/// The title scene asking over real loopback HTTP: the game's own server, a slow one, none at all, and
/// servers that answer with rubbish. Only what the reply may change changes.
/// </summary>
public class TitleOverHttpTests
{
    /// <summary>
    /// Runs the scene until it reports ready, so the version request has been answered or given up
    /// by the time a test looks at the result.
    /// </summary>
    private static HeadlessGame Title(IHttpClient http, MemoryPreferenceStore? prefs = null) =>
        HeadlessGame.BootTitle(new HeadlessOptions { http = http, prefs = prefs }).RunUntilTitleReady();

    /// <summary>
    /// The state expected when a reply is unusable or names the installed build: version counted as
    /// latest, dialog closed, purchases off and the start button present.
    /// </summary>
    private static void AssertUnchanged(HeadlessGame g)
    {
        Assert.True(intro_script.isLastestVersion);
        Assert.False(g.scene.FindFirst<CrossPromoPanel>()!.isShow);
        // The "?" default tells a missing entry from a stored one: the switch must really have
        // been written as off.
        Assert.Equal(VersionCheck.PurchaseOff, SecurityPlayerPrefs.GetString(VersionCheck.PurchaseSwitch, "?"));
        Assert.NotNull(Engine.GameObject.Find("btn_game_start"));
    }

    [Fact]
    public async Task The_games_server_with_a_newer_build_opens_the_update_dialog_with_its_link_and_switches_purchases_on()
    {
        await using var server = await LoopbackServer.Game(new ServiceConfig { build = "1.1.0", jumpUrl = "https://example.org/new", bundleId = "ShowAppInPurchase" });
        var http = new Redirected(server.baseUrl);
        var g = Title(http);
        // The whole list is compared, so a second request or a retry would fail as well as a wrong
        // path.
        Assert.Equal(["/Cross/CrossPromotion"], http.asked);
        Assert.False(intro_script.isLastestVersion);
        var panel = g.scene.FindFirst<CrossPromoPanel>()!;
        Assert.True(panel.isShow);
        Assert.Equal("1.1.0", g.title!.newVersion.text);
        Assert.Equal("1.0.3", g.title.currentVersion.text);
        Assert.Equal("https://example.org/new", panel.strLink);
        Assert.Equal(VersionCheck.PurchaseOn, SecurityPlayerPrefs.GetString(VersionCheck.PurchaseSwitch, "?"));
    }

    [Fact]
    public async Task The_games_server_naming_this_build_leaves_the_dialog_closed()
    {
        // Takes the build from the installed version instead of a literal, so the test still holds
        // when the game's version changes.
        await using var server = await LoopbackServer.Game(new ServiceConfig { build = VersionCheck.InstalledVersion() });
        AssertUnchanged(Title(new Redirected(server.baseUrl)));
    }

    [Fact]
    public async Task A_server_that_takes_two_seconds_is_given_up_at_the_bound_and_the_title_goes_on()
    {
        await using var server = await LoopbackServer.Answering(async ctx =>
        {
            // When the client hangs up, RequestAborted cancels the delay. The empty continuation
            // turns that cancellation into a normal finish, so the handler does not throw. The
            // reply that follows names a newer build and would open the dialog if the title waited
            // for it.
            await Task.Delay(TimeSpan.FromSeconds(2), ctx.RequestAborted).ContinueWith(_ => { });
            await ctx.Response.WriteAsync("""{"message":1,"build":"9.9.9","bundleId":"ShowAppInPurchase"}""");
        });
        var http = new Redirected(server.baseUrl);
        var g = Title(http);
        AssertUnchanged(g);
        // The same request outside the game ends as a time-out, not with the late reply.
        var direct = await http.inner.PostJson(server.baseUrl + VersionServer.CrossPromotionPath, VersionCheck.Body, VersionCheck.Headers(), VersionCheck.Timeout);
        // Called with the same body, headers and time limit as the title uses, so the unchanged
        // title above is explained by the time-out and not by a rejected reply.
        Assert.Equal(HttpResult.Fail("timeout"), direct);
    }

    [Fact]
    public void No_server_at_all_changes_nothing()
    {
        // No server object is needed: Refusing hands back only an address.
        AssertUnchanged(Title(new Redirected(LoopbackServer.Refusing())));
    }

    /// <summary>
    /// Each row is a body and a status. Several would open the dialog but for one defect: status
    /// 500, message 0 or missing, a cut-off end, or about 2 MB of padding ahead of bundleId. The
    /// 100,000 open brackets try very deep nesting.
    /// </summary>
    public static TheoryData<string, int> Rubbish => new()
    {
        { "not json at all", 200 },
        { "", 200 },
        { "[\"message\",1]", 200 },
        { """{"message":1,"build":"9.9.9","bundleId":"ShowAppInPurchase"}""", 500 },
        { """{"message":0,"build":"9.9.9","bundleId":"ShowAppInPurchase"}""", 200 },
        { """{"build":"9.9.9","bundleId":"ShowAppInPurchase"}""", 200 },
        { """{"message":1,"build":"9.9.9""", 200 },
        { new string('[', 100_000), 200 },
        { "{\"message\":1,\"build\":\"9.9.9\",\"pad\":\"" + new string('x', 2 * 1024 * 1024) + "\",\"bundleId\":\"ShowAppInPurchase\"}", 200 },
    };

    [Theory]
    [MemberData(nameof(Rubbish))]
    public async Task A_malformed_oversized_or_failing_reply_changes_nothing(string body, int status)
    {
        await using var server = await LoopbackServer.Answering(async ctx =>
        {
            // Status and content type must be set before the first body write, because that write
            // sends the headers.
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = "application/json";
            await ctx.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(body));
        });
        AssertUnchanged(Title(new Redirected(server.baseUrl)));
    }

    [Fact]
    public async Task A_hostile_reply_gets_its_build_shown_as_typed_and_its_bad_link_dropped()
    {
        await using var server = await LoopbackServer.Answering(ctx => ctx.Response.WriteAsync(
            """{"message":1,"build":"<color=red>9</color>","jumpUrl":"file:///etc/passwd","bundleId":"x"}"""));
        var g = Title(new Redirected(server.baseUrl));
        var panel = g.scene.FindFirst<CrossPromoPanel>()!;
        Assert.True(panel.isShow);
        Assert.Equal("<color=red>9</color>", g.title!.newVersion.text);
        // With rich text off the tags appear as literal characters and do not colour the label.
        Assert.False(g.title.newVersion.supportRichText);
        g.Frames(30);
        panel.confirmButton!.Click();
        // The recorder holds one entry, the default page, so the file: link from the reply never
        // reached the opener.
        Assert.Equal([GameSettings.Defaults.webPageLink], ((RecordingLinkOpener)g.host.platform.links).opened);
        // A usable reply alone does not switch purchases on: here bundleId is "x", not
        // ShowAppInPurchase.
        Assert.Equal(VersionCheck.PurchaseOff, SecurityPlayerPrefs.GetString(VersionCheck.PurchaseSwitch, "?"));
    }
}
