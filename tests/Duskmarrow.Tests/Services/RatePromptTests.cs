/*
 * Tests the prompt that asks the player to rate the game. RateEventAdd counts events in the
 * preferences, and the fifth opens the prompt and sets the count back to zero, unless the
 * never-show key is set. The rate and feedback buttons both set that key and lead to the thank-you
 * panel, while the later button and the back key leave the prompt free to return. The store link
 * goes out through the game's link opener, which the tests replace with recorders. Tests that boot
 * twice on one preference store check what survives a restart.
 */
using System.Diagnostics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Services;

public class RatePromptTests
{
    /// <summary>
    /// Looked up at each use instead of being kept, so after a second boot the helpers talk to the
    /// current controller. A missing controller fails with a clear message.
    /// </summary>
    private static TopUIController Top => TopUIController.Instance ?? throw new InvalidOperationException("No rate prompt on the scene.");

    private static bool RateShown => Top.rateUI!.activeSelf;
    private static bool ThanksShown => Top.thankSupportUI!.activeSelf;

    /// <summary>
    /// The default of -1 tells a key that was never written from a stored count of 0.
    /// </summary>
    private static int Stored(HeadlessGame game, string key) => game.prefs.GetInt(key, -1);

    [Fact]
    public void Every_fifth_new_form_asks_and_the_count_starts_again_even_over_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Games.Ready(new HeadlessOptions { prefs = prefs });
        for (int n = 1; n <= 4; n++)
        {
            Top.RateEventAdd(1);
            Assert.False(RateShown, $"asked at event {n}");
            Assert.Equal(n, Stored(game, TopUIController.RateEventKey));
            Assert.Contains("current rate eve is " + n, game.log.lines);
        }
        // The fifth event logs 5 but leaves 0 in the store, so the count starts again when the
        // prompt opens and does not wait for an answer.
        Top.RateEventAdd(1);
        Assert.True(RateShown);
        Assert.Contains("current rate eve is 5", game.log.lines);
        Assert.Equal(0, Stored(game, TopUIController.RateEventKey));
        game.Click("btn_rate_later");
        Assert.False(RateShown);
        // Choosing later must not set the never-show key, or the five events that follow could not
        // open the prompt.
        Assert.Equal(0, prefs.GetInt(TopUIController.RateNeverShowKey, 0));

        // Closing it lets it come back five events later, counted across a restart.
        for (int n = 0; n < 3; n++) Top.RateEventAdd(1);
        // Three events before the restart and two after it make five. The prompt opens only if the
        // count was read back from the shared preferences.
        var again = Games.Ready(new HeadlessOptions { prefs = prefs });
        Top.RateEventAdd(1);
        Assert.False(RateShown);
        Top.RateEventAdd(1);
        Assert.True(RateShown);
        Assert.Equal(0, Stored(again, TopUIController.RateEventKey));
    }

    /// <summary>
    /// The two buttons must set the never-show key themselves, while the last way writes it
    /// directly, as a store saved earlier would hold it.
    /// </summary>
    public static TheoryData<string, Action<HeadlessGame>> WaysToNeverAgain() => new()
    {
        { "the rate button", g => { Top.PopRate(); g.Click("btn_rate_go"); } },
        { "the feedback button", g => { Top.PopRate(); g.Click("btn_rate_feedback"); } },
        { "a store that says so", g => { g.prefs.SetInt(TopUIController.RateNeverShowKey, 1); } },
    };

    [Theory]
    [MemberData(nameof(WaysToNeverAgain))]
    public void Once_rated_or_answered_the_count_grows_but_the_prompt_never_opens(string way, Action<HeadlessGame> answer)
    {
        var prefs = new MemoryPreferenceStore();
        var game = Games.Ready(new HeadlessOptions { prefs = prefs });
        answer(game);
        // Called for the three ways alike, including the one that opened no thank-you panel, so
        // closing must do no harm when nothing shows.
        Top.ThankSupportClose();
        Assert.Equal(1, prefs.GetInt(TopUIController.RateNeverShowKey, 0));

        Games.Ready(new HeadlessOptions { prefs = prefs });
        // Twelve events pass both the fifth and the tenth, the points where a prompt could open.
        // The stored count must climb to 12 without being set back.
        for (int n = 1; n <= 12; n++)
        {
            Top.RateEventAdd(1);
            Assert.False(RateShown, $"{way}: asked again at event {n}");
            Assert.Equal(n, prefs.GetInt(TopUIController.RateEventKey, -1));
        }
        Assert.Equal(1, prefs.GetInt(TopUIController.RateNeverShowKey, 0));
    }

    [Fact]
    public void The_rate_button_opens_the_settings_store_page_through_the_link_opener_and_thanks_the_player()
    {
        var links = new RecordingLinkOpener();
        var game = Games.Ready(new HeadlessOptions { links = links });
        Top.PopRate();
        game.Click("btn_rate_go");
        Assert.Equal([GameSettings.Defaults.storePageLink], links.opened);
        Assert.False(RateShown);
        Assert.True(ThanksShown);

        // Feedback and the thank-you panel open nothing.
        Top.PopRate();
        game.Click("btn_rate_feedback");
        game.Click("btn_rate_thanks_ok");
        // Still one link, so neither the feedback button nor the thank-you panel added another.
        Assert.Single(links.opened);
        Assert.False(Top.isShowing);
    }

    [Theory]
    [InlineData("https://duskmarrow.example/store", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://x.example/a\" ; rm -rf ~ ; \"", true)]
    public void The_store_link_reaches_the_system_only_as_one_argument_of_a_web_link(string link, bool launched)
    {
        var started = new List<ProcessStartInfo>();
        // The launch callback only records the start information and reports success, so no
        // browser or other process is started by the test.
        var game = Games.Ready(new HeadlessOptions { links = new SafeLinkOpener(launch: psi => { started.Add(psi); return true; }) });
        Top.storePageLink = link;
        Top.PopRate();
        game.Click("btn_rate_go");

        Assert.Equal(launched ? 1 : 0, started.Count);
        if (launched)
        {
            var psi = started[0];
            Assert.False(psi.UseShellExecute && !OperatingSystem.IsWindows(), "a link went through a shell");
            // Outside Windows the whole link must arrive as a single argument in its escaped form.
            // In the third case the spaces become %20 and the quotes %22, so the text cannot split
            // into further arguments.
            if (!OperatingSystem.IsWindows()) Assert.Equal([new Uri(link).AbsoluteUri], psi.ArgumentList);
        }
        // Refused or not, the player is thanked and never asked again.
        Assert.True(ThanksShown);
        // The answer is stored even for the file link, which was not launched, so a refused link
        // does not bring the prompt back.
        Assert.Equal(1, game.prefs.GetInt(TopUIController.RateNeverShowKey, 0));
    }

    [Fact]
    public void The_back_key_closes_the_prompt_first_and_leaves_the_panel_beneath_it()
    {
        var game = Games.Ready();
        game.world.ui_enter(Panels.NewForm);
        Top.PopRate();
        // One press closes one layer: the prompt goes first, the form beneath stays for the next
        // press, and the quit prompt opens for neither.
        game.Tap(KeyCode.Escape);
        Assert.False(RateShown);
        Assert.True(game.world.ui_arr[Panels.NewForm].activeSelf);
        Assert.False(game.world.ui_arr[Panels.QuitPrompt].activeSelf);

        game.Tap(KeyCode.Escape);
        Assert.False(game.world.ui_arr[Panels.NewForm].activeSelf);

        // The thank-you panel goes the same way, and closing the prompt by Esc does not stop it for good.
        Top.PopRate();
        game.Click("btn_rate_feedback");
        // The gamepad's B button works as the back key here.
        game.Tap(KeyCode.GamepadB);
        Assert.False(Top.isShowing);
        Assert.False(game.world.ui_arr[Panels.QuitPrompt].activeSelf);
    }

    [Fact]
    public void The_action_key_rests_while_the_prompt_shows()
    {
        var game = Games.Ready();
        Top.PopRate();
        game.Hold(KeyCode.Space);
        game.Frames(1);
        // The action key is held for a full frame while the prompt is open, and the character's
        // attack state must stay at 0.
        Assert.Equal(0, game.world.chr_attackstop);
        game.Release(KeyCode.Space);
        game.Frames(1);
        Assert.True(RateShown);
    }
}
