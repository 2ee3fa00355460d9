/*
 * Describes nineteen short sounds as lists of tones and makes no samples itself; Synth.Add turns a
 * tone into audio, and Mixdown.Render does that for a whole list. Recipes builds the table,
 * calling N to turn note names into frequencies and Munch, Bubbles and Lullaby for entries whose
 * voices are partly worked out from an index. Nothing is kept between calls, so each call to
 * Recipes rebuilds the whole table. Voices in a list are independent: each carries its own start
 * time, and they are summed where they overlap.
 */
namespace Duskmarrow;

/// <summary>The interface sounds, by number. Clicks stay short; the rewarding ones ring a little longer.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Goes through the throwing lookup, so one misspelt note makes the whole Recipes call fail
    /// with an ArgumentException instead of leaving a silent voice. The result is plain hertz,
    /// which lets recipes multiply it for overtones: N("C7") is MIDI note 96, about 2093 Hz, and
    /// N("C7") * 1.5f about 3140 Hz.
    /// </summary>
    private static float N(string note) => Pitch.Hz(note);

    /// <summary>
    /// A sound's number is just its position in this array, so inserting or removing an entry in
    /// the middle renumbers those after it. Gains only balance voices within one recipe when it is
    /// rendered by Mixdown.Render, which rescales the finished mix to a fixed peak. Start times are
    /// set by hand against the lengths of earlier voices: in entry 4 the ratchet ends at 0.3 + 0.02
    /// = 0.32 s and the chime strikes at 0.33 s. Noise voices with a pitch of 0 draw a new random
    /// value every sample, and the seed picks which sequence they get.
    /// </summary>
    public static IReadOnlyList<Tone>[] Recipes() =>
    [
        // 0 opening a panel: a soft blip that rises.
        [
            Tone.Of(Waveform.Sine, 520, 880, 0.06f, attack: 0.006f, decay: 0.05f, sustain: 0.5f, release: 0.04f),
            Tone.Of(Waveform.Triangle, 1040, 1760, 0.05f, attack: 0.006f, decay: 0.03f, sustain: 0.3f, release: 0.03f, gain: 0.2f),
        ],
        // 1 closing a panel: the same blip falling.
        [
            Tone.Of(Waveform.Sine, 820, 440, 0.06f, attack: 0.006f, decay: 0.05f, sustain: 0.5f, release: 0.045f),
            Tone.Of(Waveform.Triangle, 1640, 880, 0.05f, attack: 0.006f, decay: 0.03f, sustain: 0.3f, release: 0.03f, gain: 0.2f),
        ],
        // 2 selection: a dry tick.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.004f, attack: 0.0005f, decay: 0.004f, sustain: 0f, release: 0.012f) with { high = 2500, seed = 2 },
            Tone.Strike(Waveform.Sine, 1900, 0.01f, gain: 0.6f),
        ],
        // 3 talking: a two-note chirp.
        [
            Tone.Of(Waveform.Square, 620, 680, 0.045f, attack: 0.004f, decay: 0.04f, sustain: 0.7f, release: 0.02f, gain: 0.6f) with { duty = 0.25f, lowFrom = 2600, lowTo = 2600 },
            Tone.Of(Waveform.Square, 860, 940, 0.06f, at: 0.07f, attack: 0.004f, decay: 0.05f, sustain: 0.6f, release: 0.03f, gain: 0.6f) with { duty = 0.25f, lowFrom = 2600, lowTo = 2600 },
        ],
        // 4 machine upgrade or repair: a ratchet winding, then a chime.
        [
            Tone.Of(Waveform.Noise, 3000, 3000, 0.3f, attack: 0.01f, release: 0.02f, gain: 0.6f) with { chopHz = 26, high = 700, seed = 4 },
            Tone.Of(Waveform.Square, 140, 180, 0.3f, attack: 0.01f, release: 0.02f, gain: 0.15f) with { chopHz = 26, lowFrom = 900, lowTo = 900 },
            Tone.Strike(Waveform.Sine, N("E6"), 0.25f, at: 0.33f),
            Tone.Strike(Waveform.Sine, N("B6"), 0.18f, at: 0.33f, gain: 0.5f),
            Tone.Strike(Waveform.Sine, N("E7"), 0.1f, at: 0.33f, gain: 0.2f),
        ],
        // 5 eating: three crunchy bites.
        Munch(),
        // 6 vaccine: bubbles rising in glass, then a clink.
        Bubbles(),
        // 7 teleport: a whoosh that sweeps up with a shimmering tone.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.45f, attack: 0.25f, decay: 0.2f, sustain: 0.8f, release: 0.15f, gain: 0.7f) with { lowFrom = 300, lowTo = 6000, seed = 7 },
            Tone.Of(Waveform.Sine, 220, 1760, 0.45f, attack: 0.2f, decay: 0.3f, sustain: 0.7f, release: 0.15f, gain: 0.35f) with { vibratoHz = 14, vibratoDepth = 0.02f },
        ],
        // 8 bank: the register's clack and its bell.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.01f, attack: 0.001f, decay: 0.01f, sustain: 0f, release: 0.02f, gain: 0.6f) with { high = 1500, seed = 8 },
            Tone.Of(Waveform.Noise, 0, 0, 0.01f, at: 0.05f, attack: 0.001f, decay: 0.01f, sustain: 0f, release: 0.02f, gain: 0.5f) with { high = 1200, seed = 9 },
            Tone.Strike(Waveform.Sine, N("G6"), 0.35f, at: 0.09f),
            Tone.Strike(Waveform.Sine, N("G6") * 2.76f, 0.12f, at: 0.09f, gain: 0.3f),
            Tone.Strike(Waveform.Sine, N("C7"), 0.3f, at: 0.2f, gain: 0.7f),
        ],
        // 9 changing the cart: a wooden rattle.
        [
            Tone.Of(Waveform.Noise, 900, 700, 0.32f, attack: 0.01f, decay: 0.2f, sustain: 0.5f, release: 0.05f, gain: 0.8f) with { chopHz = 17, lowFrom = 2400, lowTo = 1500, seed = 10 },
            Tone.Of(Waveform.Triangle, 120, 100, 0.32f, attack: 0.01f, decay: 0.2f, sustain: 0.4f, release: 0.05f, gain: 0.4f) with { chopHz = 17 },
        ],
        // 10 moving to a map spot: a whoosh that falls away.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.32f, attack: 0.12f, decay: 0.2f, sustain: 0.6f, release: 0.15f) with { lowFrom = 3500, lowTo = 350, high = 150, seed = 11 },
        ],
        // 11 a purchase or a sale: a bright two-step coin ring.
        [
            Tone.Of(Waveform.Sine, N("B6"), N("B6"), 0.06f, attack: 0.002f, decay: 0.1f, sustain: 0.8f, release: 0.01f, gain: 0.6f),
            Tone.Of(Waveform.Triangle, N("B6"), N("B6"), 0.06f, attack: 0.002f, decay: 0.1f, sustain: 0.8f, release: 0.01f, gain: 0.25f),
            Tone.Strike(Waveform.Sine, N("E7"), 0.18f, at: 0.07f),
            Tone.Strike(Waveform.Triangle, N("E7"), 0.1f, at: 0.07f, gain: 0.3f),
            Tone.Strike(Waveform.Sine, N("E7") * 2.01f, 0.06f, at: 0.07f, gain: 0.15f),
        ],
        // 12 a health item: a soft rising chime.
        [
            Tone.Of(Waveform.Sine, N("C5"), N("C5"), 0.5f, attack: 0.02f, decay: 0.2f, sustain: 0f, release: 0.2f, gain: 0.7f) with { vibratoHz = 5, vibratoDepth = 0.004f },
            Tone.Of(Waveform.Sine, N("E5"), N("E5"), 0.45f, at: 0.09f, attack: 0.02f, decay: 0.2f, sustain: 0f, release: 0.2f, gain: 0.7f) with { vibratoHz = 5, vibratoDepth = 0.004f },
            Tone.Of(Waveform.Sine, N("G5"), N("G5"), 0.4f, at: 0.18f, attack: 0.02f, decay: 0.25f, sustain: 0f, release: 0.25f, gain: 0.7f) with { vibratoHz = 5, vibratoDepth = 0.004f },
            Tone.Of(Waveform.Triangle, N("C4"), N("C4"), 0.5f, attack: 0.1f, decay: 0.3f, sustain: 0.4f, release: 0.25f, gain: 0.2f),
        ],
        // 13 sleep: slow lullaby notes stepping down.
        Lullaby(),
        // 14 trades and levelling a skill: a quick rising arpeggio.
        [
            .. new[] { "C5", "E5", "G5", "C6" }.Select((n, i) =>
                Tone.Of(Waveform.Square, N(n), N(n), 0.05f, at: i * 0.06f, attack: 0.002f, decay: 0.06f, sustain: 0.4f, release: 0.03f, gain: 0.45f) with { duty = 0.25f, lowFrom = 4000, lowTo = 4000 }),
            Tone.Strike(Waveform.Triangle, N("C6"), 0.2f, at: 0.18f, gain: 0.6f),
        ],
        // 15 a swing: a rising swish ending in a thud.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.09f, attack: 0.05f, decay: 0.05f, sustain: 0.6f, release: 0.06f, gain: 0.8f) with { lowFrom = 1500, lowTo = 5000, high = 600, seed = 15 },
            Tone.Of(Waveform.Sine, 150, 60, 0.04f, at: 0.1f, attack: 0.002f, decay: 0.03f, sustain: 0f, release: 0.05f, gain: 0.9f),
        ],
        // 16 the other swing: a falling swish and a heavier thud.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.12f, attack: 0.03f, decay: 0.08f, sustain: 0.5f, release: 0.07f, gain: 0.8f) with { lowFrom = 4500, lowTo = 1000, high = 300, seed = 16 },
            Tone.Of(Waveform.Triangle, 110, 45, 0.06f, at: 0.13f, attack: 0.002f, decay: 0.04f, sustain: 0f, release: 0.06f, gain: 1f),
        ],
        // 17 a coin: a short high ping.
        [
            Tone.Of(Waveform.Sine, N("E7"), N("E7") * 1.02f, 0.05f, attack: 0.001f, decay: 0.02f, sustain: 0f, release: 0.035f),
            Tone.Of(Waveform.Square, N("B7"), N("B7"), 0.02f, attack: 0.001f, decay: 0.01f, sustain: 0f, release: 0.02f, gain: 0.15f),
        ],
        // 18 the cookie: a pop.
        [
            Tone.Of(Waveform.Sine, 280, 950, 0.03f, attack: 0.001f, decay: 0.015f, sustain: 0.2f, release: 0.025f) with { glide = 0.02f },
            Tone.Of(Waveform.Noise, 0, 0, 0.006f, attack: 0.0005f, decay: 0.005f, sustain: 0f, release: 0.01f, gain: 0.5f) with { high = 1200, seed = 18 },
        ],
    ];

    /// <summary>
    /// Each bite pairs a noise crunch with a low sine thump at the same start time. The crunch
    /// lasts 0.06 + 0.04 = 0.1 s, so with starts at 0, 0.14 and 0.3 s there is silence between
    /// bites and the sound ends at 0.4 s. The index lowers the starting noise rate, 1700, 1450,
    /// then 1200 Hz, and changes the seed so the bites don't repeat the same noise. A fifth bite
    /// would start at 700 Hz, below the 900 Hz end point, and its rate would rise instead of fall.
    /// </summary>
    private static IReadOnlyList<Tone> Munch() =>
    [
        .. new[] { 0f, 0.14f, 0.3f }.SelectMany((at, i) => new[]
        {
            Tone.Of(Waveform.Noise, 1700 - i * 250, 900, 0.06f, at: at, attack: 0.003f, decay: 0.03f, sustain: 0.2f, release: 0.04f) with { lowFrom = 3000, lowTo = 900, seed = 50 + i },
            Tone.Of(Waveform.Sine, 200, 110, 0.04f, at: at, attack: 0.003f, decay: 0.03f, sustain: 0f, release: 0.04f, gain: 0.5f),
        }),
    ];

    /// <summary>
    /// The bubbles come first and the clink is placed after them by a fixed time, so changing the
    /// number of bubbles or their spacing means moving the 0.36 s start of both strikes too.
    /// </summary>
    private static IReadOnlyList<Tone> Bubbles()
    {
        // One entry per bubble, in hertz; each glides up to 1.8 times its start over its 0.03 s
        // gate, so 620 becomes 1116. Odd bubbles come 0.012 s late, giving starts at 0, 0.067,
        // 0.11, 0.177, 0.22 and 0.287 s, an uneven rhythm. The last one ends at 0.347 s, just
        // before the clink.
        float[] pitch = [620, 800, 700, 950, 880, 1150];
        var tones = pitch.Select((hz, i) =>
            Tone.Of(Waveform.Sine, hz, hz * 1.8f, 0.03f, at: i * 0.055f + (i % 2) * 0.012f, attack: 0.003f, decay: 0.02f, sustain: 0.3f, release: 0.03f, gain: 0.8f)).ToList();
        // A strike lasts four times its ring, three as gate and one as release, so this voice runs
        // to 0.36 + 1.0 = 1.36 s and sets the length of the whole sound.
        tones.Add(Tone.Strike(Waveform.Sine, N("C7"), 0.25f, at: 0.36f, gain: 0.6f));
        // A fifth above the main strike at half its gain; its shorter ring lets it die away first,
        // at 0.96 s.
        tones.Add(Tone.Strike(Waveform.Sine, N("C7") * 1.5f, 0.15f, at: 0.36f, gain: 0.3f));
        return tones;
    }

    /// <summary>
    /// Notes start every 0.32 s but last 0.6 s with their release, so each one fades under the
    /// next. The last starts at 0.96 s and ends at 1.56 s, while the low C4 beneath runs 1.2 + 0.4
    /// = 1.6 s and outlasts it. A fifth note would end at 1.88 s, past that C4, unless its gate is
    /// lengthened as well.
    /// </summary>
    private static IReadOnlyList<Tone> Lullaby() =>
    [
        .. new[] { "G5", "E5", "C5", "G4" }.Select((n, i) =>
            Tone.Of(Waveform.Triangle, N(n), N(n), 0.3f, at: i * 0.32f, attack: 0.04f, decay: 0.25f, sustain: 0.3f, release: 0.3f, gain: 0.7f) with { vibratoHz = 4, vibratoDepth = 0.005f }),
        Tone.Of(Waveform.Sine, N("C4"), N("C4"), 1.2f, attack: 0.3f, decay: 0.8f, sustain: 0.5f, release: 0.4f, gain: 0.3f),
    ];
}
