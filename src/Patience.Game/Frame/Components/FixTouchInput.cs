using Patience.Toolkit.Input;

namespace Patience.Game.Frame.Components;

/// <summary>Guards the pointer input: a pointer event without a real position (x or y not a number) is skipped.</summary>
public static class FixTouchInput
{
    /// <summary>The frame's input without the pointer events whose position is not a number; the same list when all are sound.</summary>
    public static IReadOnlyList<RawInputEvent> Filter(IReadOnlyList<RawInputEvent> input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var sound = true;
        foreach (var e in input)
            sound &= !IsIndirect(e);
        return sound ? input : [.. input.Where(e => !IsIndirect(e))];
    }

    /// <summary>Whether a pointer event lacks a real position.</summary>
    public static bool IsIndirect(RawInputEvent e) =>
        e.Kind is RawInputKind.PointerDown or RawInputKind.PointerMove or RawInputKind.PointerUp or RawInputKind.Wheel
        && (float.IsNaN(e.X) || float.IsNaN(e.Y));
}
