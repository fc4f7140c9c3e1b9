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
    /// <summary>The raster drawn into; nothing is drawn without one.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Whether the raster is cleared before each drawing.</summary>
    public bool ClearEachFrame { get; set; } = true;

    /// <summary>The colour it is cleared to.</summary>
    public SKColor ClearColor { get; set; } = SKColors.Transparent;

    /// <summary>This view's own camera: what part of the world the raster shows (its screen size is the raster's).</summary>
    public Camera Camera { get; } = new();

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

        Camera.ScreenSize = new Vector2(target.Width, target.Height);
        var view = SceneRenderer.ViewMatrix(Camera, new SKSizeI(target.Width, target.Height));
        var canvas = target.Canvas;
        canvas.Save();
        SceneRenderer.DrawBatches(canvas, list, view, skipOffscreen: false, only: this);
        canvas.Restore();
        canvas.Flush();
    }
}
