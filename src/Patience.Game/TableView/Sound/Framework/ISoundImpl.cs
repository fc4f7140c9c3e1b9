namespace Patience.Game.TableView.Sound.Framework;

/// <summary>The back end that the sound manager plays through.</summary>
public interface ISoundImpl
{
    /// <summary>Starts the back end for its manager.</summary>
    void Init(AbstractSoundManager manager);

    /// <summary>Stops the back end and drops its clips and sources.</summary>
    void Release();

    /// <summary>Advances music fades by one frame of <paramref name="deltaTime"/> seconds.</summary>
    void Tick(float deltaTime);

    /// <summary>Plays a one-shot effect.</summary>
    void PlaySound(int index, float volume, int pitchLevel);

    /// <summary>Turns the guard against rapid repeats on or off.</summary>
    void SetSoundCheckRepeat(bool isEnable);

    /// <summary>Mutes or unmutes every effect, also those sounding now.</summary>
    void MuteSound(bool isMute);

    /// <summary>Silences every effect sounding now.</summary>
    void StopSound();

    /// <summary>Plays a music piece, crossing over from another.</summary>
    void PlayMusic(int index, float volume, int pitchLevel);

    /// <summary>Sets the seconds of a music fade across the full volume range.</summary>
    void SetMusicFadeTime(float time);

    /// <summary>Sets the music volume, fading to it.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Mutes or unmutes the music, fading.</summary>
    void MuteMusic(bool isMute);

    /// <summary>Fades the music out and stops it.</summary>
    void StopMusic();
}
