using Duskmarrow.Desktop;
using Xunit;

namespace Duskmarrow.Desktop.Tests;

public class FramePacerTests
{
    private const double Frame = 1.0 / 30;

    /// <summary>
    /// Plays <paramref name="frames"/> frames on a pretend clock: each does <paramref name="work"/>(i)
    /// seconds of work, then sleeps what the pacer says and wakes <paramref name="late"/> seconds after
    /// the sleep ends, as a real sleep does. Returns when each frame began.
    /// </summary>
    private static List<double> Play(int frames, Func<int, double> work, double late)
    {
        var pacer = new FramePacer(Frame);
        var starts = new List<double>();
        double now = 0;
        for (int i = 0; i < frames; i++)
        {
            starts.Add(now);
            double start = now;
            now += work(i);
            int ms = pacer.SleepAfter(start, now);
            if (ms > 0) now += ms / 1000.0 + late;
        }
        return starts;
    }

    [Theory]
    // work a frame, how late a sleep wakes
    [InlineData(0.004, 0.0)]
    [InlineData(0.004, 0.0004)]
    [InlineData(0.021, 0.0001)]
    [InlineData(0.0001, 0.0009)]
    public void Keeps_thirty_frames_a_second_however_the_sleeps_round(double work, double late)
    {
        var starts = Play(900, _ => work, late);
        // Neither faster nor slower than the rate over half a minute: a sleep rounded to whole
        // milliseconds or woken late is made up by the next, not carried on.
        double rate = (starts.Count - 1) / (starts[^1] - starts[0]);
        Assert.InRange(rate, 29.9, 30.0001);
        // And no frame begins far from when it was due.
        for (int i = 0; i < starts.Count; i++) Assert.InRange(starts[i] - i * Frame, -0.0006, 0.0016);
    }

    [Fact]
    public void After_a_long_frame_goes_on_at_the_rate_instead_of_rushing_to_catch_up()
    {
        // Frame 100 takes half a second.
        var starts = Play(200, i => i == 100 ? 0.5 : 0.004, 0.0001);
        for (int i = 102; i < starts.Count; i++)
            Assert.InRange(starts[i] - starts[i - 1], Frame - 0.0011, Frame + 0.0011);
    }

    [Fact]
    public void A_frame_a_little_late_is_made_up_by_the_next()
    {
        // Frame 50 overruns by 10 ms: the next sleeps that much less and the schedule holds.
        var starts = Play(60, i => i == 50 ? Frame + 0.010 : 0.004, 0);
        Assert.InRange(starts[52] - 52 * Frame, -0.0006, 0.0006);
    }
}
