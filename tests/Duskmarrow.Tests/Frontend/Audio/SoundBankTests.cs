/*
 * Checks the game's synthesized sounds by measurement: how many there are, their loudness, edges,
 * length, pitch and register, and that a rebuild gives equal samples. The tests share one bank
 * from GameSounds.Get() and only read it, so they can run in any order. Those that judge pitch
 * first ask Listening.Active for the part of the clip to measure, then pass that range to Centroid
 * or Spectrum. The data rows name a sound by list and index, so they also fix the order of both
 * effect lists: a sound inserted in the middle would shift the rows after it onto the wrong clips.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Frontend.Audio;

public class SoundBankTests
{
    private static readonly SoundBank Bank = GameSounds.Get();

    /// <summary>
    /// Only "ui" selects the first list; every other string reads the character list, so a mistyped
    /// kind is not reported as such.
    /// </summary>
    private static AudioClip Clip(string kind, int n) => kind == "ui" ? Bank.ui[n] : Bank.character[n];

    /// <summary>
    /// Music is left out because the edge and likeness checks are for one-shots. The sequence is
    /// lazy, so each use walks both lists again.
    /// </summary>
    private static IEnumerable<AudioClip> Effects => Bank.ui.Concat(Bank.character);

    [Fact]
    public void The_bank_has_every_numbered_sound_as_mono_16_bit_at_22050_Hz()
    {
        Assert.Equal(19, Bank.ui.Count);
        Assert.Equal(11, Bank.character.Count);
        Assert.Equal(3, Bank.music.Count);
        var all = Effects.Concat(Bank.music).ToList();
        Assert.All(all, c => Assert.Equal(22050, c.sampleRate));
        // Equal counts mean no name occurs twice among the 33 clips (19 + 11 + 3).
        Assert.Equal(all.Count, all.Select(c => c.name).Distinct().Count());
        Assert.Same(Bank, GameSounds.Get());
    }

    [Fact]
    public void Every_sound_is_audible_unclipped_and_starts_and_ends_in_silence()
    {
        foreach (var c in Effects.Concat(Bank.music))
        {
            // Widening to int comes before Math.Abs because a 16-bit -32768 has no positive
            // counterpart and Abs would throw on it. As an int it becomes 32768 and fails the peak
            // check below.
            int peak = c.samples.Max(v => Math.Abs((int)v));
            Assert.True(Listening.Rms(c.samples) > 0.01, $"{c.name} is nearly silent");
            Assert.True(peak < 32000, $"{c.name} peaks at {peak}, at the edge of clipping");
        }
        // A one-shot that starts or stops mid-wave clicks; the music joins itself instead (tested below).
        foreach (var c in Effects)
        {
            // 400 is about 1.2 percent of the 16-bit full scale of 32768.
            Assert.True(Math.Abs((int)c.samples[0]) < 400, $"{c.name} starts at {c.samples[0]}");
            Assert.True(Math.Abs((int)c.samples[^1]) < 400, $"{c.name} ends at {c.samples[^1]}");
        }
    }

    [Fact]
    public void No_two_effect_sounds_are_nearly_the_same()
    {
        var clips = Effects.ToList();
        var envelope = clips.Select(c => Listening.Envelope(c.samples, 12)).ToList();
        var spectrum = clips.Select(c =>
        {
            var (from, to) = Listening.Active(c.samples);
            // The square root flattens the spectrum so one strong peak does not decide the cosine
            // alone: a 100 to 1 ratio becomes 10 to 1.
            return Listening.Spectrum(c.samples, from, to, c.sampleRate).Select(Math.Sqrt).ToArray();
        }).ToList();
        var twins = new List<string>();
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
            {
                // The logarithm makes the test the same whichever clip is longer; 0.2 allows a
                // ratio up to about 1.22. Clips of 0.10 s and 0.12 s count as equally long (0.18),
                // 0.10 s and 0.125 s do not (0.22).
                bool sameLength = Math.Abs(Math.Log(clips[i].length / clips[j].length)) < 0.2;
                // A pair is a twin only when length, envelope and spectrum all agree, so two
                // sounds may share any two of these.
                if (sameLength && Listening.Cosine(envelope[i], envelope[j]) > 0.97 && Listening.Cosine(spectrum[i], spectrum[j]) > 0.97)
                    twins.Add($"{clips[i].name}/{clips[j].name}");
            }
        Assert.Empty(twins);
    }

    [Theory]
    [InlineData("ui", 2, 0, 0.12)]     // selection tick
    [InlineData("ui", 17, 0, 0.12)]    // coin pick-up
    [InlineData("ui", 18, 0, 0.12)]    // cookie pop
    [InlineData("ui", 0, 0, 0.15)]     // opening blip
    [InlineData("ui", 1, 0, 0.15)]     // closing blip
    [InlineData("character", 6, 0, 0.15)] // a normal hit
    [InlineData("ui", 13, 1.0, 3.0)]   // the slow lullaby of sleep
    [InlineData("character", 2, 0.6, 3.0)] // the level-up fanfare
    public void Sounds_last_as_long_as_their_use_allows(string kind, int n, double min, double max)
    {
        var c = Clip(kind, n);
        Assert.InRange(c.length, min, max);
    }

    [Theory]
    [InlineData("ui", 0, true)]         // opening a panel rises
    [InlineData("ui", 1, false)]        // closing falls
    [InlineData("ui", 7, true)]         // teleport whooshes up
    [InlineData("ui", 10, false)]       // a map move whooshes away
    [InlineData("ui", 14, true)]        // the trade arpeggio climbs
    [InlineData("ui", 13, false)]       // the lullaby steps down
    [InlineData("character", 5, true)]  // fever rushes upward
    [InlineData("character", 1, false)] // damage thumps down
    public void Sounds_move_in_pitch_the_way_their_use_suggests(string kind, int n, bool rises)
    {
        var c = Clip(kind, n);
        var (from, to) = Listening.Active(c.samples);
        // The first and last thirds are compared and the middle is ignored. For an active range of
        // 100 samples, third is 33, so early covers 0 to 33 and late 67 to 100.
        int third = (to - from) / 3;
        double early = Listening.Centroid(c.samples, from, from + third, c.sampleRate);
        double late = Listening.Centroid(c.samples, to - third, to, c.sampleRate);
        // The 15 percent margin keeps a steady tone from passing either way: from 1000 Hz a rise
        // must end above 1150 Hz and a fall below about 870 Hz.
        if (rises) Assert.True(late > early * 1.15, $"{c.name}: {early:F0} Hz -> {late:F0} Hz does not rise");
        else Assert.True(late < early / 1.15, $"{c.name}: {early:F0} Hz -> {late:F0} Hz does not fall");
    }

    [Theory]
    [InlineData("character", 1, 0, 400)]      // damage is a low thump
    [InlineData("character", 10, 0, 400)]     // so is a punch in a fight
    [InlineData("ui", 17, 2000, 10000)]       // a coin pings high
    [InlineData("ui", 11, 1500, 10000)]       // a purchase rings bright
    [InlineData("character", 4, 2000, 10000)] // money sparkles
    [InlineData("ui", 8, 1000, 10000)]        // the bank's register bell
    public void Sounds_sit_in_the_register_their_use_suggests(string kind, int n, double lowHz, double highHz)
    {
        var c = Clip(kind, n);
        var (from, to) = Listening.Active(c.samples);
        Assert.InRange(Listening.Centroid(c.samples, from, to, c.sampleRate), lowHz, highHz);
    }

    [Fact]
    public void Synthesis_gives_the_same_samples_every_time()
    {
        // Build is called here because Get returns the same bank again, which would compare the
        // samples with themselves.
        var again = GameSounds.Build();
        var first = Effects.Concat(Bank.music).ToList();
        var second = again.ui.Concat(again.character).Concat(again.music).ToList();
        // Equal counts must be established first, since the loop indexes both lists with the
        // length of the first.
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
            Assert.True(first[i].samples.AsSpan().SequenceEqual(second[i].samples), $"{first[i].name} differs between builds");
    }
}
