/*
 * Checks scrolling by drag and wheel, clipping by a mask, and keyboard entry into input fields,
 * with all input passed through real frames. List is the scene shared by the scrolling tests,
 * which read its top edge or its click count after each gesture. The field test builds its own
 * scene with two input fields.
 */
using System.Numerics;
using static Duskmarrow.Engine.Tests.Ui.UiFixture;

namespace Duskmarrow.Engine.Tests.Ui;

public class ScrollAndFieldTests
{
    /// <summary>A 400×300 viewport at (100,100) holding a 400×1000 list; a button sits in the list's first row.</summary>
    private sealed class List
    {
        public readonly UiFixture f;
        public ScrollRect scroll = null!;
        public RectTransform content = null!;
        public int clicks;

        public List()
        {
            f = new UiFixture(_ =>
            {
                var c = NewCanvas();
                var view = Box("view", c.transform, 100, 100, 400, 300);
                view.AddComponent<RectMask2D>();
                scroll = view.AddComponent<ScrollRect>();
                var list = Box("content", view.transform, 0, 0, 400, 1000);
                content = (RectTransform)list.transform;
                scroll.content = content;
                Box("row0", list.transform, 0, 0, 400, 100).AddComponent<Button>().AddListener(() => clicks++);
            });
        }

        /// <summary>
        /// Worked out from the current layout at each read. It starts at 100, the viewport's top,
        /// and falls as the list scrolls up.
        /// </summary>
        public float top => UiLayout.ScreenRect(content, 1280, 720)!.Value.y;
    }

    /// <summary>
    /// The list is 700 taller than the viewport, so its top can range from 100 down to 100 - 700 =
    /// -600. A drag of -200 lands at -100, one of -2000 stops at -600, and one of +300 can't go
    /// above the start.
    /// </summary>
    [Theory]
    [InlineData(-200, -100)]  // drag up: the list moves up
    [InlineData(-2000, -600)] // far up: stops with its bottom on the viewport's bottom
    [InlineData(300, 100)]    // down at the top: stays put
    public void Dragging_moves_the_content_within_bounds(float dy, float expectedTop)
    {
        var l = new List();
        l.f.Frame(Press(300, 350));
        l.f.Frame(Drag(300, 350 + dy));
        l.f.Frame(Release(300, 350 + dy));
        Assert.Equal(expectedTop, l.top, 2);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        var l = new List();
        l.f.host.ui.QueueScroll(new Vector2(0, -2), new Vector2(300, 200));
        l.f.Frame();
        // Holds while two notches stay within the 700 of travel; a larger scrollSensitivity would
        // hit the bound instead.
        Assert.Equal(100 - 2 * l.scroll.scrollSensitivity, l.top, 2);
        // This point is outside the viewport, so the list must stay where the first scroll left
        // it.
        l.f.host.ui.QueueScroll(new Vector2(0, -2), new Vector2(900, 600));
        l.f.Frame();
        Assert.Equal(100 - 2 * l.scroll.scrollSensitivity, l.top, 2);
    }

    [Fact]
    public void A_drag_that_scrolls_does_not_click_the_row_under_it_but_a_tap_does()
    {
        var l = new List();
        l.f.Frame(Press(300, 150));
        l.f.Frame(Drag(300, 120));
        // The release is back at the press point and still over the row, so only the scrolling in
        // between can have cancelled the click.
        l.f.Frame(Release(300, 150));
        Assert.Equal(0, l.clicks);
        l.f.Frame(Press(300, 150), Release(300, 150));
        Assert.Equal(1, l.clicks);
    }

    [Fact]
    public void A_row_scrolled_out_of_the_mask_can_not_be_pressed_and_is_clipped()
    {
        var l = new List();
        // A positive y moves the list up: row0 now spans 50 to 150 on screen while the mask starts
        // at 100, so a press at 60 meets only its hidden part.
        l.content.anchoredPosition = new Vector2(0, 50);
        l.f.Frame(Press(300, 60), Release(300, 60));   // the row's upper half now sits above the viewport
        Assert.Equal(0, l.clicks);
        var row = DrawList.Build(l.f.scene, 1280, 720).ui.First(c => c.image?.name == "row0");
        // The clip is the viewport's full rectangle, not its overlap with the row.
        Assert.Equal(new UiRect(100, 100, 400, 300), row.clip);
    }

    [Fact]
    public void Tab_walks_the_fields_and_typing_goes_to_the_focused_one()
    {
        InputField a = null!, b = null!;
        var f = new UiFixture(_ =>
        {
            var c = NewCanvas();
            a = Box("a", c.transform, 100, 100, 300, 50).AddComponent<InputField>();
            b = Box("b", c.transform, 100, 200, 300, 50).AddComponent<InputField>();
            a.characterLimit = 5;
        });
        f.Frame(Press(150, 120), Release(150, 120));
        Assert.True(a.isFocused);
        // The limit of 5 keeps "hello", and Backspace then leaves "hell".
        f.Keys("hello world");
        f.Keys("", KeyCode.Backspace);
        Assert.Equal("hell", a.text);
        f.Keys("", KeyCode.Tab);
        f.Keys("x");
        Assert.Equal(("hell", "x"), (a.text, b.text));
        // Tab on the last field wraps round to the first.
        f.Keys("", KeyCode.Tab);
        Assert.True(a.isFocused);
        // A press on empty screen takes the focus away, so the typed z must reach neither field.
        f.Frame(Press(900, 600));
        f.Keys("z");
        Assert.Equal(("hell", "x"), (a.text, b.text));
    }
}
