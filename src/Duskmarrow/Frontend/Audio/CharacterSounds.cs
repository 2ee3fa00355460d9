/*
 * Describes eleven effect sounds as lists of tones and renders nothing itself. GameSounds calls
 * Recipes once per bank and mixes each entry into a clip named by its position, so the place in
 * the array is the sound's number: an entry inserted in the middle renumbers those after it.
 * Fanfare and Sparkle build entries 2 and 4, and N turns note names into frequencies wherever a
 * recipe is written in notes instead of hertz.
 */
namespace Duskmarrow;

/// <summary>The man's and the world's effect sounds, by number.</summary>
internal static class CharacterSounds
{
    /// <summary>
    /// Lets a recipe name a note, as in N("C6"), beside tones given directly in hertz.
    /// </summary>
    private static float N(string note) => Pitch.Hz(note);

    /// <summary>
    /// Tones in one entry are layers of the same sound, and "at" delays a layer by that many
    /// seconds. In entry 3 the three notes start at 0, 0.34 and 0.68, and the final slide at 1.02,
    /// the next step of 0.34, so a change of tempo must move both. In entry 8 the debris gets gains
    /// 0.4, 0.32 and 0.24 and seeds 110 to 112. Each noise tone here has a seed of its own. In
    /// entry 5 the square runs from 360 to 2200, twice the saw's 180 to 1100, which puts it an
    /// octave above.
    /// </summary>
    public static IReadOnlyList<Tone>[] Recipes() =>
    [
        // 0 a system message: a gentle two-tone ping.
        [
            Tone.Strike(Waveform.Sine, N("C6"), 0.12f),
            Tone.Strike(Waveform.Sine, N("G6"), 0.1f, gain: 0.5f),
            Tone.Strike(Waveform.Triangle, N("C7"), 0.05f, gain: 0.15f),
        ],
        // 1 damage: a low thump with a dull knock.
        [
            Tone.Of(Waveform.Sine, 170, 48, 0.12f, attack: 0.002f, decay: 0.07f, sustain: 0f, release: 0.06f),
            Tone.Of(Waveform.Noise, 0, 0, 0.03f, attack: 0.001f, decay: 0.02f, sustain: 0f, release: 0.03f, gain: 0.5f) with { lowFrom = 700, lowTo = 300, seed = 101 },
            Tone.Of(Waveform.Square, 95, 60, 0.08f, attack: 0.002f, decay: 0.05f, sustain: 0f, release: 0.04f, gain: 0.35f) with { lowFrom = 450, lowTo = 300 },
        ],
        // 2 level up and celebrations: a little fanfare.
        Fanfare(),
        // 3 death (and a lost bet): a slow sinking sigh.
        [
            .. new[] { "E4", "D#4", "D4" }.Select((n, i) =>
                Tone.Of(Waveform.Saw, N(n), N(n), 0.32f, at: i * 0.34f, attack: 0.03f, decay: 0.3f, sustain: 0.5f, release: 0.08f, gain: 0.5f) with { lowFrom = 1400, lowTo = 700 }),
            Tone.Of(Waveform.Saw, N("C#4"), N("A3"), 0.6f, at: 1.02f, attack: 0.03f, decay: 0.4f, sustain: 0.5f, release: 0.3f, gain: 0.5f) with { lowFrom = 1200, lowTo = 300, vibratoHz = 5, vibratoDepth = 0.01f },
            Tone.Of(Waveform.Sine, N("A2"), N("A2"), 1.5f, attack: 0.2f, decay: 1f, sustain: 0.4f, release: 0.3f, gain: 0.4f),
        ],
        // 4 money or diamonds: a high sparkle.
        Sparkle(),
        // 5 fever: a rushing rise.
        [
            Tone.Of(Waveform.Saw, 180, 1100, 0.45f, attack: 0.02f, decay: 0.4f, sustain: 0.8f, release: 0.15f, gain: 0.45f) with { lowFrom = 700, lowTo = 4500, vibratoHz = 9, vibratoDepth = 0.03f },
            Tone.Of(Waveform.Noise, 0, 0, 0.45f, attack: 0.2f, decay: 0.3f, sustain: 0.8f, release: 0.15f, gain: 0.5f) with { lowFrom = 500, lowTo = 7000, seed = 105 },
            Tone.Of(Waveform.Square, 360, 2200, 0.45f, attack: 0.02f, decay: 0.3f, sustain: 0.6f, release: 0.15f, gain: 0.15f) with { chopHz = 16, duty = 0.3f },
        ],
        // 6 a normal hit: a short punch.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.02f, attack: 0.001f, decay: 0.015f, sustain: 0f, release: 0.03f, gain: 0.7f) with { lowFrom = 2200, lowTo = 1200, seed = 106 },
            Tone.Of(Waveform.Sine, 240, 95, 0.05f, attack: 0.001f, decay: 0.03f, sustain: 0f, release: 0.04f),
        ],
        // 7 a critical hit: a harder blow with a metallic clang.
        [
            Tone.Of(Waveform.Noise, 0, 0, 0.04f, attack: 0.001f, decay: 0.025f, sustain: 0f, release: 0.05f, gain: 0.8f) with { lowFrom = 6000, lowTo = 2000, high = 400, seed = 107 },
            Tone.Of(Waveform.Sine, 200, 55, 0.1f, attack: 0.001f, decay: 0.06f, sustain: 0f, release: 0.06f),
            Tone.Strike(Waveform.Square, 1180, 0.07f, gain: 0.2f) with { lowFrom = 5000, lowTo = 5000 },
            Tone.Strike(Waveform.Sine, 1730, 0.09f, gain: 0.3f),
        ],
        // 8 an object breaking: a crash with falling debris.
        [
            Tone.Of(Waveform.Noise, 2600, 1200, 0.18f, attack: 0.002f, decay: 0.08f, sustain: 0.1f, release: 0.1f) with { lowFrom = 4500, lowTo = 800, seed = 108 },
            Tone.Of(Waveform.Sine, 110, 40, 0.12f, attack: 0.002f, decay: 0.06f, sustain: 0f, release: 0.06f, gain: 0.8f),
            .. new[] { 0.16f, 0.23f, 0.33f }.Select((at, i) =>
                Tone.Of(Waveform.Noise, 0, 0, 0.008f, at: at, attack: 0.001f, decay: 0.006f, sustain: 0f, release: 0.02f, gain: 0.4f - i * 0.08f) with { high = 1800, seed = 110 + i }),
        ],
        // 9 a won bet: a bright chord stab answered an octave up.
        [
            .. new[] { "C5", "E5", "G5" }.Select(n =>
                Tone.Of(Waveform.Square, N(n), N(n), 0.07f, attack: 0.002f, decay: 0.05f, sustain: 0.5f, release: 0.03f, gain: 0.3f) with { lowFrom = 3500, lowTo = 3500 }),
            .. new[] { "C6", "E6", "G6" }.Select(n => Tone.Strike(Waveform.Triangle, N(n), 0.25f, at: 0.12f, gain: 0.45f)),
        ],
        // 10 a punch in a street fight: meatier and lower than a normal hit, with a slap on top.
        [
            Tone.Of(Waveform.Sine, 130, 42, 0.09f, attack: 0.001f, decay: 0.05f, sustain: 0f, release: 0.05f),
            Tone.Of(Waveform.Noise, 0, 0, 0.04f, attack: 0.001f, decay: 0.03f, sustain: 0f, release: 0.04f, gain: 0.6f) with { lowFrom = 900, lowTo = 500, seed = 120 },
            Tone.Of(Waveform.Noise, 0, 0, 0.006f, attack: 0.0005f, decay: 0.005f, sustain: 0f, release: 0.01f, gain: 0.5f) with { high = 2500, seed = 121 },
        ],
    ];

    private static IReadOnlyList<Tone> Fanfare()
    {
        // The note is passed as both start and end pitch, so it holds steady instead of sliding.
        // The result is a record-like value that a caller can adjust using "with", as the last two
        // brass notes do.
        Tone Brass(string n, float at, float gate) =>
            Tone.Of(Waveform.Square, N(n), N(n), gate, at: at, attack: 0.008f, decay: 0.1f, sustain: 0.7f, release: 0.06f, gain: 0.45f) with { lowFrom = 3200, lowTo = 2400 };
        // Three short notes climb 0.1 s apart, each held 0.08 s, so 0.02 s remains before the next
        // one starts. The closing chord enters at 0.3, the next step: G5 leads with vibrato, E5
        // sits below it at gain 0.25 instead of 0.45, and a struck C6 goes on top. The two brass
        // notes are held until 0.75.
        return
        [
            Brass("G4", 0f, 0.08f), Brass("C5", 0.1f, 0.08f), Brass("E5", 0.2f, 0.08f),
            Brass("G5", 0.3f, 0.45f) with { vibratoHz = 6, vibratoDepth = 0.006f },
            Brass("E5", 0.3f, 0.45f) with { gain = 0.25f },
            Tone.Strike(Waveform.Triangle, N("C6"), 0.3f, at: 0.3f, gain: 0.4f),
        ];
    }

    private static IReadOnlyList<Tone> Sparkle()
    {
        // Plain hertz, not note names. The line climbs, dips once from 3136 to 2794, then climbs
        // again to 4186, twice the first pitch and so an octave above it.
        float[] hz = [2093, 2637, 3136, 2794, 3520, 4186];
        // Strikes start every 0.035 s, from 0 to 0.175, and each is given 0.07 s, twice the step,
        // so neighbours overlap into one shimmer. Even positions are sines and odd ones triangles.
        // ToList builds the tones at once and gives the list that the return type needs.
        return hz.Select((f, i) => Tone.Strike(i % 2 == 0 ? Waveform.Sine : Waveform.Triangle, f, 0.07f, at: i * 0.035f, gain: 0.7f)).ToList();
    }
}
