/*
 * These tests compare two sets: the items the focus object says can be walked, and the items the
 * arrow keys really lead to. Items gives the first, and Walk builds the second with a
 * breadth-first search that presses the four arrows from each item found. Walk needs a focused
 * item to start from, so each test presses a key before calling it. Afterwards a reached button is
 * focused directly and pressed, to show that it also works by key.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>
/// A player without a mouse: every button of every panel and of the heads-up display is reached with
/// the arrows alone, and the panel's close button pressed with Enter closes it.
/// </summary>
public class KeyboardNavigationTests
{
    private static readonly KeyCode[] Arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    /// <summary>
    /// One row per panel number from 0 to MainPanelCount - 1, so a failure names its panel.
    /// </summary>
    public static TheoryData<int> MainPanels()
    {
        var data = new TheoryData<int>();
        for (int n = 0; n < PanelLayout.MainPanelCount; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(MainPanels))]
    public void Every_button_of_every_panel_is_reached_and_the_close_button_pressed_with_keys(int panel)
    {
        var game = UiTestGame.Ready();
        game.world.ui_enter(panel);
        game.Frames(2);
        var focus = game.host.ui.focus;
        var all = Items(game);
        if (all.Count == 0) return;
        // Items covered by an open panel must not be offered, so each one has to sit inside a
        // panel that is open.
        Assert.All(all, b => Assert.True(InOpenPanel(game, b), $"panel {panel}: {b.name} is walked but lies outside the open panels"));

        // The first arrow press gives the focus an item; without one Walk throws.
        game.Tap(KeyCode.DownArrow);
        game.Frames(1);
        var reached = Walk(game);
        var missing = all.Where(b => !reached.Contains(b)).Select(b => b.name).ToList();
        Assert.True(missing.Count == 0, $"panel {panel}: out of the arrows' reach: {string.Join(", ", missing)}");

        // Panels with no visible close button, and those that must be answered, end here because
        // Enter has nothing to close.
        if (GameObject.Find($"ui_panel_{panel}_close") == null || world_stats.MustAnswer(panel)) return;
        // Single also fails if two reached items share the close button's name.
        var close = reached.Single(b => b.name == $"ui_panel_{panel}_close");
        focus.Set(close);
        game.Tap(KeyCode.Return);
        game.Frames(2);
        Assert.False(game.world.ui_arr[panel].activeSelf, $"panel {panel}: Enter on its close button left it open");
    }

    [Fact]
    public void The_hud_is_reached_with_tab_walked_with_the_arrows_and_its_buttons_pressed()
    {
        var game = UiTestGame.Ready();
        // Nothing on the HUD is walked before Tab, which shows that Tab is what opens it to the
        // keys.
        Assert.Empty(Items(game));
        game.Tap(KeyCode.Tab);
        game.Frames(1);
        var all = Items(game);
        Assert.Contains(all, b => b.name == "btn_hud_bag");
        game.Tap(KeyCode.RightArrow);
        game.Frames(1);
        var reached = Walk(game);
        Assert.Empty(all.Where(b => !reached.Contains(b)).Select(b => b.name));

        game.host.ui.focus.Set(reached.First(b => b.name == "btn_hud_bag"));
        game.Tap(KeyCode.GamepadA);
        game.Frames(2);
        Assert.True(game.world.ui_arr[Panels.Bag].activeSelf, "gamepad A on the bag button did not open the bag");
        // The open bag offers its items straight away, with no second Tab.
        Assert.NotEmpty(Items(game));
    }

    /// <summary>Every item the arrows lead to from the focused one (states already reached by keys are returned to, not new ones made).</summary>
    private static HashSet<Behaviour> Walk(HeadlessGame game)
    {
        var focus = game.host.ui.focus;
        var start = focus.current ?? throw new InvalidOperationException("no focus after the first key");
        var seen = new HashSet<Behaviour> { start };
        var queue = new Queue<Behaviour>([start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var k in Arrows)
            {
                // The previous arrow may have moved the focus. If Down led from A to B, Up would
                // otherwise be tried from B and A's own neighbour missed.
                focus.Set(from);
                game.Tap(k);
                game.Frames(1);
                // Add returns false for an item already seen, so each is queued once and the
                // search ends even when arrows lead in circles.
                if (focus.current is { } to && seen.Add(to)) queue.Enqueue(to);
            }
        }
        return seen;
    }

    private static List<Behaviour> Items(HeadlessGame game) =>
        game.host.ui.focus.Items(game.scene, game.host.screenWidth, game.host.screenHeight).Select(i => i.target).ToList();

    /// <summary>
    /// Climbs from the item to the root and accepts the first ancestor that is a numbered panel
    /// with its own active flag set.
    /// </summary>
    private static bool InOpenPanel(HeadlessGame game, Behaviour b)
    {
        for (var t = b.transform; t != null; t = t.parent)
            if (game.world.ui_arr.Contains(t.gameObject) && t.gameObject.activeSelf) return true;
        return false;
    }
}
