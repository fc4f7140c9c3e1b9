using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Toolkit.Tests.Widgets;

/// <summary>
/// A 1920×1080 screen whose canvas matches it unit for unit, with the canvas origin at the screen centre;
/// frames get their raw input through the keyboard focus as a host hands it over.
/// </summary>
internal sealed class WidgetScene
{
    public const float CenterX = 960;
    public const float CenterY = 540;

    public WidgetScene()
    {
        Canvas = Harness.AddCanvas();
    }

    public Harness Harness { get; } = new();

    public World World => Harness.World;

    public SceneObject Canvas { get; }

    /// <summary>Runs one frame with this input.</summary>
    public void Step(params RawInputEvent[] input) => Step(0, input);

    public void Step(int more, params RawInputEvent[] input)
    {
        KeyboardFocus.Of(World).Deliver(input);
        Harness.Step(1, input);
        if (more > 0)
        {
            Harness.Step(more);
        }
    }

    /// <summary>A rectangle with an invisible hit area and a control of type <typeparamref name="T"/>.</summary>
    public T Control<T>(string name, Vector2 size, Vector2? position = null, SceneObject? parent = null)
        where T : Component, new()
    {
        var node = Harness.Area(name, parent ?? Canvas, size, position);
        node.AddComponent<HitArea>();
        return node.AddComponent<T>();
    }

    /// <summary>Screen point of a canvas point (canvas origin at the screen centre).</summary>
    public static (float X, float Y) Screen(float x, float y) => (CenterX + x, CenterY + y);

    public static RawInputEvent Down(float x, float y) => Harness.Down(CenterX + x, CenterY + y);

    public static RawInputEvent Move(float x, float y) => Harness.Move(CenterX + x, CenterY + y);

    public static RawInputEvent Up(float x, float y) => Harness.Up(CenterX + x, CenterY + y);

    public static RawInputEvent Cancel() => new(RawInputKind.PointerCancel);

    public static RawInputEvent Key(InputKey key) => new(RawInputKind.KeyDown, Key: key);

    public static RawInputEvent Type(string text) => new(RawInputKind.TextInput, Text: text);
}
