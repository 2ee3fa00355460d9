/*
 * Covers small helpers that do not depend on each other: the screen-shape filter, the root canvas
 * size, the two singleton bases and the button sound marker. The log-based tests look for exact
 * lines in the headless game's log.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

public class HelperTests
{
    /// <summary>
    /// The long side may be width or height: 2340 by 1080 shrinks either way round. At 16:9 or
    /// square nothing shrinks, and a width of zero gives false.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2340, 1080, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1080, 2340, true)]
    [InlineData(1000, 1000, false)]
    [InlineData(0, 720, false)]
    public void The_filter_shrinks_only_far_from_the_layout_shape(int width, int height, bool shrinks) =>
        Assert.Equal(shrinks, iphoneXFilter.NeedsShrinking(width, height));

    /// <summary>
    /// The last row shows the scaling: 1024 pixels stand for 1280 units, a factor of 0.8, so 768
    /// pixels become 960 units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    public void The_root_canvas_size_is_in_canvas_units(int width, int height, float canvasWidth, float canvasHeight)
    {
        var game = UiTestGame.Ready(new HeadlessOptions { screenWidth = width, screenHeight = height });
        var deep = (RectTransform)GameObject.Find("btn_hud_bag")!.transform;
        var size = GameHelper.GetUIRootCanvasSize(deep);
        Assert.Equal(canvasWidth, size.X, 1);
        Assert.Equal(canvasHeight, size.Y, 1);
        var loose = (RectTransform)new GameObject("loose", ui: true).transform;
        // An object with no canvas above it has no root to measure and gets zero.
        Assert.Equal(Vector2.Zero, GameHelper.GetUIRootCanvasSize(loose));
    }

    /// <summary>
    /// Types private to these tests, so the game's scene holds no instance of them beforehand.
    /// </summary>
    private sealed class Probe : Singleton<Probe> { }
    private sealed class Keeper : PersistentSingleton<Keeper> { }

    [Fact]
    public void A_scene_singleton_is_found_on_demand_and_reports_when_missing()
    {
        var game = UiTestGame.Ready();
        Assert.Null(Probe.GetInstance());
        Assert.Contains("Nothing", game.log.lines);
        var probe = new GameObject("probe").AddComponent<Probe>();
        Assert.Same(probe, Probe.GetInstance());
    }

    [Fact]
    public void A_second_persistent_singleton_removes_itself()
    {
        UiTestGame.Ready();
        var first = Keeper.Instance;
        var second = new GameObject("second keeper").AddComponent<Keeper>();
        // Awake is called directly, so the duplicate is judged here without waiting for a frame.
        // Removing either the object or just the component is accepted.
        second.Awake();
        Assert.True(second.gameObject.destroyed || second.destroyed);
        Assert.Same(first, Keeper.Instance);
        Assert.True(first.keptAcrossScenes);
    }

    [Fact]
    public void The_sound_marker_logs_only_for_a_usable_button()
    {
        var game = UiTestGame.Ready();
        var go = new GameObject("b", ui: true);
        var button = go.AddComponent<Button>();
        var marker = go.AddComponent<ButtonWithSound>();
        // The unusable button is pressed first, because the log keeps its lines and the absence
        // check could not follow a successful press.
        button.interactable = false;
        marker.OnPointerDown(new PointerEventData());
        Assert.DoesNotContain("playing button sound", game.log.lines);
        button.interactable = true;
        marker.OnPointerDown(new PointerEventData());
        Assert.Contains("playing button sound", game.log.lines);
    }
}
