/*
 * Plays one-shot effects and a single music channel through a mixer, fetching clips by number and
 * keeping them once loaded. Init must come first: before it, and again after Release, the mixer is
 * null and play, stop and fade requests do nothing. FadeMusicVolume only records a fade; Tick then
 * moves the volume and at the end runs the stored callback, which swaps, pauses or stops the clip.
 * There is one fade and one callback at a time, so a new fade first runs the callback still
 * pending.
 */
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Audio;

namespace Patience.Game.TableView.Sound.Framework;

/// <summary>
/// The default back end: one shared effects source on the mixer (one-shots overlap, each with its own rate
/// and volume), clips loaded on first use and kept, the repeat guard, and the looping music channel with fades.
/// </summary>
public sealed class OrvenaSyncSoundImpl : ISoundImpl
{
    const int SoundCapacity = 30;
    const int MusicCapacity = 3;
    const float DefaultFadeTime = 0.5f;

    readonly Dictionary<int, AudioClip> _soundClips = new(SoundCapacity);
    readonly Dictionary<int, AudioClip> _musicClips = new(MusicCapacity);
    AbstractSoundManager? _manager;
    AudioMixer? _mixer;
    bool _isTickRunning;
    SoundRepeatHelper? _soundRepeatHelper;
    bool _isSoundMute;
    bool _isMusicMute;
    bool _isMusicPlaying;
    /// <summary>
    /// The level a fade-in climbs to, not the level heard now. Muting leaves it alone, so unmuting
    /// knows where to return.
    /// </summary>
    float _musicMaxVolume = 1f;
    float _musicFadeTime = DefaultFadeTime;
    bool _isFadeTickRunning;
    float _musicFromVolume;
    float _musicToVolume;
    float _musicFadeProgress;
    float _musicFadeDuration;
    Action? _musicCallback;

    /// <inheritdoc />
    public void Init(AbstractSoundManager manager)
    {
        _manager = manager;
        _mixer = manager.Mixer ?? new AudioMixer();
        _soundRepeatHelper = new SoundRepeatHelper(manager.Clock);
        _isSoundMute = false;
        _mixer.EffectsMuted = false;
        _mixer.MusicMuted = false;
        _mixer.Music.Volume = 1f;
        _isMusicMute = false;
        _isMusicPlaying = false;
        _isFadeTickRunning = false;
        _musicMaxVolume = 1f;
        _musicFadeTime = DefaultFadeTime;
        _isTickRunning = true;
    }

    /// <inheritdoc />
    public void Release()
    {
        _isTickRunning = false;
        // Dropped without being run, so a pending cross-over can't start its clip during the
        // shutdown.
        _musicCallback = null;
        _musicClips.Clear();
        _mixer?.Music.Stop();
        _soundRepeatHelper = null;
        _soundClips.Clear();
        _mixer?.StopEffects();
        _mixer = null;
        _manager = null;
    }

    /// <inheritdoc />
    public void Tick(float deltaTime)
    {
        if (!_isTickRunning || !_isFadeTickRunning || _mixer is not { } mixer)
            return;
        _musicFadeProgress += deltaTime;
        // Tested before the division below, so a fade of zero length (equal volumes, or a fade
        // time of 0) ends here instead of dividing by zero.
        if (_musicFadeDuration <= _musicFadeProgress)
        {
            // The callback may start a fade of its own, as PlayMusicDirect does. The flag and the
            // callback field are cleared before the call, because clearing them afterwards would
            // cancel that new fade.
            _isFadeTickRunning = false;
            mixer.Music.Volume = _musicToVolume;
            var callback = _musicCallback;
            _musicCallback = null;
            callback?.Invoke();
            return;
        }
        var progress = Math.Clamp(_musicFadeProgress / _musicFadeDuration, 0f, 1f);
        mixer.Music.Volume = _musicFromVolume + (progress * (_musicToVolume - _musicFromVolume));
    }

    /// <inheritdoc />
    public void PlaySound(int index, float volume, int pitchLevel)
    {
        if (_isSoundMute || _mixer is not { } mixer || _soundRepeatHelper is not { } guard)
            return;
        // Muted plays return earlier and leave the guard's record alone. An accepted play is
        // recorded before its clip is loaded, so even a failed load counts as the last play.
        if (!guard.CanRepeat(index, (PitchLevel)pitchLevel))
            return;
        if (LoadClip(_soundClips, index, music: false) is not { } clip)
            return;
        // The level indexes the table directly, so it must be 0 to 15; PitchLevel.Count (16) would
        // throw.
        mixer.PlayOneShot(clip, volume, SoundDefine.PitchLevels[pitchLevel]);
    }

    /// <inheritdoc />
    public void SetSoundCheckRepeat(bool isEnable) => _soundRepeatHelper?.SetCheckRepeat(isEnable);

    /// <inheritdoc />
    public void MuteSound(bool isMute)
    {
        _isSoundMute = isMute;
        if (_mixer is { } mixer)
            mixer.EffectsMuted = isMute;
    }

    /// <inheritdoc />
    public void StopSound() => _mixer?.StopEffects();

    /// <inheritdoc />
    public void PlayMusic(int index, float volume, int pitchLevel)
    {
        if (_mixer is not { } mixer || LoadClip(_musicClips, index, music: true) is not { } clip)
            return;
        if (!_isMusicPlaying)
        {
            _isMusicPlaying = true;
            PlayMusicDirect(volume, pitchLevel, clip);
            return;
        }
        if (mixer.Music.Clip != clip)
            FadeMusicVolume(mixer.Music.Volume, 0f, _musicFadeTime, () => PlayMusicDirect(volume, pitchLevel, clip));
    }

    /// <inheritdoc />
    public void SetMusicFadeTime(float time) => _musicFadeTime = time;

    /// <inheritdoc />
    public void SetMusicVolume(float volume)
    {
        _musicMaxVolume = volume;
        if (_isMusicPlaying && _mixer is { } mixer)
            FadeMusicVolume(mixer.Music.Volume, volume, _musicFadeTime, null);
    }

    /// <inheritdoc />
    public void MuteMusic(bool isMute)
    {
        if (_isMusicMute == isMute)
            return;
        _isMusicMute = isMute;
        if (!_isMusicPlaying || _mixer is not { } mixer)
            return;
        if (isMute)
        {
            FadeMusicVolume(mixer.Music.Volume, 0f, _musicFadeTime, () =>
            {
                // Unmuting during the fade-out clears the flag, then starts a fade that runs this
                // callback early; the test keeps it from pausing the music just restored.
                if (!_isMusicMute)
                    return;
                mixer.MusicMuted = true;
                mixer.Music.Pause();
            });
            return;
        }
        mixer.MusicMuted = false;
        if (!mixer.Music.IsPlaying)
            mixer.Music.Play();
        FadeMusicVolume(mixer.Music.Volume, _musicMaxVolume, _musicFadeTime, null);
    }

    /// <inheritdoc />
    public void StopMusic()
    {
        if (!_isMusicPlaying || _mixer is not { } mixer)
            return;
        // Cleared before the fade so that the callback can tell whether PlayMusic has set it again
        // meanwhile; if so, the new clip is left alone.
        _isMusicPlaying = false;
        FadeMusicVolume(mixer.Music.Volume, 0f, _musicFadeTime, () =>
        {
            if (_isMusicPlaying)
                return;
            mixer.Music.Stop();
            mixer.Music.Clip = null;
        });
    }

    /// <summary>The seconds the current music fade lasts (the fade time per full unit of volume).</summary>
    internal float MusicFadeDuration => _musicFadeDuration;

    /// <summary>
    /// Returns the kept clip or loads it through the manager. A failed load is logged but not
    /// remembered, so the next request tries again.
    /// </summary>
    AudioClip? LoadClip(Dictionary<int, AudioClip> cache, int index, bool music)
    {
        if (cache.TryGetValue(index, out var cached))
            return cached;
        if (_manager is not { } manager)
            return null;
        var path = music ? manager.GetMusicAssetPath(index) : manager.GetSoundAssetPath(index);
        if (path is null || manager.Load<AudioClip>(path, null) is not { } clip)
        {
            D.Error(music ? "[AbstractSoundManager] Music {0} loading failed" : "[AbstractSoundManager] Sound {0} loading failed", index);
            return null;
        }
        cache[index] = clip;
        return clip;
    }

    void PlayMusicDirect(float volume, int pitchLevel, AudioClip clip)
    {
        if (_mixer is not { } mixer)
            return;
        _musicMaxVolume = volume;
        mixer.Music.Volume = 0f;
        mixer.Music.Pitch = SoundDefine.PitchLevels[pitchLevel];
        mixer.Music.Clip = clip;
        // The clip waits on the channel at volume 0 until MuteMusic(false) starts it and fades it
        // in.
        if (_isMusicMute)
            return;
        mixer.Music.Play();
        FadeMusicVolume(0f, _musicMaxVolume, _musicFadeTime, null);
    }

    void FadeMusicVolume(float from, float to, float duration, Action? callback)
    {
        if (_musicCallback is { } pending)
        {
            // Cleared first because the pending callback may call this method again and would
            // otherwise find itself still pending, without end.
            _musicCallback = null;
            pending();
        }
        _musicFromVolume = from;
        _musicToVolume = to;
        _musicFadeProgress = 0f;
        _isFadeTickRunning = true;
        // Scaled by the distance, so fades keep one speed: with a time of 0.5, going from 0 to 1
        // takes 0.5 seconds and from 0.2 to 0 takes 0.1.
        _musicFadeDuration = Math.Abs(to - from) * duration;
        _musicCallback = callback;
    }
}
