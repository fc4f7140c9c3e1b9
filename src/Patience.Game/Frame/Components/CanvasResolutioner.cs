using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Gives a canvas the reference size of the screen's orientation: when made, and again whenever the screen
/// turns between wide and tall. The canvas is touched only when the orientation flips.
/// </summary>
public sealed class CanvasResolutioner : Component
{
    /// <summary>The canvas driven; the one on this object when unset.</summary>
    public Canvas? Scaler { get; set; }

    /// <summary>Reference width, height and width-or-height match in landscape.</summary>
    public Vector3 LandScapeSize { get; set; } = new(1920, 1080, 1);

    /// <summary>Reference width, height and width-or-height match in portrait.</summary>
    public Vector3 PortraitSize { get; set; } = new(1080, 1920, 0);

    /// <summary>The orientation applied last.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>
    /// Takes both sizes from a canvas's definition. On a low-aspect screen an owner may ask for the two match
    /// weights to swap, so that a 4:3 screen matches the other side than a 16:9 one.
    /// </summary>
    public void Configure(CanvasDefine define, bool swapMatch)
    {
        ArgumentNullException.ThrowIfNull(define);
        var (landscapeMatch, portraitMatch) = swapMatch
            ? (define.VerMatchWeight, define.HorMatchWeight)
            : (define.HorMatchWeight, define.VerMatchWeight);
        LandScapeSize = new Vector3(define.HorResolution, landscapeMatch);
        PortraitSize = new Vector3(define.VerResolution, portraitMatch);
    }

    /// <summary>Applies the size of an orientation now, for an owner that lays its content out for it in the same call.</summary>
    public void Apply(bool isLandscape)
    {
        IsLandscape = isLandscape;
        ApplySize();
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        IsLandscape = ScreenIsLandscape();
        ApplySize();
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        var landscape = ScreenIsLandscape();
        if (landscape == IsLandscape)
            return;
        IsLandscape = landscape;
        ApplySize();
    }

    private bool ScreenIsLandscape()
    {
        var size = World?.Camera.ScreenSize ?? Vector2.Zero;
        return size.X > size.Y;
    }

    private void ApplySize()
    {
        if ((Scaler ?? Owner.GetComponent<Canvas>()) is not { } canvas)
            return;
        var size = IsLandscape ? LandScapeSize : PortraitSize;
        canvas.ReferenceResolution = new Vector2(size.X, size.Y);
        canvas.MatchWidthOrHeight = size.Z;
    }
}
