/*
 * Turns 16-bit samples into numbers that sound tests can compare. PowerBins is the core: it
 * averages the spectra that Fft computes, and both Spectrum and Centroid are derived from its
 * bins. Envelope and Rms measure loudness straight from the samples, and Cosine compares two
 * results by shape. Sample ranges include from and exclude to, which is also how Active returns
 * them.
 */
namespace Duskmarrow.Tests.Frontend.Audio;

/// <summary>Measurements a listener would make by ear: where the sound is, how bright, how it moves.</summary>
internal static class Listening
{
    /// <summary>
    /// Lower edges of the bands, six to the octave: 60, 67.3, 75.6 Hz and so on, reaching 120 Hz at
    /// k = 6.
    /// </summary>
    private static readonly float[] Bands = Enumerable.Range(0, 45).Select(k => 60f * MathF.Pow(2f, k / 6f)).Where(f => f < 10000).ToArray();

    /// <summary>The span of samples louder than a tenth of the peak.</summary>
    public static (int from, int to) Active(short[] s)
    {
        // Widened to int first, since Math.Abs throws for the short -32768. Pure silence has no
        // sample above the limit and yields (-1, 0).
        int peak = s.Max(v => Math.Abs((int)v));
        int limit = peak / 10;
        int from = Array.FindIndex(s, v => Math.Abs((int)v) > limit);
        int to = Array.FindLastIndex(s, v => Math.Abs((int)v) > limit);
        return (from, to + 1);
    }

    /// <summary>
    /// Fft needs a power of two. At 22050 Hz this makes a bin about 21.5 Hz wide.
    /// </summary>
    private const int Frame = 1024;

    /// <summary>The average power spectrum of Hann-windowed frames: bin k is k * rate / 1024 Hz.</summary>
    public static double[] PowerBins(short[] s, int from, int to)
    {
        var sum = new double[Frame / 2];
        var re = new double[Frame];
        var im = new double[Frame];
        int frames = 0;
        // Frames overlap by half, so sound faded out at the edge of one window falls near the
        // middle of the next. A frame that runs past to is padded with zeros.
        for (int start = from; start < to; start += Frame / 2)
        {
            for (int i = 0; i < Frame; i++)
            {
                int at = start + i;
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Frame);
                re[i] = at < to ? s[at] / 32768.0 * w : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 0; k < Frame / 2; k++) sum[k] += re[k] * re[k] + im[k] * im[k];
            frames++;
        }
        // An empty range has no frames; dividing by 1 then leaves zeros instead of NaN.
        for (int k = 0; k < sum.Length; k++) sum[k] /= Math.Max(frames, 1);
        return sum;
    }

    /// <summary>The spectrum pooled into sixth-octave bands from 60 Hz up.</summary>
    public static double[] Spectrum(short[] s, int from, int to, int rate)
    {
        var bins = PowerBins(s, from, to);
        var bands = new double[Bands.Length];
        for (int k = 1; k < bins.Length; k++)
        {
            double hz = k * (double)rate / Frame;
            // Picks the last band starting at or below the bin. Bins under 60 Hz find none and are
            // dropped, and the top band also takes everything above it.
            int b = Array.FindLastIndex(Bands, f => f <= hz);
            if (b >= 0) bands[b] += bins[k];
        }
        return bands;
    }

    /// <summary>
    /// The mean frequency in Hz weighted by power, higher for brighter sound, and 0 for silence.
    /// </summary>
    public static double Centroid(short[] s, int from, int to, int rate)
    {
        var bins = PowerBins(s, from, to);
        double total = bins.Sum();
        return total == 0 ? 0 : bins.Select((v, k) => v * k * (double)rate / Frame).Sum() / total;
    }

    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Puts the samples in bit-reversed order, as the in-place passes below require: with n =
        // 8, index 1 swaps with 4. The i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
        }
    }

    /// <summary>Loudness over time: the RMS of equal slices, scaled so the loudest is 1.</summary>
    public static double[] Envelope(short[] s, int slices)
    {
        var e = new double[slices];
        for (int k = 0; k < slices; k++)
        {
            // With more slices than samples a slice could be empty, so b is kept at least one past
            // a.
            int a = s.Length * k / slices, b = Math.Max(s.Length * (k + 1) / slices, a + 1);
            double sum = 0;
            for (int i = a; i < b && i < s.Length; i++) sum += (double)s[i] * s[i];
            e[k] = Math.Sqrt(sum / (b - a));
        }
        double max = e.Max();
        return max == 0 ? e : e.Select(v => v / max).ToArray();
    }

    public static double Rms(short[] s, int from = 0, int to = -1)
    {
        if (to < 0) to = s.Length;
        double sum = 0;
        for (int i = from; i < to; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / Math.Max(to - from, 1)) / 32768.0;
    }

    /// <summary>
    /// Gives 1 for equal shapes at any loudness and 0 if either is silent; b must be at least as
    /// long as a.
    /// </summary>
    public static double Cosine(double[] a, double[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }
}
