/*
 * Defines each voice as a function from pitch, note length and seed to the layered tones of one
 * note. MusicBox, Pluck and Bell ignore the length and ring for fixed times, while Bass, Keys, Pad
 * and Flute follow it. The drums ignore both pitch and length. No voice keeps anything between
 * notes.
 */
namespace Duskmarrow;

/// <summary>The few voices the music is played on; drums are shaped noise.</summary>
internal static class Instruments
{
    /// <summary>
    /// The quiet layer at four times the pitch, two octaves up, lasts only 0.06 s and marks the
    /// strike.
    /// </summary>
    public static readonly Instrument MusicBox = (hz, _, _) =>
    [
        Tone.Strike(Waveform.Sine, hz, 0.45f),
        Tone.Strike(Waveform.Sine, hz * 4f, 0.06f, gain: 0.12f),
        Tone.Strike(Waveform.Triangle, hz, 0.2f, gain: 0.2f),
    ];

    public static readonly Instrument Pluck = (hz, _, _) =>
    [
        Tone.Strike(Waveform.Triangle, hz, 0.3f, gain: 0.5f) with { lowFrom = 2000, lowTo = 700 },
    ];

    /// <summary>
    /// Held for nine tenths of the note, then released over 0.08 s: a 0.5 s note is held 0.45 s and
    /// fades by 0.53 s, slightly into the next.
    /// </summary>
    public static readonly Instrument Bass = (hz, seconds, _) =>
    [
        Tone.Of(Waveform.Triangle, hz, hz, seconds * 0.9f, attack: 0.006f, decay: 0.25f, sustain: 0.35f, release: 0.08f) with { lowFrom = 700, lowTo = 400 },
        Tone.Of(Waveform.Sine, hz, hz, seconds * 0.9f, attack: 0.006f, decay: 0.3f, sustain: 0.4f, release: 0.08f, gain: 0.6f),
    ];

    /// <summary>
    /// The octave layer has no sustain, so it colours only the start of a held note.
    /// </summary>
    public static readonly Instrument Keys = (hz, seconds, _) =>
    [
        Tone.Of(Waveform.Sine, hz, hz, seconds, attack: 0.004f, decay: 0.5f, sustain: 0.25f, release: 0.25f, gain: 0.6f) with { vibratoHz = 4.5f, vibratoDepth = 0.0015f },
        Tone.Of(Waveform.Triangle, hz * 2f, hz * 2f, seconds, attack: 0.004f, decay: 0.15f, sustain: 0f, release: 0.1f, gain: 0.12f) with { lowFrom = 2500, lowTo = 1200 },
    ];

    /// <summary>
    /// Two saws 0.4% either side of the pitch beat against each other: at 440 Hz they are 438.24
    /// and 441.76, about 3.5 beats a second. The attack takes 0.5 s, so shorter notes end before it
    /// does.
    /// </summary>
    public static readonly Instrument Pad = (hz, seconds, _) =>
    [
        Tone.Of(Waveform.Saw, hz * 0.996f, hz * 0.996f, seconds, attack: 0.5f, decay: 0.8f, sustain: 0.8f, release: 0.9f, gain: 0.22f) with { lowFrom = 700, lowTo = 1000 },
        Tone.Of(Waveform.Saw, hz * 1.004f, hz * 1.004f, seconds, attack: 0.5f, decay: 0.8f, sustain: 0.8f, release: 0.9f, gain: 0.22f) with { lowFrom = 700, lowTo = 1000 },
    ];

    public static readonly Instrument Flute = (hz, seconds, _) =>
    [
        Tone.Of(Waveform.Sine, hz, hz, seconds * 0.95f, attack: 0.06f, decay: 0.3f, sustain: 0.8f, release: 0.15f) with { vibratoHz = 5f, vibratoDepth = 0.006f },
        Tone.Of(Waveform.Triangle, hz, hz, seconds * 0.95f, attack: 0.06f, decay: 0.3f, sustain: 0.6f, release: 0.15f, gain: 0.15f),
    ];

    /// <summary>
    /// The upper layers are not whole multiples of the pitch, which makes the ring metallic, and
    /// they die away sooner.
    /// </summary>
    public static readonly Instrument Bell = (hz, _, _) =>
    [
        Tone.Strike(Waveform.Sine, hz, 0.9f, gain: 0.8f),
        Tone.Strike(Waveform.Sine, hz * 2.76f, 0.25f, gain: 0.2f),
        Tone.Strike(Waveform.Sine, hz * 5.4f, 0.08f, gain: 0.08f),
    ];

    public static readonly Instrument Kick = (_, _, _) =>
    [
        Tone.Of(Waveform.Sine, 110, 42, 0.1f, attack: 0.002f, decay: 0.08f, sustain: 0f, release: 0.06f) with { glide = 0.07f },
    ];

    /// <summary>
    /// The caller's seed goes to the noise, so the caller decides whether hits differ.
    /// </summary>
    public static readonly Instrument Brush = (_, _, seed) =>
    [
        Tone.Of(Waveform.Noise, 0, 0, 0.07f, attack: 0.004f, decay: 0.05f, sustain: 0f, release: 0.06f, gain: 0.5f) with { lowFrom = 5000, lowTo = 3000, high = 1200, seed = seed },
    ];

    public static readonly Instrument Hat = (_, _, seed) =>
    [
        Tone.Of(Waveform.Noise, 0, 0, 0.015f, attack: 0.001f, decay: 0.012f, sustain: 0f, release: 0.02f, gain: 0.35f) with { high = 6000, seed = seed },
    ];

    public static readonly Instrument Shaker = (_, _, seed) =>
    [
        Tone.Of(Waveform.Noise, 0, 0, 0.04f, attack: 0.015f, decay: 0.02f, sustain: 0f, release: 0.03f, gain: 0.25f) with { high = 3500, lowFrom = 8000, lowTo = 8000, seed = seed },
    ];
}
