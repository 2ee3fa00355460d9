/*
 * Pins down the number ranges and the repeatability of SeededRandom, and the time steps of
 * SystemClock and ManualClock. The random tests use fixed seeds, so a run draws the same numbers
 * each time and a failure can be repeated. Int ranges leave out the upper bound while float ranges
 * include it, and the overload is chosen by the argument types.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

public class RandomAndClockTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(1, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_value_of_small_ranges(int min, int max)
    {
        var r = new SeededRandom(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // From int.MinValue to int.MaxValue the width is 4,294,967,295, which overflows an int,
        // hence the long. Only widths up to 10 are checked for full coverage: -5 to 5 must yield
        // 10 different values.
        if ((long)max - min <= 10) Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Fact]
    public void Float_ranges_include_both_ends()
    {
        var r = new SeededRandom(3);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 200_000; i++)
        {
            float v = r.Range(-0.315f, 2.9995f);
            Assert.InRange(v, -0.315f, 2.9995f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        Assert.True(lo < -0.31f && hi > 2.99f);

        // With a tiny span the end values come out too, not only the inside.
        var ends = new HashSet<float>();
        // An exact 0 or 1 is rare, so the loop allows up to 20 million draws and stops once both
        // have been seen.
        for (int i = 0; i < 20_000_000 && ends.Count < 2; i++)
        {
            float v = r.Range(0f, 1f);
            if (v == 0f || v == 1f) ends.Add(v);
        }
        Assert.Equal(2, ends.Count);
    }

    /// <summary>
    /// A reversed range is not swapped: 5 to 2 gives 5, the first argument, in both the int and the
    /// float overload.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_or_reversed_range_gives_its_lower_end(int a, int b)
    {
        var r = new SeededRandom(1);
        Assert.Equal(a, r.Range(a, b));
        Assert.Equal((float)a, r.Range((float)a, b));
    }

    [Fact]
    public void A_seed_always_gives_the_same_draws_on_every_runtime()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var first = Enumerable.Range(0, 8).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 8).Select(_ => new SeededRandom(43).Range(0, 1000)));
        // Pinned: a change of algorithm would change every saved game's future draws in tests.
        Assert.Equal(Pinned, first);
    }

    // Worked out independently from the published xoshiro128** and splitmix64 definitions.
    private static readonly int[] Pinned = { 114, 688, 135, 270, 233, 222, 271, 231 };

    [Fact]
    public void The_system_clock_reports_whole_seconds()
    {
        var c = new SystemClock();
        // No ticks are left over below a full second.
        Assert.Equal(0, c.Now.Ticks % TimeSpan.TicksPerSecond);
        Assert.Equal(0, c.UtcNow.Ticks % TimeSpan.TicksPerSecond);
        Assert.Equal(DateTimeKind.Utc, c.UtcNow.Kind);
    }

    [Fact]
    public void The_manual_clock_adds_up_frames_and_keeps_a_fixed_utc_offset()
    {
        var c = new ManualClock(new DateTime(2026, 3, 1, 23, 59, 59), TimeSpan.FromHours(8));
        // 29 frames of a thirtieth add up to about 0.97 seconds, so Now must not move yet. The
        // clock has to carry that fraction for the next frame to complete the second and roll the
        // date over.
        for (int i = 0; i < 29; i++) c.Advance(1f / 30f);
        Assert.Equal(new DateTime(2026, 3, 1, 23, 59, 59), c.Now);
        c.Advance(1f / 30f);
        Assert.Equal(new DateTime(2026, 3, 2, 0, 0, 0), c.Now);
        // Midnight on 2 March less the 8 hour offset is 16:00 on 1 March.
        Assert.Equal(new DateTime(2026, 3, 1, 16, 0, 0), c.UtcNow);
        Assert.Equal(DateTimeKind.Utc, c.UtcNow.Kind);
    }
}
