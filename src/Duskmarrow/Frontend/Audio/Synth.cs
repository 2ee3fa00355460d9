namespace Duskmarrow;

/// <summary>Renders <see cref="Tone"/>s into float buffers. Deterministic: the same tone gives the same samples.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    /// <summary>
    /// Adds <paramref name="tone"/>, scaled by <paramref name="scale"/>, into <paramref name="buffer"/>
    /// starting <paramref name="offset"/> samples in. With <paramref name="wrap"/> a tail that runs past
    /// the end continues at the start, which is what lets a music loop join itself without a seam.
    /// </summary>
    public static void Add(Tone tone, float[] buffer, int offset = 0, float scale = 1f, bool wrap = false)
    {
        int n = (int)(tone.length * Rate);
        if (n <= 0 || buffer.Length == 0) return;
        int start = offset + (int)(tone.at * Rate);
        float dt = 1f / Rate;
        float glide = tone.glide > 0 ? tone.glide : Math.Max(tone.gate, dt);
        float ratio = tone.from > 0 && tone.to > 0 ? tone.to / tone.from : 1f;
        bool glides = Math.Abs(ratio - 1f) > 1e-6f;
        double phase = 0;
        uint rng = (uint)(tone.seed * 2654435761u) | 1u;
        float held = 0;
        float lp = 0, lp2 = 0, hpIn = 0, hpOut = 0;
        float lowRatio = tone.lowFrom > 0 && tone.lowTo > 0 ? tone.lowTo / tone.lowFrom : 1f;
        // Glides and filter sweeps are exponential, so they advance by a fixed factor per sample.
        int glideSamples = (int)(glide * Rate);
        float glideStep = glides ? MathF.Pow(ratio, 1f / Math.Max(glideSamples, 1)) : 1f;
        float freqNow = tone.from;
        int sweepSamples = (int)(Math.Max(tone.gate, dt) * Rate);
        float sweepStep = MathF.Pow(lowRatio, 1f / Math.Max(sweepSamples, 1));
        float cutoff = tone.lowFrom;
        float lpA = LowPassCoefficient(cutoff);
        float hpAlpha = tone.high > 0 ? 1f / (1f + 2f * MathF.PI * tone.high * dt) : 0f;
        float gain = tone.gain * scale;
        Envelope env = new(tone);

        for (int i = 0; i < n; i++)
        {
            float t = i * dt;
            float freq = freqNow;
            if (glides && i < glideSamples) freqNow *= glideStep;
            if (tone.vibratoDepth > 0) freq *= 1f + tone.vibratoDepth * MathF.Sin(2f * MathF.PI * tone.vibratoHz * t);
            double step = freq * dt;
            phase += step;
            float p = (float)(phase - Math.Floor(phase));

            float s;
            switch (tone.wave)
            {
                case Waveform.Sine: s = MathF.Sin(2f * MathF.PI * p); break;
                case Waveform.Square: s = p < tone.duty ? 0.8f : -0.8f; break;
                case Waveform.Triangle: s = p < 0.5f ? 4f * p - 1f : 3f - 4f * p; break;
                case Waveform.Saw: s = 2f * p - 1f; break;
                default:
                    // Sample-and-hold noise: a new random value each period gives it a pitch.
                    if (freq <= 0 || phase >= 1.0 || i == 0)
                    {
                        if (phase >= 1.0) phase -= Math.Floor(phase);
                        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
                        held = (rng & 0xFFFFFF) / (float)0x800000 - 1f;
                    }
                    s = held;
                    break;
            }

            if (tone.lowFrom > 0)
            {
                if (lowRatio != 1f && i < sweepSamples)
                {
                    cutoff *= sweepStep;
                    lpA = LowPassCoefficient(cutoff);
                }
                // Two poles: one alone leaves too much hiss above the cutoff for a whoosh to sweep.
                lp += lpA * (s - lp);
                lp2 += lpA * (lp - lp2);
                s = lp2;
            }
            if (tone.high > 0)
            {
                hpOut = hpAlpha * (hpOut + s - hpIn);
                hpIn = s;
                s = hpOut;
            }
            if (tone.chopHz > 0 && (t * tone.chopHz) % 1f > 0.45f) s *= 0.08f;

            int at = start + i;
            if (at >= buffer.Length)
            {
                if (!wrap) break;
                at %= buffer.Length;
            }
            if (at < 0) continue;
            buffer[at] += s * env.Next() * gain;
        }
    }

    private static float LowPassCoefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);

    /// <summary>Attack, exponential fall to the sustain level, and a release that ends exactly at silence.</summary>
    private struct Envelope
    {
        private readonly float _attack, _sustain, _gate, _release, _fall;
        private float _level, _t, _releaseFrom;

        public Envelope(Tone tone)
        {
            _attack = Math.Max(tone.attack, 1f / Rate);
            _sustain = tone.sustain;
            _gate = tone.gate;
            _release = Math.Max(tone.release, 1f / Rate);
            _fall = MathF.Exp(-1f / (Math.Max(tone.decay, 1e-4f) * Rate));
            _level = 0; _t = 0; _releaseFrom = -1;
        }

        public float Next()
        {
            float t = _t;
            _t += 1f / Rate;
            if (t < _gate)
            {
                if (t < _attack) _level = t / _attack;
                else _level = _sustain + (_level - _sustain) * _fall;
                return _level;
            }
            if (_releaseFrom < 0) _releaseFrom = _level;
            float u = Math.Min((t - _gate) / _release, 1f);
            return _releaseFrom * (1f - u) * MathF.Exp(-3f * u);
        }
    }
}
