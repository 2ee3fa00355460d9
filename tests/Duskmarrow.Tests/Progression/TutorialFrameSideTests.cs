/*
 * Boots the game in several window shapes and compares, in pixels, where the first step's street
 * finger and the tutorial frame end up.
 */
using Duskmarrow.Engine;
using Xunit;

namespace Duskmarrow.Tests;

/// <summary>The step frame never hides the finger that shows the player where to go, whatever the window's shape.</summary>
public class TutorialFrameSideTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void The_first_steps_finger_shows_beside_the_frame(int width, int height)
    {
        // The window size goes in at boot, and the same width and height must be used for both
        // projections below, or the point and the box would not be comparable.
        var g = HeadlessGame.Boot(new HeadlessOptions { screenWidth = width, screenHeight = height }).RunUntilStarted();
        g.Seconds(1);
        var tuto = g.registry._tuto;
        var frame = (RectTransform)tuto.tutorial_frame_object!.transform;
        Assert.True(frame.gameObject.activeInHierarchy);
        var finger = tuto.tutorial_arr[0].sign_object!.transform.Find("finger")!;
        Assert.True(finger.gameObject.activeInHierarchy, "the first step shows no finger in the street");

        var at = Camera.main!.WorldToScreenPoint(finger.position, width, height);
        var box = UiLayout.ScreenRect(frame, width, height)!.Value;
        // The finger must be on screen first; otherwise it would pass the next check merely by
        // lying outside the window.
        Assert.True(at.X >= 0 && at.X < width && at.Y >= 0 && at.Y < height, $"the finger is off the screen at {at}");
        Assert.False(box.Contains(at), $"the frame {box} hides the finger at {at}");
        Assert.True(box.x >= 0 && box.xMax <= width && box.y >= 0 && box.yMax <= height, $"the frame {box} leaves the window");
    }
}
