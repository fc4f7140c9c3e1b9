namespace Patience.Toolkit.Audio;

/// <summary>
/// Mixes overlapping one-shot effects (each with its own volume and playback rate) and one looping music
/// channel into interleaved buffers for an audio device. The main thread plays; the device thread fills.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The most effects that sound at once; the oldest gives way to a new one.</summary>
    public const int MaxVoices = 32;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private float[] _scratch = [];
    private bool _effectsMuted;
    private bool _musicMuted;

    /// <summary>Creates a mixer for a device of this rate and channel count.</summary>
    public AudioMixer(int sampleRate = 48000, int channels = 2)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
        Music = new MusicChannel(_gate);
    }

    /// <summary>Output sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Output channels, interleaved.</summary>
    public int Channels { get; }

    /// <summary>The looping music channel.</summary>
    public MusicChannel Music { get; }

    /// <summary>The number of effects sounding now.</summary>
    public int ActiveEffects
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    /// <summary>Silences the effects at once (they keep running silently, as a muted source does).</summary>
    public bool EffectsMuted
    {
        get => _effectsMuted;
        set
        {
            lock (_gate)
                _effectsMuted = value;
        }
    }

    /// <summary>Silences the music at once.</summary>
    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            lock (_gate)
                _musicMuted = value;
        }
    }

    /// <summary>Starts a one-shot effect; it overlaps any others that are sounding.</summary>
    /// <param name="clip">The sound.</param>
    /// <param name="volume">From 0 to 1.</param>
    /// <param name="rate">Playback-rate factor; above 1 sounds higher and shorter.</param>
    public void PlayOneShot(AudioClip clip, float volume = 1f, float rate = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.FrameCount == 0 || volume <= 0f || rate <= 0f)
            return;
        lock (_gate)
        {
            if (_voices.Count >= MaxVoices)
                _voices.RemoveAt(0);
            _voices.Add(new Voice(clip, Math.Min(volume, 1f), rate));
        }
    }

    /// <summary>Stops every effect.</summary>
    public void StopEffects()
    {
        lock (_gate)
            _voices.Clear();
    }

    /// <summary>Fills an interleaved float buffer (overwriting it) and advances every sound.</summary>
    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (_gate)
        {
            MixEffects(buffer);
            Music.MixInto(buffer, Channels, SampleRate, _musicMuted ? 0f : 1f);
        }
        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    /// <summary>Fills an interleaved 16-bit buffer (overwriting it) and advances every sound.</summary>
    public void Fill(Span<short> buffer)
    {
        if (_scratch.Length < buffer.Length)
            _scratch = new float[buffer.Length];
        var mixed = _scratch.AsSpan(0, buffer.Length);
        Fill(mixed);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (short)MathF.Round(mixed[i] * short.MaxValue);
    }

    private void MixEffects(Span<float> buffer)
    {
        var gain = _effectsMuted ? 0f : 1f;
        var frames = buffer.Length / Channels;
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            var step = (double)voice.Clip.SampleRate / SampleRate * voice.Rate;
            var volume = voice.Volume * gain;
            for (var frame = 0; frame < frames && voice.Position < voice.Clip.FrameCount; frame++)
            {
                for (var c = 0; c < Channels; c++)
                    buffer[frame * Channels + c] += voice.Clip.SampleAt(voice.Position, c) * volume;
                voice.Position += step;
            }
            if (voice.Position >= voice.Clip.FrameCount)
                _voices.RemoveAt(v);
        }
    }

    private sealed class Voice(AudioClip clip, float volume, float rate)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; } = volume;
        public float Rate { get; } = rate;
        public double Position { get; set; }
    }
}
