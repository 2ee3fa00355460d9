namespace Duskmarrow.Tests.Frontend.Audio;

public class SequencerTests
{
    // A long, slowly released note: what a pad or a bell leaves ringing over the end of a loop.
    private static readonly Instrument Long = (hz, seconds, _) =>
        [Tone.Of(Waveform.Sine, hz, hz, seconds, attack: 0.01f, decay: 1f, sustain: 1f, release: 0.5f)];

    private static short[] Play(params Part[] parts) => Sequencer.Render(new Track("test", 120, 4, 1, parts)).samples;

    [Fact]
    public void A_note_ringing_over_the_end_comes_back_in_at_the_start()
    {
        // One bar at 120 bpm is 2 s; the note on the last beat rings 0.5 s past the end.
        var s = Play(new Part(Long, 1, ". . . A4"));
        Assert.True(Listening.Rms(s, 0, 2205) > 0.05, "the tail was cut instead of wrapping to the start");
        // Between the wrapped tail and the note itself there is silence.
        Assert.True(Listening.Rms(s, 13230, 30870) < 0.001);
    }

    [Fact]
    public void A_held_step_lengthens_the_note_and_a_rest_silences()
    {
        var held = Play(new Part(Long, 1, "A4 - . ."));
        var single = Play(new Part(Long, 1, "A4 . . ."));
        // A beat is 0.5 s and the release another 0.5 s: only the held note still sounds after 1 s.
        int from = (int)(1.05 * 22050), to = (int)(1.2 * 22050);
        Assert.True(Listening.Rms(held, from, to) > 0.05);
        Assert.True(Listening.Rms(single, from, to) < 0.001);
    }

    [Fact]
    public void A_chord_sounds_all_its_notes()
    {
        var s = Play(new Part(Long, 1, "A4+E5 - - -"));
        var bins = Listening.PowerBins(s, 0, s.Length);
        double Near(double hz) => bins[(int)Math.Round(hz * 1024 / 22050)];
        Assert.True(Near(440) > 100 * Near(600));
        Assert.True(Near(659.3) > 100 * Near(600));
    }

    [Theory]
    [InlineData("A4 . .")]          // three steps cannot fill four
    [InlineData("A4 . . . .")]      // five overrun a bar of four
    [InlineData("")]
    public void A_pattern_that_does_not_fill_the_track_is_refused(string pattern)
    {
        Assert.Throws<InvalidOperationException>(() => Play(new Part(Long, 1, pattern)));
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.63)]
    [InlineData("A#3", 233.08)]
    [InlineData("Bb3", 233.08)]
    [InlineData("E7", 2637.02)]
    public void Note_names_give_their_frequencies(string note, double hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 1);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#x")]
    public void A_misspelt_note_is_not_a_frequency(string note)
    {
        Assert.False(Pitch.TryHz(note, out _));
    }
}
