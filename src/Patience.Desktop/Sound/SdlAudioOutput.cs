using Patience.Toolkit.Audio;
using Patience.Toolkit.Hosting;
using SDL;
using static SDL.SDL3;

namespace Patience.Desktop.Sound;

/// <summary>
/// Feeds the mixer to the default playback device through an audio stream, topped up once a frame.
/// Without a device the game is silent: that is logged once and nothing else changes.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    /// <summary>The device's sample rate.</summary>
    public const int SampleRate = 48000;

    private const int Channels = 2;

    // Enough queued sound to ride over a slow frame or two, little enough that effects feel immediate.
    private const double QueuedSeconds = 0.06;

    private readonly AudioMixer _mixer;
    private SDL_AudioStream* _stream;
    private float[] _buffer = [];

    private SdlAudioOutput(AudioMixer mixer, SDL_AudioStream* stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    /// <summary>The mixer this output plays.</summary>
    public AudioMixer Mixer => _mixer;

    /// <summary>Opens the default device; with none, returns an output that plays nothing.</summary>
    public static SdlAudioOutput Open(HostLog log)
    {
        var mixer = new AudioMixer(SampleRate, Channels);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Once("audio", LogLevel.Warning, "[Audio] No audio device, playing silently: {0}", SDL_GetError() ?? "");
            return new SdlAudioOutput(mixer, null);
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            log.Once("audio", LogLevel.Warning, "[Audio] No audio device, playing silently: {0}", SDL_GetError() ?? "");
            return new SdlAudioOutput(mixer, null);
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlAudioOutput(mixer, stream);
    }

    /// <summary>Tops the device's queue up with freshly mixed sound.</summary>
    public void Pump()
    {
        if (_stream == null)
            return;
        var wanted = (int)(SampleRate * QueuedSeconds) * Channels * sizeof(float);
        var queued = SDL_GetAudioStreamQueued(_stream);
        if (queued < 0 || queued >= wanted)
            return;
        var samples = (wanted - queued) / sizeof(float) / Channels * Channels;
        if (_buffer.Length < samples)
            _buffer = new float[samples];
        var span = _buffer.AsSpan(0, samples);
        _mixer.Fill(span);
        fixed (float* data = span)
            SDL_PutAudioStreamData(_stream, (IntPtr)data, samples * sizeof(float));
    }

    /// <summary>Closes the device.</summary>
    public void Dispose()
    {
        if (_stream == null)
            return;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
