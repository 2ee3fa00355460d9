using SkiaSharp;

namespace Duskmarrow.Desktop.Tests;

/// <summary>The real program in a real window: it opens, draws the street, writes a picture and quits cleanly.</summary>
public sealed class WindowTests(DisplayFixture x) : IClassFixture<DisplayFixture>
{
    private static (int width, int height, int colours) Inspect(string png)
    {
        using var bmp = SKBitmap.Decode(png);
        Assert.NotNull(bmp);
        var colours = new HashSet<uint>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int xx = 0; xx < bmp.Width; xx += 4)
                colours.Add((uint)bmp.GetPixel(xx, y));
        return (bmp.Width, bmp.Height, colours.Count);
    }

    [Fact]
    public void A_few_frames_draw_a_picture_that_is_not_blank_and_the_program_quits_cleanly()
    {
        if (!x.Available()) return;
        using var dir = new ProgramRunner.TempFolder();
        var shot = Path.Combine(dir.path, "shot.png");
        var r = ProgramRunner.Run(x.display, "--data-dir", Path.Combine(dir.path, "data"), "--frames", "8", "--screenshot", shot, "--seed", "3");
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        Assert.True(File.Exists(shot), r.stdout);
        var (w, h, colours) = Inspect(shot);
        Assert.Equal((1280, 720), (w, h));
        Assert.True(colours > 200, $"only {colours} colours: the picture is blank or nearly so");
        Assert.True(File.Exists(Path.Combine(dir.path, "data", "log.txt")));
    }

    [Fact]
    public void A_software_rasterizer_draws_the_game_on_a_few_threads_unless_the_player_chose()
    {
        if (!x.Available() || !OperatingSystem.IsLinux()) return;
        using var dir = new ProgramRunner.TempFolder();
        // Past the figures' warm-up, so they are reported.
        var r = ProgramRunner.Run(x.display, "--data-dir", dir.path, "--frames", $"{FrameFigures.WarmUpFrames + 10}", "--skip-title", "--seed", "3");
        Assert.True(r.exitCode == 0, r.stdout + r.stderr);
        var m = System.Text.RegularExpressions.Regex.Match(r.stdout, @"\[figures\] rasterizer threads (\d+)");
        Assert.True(m.Success, r.stdout);
        int threads = int.Parse(m.Groups[1].Value);
        // None: a GPU's driver, which has no such threads to limit.
        if (threads == 0) return;
        string? players = Environment.GetEnvironmentVariable(SoftwareRasterizer.ThreadsVariable);
        if (string.IsNullOrEmpty(players)) Assert.True(threads <= SoftwareRasterizer.Threads, $"the rasterizer ran {threads} threads");
        else Assert.Equal(players, threads.ToString());
    }

    /// <summary>The mean brightness of a small patch, 0..255.</summary>
    private static double Brightness(string png, int x0, int y0, int x1, int y1)
    {
        using var bmp = SKBitmap.Decode(png);
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int xx = x0; xx < x1; xx++, n++)
            {
                var c = bmp.GetPixel(xx, y);
                sum += (c.Red + c.Green + c.Blue) / 3.0;
            }
        return sum / n;
    }

    [Fact]
    public void A_replayed_press_reaches_the_on_screen_buttons_through_the_same_input_as_the_mouse()
    {
        if (!x.Available()) return;
        using var dir = new ProgramRunner.TempFolder();
        var still = Path.Combine(dir.path, "still.png");
        var held = Path.Combine(dir.path, "held.png");
        var script = Path.Combine(dir.path, "press.txt");
        // The action button sits in the lower right corner; held down it darkens. Both pictures come from one replay:
        // a replay's window counts as focused, while a plain run can lose the focus to another test's window and pause.
        // The sponsor's card and the welcome come first on a fresh start, and the welcome takes the clicks until closed.
        File.WriteAllText(script, $"# hold the action button\nframes 20\ntap Escape\nframes 10\ntap Escape\nframes 20\nshot {still}\npress 1160 605\nframes 5\nshot {held}\nrelease 1160 605\n");
        var b = ProgramRunner.Run(x.display, "--data-dir", Path.Combine(dir.path, "b"), "--frames", "60", "--input", script, "--seed", "3", "--skip-title");
        Assert.True(b.exitCode == 0, b.stdout + b.stderr);
        Assert.True(File.Exists(still) && File.Exists(held), b.stdout);
        double up = Brightness(still, 1140, 640, 1180, 660), down = Brightness(held, 1140, 640, 1180, 660);
        Assert.True(down < up * 0.9, $"the held button is not darker: {down:0} against {up:0}");
    }
    [Fact]
    public void A_window_that_loses_focus_shows_the_game_paused_under_a_veil_and_comes_back_clear()
    {
        if (!x.Available()) return;
        using var dir = new ProgramRunner.TempFolder();
        string Shot(string n) => Path.Combine(dir.path, n + ".png");
        var script = Path.Combine(dir.path, "away.txt");
        File.WriteAllText(script, $"frames 20\nshot {Shot("before")}\nwindow unfocused\nframes 45\nshot {Shot("away")}\nwindow focused\nframes 5\nshot {Shot("back")}\n");
        var r = ProgramRunner.Run(x.display, "--data-dir", Path.Combine(dir.path, "data"), "--frames", "80", "--input", script, "--seed", "3");
        Assert.True(r.exitCode == 0, r.stdout + r.stderr);
        // A corner of the sky, away from every button and label.
        double Corner(string n) => Brightness(Shot(n), 590, 5, 660, 25);
        double before = Corner("before"), away = Corner("away"), back = Corner("back");
        Assert.True(away < before * 0.6, $"no veil while paused: {away:0} against {before:0}");
        Assert.True(back > away * 1.4, $"the veil stays after coming back: {back:0} against {away:0}");
    }

    /// <summary>Pixels of two pictures of one size whose channels differ by more than <paramref name="tolerance"/>.</summary>
    private static int Differing(string a, string b, int tolerance)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        Assert.Equal((x.Width, x.Height), (y.Width, y.Height));
        int n = 0;
        for (int j = 0; j < x.Height; j++)
            for (int i = 0; i < x.Width; i++)
            {
                SKColor p = x.GetPixel(i, j), q = y.GetPixel(i, j);
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance || Math.Abs(p.Blue - q.Blue) > tolerance) n++;
            }
        return n;
    }

    [Fact]
    public void The_faster_ways_of_drawing_give_the_picture_the_plain_ways_give()
    {
        if (!x.Available()) return;
        using var dir = new ProgramRunner.TempFolder();
        string Shot(string run, string n) => Path.Combine(dir.path, $"{run}-{n}.png");
        // Past the card and the welcome, a walk, a still moment (the layer is made and laid down), the bag
        // opened over the street and its first frames, then a while with it open.
        string Script(string run) => $"frames 20\ntap Escape\nframes 10\ntap Escape\nframes 20\nkey down D\nframes 30\nshot {Shot(run, "walking")}\nkey up D\nframes 40\nshot {Shot(run, "street")}\n" +
            $"click 706 50\nframes 3\nshot {Shot(run, "opening")}\nframes 40\nshot {Shot(run, "bag")}\n";
        // Each plain way against the game as it draws: blending into the layer first rounds each channel
        // once more (a step or two, nowhere more); texels taken as they are equal texels tinted by white;
        // world pictures left out where opaque ones over them hide them leave the same pixels.
        var runs = new (string run, string[] flags, int tolerance)[]
        {
            ("game", [], 0),
            ("direct", ["--no-ui-layer"], 3),
            ("shaded", ["--no-texel-shader"], 0),
            ("whole", ["--no-world-cells"], 0),
        };
        foreach (var (run, flags, _) in runs)
        {
            var script = Path.Combine(dir.path, run + ".txt");
            File.WriteAllText(script, Script(run));
            var r = ProgramRunner.Run(x.display, [.. new[] { "--data-dir", Path.Combine(dir.path, run), "--frames", "180", "--input", script, "--seed", "3", "--skip-title" }, .. flags]);
            Assert.True(r.exitCode == 0, r.stdout + r.stderr);
        }
        foreach (var (run, _, tolerance) in runs.Skip(1))
            foreach (var n in new[] { "walking", "street", "opening", "bag" })
            {
                int off = Differing(Shot("game", n), Shot(run, n), tolerance);
                Assert.True(off == 0, $"{run}, {n}: {off} pixels differ");
            }
    }
}
