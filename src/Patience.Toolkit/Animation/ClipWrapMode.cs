namespace Patience.Toolkit.Animation;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum ClipWrapMode
{
    /// <summary>Plays once and stops on its last pose.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays backwards to the beginning, then forwards again.</summary>
    PingPong,

    /// <summary>Holds its last pose and keeps playing.</summary>
    ClampForever,
}
