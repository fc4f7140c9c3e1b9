namespace Patience.Content.Sounds;

/// <summary>Measures of a mono clip that a listener would notice: level, offset, pitch and spectrum over time.</summary>
public static class SoundAnalysis
{
    /// <summary>The window of every short-time spectrum.</summary>
    public const int WindowSize = 2048;

    /// <summary>The level of an amplitude in dB relative to full scale.</summary>
    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    /// <summary>The loudest sample's magnitude.</summary>
    public static double Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>The root-mean-square level.</summary>
    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>The magnitudes of a Hann-windowed spectrum of <see cref="WindowSize"/> samples from an offset.</summary>
    public static double[] Spectrum(float[] samples, int offset)
    {
        var re = new double[WindowSize];
        var im = new double[WindowSize];
        for (var i = 0; i < WindowSize; i++)
        {
            var index = offset + i;
            re[i] = index >= 0 && index < samples.Length ? samples[index] * Hann[i] : 0;
        }
        Transform(re, im);
        var magnitudes = new double[WindowSize / 2];
        for (var i = 0; i < magnitudes.Length; i++)
            magnitudes[i] = Math.Sqrt(re[i] * re[i] + im[i] * im[i]);
        return magnitudes;
    }

    /// <summary>The strongest frequency of the clip's opening, refined between bins.</summary>
    public static double DominantHz(float[] samples, int sampleRate)
    {
        var spectrum = Spectrum(samples, sampleRate / 100);
        var best = 1;
        for (var i = 2; i < spectrum.Length - 1; i++)
        {
            if (spectrum[i] > spectrum[best])
                best = i;
        }
        var (left, centre, right) = (Math.Log(spectrum[best - 1]), Math.Log(spectrum[best]), Math.Log(spectrum[best + 1]));
        var shift = 0.5 * (left - right) / (left - 2 * centre + right);
        return (best + shift) * sampleRate / WindowSize;
    }

    /// <summary>
    /// A fingerprint of how the spectrum moves: the average spectrum of each of four equal stretches of the
    /// clip, one after another, scaled to unit length. Two clips that sound alike have fingerprints whose
    /// dot product is near 1.
    /// </summary>
    public static double[] Fingerprint(float[] samples)
    {
        const int Stretches = 4;
        const int Hop = WindowSize / 4;
        var fingerprint = new List<double>();
        for (var s = 0; s < Stretches; s++)
        {
            var from = samples.Length * s / Stretches - WindowSize / 2;
            var to = samples.Length * (s + 1) / Stretches - WindowSize / 2;
            var sum = new double[WindowSize / 2];
            for (var offset = from; offset <= Math.Max(from, to); offset += Hop)
            {
                var spectrum = Spectrum(samples, offset);
                for (var i = 0; i < sum.Length; i++)
                    sum[i] += spectrum[i];
            }
            fingerprint.AddRange(sum);
        }
        var length = Math.Sqrt(fingerprint.Sum(v => v * v));
        return [.. fingerprint.Select(v => v / length)];
    }

    /// <summary>The dot product of two fingerprints.</summary>
    public static double Likeness(double[] a, double[] b) => a.Zip(b, (x, y) => x * y).Sum();

    private static readonly double[] Hann = [.. Enumerable.Range(0, WindowSize).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / WindowSize))];
    private static readonly double[] Cosines = [.. Enumerable.Range(0, WindowSize / 2).Select(k => Math.Cos(-2 * Math.PI * k / WindowSize))];
    private static readonly double[] Sines = [.. Enumerable.Range(0, WindowSize / 2).Select(k => Math.Sin(-2 * Math.PI * k / WindowSize))];

    /// <summary>An in-place radix-2 transform of one window.</summary>
    private static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var half = length / 2;
            var stride = n / length;
            for (var start = 0; start < n; start += length)
            {
                for (var k = 0; k < half; k++)
                {
                    var (c, s) = (Cosines[k * stride], Sines[k * stride]);
                    var (a, b) = (start + k, start + k + half);
                    var oddRe = re[b] * c - im[b] * s;
                    var oddIm = re[b] * s + im[b] * c;
                    re[b] = re[a] - oddRe;
                    im[b] = im[a] - oddIm;
                    re[a] += oddRe;
                    im[a] += oddIm;
                }
            }
        }
    }
}
