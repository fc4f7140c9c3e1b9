namespace Patience.Content.Sounds;

/// <summary>
/// The voices every sound is made of: paper (filtered noise), wood (damped inharmonic modes), bells and
/// mallets (additive partials), a metal tink, air, a bubble and a creaking hinge.
/// </summary>
internal static class Instruments
{
    private const double SixtyDecibelNepers = 6.9078;
    private const double HighestPartialHz = 16000;
    private const double SilentLevel = 1e-5;

    /// <summary>The narrow bands of a creak pass little of each pulse, so the pulses are strong.</summary>
    private const double CreakPulse = 12;

    /// <summary>Noise is rolled off above this multiple of its band's highest centre, so paper never hisses.</summary>
    private const double PaperSoftening = 2.2;

    /// <summary>The highest roll-off of any noise.</summary>
    private const double PaperCeilingHz = 9000;

    /// <summary>Struck wood: a low fundamental and a few quickly damped, unevenly spaced modes.</summary>
    private static readonly Partial[] WoodModes = [new(1, 1, 1), new(1.73, 0.55, 0.6), new(2.61, 0.3, 0.4), new(3.84, 0.14, 0.25)];

    /// <summary>A warm bell: a strong fundamental, a soft octave and a few faint bell partials that die first.</summary>
    private static readonly Partial[] BellModes =
        [new(1, 1, 1), new(1.0023, 0.35, 0.9), new(2, 0.26, 0.55), new(2.76, 0.16, 0.4), new(4.07, 0.06, 0.25), new(5.4, 0.03, 0.18)];

    /// <summary>A soft mallet on a tuned bar: a faint octave, and the bar's near-fourth and near-tenth harmonics barely sound.</summary>
    private static readonly Partial[] MalletModes = [new(1, 1, 1), new(2, 0.12, 0.5), new(3.98, 0.16, 0.28), new(9.2, 0.03, 0.1)];

    /// <summary>A small metal disc: bright, unevenly spaced modes.</summary>
    private static readonly Partial[] MetalModes = [new(1, 1, 1), new(2.41, 0.42, 0.7), new(3.93, 0.2, 0.45), new(5.86, 0.08, 0.3)];

    /// <summary>Paper rubbing or snapping: noise through a band that moves from one centre to another.</summary>
    public static void Paper(this Tape tape, double at, double length, double fromHz, double toHz, double gain, int seed,
        double q = 0.9, double attack = 0.004, double flutterHz = 0)
    {
        var decay = Math.Max(length - attack, 1e-3) / 3.5;
        tape.FilteredNoise(at, length, fromHz, toHz, q, gain, seed, flutterHz,
            t => Tape.RaisedCosine(t / attack) * Math.Exp(-Math.Max(t - attack, 0) / decay) * Tape.RaisedCosine((length - t) / (length * 0.25)));
    }

    /// <summary>Air moving past: noise whose band sweeps while it swells to a peak and dies away.</summary>
    public static void Whoosh(this Tape tape, double at, double length, double fromHz, double toHz, double peakShare, double gain, int seed)
    {
        var peak = length * peakShare;
        tape.FilteredNoise(at, length, fromHz, toHz, 1.4, gain, seed, 0,
            t => t < peak ? Math.Pow(Tape.RaisedCosine(t / peak), 1.5) : Math.Pow(Tape.RaisedCosine((length - t) / (length - peak)), 2));
    }

    /// <summary>A run of tiny paper ticks that crowd closer together: cards riffled or gathered.</summary>
    public static void Riffle(this Tape tape, double at, double length, int count, double gain, int seed)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            var time = at + length * (1 - Math.Pow(1 - share, 1.6)) + random.Next() * 0.003;
            var centre = 1800 + 1200 * random.NextUnit();
            var level = gain * (0.55 + 0.45 * random.NextUnit()) * (0.6 + 0.4 * Math.Sin(Math.PI * share));
            tape.Paper(time, 0.012, centre, centre * 0.8, level, seed + 1 + i, q: 1.3, attack: 0.0008);
        }
    }

    /// <summary>A wooden knock: the body's modes struck by a short, soft thump.</summary>
    public static void Knock(this Tape tape, double at, double baseHz, double ring, double gain, int seed, double brightness = 1)
    {
        tape.Modes(at, baseHz, ring, gain, WoodModes, attack: 0.0007, brightness);
        tape.FilteredNoise(at, 0.006, baseHz * 3, baseHz * 2, 0.7, gain * 0.35 * brightness, seed, 0,
            t => Tape.RaisedCosine(t / 0.0008) * Math.Exp(-t / 0.0015));
    }

    /// <summary>A bell-like chime with a gentle attack and a long, darkening tail.</summary>
    public static void Chime(this Tape tape, double at, double hz, double ring, double gain) =>
        tape.Modes(at, hz, ring, gain, BellModes, attack: 0.004);

    /// <summary>A soft mallet on a tuned bar, with a faint felt thump.</summary>
    public static void Mallet(this Tape tape, double at, double hz, double ring, double gain, int seed)
    {
        tape.Modes(at, hz, ring, gain, MalletModes, attack: 0.0025);
        tape.FilteredNoise(at, 0.012, 900, 500, 0.7, gain * 0.12, seed, 0, t => Tape.RaisedCosine(t / 0.001) * Math.Exp(-t / 0.003));
    }

    /// <summary>A small metal tink: a coin or a gem landing.</summary>
    public static void Tink(this Tape tape, double at, double hz, double ring, double gain) =>
        tape.Modes(at, hz, ring, gain, MetalModes, attack: 0.0009);

    /// <summary>A scatter of small high chimes: the glint of something gained.</summary>
    public static void Sparkle(this Tape tape, double at, double length, int count, double lowHz, double highHz, double gain, int seed)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var time = at + length * i / count + random.Next() * length / count * 0.3;
            var hz = Pitch.NearestPentatonic(lowHz * Math.Pow(highHz / lowHz, random.NextUnit()));
            tape.Chime(time, hz, 0.22 + 0.1 * random.NextUnit(), gain * (1 - 0.5 * i / count) * (0.7 + 0.3 * random.NextUnit()));
        }
    }

    /// <summary>A water bubble: a sine whose pitch jumps up as it rings out.</summary>
    public static void Bubble(this Tape tape, double at, double fromHz, double toHz, double length, double gain)
    {
        var start = Tape.IndexOf(at);
        var count = Tape.IndexOf(length);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Tape.Rate;
            var sweep = Math.Min(t / (length * 0.6), 1);
            phase += 2 * Math.PI * fromHz * Math.Pow(toHz / fromHz, sweep) / Tape.Rate;
            var envelope = Tape.RaisedCosine(t / 0.002) * Math.Exp(-t / (length * 0.3));
            tape.Add(start + i, gain * envelope * Math.Sin(phase));
        }
    }

    /// <summary>A faint sine sliding between two pitches under a smooth swell: the body of a whoosh.</summary>
    public static void Glide(this Tape tape, double at, double length, double fromHz, double toHz, double gain)
    {
        var start = Tape.IndexOf(at);
        var count = Tape.IndexOf(length);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            phase += 2 * Math.PI * fromHz * Math.Pow(toHz / fromHz, share) / Tape.Rate;
            tape.Add(start + i, gain * Math.Sin(Math.PI * share) * Math.Sin(Math.PI * share) * Math.Sin(phase));
        }
    }

    /// <summary>A wooden hinge creaking: stick-slip pulses, slowing or quickening, ringing two resonant bands.</summary>
    public static void Creak(this Tape tape, double at, double length, double fromRate, double toRate, double gain, int seed)
    {
        var random = new NoiseSource(seed);
        var low = new Biquad(Biquad.Shape.BandPass, 640, 7);
        var high = new Biquad(Biquad.Shape.BandPass, 1420, 6);
        var soften = new Biquad(Biquad.Shape.LowPass, 2800, 0.7);
        var start = Tape.IndexOf(at);
        var count = Tape.IndexOf(length);
        var untilPulse = 0.0;
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            var pulse = 0.0;
            untilPulse -= 1.0 / Tape.Rate;
            if (untilPulse <= 0)
            {
                pulse = CreakPulse * (0.6 + 0.4 * random.NextUnit());
                untilPulse = 1 / (fromRate + (toRate - fromRate) * share) * (0.85 + 0.3 * random.NextUnit());
            }
            var rung = low.Process(pulse) + 0.6 * high.Process(pulse);
            tape.Add(start + i, gain * Math.Sin(Math.PI * share) * soften.Process(rung));
        }
    }

    private static void Modes(this Tape tape, double at, double hz, double ring, double gain, Partial[] modes, double attack, double brightness = 1)
    {
        var start = Tape.IndexOf(at);
        var attackCount = Math.Max(Tape.IndexOf(attack), 1);
        foreach (var mode in modes)
        {
            var frequency = hz * mode.Ratio;
            if (frequency > HighestPartialHz)
                continue;
            var level = gain * mode.Level * (mode.Ratio > 1.01 ? brightness : 1);
            var count = Math.Min(Tape.IndexOf(ring * mode.RingShare), tape.Length - start);
            // A rotating phasor and a running decay factor: a sine and an exponential without calling either per sample.
            var (turnSin, turnCos) = Math.SinCos(2 * Math.PI * frequency / Tape.Rate);
            var fall = Math.Exp(-SixtyDecibelNepers / (ring * mode.RingShare) / Tape.Rate);
            double cos = 1, sin = 0, decay = level;
            for (var i = 0; i < count && decay > SilentLevel * level; i++)
            {
                var swell = i < attackCount ? Tape.RaisedCosine((double)i / attackCount) : 1;
                tape.Add(start + i, decay * swell * sin);
                (cos, sin) = (cos * turnCos - sin * turnSin, sin * turnCos + cos * turnSin);
                decay *= fall;
            }
        }
    }

    private static void FilteredNoise(this Tape tape, double at, double length, double fromHz, double toHz, double q, double gain,
        int seed, double flutterHz, Func<double, double> envelope)
    {
        const int RetuneEvery = 32;
        var noise = new NoiseSource(seed);
        var band = new Biquad(Biquad.Shape.BandPass, fromHz, q);
        var soften = new Biquad(Biquad.Shape.LowPass, Math.Min(Math.Max(fromHz, toHz) * PaperSoftening, PaperCeilingHz), Math.Sqrt(0.5));
        var start = Tape.IndexOf(at);
        var count = Tape.IndexOf(length);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Tape.Rate;
            if (i % RetuneEvery == 0)
                band.Tune(Biquad.Shape.BandPass, fromHz * Math.Pow(toHz / fromHz, t / length), q);
            var flutter = flutterHz > 0 ? 0.35 + 0.65 * Math.Abs(Math.Sin(Math.PI * flutterHz * t)) : 1;
            tape.Add(start + i, gain * envelope(t) * flutter * soften.Process(band.Process(noise.Next())));
        }
    }
}
