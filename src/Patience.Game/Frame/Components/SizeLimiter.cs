using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>Keeps its rectangle no larger than a limit rectangle along the chosen axes; smaller sizes stay.</summary>
public sealed class SizeLimiter : Component, ILayoutSelfController
{
    /// <summary>Whether the width is limited.</summary>
    public bool LimitedHor { get; set; }

    /// <summary>Whether the height is limited.</summary>
    public bool LimitedVer { get; set; }

    /// <summary>The rectangle whose size is the limit.</summary>
    public Rect? LimitedRect { get; set; }

    /// <inheritdoc />
    public void ApplyLayout()
    {
        if (LimitedRect is not { } limit)
            return;
        var rect = Rect;
        if (LimitedHor && rect.Size.X > limit.Size.X)
            rect.SetWidth(limit.Size.X);
        if (LimitedVer && rect.Size.Y > limit.Size.Y)
            rect.SetHeight(limit.Size.Y);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Rect.InvalidateLayout();

    /// <inheritdoc />
    protected override void OnDisable() => Owner.Rect?.InvalidateLayout();

    /// <inheritdoc />
    protected override void OnSizeChanged() => Rect.InvalidateLayout();
}
