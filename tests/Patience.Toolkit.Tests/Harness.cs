using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tests;

/// <summary>A world stepped by hand with a fixed frame length, and its error log.</summary>
internal sealed class Harness
{
    public const float FrameSeconds = 1f / 60;

    private long _frame;
    private double _time;

    public Harness(float screenWidth = 1920, float screenHeight = 1080)
    {
        World = World.Create(new WorldServices(TimeProvider.System, new Random(7), Errors.Add));
        World.SetScreenSize(new Vector2(screenWidth, screenHeight));
    }

    public World World { get; }

    public List<string> Errors { get; } = [];

    /// <summary>Runs frames; the input goes into the first of them.</summary>
    public void Step(int frames = 1, params RawInputEvent[] input)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(new FrameTime(_frame, _time, FrameSeconds, _time, FrameSeconds), i == 0 ? input : []);
            _frame++;
            _time += FrameSeconds;
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-9));

    /// <summary>A root canvas with hits on, matching width in portrait or height in landscape.</summary>
    public SceneObject AddCanvas(int sortOrder = 0)
    {
        var root = SceneObject.CreateRect("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var landscape = World.Camera.ScreenSize.X > World.Camera.ScreenSize.Y;
        canvas.ReferenceResolution = landscape ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
        canvas.MatchWidthOrHeight = landscape ? 1 : 0;
        canvas.SortOrder = sortOrder;
        root.AddComponent<CanvasInput>();
        World.Add(root);
        return root;
    }

    public static SceneObject Area(string name, SceneObject parent, Vector2 size, Vector2? position = null)
    {
        var node = SceneObject.CreateRect(name);
        node.SetParent(parent, keepWorld: false);
        node.Rect!.SizeDelta = size;
        node.Rect.AnchoredPosition = position ?? Vector2.Zero;
        return node;
    }

    public static RawInputEvent Down(float x, float y, int id = 0) => new(RawInputKind.PointerDown, id, x, y);

    public static RawInputEvent Move(float x, float y, int id = 0) => new(RawInputKind.PointerMove, id, x, y);

    public static RawInputEvent Up(float x, float y, int id = 0) => new(RawInputKind.PointerUp, id, x, y);
}

/// <summary>Assertions on vectors with a tolerance.</summary>
internal static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
