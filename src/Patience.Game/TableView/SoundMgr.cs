namespace Patience.Game.TableView;

/// <summary>The program's sound service; here only its mute switch, which the rewarded videos use.</summary>
public sealed class SoundMgr
{
    private SoundMgr()
    {
    }

    /// <summary>The single instance.</summary>
    public static SoundMgr? Inst { get; private set; }

    /// <summary>Whether the sound effects and the music are muted.</summary>
    public bool IsMute { get; private set; }

    /// <summary>Makes the single instance.</summary>
    public static SoundMgr Create() => Inst = new SoundMgr();

    /// <summary>Mutes or unmutes the sound effects and the music.</summary>
    public void SetMute(bool isMute) => IsMute = isMute;

    /// <summary>Forgets the instance.</summary>
    internal static void Reset() => Inst = null;
}
