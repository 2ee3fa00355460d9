/*
 * Runs whole engine frames with scripted keys and checks which button ends up focused, clicked,
 * lit or scrolled into view. UiFixture builds the scene, and one Keys call is one frame; the tests
 * then read host.ui.focus, the recorded clicks or a freshly built draw list. Grid is the scene
 * shared by the focus and click tests, while the scrolling and tab tests build their own. With no
 * focus showing in a panel, the first arrow only reveals it on the first button, so reaching the
 * nth button takes n presses.
 */
using static Duskmarrow.Engine.Tests.Ui.UiFixture;

namespace Duskmarrow.Engine.Tests.Ui;

public class FocusNavigationTests
{
    /// <summary>Notes whether the game saw the action key, as the world's action button would.</summary>
    private sealed class KeyWatcher : MonoBehaviour
    {
        /// <summary>
        /// Both counts rise at most once a frame, as Update runs once per Step. A count that stays
        /// at zero means the UI kept the key from the game's own input reads.
        /// </summary>
        public int spaces, rights;
        public override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Space)) spaces++;
            if (Input.GetAxisRaw("Horizontal") > 0) rights++;
        }
    }

    /// <summary>A 3×2 grid of buttons (a..f, reading order) in a panel scope, a HUD scope that waits for Tab, and a watcher.</summary>
    private sealed class Grid
    {
        public readonly UiFixture f;
        public readonly Dictionary<string, Button> buttons = new();
        public readonly List<string> clicks = new();
        /// <summary>
        /// Filled by the build callback, which runs inside UiFixture's constructor, so they are set
        /// once Grid has been constructed.
        /// </summary>
        public FocusScope panel = null!, hud = null!;
        public KeyWatcher watcher = null!;

        public Grid()
        {
            f = new UiFixture(_ =>
            {
                var c = NewCanvas();
                var hudRoot = Box("hud", c.transform, 0, 0, 1280, 100);
                hud = hudRoot.AddComponent<FocusScope>();
                hud.waitsForEngage = true;
                Add(hudRoot.transform, "hud1", 20, 20);
                Add(hudRoot.transform, "hud2", 200, 20);
                var panelRoot = Box("panel", c.transform, 300, 200, 700, 400);
                panel = panelRoot.AddComponent<FocusScope>();
                // Puts the panel above the HUD scope, so the panel holds the keys until a test
                // deactivates it.
                panel.layer = 1;
                string[] names = ["a", "b", "c", "d", "e", "f"];
                // Column is i % 3 and row is i / 3, so "e" (i = 4) sits in column 1, row 1, at
                // 220,170 inside the panel.
                for (int i = 0; i < names.Length; i++) Add(panelRoot.transform, names[i], 20 + (i % 3) * 200, 20 + (i / 3) * 150);
                watcher = new GameObject("watcher").AddComponent<KeyWatcher>();
            });
        }

        private void Add(Transform parent, string name, float x, float y)
        {
            var b = Box(name, parent, x, y, 120, 80).AddComponent<Button>();
            // Name is a parameter, so each listener records its own button.
            b.AddListener(() => clicks.Add(name));
            buttons[name] = b;
        }

        public string? focused => f.host.ui.focus.current?.name;
    }

    /// <summary>
    /// Each case lists the keys and the button that must hold the focus afterwards. Down, Down,
    /// Right, Up goes: show a, then d, e, b.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.DownArrow }, "a")]                                  // the first key only shows the focus
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.RightArrow }, "c")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow }, "d")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.DownArrow }, "e")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.UpArrow }, "b")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow }, "d")] // past a row's end: the next in reading order
    [InlineData(new[] { KeyCode.S, KeyCode.D, KeyCode.S }, "e")]                    // W/A/S/D steer as the arrows do
    public void Arrows_move_the_focus_in_screen_order(KeyCode[] keys, string expected)
    {
        var g = new Grid();
        g.panel.gameObject.SetActive(true);
        // One call per key gives each key its own frame; passing them all at once would press them
        // in the same frame.
        foreach (var k in keys) g.f.Keys("", k);
        Assert.Equal(expected, g.focused);
        Assert.Empty(g.clicks);
    }

    /// <summary>
    /// The first Right shows the focus on a and the second moves it to b, so the press key must
    /// click b exactly once.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.GamepadA)]
    public void The_press_keys_click_the_focused_button_and_never_reach_the_game(KeyCode press)
    {
        var g = new Grid();
        g.f.Keys("", KeyCode.RightArrow);
        g.f.Keys("", KeyCode.RightArrow);
        g.f.Keys("", press);
        Assert.Equal(["b"], g.clicks);
        // The watcher reads the same input in the same frames, so zeros here mean that both the
        // press and the steering arrows were consumed by the UI.
        Assert.Equal(0, g.watcher.spaces);
        Assert.Equal(0, g.watcher.rights);
    }

    [Fact]
    public void A_higher_layer_holds_the_keys_and_the_lower_ones_buttons_are_out_of_reach()
    {
        var g = new Grid();
        var reached = new HashSet<string>();
        // The sixth press reaches f, and the other six push past the end of the panel, where a
        // leak into hud1 or hud2 would show up in the set.
        for (int i = 0; i < 12; i++) { g.f.Keys("", KeyCode.RightArrow); reached.Add(g.focused!); }
        // Sorted first because a HashSet promises no order.
        Assert.Equal(["a", "b", "c", "d", "e", "f"], reached.Order());
    }

    [Fact]
    public void The_hud_leaves_the_keys_to_the_game_until_tab_and_takes_them_until_escape()
    {
        var g = new Grid();
        // With the panel inactive, only the HUD scope is left, and it has not been engaged yet.
        g.panel.gameObject.SetActive(false);
        g.f.Keys("", KeyCode.Space);
        g.f.Keys("", KeyCode.RightArrow);
        Assert.Equal(1, g.watcher.spaces);
        Assert.Null(g.focused);

        g.f.Keys("", KeyCode.Tab);
        g.f.Keys("", KeyCode.RightArrow);
        g.f.Keys("", KeyCode.RightArrow);
        // The two Rights have left the focus on hud2. Space now clicks it, and the watcher's count
        // stays at 1 because the engaged HUD took the key.
        g.f.Keys("", KeyCode.Space);
        Assert.Equal(["hud2"], g.clicks);
        Assert.Equal(1, g.watcher.spaces);

        // Escape gives the keys back: the next Space raises the watcher's count to 2 and adds no
        // click.
        g.f.Keys("", KeyCode.Escape);
        g.f.Keys("", KeyCode.Space);
        Assert.Equal(2, g.watcher.spaces);
        Assert.Equal(["hud2"], g.clicks);
    }

    [Fact]
    public void A_closed_panel_drops_the_focus_and_the_glow_follows_keys_and_mouse()
    {
        var g = new Grid();
        g.f.Keys("", KeyCode.DownArrow);
        var list = DrawList.Build(g.f.scene, 1280, 720);
        var a = UiLayout.ScreenRect((RectTransform)g.buttons["a"].transform, 1280, 720)!.Value;
        // The glow is told from the button's own image by its colour and by being wider than the
        // button it surrounds.
        Assert.Contains(list.ui, c => c.color.r == UiFocus.FocusGlow.r && c.color.b == UiFocus.FocusGlow.b && c.rect.width > a.width && c.rect.Contains(a.center));

        // The mouse takes over: the focus glow goes, the hovered button glows softly.
        var b = UiLayout.ScreenRect((RectTransform)g.buttons["b"].transform, 1280, 720)!.Value;
        // Drags with no press before them stand for plain mouse movement. Both points lie inside
        // b.
        g.f.Frame(Drag(b.center.X, b.center.Y));
        g.f.Frame(Drag(b.center.X + 1, b.center.Y));
        list = DrawList.Build(g.f.scene, 1280, 720);
        // Focus and hover glows may share either image, so colour separates them: none may keep
        // the focus blue, yet one must still lie over b.
        Assert.DoesNotContain(list.ui, c => c.color.b == UiFocus.FocusGlow.b && (c.image == g.f.host.ui.focus.glowImage || c.image == g.f.host.ui.focus.roundGlowImage));
        Assert.Contains(list.ui, c => (c.image == g.f.host.ui.focus.glowImage || c.image == g.f.host.ui.focus.roundGlowImage) && c.rect.Contains(b.center));

        g.f.Keys("", KeyCode.DownArrow);
        g.panel.gameObject.SetActive(false);
        // A frame without keys gives the UI a step in which to notice that the panel has closed,
        // before the focus is read.
        g.f.Keys("");
        Assert.Null(g.focused);
    }

    /// <summary>
    /// Ten rows, 100 apart and 90 high, fill a 1000-high list behind a 300-high viewport. Row9
    /// spans 900 to 990 in the list, so the list must move up by at least 690 to show it whole. The
    /// canvas has no FocusScope here, and the arrows must work all the same.
    /// </summary>
    [Fact]
    public void A_focused_row_below_the_viewport_is_scrolled_into_sight()
    {
        RectTransform content = null!, view = null!;
        var f = new UiFixture(_ =>
        {
            var c = NewCanvas();
            var v = Box("view", c.transform, 100, 100, 400, 300);
            v.AddComponent<RectMask2D>();
            var scroll = v.AddComponent<ScrollRect>();
            var list = Box("content", v.transform, 0, 0, 400, 1000);
            content = (RectTransform)list.transform;
            view = (RectTransform)v.transform;
            scroll.content = content;
            for (int i = 0; i < 10; i++) Box($"row{i}", list.transform, 0, i * 100, 400, 90).AddComponent<Button>();
        });
        // The first Down shows row0 and the other nine move to row9. The focus is already showing
        // on the way back, so nine Ups are enough.
        for (int i = 0; i < 10; i++) f.Keys("", KeyCode.DownArrow);
        var last = UiLayout.ScreenRect((RectTransform)f.host.ui.focus.current!.transform, 1280, 720)!.Value;
        var v0 = UiLayout.ScreenRect(view, 1280, 720)!.Value;
        Assert.Equal("row9", f.host.ui.focus.current!.name);
        // Both edges must lie within the viewport, with half a pixel allowed for rounding.
        Assert.True(last.y >= v0.y - 0.5f && last.yMax <= v0.yMax + 0.5f, $"row9 at {last}, viewport {v0}");

        for (int i = 0; i < 9; i++) f.Keys("", KeyCode.UpArrow);
        var first = UiLayout.ScreenRect((RectTransform)f.host.ui.focus.current!.transform, 1280, 720)!.Value;
        Assert.Equal("row0", f.host.ui.focus.current!.name);
        Assert.True(first.y >= v0.y - 0.5f, $"row0 at {first}, viewport {v0}");
    }

    /// <summary>
    /// Expected is the index of the tab reached from tab 0: a step forward gives 1, and a step back
    /// wraps round to the last, 2.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.E, 1)]
    [InlineData(KeyCode.GamepadRightShoulder, 1)]
    [InlineData(KeyCode.PageDown, 1)]
    [InlineData(KeyCode.Q, 2)]
    [InlineData(KeyCode.GamepadLeftShoulder, 2)]
    public void Shoulder_keys_step_the_tabs_wrapping(KeyCode key, int expected)
    {
        var shown = new List<int>();
        var f = new UiFixture(_ =>
        {
            var c = NewCanvas();
            c.AddComponent<FocusScope>();
            var tabs = c.AddComponent<FocusTabs>();
            for (int i = 0; i < 3; i++)
            {
                // A for loop shares one i among all closures, so without this copy every listener
                // would report 3, the value after the loop.
                int n = i;
                var b = Box($"tab{i}", c.transform, 100 + i * 150, 50, 120, 60).AddComponent<Button>();
                b.AddListener(() => shown.Add(n));
                tabs.Add(b);
            }
        });
        f.Keys("", key);
        // The step shows up through the button's own listener, and exactly once: selecting tab 0
        // at the start must not have fired a click.
        Assert.Equal([expected], shown);
    }
}
