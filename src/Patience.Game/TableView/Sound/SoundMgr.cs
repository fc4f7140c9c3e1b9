using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.TableView.Sound.Framework;
using Patience.Toolkit.Audio;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Sound;

/// <summary>
/// The game's sound service: plays the sounds of the sound table through the mixer, gated by the player's
/// sound switch. The game registers no music, so the music side stays silent; muting still reaches it.
/// </summary>
public sealed class SoundMgr : AbstractSoundManager
{
    /// <summary>The single sound service, set by <see cref="Create"/>.</summary>
    public static SoundMgr? Inst { get; private set; }

    /// <summary>Gate of every sound effect; written only through <see cref="SwitchSound"/>.</summary>
    public bool IsSoundOn { get; private set; }

    /// <summary>Gate of music; written only through <see cref="SwitchMusic"/>.</summary>
    public bool IsMusicOn { get; private set; }

    /// <summary>
    /// Adds the service to <paramref name="owner"/>, playing into <paramref name="mixer"/>, and registers the
    /// clip of every row of the sound table. Sound starts switched off.
    /// </summary>
    public static SoundMgr Create(SceneObject owner, AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var manager = owner.AddComponent<SoundMgr>();
        manager.Mixer = mixer;
        Inst = manager;
        manager.InitInternal(null);
        if (ConfSound.Data is { } rows)
        {
            foreach (var (id, row) in rows)
                manager.AddSoundDesc(id, row.Clip);
        }
        return manager;
    }

    /// <summary>Releases the back end, removes the service and clears <see cref="Inst"/>.</summary>
    public static void Shutdown()
    {
        if (Inst is not { } manager)
            return;
        manager.ReleaseInternal();
        ((Component)manager).Destroy();
        Inst = null;
    }

    /// <summary>Switches sound effects on or off; sounds already playing go on.</summary>
    public void SwitchSound(bool on) => IsSoundOn = on;

    /// <summary>Switches music on or off.</summary>
    public void SwitchMusic(bool on) => IsMusicOn = on;

    /// <summary>Plays a sound effect while sound is on; otherwise nothing happens, not even the repeat guard's bookkeeping.</summary>
    public void PlaySound(SoundIndex index, float volume = 1f, PitchLevel pitchLevel = PitchLevel.Level5) =>
        PlaySound((int)index, volume, (int)pitchLevel);

    /// <summary>Plays a sound effect by its table key while sound is on.</summary>
    public void PlaySound(int index, float volume, int pitchLevel)
    {
        if (IsSoundOn)
            PlaySoundInternal(index, volume, (PitchLevel)pitchLevel);
    }

    /// <summary>Plays music while music is on.</summary>
    public void PlayMusic(MusicIndex index, float volume = 1f, PitchLevel pitchLevel = PitchLevel.Level5) =>
        PlayMusic((int)index, volume, (int)pitchLevel);

    /// <summary>Plays music by its key while music is on.</summary>
    public void PlayMusic(int index, float volume, int pitchLevel)
    {
        if (IsMusicOn)
            PlayMusicInternal(index, volume, (PitchLevel)pitchLevel);
    }

    /// <summary>Whether effects and music are muted by <see cref="SetMute"/>.</summary>
    public bool IsMute { get; private set; }

    /// <summary>Mutes or unmutes effects and music together (the self-promotion card mutes the game while it shows).</summary>
    public void SetMute(bool isMute)
    {
        IsMute = isMute;
        MuteSound(isMute);
        MuteMusic(isMute);
    }

    /// <summary>A built-in resource by path; the parent is not used.</summary>
    public override T? Load<T>(string path, Transform? parent) where T : class => ResManager.Load<T>(path);

    /// <summary>Forgets the single service.</summary>
    internal static void Reset() => Inst = null;
}
