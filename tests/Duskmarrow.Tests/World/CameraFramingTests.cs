/*
 * Starts the game at several window sizes and checks the geometry it works out, without comparing
 * rendered pixels. The first test takes the visible width and the sky's edges from the draw list,
 * and the second takes HUD rectangles from the UI layout. The size given to the headless options
 * must also be passed to those calculations, or the two would describe different windows.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

/// <summary>Windows of any shape keep the street's framing: a narrow one sees as much street as 16:9, a wide one more.</summary>
public class CameraFramingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_view_shows_at_least_the_width_of_a_16_by_9_window_and_the_sky_covers_it(int width, int height)
    {
        var game = Games.Ready(new HeadlessOptions { screenWidth = width, screenHeight = height });
        game.Frames(2);
        var list = DrawList.Build(game.scene, width, height);
        float viewWidth = width / list.pixelsPerUnit;
        // 2 × 16/9 is about 3.56 units, the width a 16:9 window shows at orthographic size 1. A
        // 1000×1000 window therefore may use at most about 281 pixels per unit.
        Assert.True(viewWidth >= 2f * 16f / 9f - 0.01f, $"{width}×{height} shows {viewWidth:0.00} units of street");
        // A size above 1 means the view was zoomed out. Together with the check above, this holds
        // such a window to 3.56 units, give or take 0.01.
        Assert.True(list.orthographicSize <= 1f || viewWidth <= 2f * 16f / 9f + 0.01f, "a narrow window is not zoomed out past 16:9's width");

        // The sky is drawn over the whole view, so no bare backdrop shows above the town.
        var sky = list.world.First(s => s.sprite.name.StartsWith("sky_"));
        // Screen y runs down, so the sky's upper edge must land at or above 0. Half a pixel is
        // allowed for rounding.
        var top = list.WorldToScreen(new System.Numerics.Vector2(sky.min.X, sky.min.Y + sky.size.Y));
        var bottomRight = list.WorldToScreen(new System.Numerics.Vector2(sky.min.X + sky.size.X, sky.min.Y));
        Assert.True(top.Y <= 0.5f && top.X <= 0.5f && bottomRight.X >= width - 0.5f, $"the sky leaves the view's edge bare: {top} .. {bottomRight}");
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1000, 1000)]
    public void The_hud_keeps_to_the_windows_edges(int width, int height)
    {
        var game = Games.Ready(new HeadlessOptions { screenWidth = width, screenHeight = height });
        // Turns canvas units into window pixels, so one margin serves every window size.
        float scale = UiLayout.CanvasScale(Canvas.DefaultReferenceResolution, width, height);
        UiRect At(string name) => UiLayout.ScreenRect((RectTransform)GameObject.FindAny(name)!.transform, width, height)!.Value;
        const float Margin = 40f; // canvas units: the bars' own margins and a little more
        Assert.True(At("hud_money").x <= Margin * scale, $"the purse sits {At("hud_money").x} px in");
        Assert.True(width - At("btn_menu_fold").xMax <= Margin * scale, $"the menu sits {width - At("btn_menu_fold").xMax} px in");
        Assert.True(height - At("btn_action").yMax <= (Margin + 40) * scale, $"the action button sits {height - At("btn_action").yMax} px up");
    }
}
