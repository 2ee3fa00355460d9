using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Turns a float mix into a 16-bit clip with its loudest peak at a fixed level below full scale.</summary>
internal static class Mixdown
{
    /// <summary>Effects peak a little under full scale; music sits lower so effects stay audible over it.</summary>
    public const float EffectPeak = 0.85f;
    public const float MusicPeak = 0.6f;

    public static AudioClip ToClip(string name, float[] mix, float peak)
    {
        float max = 0;
        foreach (var v in mix) max = Math.Max(max, Math.Abs(v));
        float scale = max > 0 ? peak * short.MaxValue / max : 0;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * scale), short.MinValue + 1, short.MaxValue);
        return new AudioClip(name, samples, Synth.Rate);
    }

    /// <summary>Renders a one-shot sound: its voices laid over each other, as long as its longest voice.</summary>
    public static AudioClip Render(string name, IReadOnlyList<Tone> tones, float level = 1f)
    {
        float length = tones.Count == 0 ? 0.01f : tones.Max(t => t.length);
        var mix = new float[(int)(length * Synth.Rate) + 1];
        foreach (var t in tones) Synth.Add(t, mix);
        return ToClip(name, mix, EffectPeak * level);
    }
}
