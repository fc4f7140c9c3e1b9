using System.Numerics;
using System.Runtime.CompilerServices;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// The keyboard side of a world's input: which input field has the focus, where typed text and editing keys
/// go, and the keys nobody took (the back key, say). The host hands it each frame's raw input with
/// <see cref="Deliver(IReadOnlyList{RawInputEvent})"/> before running the frame; a press outside the focused field takes the focus away.
/// </summary>
public sealed class KeyboardFocus
{
    private static readonly ConditionalWeakTable<World, KeyboardFocus> s_byWorld = new();
    private readonly World _world;

    private KeyboardFocus(World world) => _world = world;

    /// <summary>Told of each key pressed while no field has the focus.</summary>
    public event Action<InputKey>? UnhandledKey;

    /// <summary>The field that has the focus, or null.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The keyboard focus of <paramref name="world"/>, made on first use (a new world starts without one).</summary>
    public static KeyboardFocus Of(World world) => s_byWorld.GetValue(world, static w => new KeyboardFocus(w));

    /// <summary>Routes a frame's raw input: presses may end the focus, text and keys go to the focused field.</summary>
    public void Deliver(IReadOnlyList<RawInputEvent> input)
    {
        for (var i = 0; i < input.Count; i++)
        {
            Deliver(input[i]);
        }
    }

    /// <summary>Routes one raw input event.</summary>
    public void Deliver(in RawInputEvent raw)
    {
        if (!_world.Input.Enabled)
        {
            return;
        }

        if (Focused is { IsActiveAndEnabled: false })
        {
            SetFocus(null);
        }

        switch (raw.Kind)
        {
            case RawInputKind.PointerDown when Focused is { } field && !IsOver(field, new Vector2(raw.X, raw.Y)):
                SetFocus(null);
                break;
            case RawInputKind.TextInput when Focused is { } field && raw.Text is { Length: > 0 } text:
                field.Insert(text);
                break;
            case RawInputKind.KeyDown when Focused is { } field:
                field.HandleKey(raw.Key);
                break;
            case RawInputKind.KeyDown:
                UnhandledKey?.Invoke(raw.Key);
                break;
        }
    }

    internal void SetFocus(InputField? field)
    {
        if (Focused == field)
        {
            return;
        }

        var previous = Focused;
        Focused = field;
        previous?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    private bool IsOver(InputField field, Vector2 screen)
    {
        for (var hit = _world.Input.HitTest(screen); hit is not null; hit = hit.Parent)
        {
            if (hit == field.Owner)
            {
                return true;
            }
        }

        return false;
    }
}
