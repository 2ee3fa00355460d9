using System.Numerics;

namespace Duskmarrow.Engine.Tests.Ui;

public class UiLayoutTests
{
    // screen, anchors, pivot, anchored position, size, scale -> expected pixels (x, y from top left, w, h)
    [Theory]
    [InlineData(1280, 720, 0, 1, 0, 1, 0, 1, 20, -20, 200, 100, 1, 20, 20, 200, 100)]          // top-left corner, reference size
    [InlineData(2560, 720, 1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 1, 2450, 10, 100, 50)]         // wide window: anchors reach the real right edge
    [InlineData(1920, 1080, 1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 1, 1755, 15, 150, 75)]        // 1.5x window scales position and size
    [InlineData(1280, 1024, 0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 10, 300, 60, 1, 490, 954, 300, 60)]  // tall window: bottom anchor sits on the real bottom
    [InlineData(640, 360, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 1, 295, 155, 50, 50)] // small window halves everything
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 2, 540, 260, 200, 200)] // scaled about a centre pivot
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 100, 2, 640, 160, 200, 200)]   // scaled about a corner pivot grows away from it
    [InlineData(1280, 720, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 1, 20, 10, 1240, 700)]      // stretched with a negative size delta is inset
    [InlineData(1000, 1000, 0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 80, 1, 0, 937.5f, 1000, 62.5f)]           // bottom bar stretched across an odd aspect
    public void Anchored_and_stretched_rects_land_on_the_screen(int sw, int sh, float aminX, float aminY, float amaxX, float amaxY,
        float pivX, float pivY, float posX, float posY, float w, float h, float scale, float ex, float ey, float ew, float eh)
    {
        RectTransform? rt = null;
        var f = new UiFixture(_ =>
        {
            var canvas = UiFixture.NewCanvas();
            var go = new GameObject("e", ui: true);
            go.transform.SetParent(canvas.transform);
            rt = (RectTransform)go.transform;
            rt.anchorMin = new Vector2(aminX, aminY);
            rt.anchorMax = new Vector2(amaxX, amaxY);
            rt.pivot = new Vector2(pivX, pivY);
            rt.anchoredPosition = new Vector2(posX, posY);
            rt.sizeDelta = new Vector2(w, h);
            rt.localScale = new Vector3(scale, scale, 1);
        }, sw, sh);
        var r = UiLayout.ScreenRect(rt!, sw, sh)!.Value;
        Assert.Equal(new[] { ex, ey, ew, eh }, new[] { r.x, r.y, r.width, r.height }, new Near());
    }

    [Fact]
    public void A_parent_scale_shrinks_children_towards_the_parent_pivot()
    {
        RectTransform? stretched = null, corner = null;
        new UiFixture(_ =>
        {
            var canvas = UiFixture.NewCanvas();
            var parent = new GameObject("p", ui: true);
            parent.transform.SetParent(canvas.transform);
            var prt = (RectTransform)parent.transform;
            prt.sizeDelta = new Vector2(400, 200);
            prt.localScale = new Vector3(0.5f, 0.5f, 1);
            var a = new GameObject("a", ui: true);
            a.transform.SetParent(parent.transform);
            stretched = (RectTransform)a.transform;
            stretched.Stretch();
            var b = new GameObject("b", ui: true);
            b.transform.SetParent(parent.transform);
            corner = (RectTransform)b.transform;
            corner.anchorMin = corner.anchorMax = corner.pivot = new Vector2(0, 1);
            corner.sizeDelta = new Vector2(100, 50);
        });
        Assert.Equal(new UiRect(540, 310, 200, 100), UiLayout.ScreenRect(stretched!, 1280, 720));
        Assert.Equal(new UiRect(540, 310, 50, 25), UiLayout.ScreenRect(corner!, 1280, 720));
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(3000, 720, 1f)]
    [InlineData(1280, 2000, 1f)]
    [InlineData(0, 0, 1f / 1280)]   // a minimised window reports no size: still a finite, positive scale
    public void Canvas_scale_is_the_smaller_ratio_to_the_reference(int w, int h, float expected)
    {
        Assert.Equal(expected, UiLayout.CanvasScale(Canvas.DefaultReferenceResolution, w, h), 4);
    }

    [Fact]
    public void Elements_outside_a_canvas_have_no_screen_rect()
    {
        RectTransform? loose = null;
        new UiFixture(_ => loose = (RectTransform)new GameObject("loose", ui: true).transform);
        Assert.Null(UiLayout.ScreenRect(loose!, 1280, 720));
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 0.01f;
        public int GetHashCode(float v) => 0;
    }
}
