using Patience.Game.Frame.Utils;
using Patience.Toolkit.Audio;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Sound.Framework;

/// <summary>
/// The sound framework's manager: clip paths per sound and music index, and the forwarding of every play,
/// mute and fade to its back end, with volumes and pitch levels clamped. Without a back end it does nothing.
/// </summary>
public abstract class AbstractSoundManager : Component
{
    const int SoundCapacity = 30;
    const int MusicCapacity = 3;
    const float MinMusicFadeTime = 0.01f;

    readonly Dictionary<int, string> _soundAssetDict = new(SoundCapacity);
    readonly Dictionary<int, string> _musicAssetDict = new(MusicCapacity);
    ISoundImpl? _soundImpl;

    /// <summary>The mixer the default back end plays into.</summary>
    public AudioMixer? Mixer { get; protected set; }

    /// <summary>The wall clock the repeat guard reads.</summary>
    public TimeProvider Clock => World?.Clock ?? TimeProvider.System;

    /// <summary>Starts the back end: the given one, or the default back end over <see cref="Mixer"/>.</summary>
    public void InitInternal(ISoundImpl? soundImpl)
    {
        _soundImpl = soundImpl ?? new OrvenaSyncSoundImpl();
        _soundImpl.Init(this);
    }

    /// <summary>Forgets every path, stops this component's tasks and releases the back end.</summary>
    public void ReleaseInternal()
    {
        _soundAssetDict.Clear();
        _musicAssetDict.Clear();
        StopAllTasks();
        _soundImpl?.Release();
        _soundImpl = null;
    }

    /// <summary>Registers the clip path of a sound; the first registration wins.</summary>
    public void AddSoundDesc(int index, string assetPath) => _soundAssetDict.TryAdd(index, assetPath);

    /// <summary>The clip path of a sound; null, logged, when none is registered.</summary>
    public string? GetSoundAssetPath(int index)
    {
        if (_soundAssetDict.TryGetValue(index, out var path))
            return path;
        D.Error("[AbstractSoundManager] Sound {0} asset path is null", index);
        return null;
    }

    /// <summary>Registers the clip path of a music piece; the first registration wins.</summary>
    public void AddMusicDesc(int index, string assetPath) => _musicAssetDict.TryAdd(index, assetPath);

    /// <summary>The clip path of a music piece; null, logged, when none is registered.</summary>
    public string? GetMusicAssetPath(int index)
    {
        if (_musicAssetDict.TryGetValue(index, out var path))
            return path;
        D.Error("[AbstractSoundManager] Music {0} asset path is null", index);
        return null;
    }

    /// <summary>Loads an asset by path; none when it is missing.</summary>
    public abstract T? Load<T>(string path, Transform? parent) where T : class;

    /// <summary>Plays a sound with the volume clamped to 0..1 and the pitch level to the table.</summary>
    protected void PlaySoundInternal(int index, float volume, PitchLevel pitchLevel) =>
        _soundImpl?.PlaySound(index, Math.Clamp(volume, 0f, 1f), ClampPitch(pitchLevel));

    /// <summary>Plays music with the volume and pitch level clamped.</summary>
    protected void PlayMusicInternal(int index, float volume, PitchLevel pitchLevel) =>
        _soundImpl?.PlayMusic(index, Math.Clamp(volume, 0f, 1f), ClampPitch(pitchLevel));

    /// <summary>Turns the repeat guard on or off.</summary>
    public void SetSoundCheckRepeat(bool isEnable) => _soundImpl?.SetSoundCheckRepeat(isEnable);

    /// <summary>Mutes or unmutes the effects, those sounding now included.</summary>
    public void MuteSound(bool isMute) => _soundImpl?.MuteSound(isMute);

    /// <summary>Silences every effect sounding now.</summary>
    public void StopSound() => _soundImpl?.StopSound();

    /// <summary>Sets the music fade time, at least 0.01 s.</summary>
    public void SetMusicFadeTime(float time) => _soundImpl?.SetMusicFadeTime(Math.Max(time, MinMusicFadeTime));

    /// <summary>Sets the music volume, clamped to 0..1.</summary>
    public void SetMusicVolume(float volume) => _soundImpl?.SetMusicVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>Mutes or unmutes the music.</summary>
    public void MuteMusic(bool isMute) => _soundImpl?.MuteMusic(isMute);

    /// <summary>Fades the music out and stops it.</summary>
    public void StopMusic() => _soundImpl?.StopMusic();

    /// <summary>Advances the back end after the frame's regular updates.</summary>
    protected override void OnLateUpdate(FrameTime time) => _soundImpl?.Tick(time.RealDelta);

    static int ClampPitch(PitchLevel level) => Math.Clamp((int)level, 0, SoundDefine.PitchLevels.Count - 1);
}
