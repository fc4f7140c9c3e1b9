namespace Patience.Content.Sounds;

/// <summary>
/// The buffer a sound is composed on: voices are added at times in seconds, then <see cref="Finish"/>
/// removes any offset, fades both ends and sets the level, so the clip starts and stops without a click.
/// </summary>
internal sealed class Tape
{
    /// <summary>Samples a second; the mixer's own rate, so clips play without resampling.</summary>
    public const int Rate = 48000;

    private const double DcCornerHz = 30;
    private const double FadeInSeconds = 0.002;
    private const double LongestFadeOutSeconds = 0.03;
    private const double FadeOutShare = 0.1;

    private readonly double[] _samples;

    /// <summary>A silent tape of a length in seconds.</summary>
    public Tape(double seconds) => _samples = new double[(int)Math.Round(seconds * Rate)];

    /// <summary>Length in samples.</summary>
    public int Length => _samples.Length;

    /// <summary>The sample index of a time, which may lie outside the tape.</summary>
    public static int IndexOf(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds to one sample; writes outside the tape are dropped, so a tail may run past the end.</summary>
    public void Add(int index, double value)
    {
        if ((uint)index < (uint)_samples.Length)
            _samples[index] += value;
    }

    /// <summary>Removes the offset, fades both ends and scales the loudest sample to a level in dBFS.</summary>
    public float[] Finish(double peakDb)
    {
        BlockLowRumble();
        var window = FadeWindow();
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= window[i];
        RemoveOffset(window);
        Normalise(Math.Pow(10, peakDb / 20));
        return Array.ConvertAll(_samples, s => (float)s);
    }

    private void BlockLowRumble()
    {
        var filter = new Biquad(Biquad.Shape.HighPass, DcCornerHz, Math.Sqrt(0.5));
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = filter.Process(_samples[i]);
    }

    /// <summary>1 across the middle, rising from 0 at the start and falling to 0 at the end.</summary>
    private double[] FadeWindow()
    {
        var window = new double[_samples.Length];
        Array.Fill(window, 1.0);
        var fadeIn = Math.Min(IndexOf(FadeInSeconds), _samples.Length / 2);
        var fadeOut = Math.Min(IndexOf(LongestFadeOutSeconds), (int)(_samples.Length * FadeOutShare));
        for (var i = 0; i < fadeIn; i++)
            window[i] = RaisedCosine((double)i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            window[^(i + 1)] = RaisedCosine((double)i / fadeOut);
        return window;
    }

    /// <summary>Takes out what is left of any offset in the shape of the fade window, so the ends stay at 0.</summary>
    private void RemoveOffset(double[] window)
    {
        var offset = _samples.Sum() / window.Sum();
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] -= offset * window[i];
    }

    private void Normalise(double peak)
    {
        var loudest = _samples.Max(Math.Abs);
        if (loudest <= 0)
            return;
        var gain = peak / loudest;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= gain;
    }

    /// <summary>A smooth rise from 0 at 0 to 1 at 1.</summary>
    public static double RaisedCosine(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
