namespace Patience.Content.Sounds;

/// <summary>A two-pole filter (low-pass, band-pass or high-pass) whose corner may be moved while it runs.</summary>
internal struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2, _z1, _z2;

    /// <summary>The filter shapes the voices use.</summary>
    public enum Shape
    {
        LowPass,
        BandPass,
        HighPass,
    }

    /// <summary>A filter of a shape at a corner or centre frequency and a resonance.</summary>
    public Biquad(Shape shape, double frequency, double q)
    {
        Tune(shape, frequency, q);
    }

    /// <summary>Moves the corner without clearing the filter's memory, so a sweep stays smooth.</summary>
    public void Tune(Shape shape, double frequency, double q)
    {
        var omega = 2 * Math.PI * Math.Clamp(frequency, 10, Tape.Rate * 0.45) / Tape.Rate;
        var alpha = Math.Sin(omega) / (2 * q);
        var cos = Math.Cos(omega);
        var a0 = 1 + alpha;
        (double b0, double b1, double b2) = shape switch
        {
            Shape.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Shape.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0, -alpha),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters one sample.</summary>
    public double Process(double x)
    {
        var y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}
