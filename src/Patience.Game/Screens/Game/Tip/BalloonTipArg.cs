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

    /// <summary>Over the target, its left edge at the target's, so it reaches out to the right.</summary>
    LeftAligning = 2,

    /// <summary>Centred on the target.</summary>
    Center = 3,

    /// <summary>Right of the target.</summary>
    Right = 4,

    /// <summary>Over the target, its right edge at the target's, so it reaches out to the left.</summary>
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
    BalloonTipHorizontalAlign Horizontal)
{
    /// <summary>The gap every opener leaves between a target and its balloon.</summary>
    public const float DefaultSpace = 10;

    // Along a bar, an item this near an end has its tip reach inwards.
    private const float LeftBarEnd = 0.3f;
    private const float RightBarEnd = 0.7f;

    /// <summary>
    /// The tip of what a treasure box may hold, pointing at the item that shows the box: the item's world place,
    /// its width and half its height, so the arrow meets the box rather than the number under it.
    /// </summary>
    public static BalloonTipArg ForTreasureBox(int treasureId, Patience.Toolkit.Scene.Rect item,
        BalloonTipVerticalAlign vertical, BalloonTipHorizontalAlign horizontal)
    {
        var at = item.Owner.Transform.Position;
        return new BalloonTipArg(BalloonTipNode.TreasureBoxTipPath, treasureId, DefaultSpace,
            new BalloonTarget(at.X, at.Y, item.Size.X, item.Size.Y / 2), false, BalloonStyle.Normal, vertical, horizontal);
    }

    /// <summary>
    /// How a tip sits beside an item placed along a bar by its anchor: near the left end it reaches right, near
    /// the right end it reaches left, else it is centred; with no rectangle, at the middle of the space.
    /// </summary>
    public static BalloonTipHorizontalAlign AlongBar(Patience.Toolkit.Scene.Rect? item) => item switch
    {
        null => BalloonTipHorizontalAlign.None,
        { AnchorMin.X: <= LeftBarEnd } => BalloonTipHorizontalAlign.LeftAligning,
        { AnchorMin.X: >= RightBarEnd } => BalloonTipHorizontalAlign.RightAligning,
        _ => BalloonTipHorizontalAlign.Center,
    };
}

/// <summary>The argument of a one-line tip: the text, already translated, and its colour (all zero for white).</summary>
public sealed record DescTipContentArg(string Desc, SkiaSharp.SKColor DescColor);
