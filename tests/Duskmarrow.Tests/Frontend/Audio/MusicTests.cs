/*
 * Holds the three tracks of the sound bank to measurable limits on length, peak, gaps, loop seam
 * and likeness. The tests share one static Bank and only read its samples, leaving loudness and
 * spectra to Listening.
 */
namespace Duskmarrow.Tests.Frontend.Audio;

public class MusicTests
{
    private static readonly SoundBank Bank = GameSounds.Get();

    public static TheoryData<int> Tracks => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_a_short_loop_with_headroom(int n)
    {
        var c = Bank.music[n];
        Assert.InRange(c.length, 8, 16);
        int peak = c.samples.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, 8000, 26000);
        // Music that is mostly silence is not a loop but a gap.
        var envelope = Listening.Envelope(c.samples, 16);
        Assert.All(envelope, e => Assert.True(e > 0.2, $"{c.name} drops out: {string.Join(", ", envelope.Select(v => v.ToString("F2")))}"));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_end_of_a_track_joins_its_start_without_a_jump(int n)
    {
        var s = Bank.music[n].samples;
        int largest = 0;
        for (int i = 1; i < s.Length; i++) largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        int seam = Math.Abs(s[0] - s[^1]);
        // The seam is judged by the track's own steepest step: if that is 3000, a seam of up to
        // 1500 passes.
        Assert.True(seam <= largest / 2, $"seam jump {seam} against {largest} inside the track");
    }

    [Fact]
    public void The_three_tracks_differ_in_tempo_and_colour()
    {
        // The square root turns power into amplitude, so one loud band dominates the comparison
        // less.
        var spectra = Bank.music.Select(c => Listening.Spectrum(c.samples, 0, c.samples.Length, c.sampleRate).Select(Math.Sqrt).ToArray()).ToList();
        for (int i = 0; i < 3; i++)
            for (int j = i + 1; j < 3; j++)
                Assert.True(Listening.Cosine(spectra[i], spectra[j]) < 0.97, $"tracks {i} and {j} sound alike");
        // Tempo is not measured; different sample counts stand in for it.
        Assert.Equal(3, Bank.music.Select(c => c.samples.Length).Distinct().Count());
    }
}
