namespace Patience.Game.Screens.Game.Tip;

/// <summary>The balloon's look.</summary>
public enum BalloonStyle
{
    /// <summary>The default look.</summary>
    None = 0,

    /// <summary>An ivory balloon.</summary>
    Normal = 1,

    /// <summary>A dark balloon with light text.</summary>
    Hollow = 2,
}

/// <summary>Where the balloon sits above or below its target.</summary>
public enum BalloonTipVerticalAlign
{
    /// <summary>At the middle of the space.</summary>
    None = 0,

    /// <summary>Above the target.</summary>
    Up = 1,

    /// <summary>Level with the target.</summary>
    Center = 2,

    /// <summary>Below the target.</summary>
    Down = 3,
}

/// <summary>Where the balloon sits beside its target.</summary>
public enum BalloonTipHorizontalAlign
{
    /// <summary>At the middle of the space.</summary>
    None = 0,

    /// <summary>Left of the target.</summary>
    Left = 1,

    /// <summary>Over the target, reaching out to the left.</summary>
    LeftAligning = 2,

    /// <summary>Centred on the target.</summary>
    Center = 3,

    /// <summary>Right of the target.</summary>
    Right = 4,

    /// <summary>Over the target, reaching out to the right.</summary>
    RightAligning = 5,
}

/// <summary>The rectangle a tip points at: x and y in world space, width and height in the anchor's own units.</summary>
public readonly record struct BalloonTarget(float X, float Y, float Width, float Height);

/// <summary>Opens a tip: its content's path and argument, the gap, the target, and how it sits.</summary>
public sealed record BalloonTipArg(
    string Path,
    object? Data,
    float Space,
    BalloonTarget Target,
    bool IsCached,
    BalloonStyle Style,
    BalloonTipVerticalAlign Vertical,
    BalloonTipHorizontalAlign Horizontal);

/// <summary>The argument of a one-line tip: the text, already translated, and its colour (all zero for white).</summary>
public sealed record DescTipContentArg(string Desc, SkiaSharp.SKColor DescColor);
