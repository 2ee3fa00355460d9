using System.Globalization;

namespace Duskmarrow;

/// <summary>Note names to frequencies: "A4" is 440 Hz; sharps as "C#5", flats as "Bb3".</summary>
internal static class Pitch
{
    private static readonly int[] Semitone = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(string note)
    {
        if (!TryHz(note, out var hz)) throw new ArgumentException($"not a note: '{note}'", nameof(note));
        return hz;
    }

    public static bool TryHz(string note, out float hz)
    {
        hz = 0;
        if (note.Length < 2) return false;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semi = Semitone[letter - 'A'];
        int i = 1;
        if (note[i] == '#') { semi++; i++; }
        else if (note[i] == 'b') { semi--; i++; }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave)) return false;
        int midi = (octave + 1) * 12 + semi;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
