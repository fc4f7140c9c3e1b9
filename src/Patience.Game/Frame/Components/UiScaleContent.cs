using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Components;

/// <summary>Shrinks its content evenly on screens narrower or smaller than the reference resolution of their orientation.</summary>
public sealed class UiScaleContent : Component
{
    private bool _dirty = true;

    /// <summary>The rectangle that is scaled.</summary>
    public Transform? Target { get; set; }

    /// <summary>The reference resolution in landscape.</summary>
    public Vector2 HorResolution { get; set; } = new(1920, 1080);

    /// <summary>The reference resolution in portrait.</summary>
    public Vector2 VerResolution { get; set; } = new(1080, 1920);

    /// <summary>
    /// The content's scale on a screen: 1 when the screen is at least as large as the reference on both axes,
    /// else the smaller factor over the larger (the larger taken as at most 1).
    /// </summary>
    public static float ScaleFor(Vector2 screen, Vector2 horResolution, Vector2 verResolution)
    {
        var reference = screen.X > screen.Y ? horResolution : verResolution;
        var kx = screen.X / reference.X;
        var ky = screen.Y / reference.Y;
        return MathF.Min(MathF.Min(kx, ky) / MathF.Min(MathF.Max(kx, ky), 1), 1);
    }

    /// <inheritdoc />
    protected override void OnEnable() => _dirty = true;

    /// <inheritdoc />
    protected override void OnSizeChanged() => _dirty = true;

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (!_dirty || Target is null)
            return;
        _dirty = false;
        Target.LocalScale = new Vector3(ScaleFor(World!.Camera.ScreenSize, HorResolution, VerResolution));
    }
}
