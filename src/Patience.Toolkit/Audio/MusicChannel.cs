namespace Patience.Toolkit.Audio;

/// <summary>The looping music channel of the mixer. Safe to drive from the main thread while the device reads.</summary>
public sealed class MusicChannel
{
    private readonly Lock _gate;
    private AudioClip? _clip;
    private double _position;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;

    internal MusicChannel(Lock gate) => _gate = gate;

    /// <summary>The clip to loop; changing it starts from the beginning.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            lock (_gate)
            {
                _clip = value;
                _position = 0;
            }
        }
    }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            lock (_gate)
                _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Playback-rate factor (1 plays at the clip's own pitch).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            lock (_gate)
                _pitch = Math.Max(0.01f, value);
        }
    }

    /// <summary>Whether the channel is playing.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Starts or continues playing.</summary>
    public void Play()
    {
        lock (_gate)
            _playing = _clip is not null;
    }

    /// <summary>Holds the position; <see cref="Play"/> continues from it.</summary>
    public void Pause()
    {
        lock (_gate)
            _playing = false;
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _playing = false;
            _position = 0;
        }
    }

    /// <summary>Adds this channel into an interleaved buffer; the caller holds the mixer's lock.</summary>
    internal void MixInto(Span<float> buffer, int channels, int outputRate, float gain)
    {
        if (!_playing || _clip is not { FrameCount: > 0 } clip)
            return;
        var step = (double)clip.SampleRate / outputRate * _pitch;
        var volume = _volume * gain;
        for (var frame = 0; frame < buffer.Length / channels; frame++)
        {
            for (var c = 0; c < channels; c++)
                buffer[frame * channels + c] += clip.SampleAt(_position, c) * volume;
            _position += step;
            if (_position >= clip.FrameCount)
                _position -= clip.FrameCount;
        }
    }
}
