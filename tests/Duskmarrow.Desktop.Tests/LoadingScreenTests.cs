using System.Text.RegularExpressions;

namespace Duskmarrow.Desktop.Tests;

/// <summary>The start's loading bar: it fills with the count of pictures ready and ends once the first scene's art is.</summary>
public sealed class LoadingScreenTests(DisplayFixture x) : IClassFixture<DisplayFixture>
{
    [Theory]
    [InlineData(0, 10, 0f)]
    [InlineData(5, 10, 260f)]
    [InlineData(10, 10, 520f)]
    [InlineData(0, 0, 520f)] // nothing to draw: the bar is full at once
    public void The_bar_fills_by_the_share_of_pictures_ready(int done, int total, float lit)
    {
        var progress = new LoadProgress(total);
        for (int i = 0; i < done; i++) progress.Step();
        var (from, to) = LoadingScreen.Filled(100, 520, progress.fraction);
        Assert.Equal(100f, from);
        Assert.Equal(100f + lit, to, 3);
    }

    [Fact]
    public async Task Pictures_counted_from_many_threads_are_all_counted_and_the_end_of_the_work_ends_the_wait()
    {
        var progress = new LoadProgress(1000);
        Assert.True(progress.finished); // no work yet: nothing to wait for
        var gate = new ManualResetEventSlim();
        progress.work = Task.Run(() => { gate.Wait(); Parallel.For(0, 1000, _ => progress.Step()); });
        Assert.False(progress.finished);
        gate.Set();
        await progress.work;
        Assert.True(progress.finished);
        Assert.Equal((1000, 1f), (progress.done, progress.fraction));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(0.9)]
    [InlineData(7.77)]
    public void The_running_light_stays_on_the_bar(double seconds)
    {
        var (from, to) = LoadingScreen.Sweep(100, 520, seconds);
        Assert.InRange(from, 100f, 620f);
        Assert.InRange(to, from, 620f);
    }

    [Fact]
    public void A_first_start_draws_the_first_scenes_pictures_before_its_first_frame_and_a_later_start_reads_them()
    {
        if (!x.Available()) return;
        using var dir = new ProgramRunner.TempFolder();
        var data = Path.Combine(dir.path, "data");
        var counted = new Regex(@"\[art\] the first scene's (\d+) of (\d+) pictures ready");
        foreach (var start in new[] { "first", "second" })
        {
            var r = ProgramRunner.Run(x.display, "--data-dir", data, "--frames", "3", "--skip-title", "--seed", "3");
            Assert.True(r.exitCode == 0, $"{start}: exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
            var m = counted.Match(r.stdout);
            Assert.True(m.Success, $"{start}: no count of the first scene's pictures\n{r.stdout}");
            int done = int.Parse(m.Groups[1].Value), total = int.Parse(m.Groups[2].Value);
            // The street, the man and the interface: dozens of pictures, every one of them ready.
            Assert.True(total > 20, $"{start}: only {total} pictures counted");
            Assert.Equal(total, done);
            // Counted before the first frame was drawn.
            Assert.True(r.stdout.IndexOf(m.Value, StringComparison.Ordinal) < r.stdout.IndexOf("[desktop] first frame", StringComparison.Ordinal), r.stdout);
            Assert.True(Directory.GetFiles(Path.Combine(data, "art-cache"), "*.png").Length >= total);
        }
    }
}
