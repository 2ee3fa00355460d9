using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Makes the voices of one note: its pitch (0 for drums), how long it is held, and a seed for its noise.</summary>
internal delegate IEnumerable<Tone> Instrument(float hz, float seconds, int seed);

/// <summary>
/// One line of a track on a step grid. The pattern is space-separated steps: a note ("D5"), a chord
/// ("D4+F4+A4"), a drum hit ("x", accented "X"), "-" to hold the note before, "." for silence; "|"
/// marks bars for the reader only. A pattern shorter than the track repeats.
/// </summary>
internal sealed record Part(Instrument instrument, int stepsPerBeat, string pattern, float gain = 1f);

/// <summary>A looping piece: its tempo, metre, length in bars and its lines.</summary>
internal sealed record Track(string name, float bpm, int beatsPerBar, int bars, IReadOnlyList<Part> parts, float swing = 0f)
{
    public float seconds => bars * beatsPerBar * 60f / bpm;
}

/// <summary>Plays tracks into sample buffers. Tails that run past the end come back in at the start, so the loop has no seam.</summary>
internal static class Sequencer
{
    private readonly record struct Step(float[] pitches, float velocity, int steps);

    public static AudioClip Render(Track track)
    {
        var mix = new float[(int)MathF.Round(track.seconds * Synth.Rate)];
        for (int p = 0; p < track.parts.Count; p++) RenderPart(track, track.parts[p], p, mix);
        return Mixdown.ToClip(track.name, mix, Mixdown.MusicPeak);
    }

    private static void RenderPart(Track track, Part part, int partIndex, float[] mix)
    {
        int total = track.bars * track.beatsPerBar * part.stepsPerBeat;
        var notes = Parse(part.pattern);
        int patternSteps = notes.Sum(n => n.steps);
        if (patternSteps == 0 || total % patternSteps != 0)
            throw new InvalidOperationException($"{track.name}: a pattern of {patternSteps} steps does not fill {total} steps");
        float stepSeconds = 60f / track.bpm / part.stepsPerBeat;
        int step = 0;
        while (step < total)
        {
            foreach (var n in notes)
            {
                if (n.pitches.Length > 0)
                {
                    float at = step * stepSeconds;
                    // Swing pushes every off-beat eighth later; only meaningful on a two-step grid.
                    if (part.stepsPerBeat == 2 && step % 2 == 1) at += track.swing * stepSeconds;
                    int offset = (int)MathF.Round(at * Synth.Rate);
                    for (int c = 0; c < n.pitches.Length; c++)
                        foreach (var tone in part.instrument(n.pitches[c], n.steps * stepSeconds, partIndex * 7919 + step * 31 + c))
                            Synth.Add(tone, mix, offset, part.gain * n.velocity, wrap: true);
                }
                step += n.steps;
            }
        }
    }

    private static List<Step> Parse(string pattern)
    {
        var steps = new List<Step>();
        foreach (var token in pattern.Split([' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-" && steps.Count > 0)
            {
                var last = steps[^1];
                steps[^1] = last with { steps = last.steps + 1 };
            }
            else if (token is "." or "-") steps.Add(new Step([], 0, 1));
            else if (token is "x" or "X") steps.Add(new Step([0f], token == "X" ? 1f : 0.6f, 1));
            else steps.Add(new Step(token.Split('+').Select(Pitch.Hz).ToArray(), 1f, 1));
        }
        return steps;
    }
}
