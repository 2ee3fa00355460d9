namespace Duskmarrow.Desktop.Tests;

/// <summary>A dense screen: the scale read from the desktop, the art drawn at the screen's pixels, a window fitted and centred on it.</summary>
public class DisplayScaleTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(1.25f, 1.25f, 1.25f)]
    [InlineData(1.49f, 1.5f, 1.5f)]   // the larger factor, to the nearest quarter
    [InlineData(1.1f, 1.1f, 1f)]
    [InlineData(0f, 0f, 1f)]          // a desktop that says nothing: 1
    [InlineData(float.NaN, float.NaN, 1f)]
    [InlineData(0.5f, 0.5f, 1f)]      // never below the layout
    [InlineData(9f, 9f, 4f)]          // nor past a sane limit
    public void The_scale_is_read_from_the_desktops_factors(float x, float y, float scale) =>
        Assert.Equal(scale, DisplayScale.From(x, y));

    [Theory]
    [InlineData(360f, 1f, 3.6f)]
    [InlineData(360f, 2f, 7.2f)]
    [InlineData(540f, 1.5f, 8.1f)]
    public void The_art_is_drawn_at_the_screens_own_pixels(float layoutPixelsPerUnit, float scale, float artScale) =>
        Assert.Equal(artScale, DisplayScale.ArtScale(layoutPixelsPerUnit, scale), 4);

    [Theory]
    // An ordinary screen: as it always was.
    [InlineData(1280, 720, 1920, 1080, 1f, 1280, 720, 320, 180)]
    [InlineData(1920, 1080, 1280, 720, 1f, 1280, 720, 0, 0)]
    // A 3000x1800 screen at 200 % holds 1500x900 layout pixels: 1280x720 fits, 1600x900 shrinks.
    [InlineData(1280, 720, 3000, 1800, 2f, 1280, 720, 220, 180)]
    [InlineData(1600, 900, 3000, 1800, 2f, 1500, 843, 0, 57)]
    // 3840x2160 at 150 %: 2560x1440 layout pixels.
    [InlineData(1920, 1080, 3840, 2160, 1.5f, 1920, 1080, 480, 270)]
    public void A_window_is_fitted_in_layout_pixels_and_centred_in_the_screens(int w, int h, int screenW, int screenH, float scale, int fitW, int fitH, int x, int y) =>
        Assert.Equal((fitW, fitH, x, y), DesktopWindow.Place(w, h, screenW, screenH, scale));
}
