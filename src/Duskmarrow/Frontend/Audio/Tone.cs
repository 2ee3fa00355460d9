namespace Duskmarrow;

internal enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One voice of a sound: an oscillator whose pitch glides from <see cref="from"/> to <see cref="to"/>,
/// shaped by an envelope and optionally filtered, gated or wobbled. A sound is a few of these laid
/// over each other; the whole sound palette is built from nothing else, so it stays small and tunable.
/// </summary>
internal sealed record Tone
{
    public Waveform wave { get; init; }
    /// <summary>Pitch in Hz at the start; for noise, the sample-and-hold rate (0 = white noise).</summary>
    public float from { get; init; }
    /// <summary>Pitch at the end of the glide.</summary>
    public float to { get; init; }
    /// <summary>Seconds the glide takes; 0 glides over the gate.</summary>
    public float glide { get; init; }
    /// <summary>Onset in seconds from the start of the sound.</summary>
    public float at { get; init; }
    /// <summary>Seconds the note is held before its release.</summary>
    public float gate { get; init; }
    public float attack { get; init; } = 0.003f;
    /// <summary>Time constant of the fall from the attack peak to <see cref="sustain"/>.</summary>
    public float decay { get; init; } = 0.1f;
    public float sustain { get; init; } = 1f;
    public float release { get; init; } = 0.02f;
    public float gain { get; init; } = 1f;
    /// <summary>Low-pass cutoff at the start and end in Hz; 0 leaves the voice unfiltered.</summary>
    public float lowFrom { get; init; }
    public float lowTo { get; init; }
    /// <summary>High-pass cutoff in Hz; 0 = none.</summary>
    public float high { get; init; }
    /// <summary>Square-wave duty cycle.</summary>
    public float duty { get; init; } = 0.5f;
    public float vibratoHz { get; init; }
    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public float vibratoDepth { get; init; }
    /// <summary>Chops the voice on and off this many times a second (ratchets, rattles); 0 = steady.</summary>
    public float chopHz { get; init; }
    public int seed { get; init; } = 1;

    public float length => at + gate + release;

    public static Tone Of(Waveform wave, float from, float to, float gate, float at = 0, float attack = 0.003f,
        float decay = 0.1f, float sustain = 1f, float release = 0.02f, float gain = 1f) =>
        new()
        {
            wave = wave, from = from, to = to, gate = gate, at = at, attack = attack,
            decay = decay, sustain = sustain, release = release, gain = gain,
        };

    /// <summary>A struck note: quick attack, then a fall with time constant <paramref name="ring"/>.</summary>
    public static Tone Strike(Waveform wave, float hz, float ring, float at = 0, float gain = 1f) =>
        Of(wave, hz, hz, ring * 3f, at, attack: 0.002f, decay: ring, sustain: 0f, release: ring, gain: gain);
}
