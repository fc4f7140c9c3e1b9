/*
 * Sets up the world that component tests share: the host and the canvas reference are both 1920 by
 * 1080, so a canvas unit equals a pixel. Tests place rectangles with Area, send input through
 * Click or Host, and let frames pass with Seconds or Host.Step. Whoever creates an instance must
 * dispose it, which disposes the host.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Frame.Components;

/// <summary>A headless world with one landscape canvas that takes hits, to put components on.</summary>
internal sealed class ComponentWorld : IDisposable
{
    public ComponentWorld()
    {
        Host = HeadlessHost.Create(new HeadlessOptions { Width = 1920, Height = 1080 });
        Root = SceneObject.CreateRect("Canvas");
        var canvas = Root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920, 1080);
        canvas.MatchWidthOrHeight = 1;
        Root.AddComponent<CanvasInput>();
        World.Add(Root);
        // One frame passes with the canvas in place, so tests start from a running world.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Root { get; }

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas by default), centred, of the given size.</summary>
    public SceneObject Area(string name, Vector2 size, SceneObject? parent = null, Vector2? position = null)
    {
        var node = SceneObject.CreateRect(name);
        node.SetParent(parent ?? Root, keepWorld: false);
        node.Rect!.SizeDelta = size;
        node.Rect.AnchoredPosition = position ?? Vector2.Zero;
        return node;
    }

    public void Click(Rect rect)
    {
        var p = ScreenPoint(rect);
        Host.Click(p.X, p.Y);
    }

    public Vector2 ScreenPoint(Rect rect)
    {
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre whatever the pivot
        // or scale.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
    }

    public void Seconds(double seconds) => Host.RunFor(seconds);

    public void Dispose() => Host.Dispose();
}
