using SkiaSharp;

namespace Duskmarrow.Desktop.Tests;

/// <summary>The settings' window shape reaches the real window.</summary>
public sealed class WindowSettingsTests(DisplayFixture x) : IClassFixture<DisplayFixture>
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720, 1280, 720)]
    [InlineData(1600, 900, 1280, 1024, 1280, 720)]
    [InlineData(960, 540, 0, 0, 960, 540)]
    public void A_window_larger_than_its_screen_shrinks_to_fit_keeping_its_shape(int w, int h, int screenW, int screenH, int fitW, int fitH) =>
        Assert.Equal((fitW, fitH), DesktopWindow.Fit(w, h, screenW, screenH));

    [Fact]
    public void Choosing_a_window_size_in_the_settings_resizes_the_window()
    {
        if (!x.Available()) return;
        using var dir = new ProgramRunner.TempFolder();
        var shot = Path.Combine(dir.path, "small.png");
        var script = Path.Combine(dir.path, "size.txt");
        // Past the sponsor's card and the welcome (which holds the game and takes the clicks until it is closed),
        // into the settings' window page, three steps of the size among those a 1280x720 screen holds (1280x720
        // and 960x540): 960x540.
        // A loaded X server may take a while to carry out a resize, so the picture is taken well after the last click.
        File.WriteAllText(script, "frames 40\ntap Escape\nframes 10\ntap Escape\nframes 10\nclick 1157 50\nframes 15\nclick 551 187\nframes 5\n"
            + "click 812 345\nframes 5\nclick 812 345\nframes 5\nclick 812 345\nframes 90\n");
        var r = ProgramRunner.Run(x.display, "--skip-title", "--data-dir", Path.Combine(dir.path, "data"), "--frames", "200", "--input", script, "--screenshot", shot, "--seed", "3");
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        using var bmp = SKBitmap.Decode(shot);
        Assert.Equal((960, 540), (bmp.Width, bmp.Height));
    }
}
