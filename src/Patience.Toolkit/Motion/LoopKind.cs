namespace Patience.Toolkit.Motion;

/// <summary>How a tween repeats.</summary>
public enum LoopKind
{
    /// <summary>Each repeat starts again from the start value.</summary>
    Restart,

    /// <summary>Repeats alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Each repeat continues from where the last ended, adding the same change again.</summary>
    Incremental,
}
