/*
 * Checks which UI element receives presses, drags and releases when elements overlap, and that hit
 * testing agrees with drawing. Stack builds the overlapping boxes, and UiFixture feeds pointer
 * events through real frames. The PointerRecorder on each box logs calls as text such as "down
 * 150,150", so the tests compare kind, point and order in one go.
 */
using static Duskmarrow.Engine.Tests.Ui.UiFixture;

namespace Duskmarrow.Engine.Tests.Ui;

public class PointerDispatchTests
{
    /// <summary>Two overlapping boxes on a low canvas and one on a higher canvas created first.</summary>
    private sealed class Stack
    {
        public PointerRecorder back = null!, front = null!, top = null!;
        public GameObject frontGo = null!, topCanvas = null!;
        public readonly UiFixture f;

        /// <summary>
        /// Tweak runs at the end of the scene build, when the boxes exist but no frame has run. The
        /// field f is not assigned yet at that moment, so a tweak must not use it.
        /// </summary>
        public Stack(Action<Stack>? tweak = null)
        {
            f = new UiFixture(_ =>
            {
                // Created before the low canvas, so that only the sorting order can put it on top.
                topCanvas = NewCanvas("high", sortingOrder: 5);
                top = Box("top", topCanvas.transform, 600, 0, 100, 100).AddComponent<PointerRecorder>();
                var low = NewCanvas("low");
                back = Box("back", low.transform, 0, 0, 300, 300).AddComponent<PointerRecorder>();
                // Overlaps back from 100 to 300 on both axes: 150,150 lies on both boxes, 50,50 on
                // back alone.
                frontGo = Box("front", low.transform, 100, 100, 300, 300);
                front = frontGo.AddComponent<PointerRecorder>();
                // The high canvas reaches over the low one on the right.
                Box("lowRight", low.transform, 600, 0, 100, 100).AddComponent<PointerRecorder>();
                tweak?.Invoke(this);
            });
        }
    }

    [Fact]
    public void A_press_goes_to_the_later_sibling_where_two_overlap()
    {
        var s = new Stack();
        s.f.Frame(Press(150, 150), Release(150, 150));
        Assert.Equal(new[] { "down 150,150", "up 150,150" }, s.front.calls);
        Assert.Empty(s.back.calls);
        s.f.Frame(Press(50, 50));
        Assert.Equal(new[] { "down 50,50" }, s.back.calls);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        var s = new Stack();
        s.f.Frame(Press(650, 50));
        Assert.Equal(new[] { "down 650,50" }, s.top.calls);
        // Looked up by name, as Stack keeps no field for this box. It fills the same rectangle as
        // top and must hear nothing.
        Assert.Empty(s.f.scene.Find("lowRight", false)!.GetComponent<PointerRecorder>()!.calls);
    }

    /// <summary>
    /// Each text must match a case label in the test below; one that matches none would leave front
    /// in place to take the press.
    /// </summary>
    public static TheoryData<string> PassThrough => new() { "not a raycast target", "group lets presses through", "hidden", "disabled graphic" };

    [Theory]
    [MemberData(nameof(PassThrough))]
    public void Presses_fall_through_elements_that_do_not_take_them(string how)
    {
        var s = new Stack(st =>
        {
            switch (how)
            {
                case "not a raycast target": st.frontGo.GetComponent<Image>()!.raycastTarget = false; break;
                case "group lets presses through": st.frontGo.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
                case "hidden": st.frontGo.SetActive(false); break;
                case "disabled graphic": st.frontGo.GetComponent<Image>()!.enabled = false; break;
            }
        });
        s.f.Frame(Press(150, 150));
        Assert.Empty(s.front.calls);
        Assert.Equal(new[] { "down 150,150" }, s.back.calls);
    }

    /// <summary>
    /// Front ends at x = 400, so every point after the press lies outside it. The element that took
    /// the press keeps the pointer until release, and each call carries its own event's point.
    /// </summary>
    [Fact]
    public void Drags_and_the_release_follow_the_press_off_the_element()
    {
        var s = new Stack();
        s.f.Frame(Press(120, 120));
        s.f.Frame(Drag(500, 120));
        s.f.Frame(Drag(900, 600), Release(900, 650));
        Assert.Equal(new[] { "down 120,120", "drag 500,120", "drag 900,600", "up 900,650" }, s.front.calls);
        Assert.Empty(s.back.calls);
        Assert.Empty(s.top.calls);
    }

    [Fact]
    public void Drags_without_a_press_on_the_ui_reach_nobody()
    {
        var s = new Stack();
        // The press lands on empty screen, so moving over the boxes afterwards must not start a
        // drag there, even within the same frame.
        s.f.Frame(Press(1000, 600), Drag(150, 150), Release(150, 150));
        Assert.Empty(s.front.calls);
        Assert.Empty(s.back.calls);
    }

    [Fact]
    public void The_top_most_target_is_the_same_one_the_draw_list_draws_last()
    {
        var s = new Stack();
        var hit = s.f.host.ui.Raycast(s.f.scene, new System.Numerics.Vector2(150, 150), 1280, 720);
        // The list is drawn in order, so the last entry covering the point is the one seen on top.
        // If the two orders drifted apart, a press would go to something other than what the
        // player sees.
        var drawn = DrawList.Build(s.f.scene, 1280, 720).ui.Last(c => c.rect.Contains(new System.Numerics.Vector2(150, 150)));
        Assert.Same(hit, drawn.image);
    }
}
