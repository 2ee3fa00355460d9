/*
 * Drives buttons with scripted pointer events and counts the clicks that arrive. Panel builds a
 * canvas with two buttons side by side, the first covered by a text label, and each listener adds
 * to its own counter. A test passes Press, Drag and Release events to the fixture's Frame method
 * and then reads the counters or the draw list. Positions are in screen pixels on the same scale
 * as the boxes, so the numbers in the tests depend on the layout in Panel.
 */
using static Duskmarrow.Engine.Tests.Ui.UiFixture;

namespace Duskmarrow.Engine.Tests.Ui;

public class ButtonTests
{
    private sealed class Panel
    {
        public readonly UiFixture f;
        public Button ok = null!, other = null!;
        public int okClicks, otherClicks;

        /// <summary>
        /// The tweak runs last inside the scene build, when both buttons already exist, so it can
        /// change them before the first frame.
        /// </summary>
        public Panel(Action<Panel>? tweak = null)
        {
            f = new UiFixture(_ =>
            {
                var c = NewCanvas();
                ok = Box("ok", c.transform, 100, 100, 200, 80).AddComponent<Button>();
                ok.AddListener(() => okClicks++);
                other = Box("other", c.transform, 400, 100, 200, 80).AddComponent<Button>();
                other.AddListener(() => otherClicks++);
                // A label over the button must not steal its clicks.
                var label = Box("label", ok.transform, 10, 10, 180, 60);
                // Leaves the text as the label's one enabled graphic.
                BoxParts.Remove<Image>(label);
                label.AddComponent<Text>().text = "OK";
                tweak?.Invoke(this);
            });
        }
    }

    // press point, release point, expected clicks on "ok"
    [Theory]
    [InlineData(150, 140, 150, 140, 1)]   // tap on the button
    [InlineData(120, 130, 290, 170, 1)]   // wander inside it
    [InlineData(150, 140, 450, 140, 0)]   // slide off onto another button
    [InlineData(450, 140, 150, 140, 0)]   // press elsewhere, release over it
    [InlineData(150, 140, 700, 600, 0)]   // release over nothing
    public void A_click_needs_the_release_over_the_button_that_took_the_press(float px, float py, float rx, float ry, int expected)
    {
        var p = new Panel();
        // Press, move and release come in separate frames, so the button has to remember the press
        // from one frame to the next.
        p.f.Frame(Press(px, py));
        p.f.Frame(Drag(rx, ry));
        p.f.Frame(Release(rx, ry));
        Assert.Equal(expected, p.okClicks);
        // Holds in all five cases: neither sliding onto the other button nor pressing it and
        // leaving counts as a click on it.
        Assert.Equal(0, p.otherClicks);
    }

    public static TheoryData<string> Refusing => new() { "not interactable", "group not interactable", "hidden" };

    [Theory]
    [MemberData(nameof(Refusing))]
    public void A_button_that_cannot_be_used_does_not_click(string how)
    {
        var p = new Panel(pn =>
        {
            if (how == "not interactable") pn.ok.interactable = false;
            // The button itself stays interactable here; the group on the same object has to block
            // it.
            if (how == "group not interactable") pn.ok.gameObject.AddComponent<CanvasGroup>().interactable = false;
            if (how == "hidden") pn.ok.gameObject.SetActive(false);
        });
        // The same point does click in the test above, so the refusal comes from the button's
        // state and not from a miss.
        p.f.Frame(Press(150, 140), Release(150, 140));
        // Calling Click directly must be refused as well, not just the pointer.
        p.ok.Click();
        Assert.Equal(0, p.okClicks);
    }

    [Fact]
    public void A_held_button_looks_pressed_until_released()
    {
        var p = new Panel();
        p.f.Frame(Press(150, 140));
        Assert.True(p.ok.isPressed);
        // Finds the command drawn for the button's own image. Commands without an image are passed
        // over by the null check.
        var held = DrawList.Build(p.f.scene, 1280, 720).ui.First(c => c.image?.gameObject == p.ok.gameObject);
        Assert.Equal(p.ok.pressedColor, held.color);
        // The box is 200 wide, so a smaller width means the held button is drawn shrunk.
        Assert.True(held.rect.width < 200);
        // Let go far from the button: the pressed look must end without a click.
        p.f.Frame(Release(800, 600));
        Assert.False(p.ok.isPressed);
        Assert.Equal(0, p.okClicks);
    }
}

internal static class BoxParts
{
    /// <summary>Test helper: the box builder always adds an image; a few fixtures want a bare rectangle.</summary>
    public static void Remove<T>(GameObject go) where T : Behaviour => go.GetComponent<T>()!.enabled = false;
}
