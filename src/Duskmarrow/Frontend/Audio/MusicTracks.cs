namespace Duskmarrow;

/// <summary>The three music tracks: short pieces for a small town at dusk, each looping into itself.</summary>
internal static class MusicTracks
{
    public static Track[] All() => [Waltz(), Shuffle(), Night()];

    /// <summary>A music-box waltz in D minor, cosy with a shadow on it.</summary>
    private static Track Waltz() => new("music_0_waltz", 96, 3, 6,
    [
        new(Instruments.MusicBox, 2, """
            A5 - - F5 E5 D5 | F5 - - D5 C5 Bb4 | C5 - A4 - C5 F5
            E5 - G5 - E5 C5 | D5 - F5 A5 G5 F5 | E5 - - C#5 - .
            """),
        new(Instruments.Pluck, 1, """
            D3 D4+F4+A4 D4+F4+A4 | Bb2 D4+F4+Bb4 D4+F4+Bb4 | F2 C4+F4+A4 C4+F4+A4
            C3 C4+E4+G4 C4+E4+G4 | D3 D4+F4+A4 D4+F4+A4 | A2 C#4+E4+G4 C#4+E4+A4
            """, 0.55f),
        new(Instruments.Shaker, 1, "x x x", 0.5f),
    ]);

    /// <summary>A lazy walking shuffle: bass stepping along under soft keys and brushed drums.</summary>
    private static Track Shuffle() => new("music_1_shuffle", 84, 4, 4,
    [
        new(Instruments.Bass, 1, "A2 C3 E3 G3 | D3 F3 A3 C3 | F2 A2 C3 E3 | E2 G#2 B2 D3"),
        new(Instruments.Keys, 2, """
            . . A3+C4+E4+G4 - . . . A3+C4+E4+G4 | . . D4+F4+A4+C5 - . . . D4+F4+A4+C5
            . . F3+A3+C4+E4 - . . . F3+A3+C4+E4 | . . E3+G#3+B3+D4 - . . D4+G#4+B4 -
            """, 0.45f),
        new(Instruments.Flute, 2, """
            E5 - - - C5 - D5 E5 | F5 - - E5 D5 - C5 - | A4 - - C5 - - E5 - | D5 - - - B4 - - -
            """, 0.4f),
        new(Instruments.Kick, 2, "X . . . . . x . | X . . . . x . .", 0.8f),
        new(Instruments.Brush, 2, ". . X . . . X .", 0.7f),
        new(Instruments.Hat, 2, "x x x x x x x X", 0.8f),
    ], swing: 0.33f);

    /// <summary>A slow night piece in E minor: a pad, a rippling arpeggio and a distant bell.</summary>
    private static Track Night() => new("music_2_night", 80, 4, 4,
    [
        new(Instruments.Pad, 1, "E3+G3+B3 - - - | C3+E3+G3 - - - | A2+C3+E3 - - - | B2+D#3+F#3 - - -"),
        new(Instruments.Pluck, 2, """
            E4 G4 B4 E5 B4 G4 E4 B3 | C4 E4 G4 C5 G4 E4 C4 G3
            A3 C4 E4 A4 E4 C4 A3 E3 | B3 D#4 F#4 B4 F#4 D#4 B3 F#3
            """, 0.45f),
        new(Instruments.Bell, 1, "B5 . . G5 | . . E5 . | C6 . . A5 | F#5 . . .", 0.35f),
        new(Instruments.Kick, 1, "x . . . | x . . . | x . . . | x . x .", 0.35f),
    ]);
}
