using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A second camera: everything below this object is drawn into <see cref="Target"/> instead of the screen,
/// before the screen is drawn. Without clearing, each frame draws over the last one (trails).
/// </summary>
public sealed class OffscreenView : Component
{
    private RenderTexture? _target;
    private bool _clearEachFrame = true;

    /// <summary>The raster drawn into; nothing is drawn without one.</summary>
    public RenderTexture? Target
    {
        get => _target;
        set
        {
            _target = value;
            NoteKeeping();
        }
    }

    /// <summary>Whether the raster is cleared before each drawing.</summary>
    public bool ClearEachFrame
    {
        get => _clearEachFrame;
        set
        {
            _clearEachFrame = value;
            NoteKeeping();
        }
    }

    /// <summary>The colour it is cleared to.</summary>
    public SKColor ClearColor { get; set; } = SKColors.Transparent;

    /// <summary>This view's own camera: what part of the world the raster shows (its screen size is the raster's).</summary>
    public Camera Camera { get; } = new();

    /// <summary>The matrix from world space to the raster's pixels (rows from the top).</summary>
    internal Matrix4x4 TargetMatrix()
    {
        var size = _target is null ? new SKSizeI(1, 1) : new SKSizeI(_target.Width, _target.Height);
        Camera.ScreenSize = new Vector2(size.Width, size.Height);
        return SceneRenderer.ViewMatrix(Camera, size);
    }

    // A raster that is never cleared changes only where something is drawn into it, which a frame redrawn in part relies on.
    private void NoteKeeping()
    {
        if (_target is not null)
        {
            _target.KeptBetweenDraws = !_clearEachFrame;
        }
    }

    internal void Render(DrawList list, GRRecordingContext? device)
    {
        if (Target is not { } target)
        {
            return;
        }

        target.UseDevice(device);
        if (ClearEachFrame)
        {
            target.Clear(ClearColor);
        }

        var view = TargetMatrix();
        var canvas = target.Canvas;
        canvas.Save();
        SceneRenderer.DrawBatches(canvas, list, view, skipOffscreen: false, only: this);
        canvas.Restore();
        canvas.Flush();
    }
}
