namespace Patience.Toolkit.Audio;

/// <summary>A decoded sound: interleaved samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps decoded samples.</summary>
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    /// <summary>The name the clip was loaded under.</summary>
    public string Name { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public float[] Samples { get; }

    /// <summary>The number of sample frames.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;

    /// <summary>The sample of a channel at a fractional frame position, linearly interpolated; 0 past the end.</summary>
    internal float SampleAt(double position, int outputChannel)
    {
        var frame = (int)position;
        if (frame < 0 || frame >= FrameCount)
            return 0f;
        var channel = Channels == 1 ? 0 : Math.Min(outputChannel, 1);
        var current = Samples[frame * Channels + channel];
        var next = frame + 1 < FrameCount ? Samples[(frame + 1) * Channels + channel] : 0f;
        var t = (float)(position - frame);
        return current + (next - current) * t;
    }
}
