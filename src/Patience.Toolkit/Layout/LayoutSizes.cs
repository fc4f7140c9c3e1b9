using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>Reads the min, preferred and flexible sizes of an object from its layout element, groups and graphics.</summary>
public static class LayoutSizes
{
    /// <summary>The smallest size along <paramref name="axis"/> (0 width, 1 height).</summary>
    public static float Min(SceneObject node, int axis) =>
        Measure(node, axis, preferred: false, static (n, a) => Read(n, a, static (e, a) => e.GetMinSize(a), static (l, a) => l.Min(a), graphics: false));

    /// <summary>The preferred size along <paramref name="axis"/>, never below the minimum.</summary>
    public static float Preferred(SceneObject node, int axis) =>
        Measure(node, axis, preferred: true, static (n, a) =>
            MathF.Max(Min(n, a), Read(n, a, static (e, a) => e.GetPreferredSize(a), static (l, a) => l.Preferred(a), graphics: true)));

    // Nested groups ask for the same sizes of the same objects many times in one pass (a group's preferred
    // size reads its minimum, a fitter and the group above it read both): each is worked out once until the
    // world next changes something a size depends on.
    private static float Measure(SceneObject node, int axis, bool preferred, Func<SceneObject, int, float> measure)
    {
        if (node.World is not { } world)
        {
            return measure(node, axis);
        }

        var slot = (axis * 2) + (preferred ? 1 : 0);
        if (node.Measured.TryGet(world.MeasureEpoch, slot, out var known))
        {
            return known;
        }

        var epoch = world.MeasureEpoch;
        var value = measure(node, axis);
        // A measure that changed something on the way (a text laid out anew) is not kept.
        if (world.MeasureEpoch == epoch)
        {
            node.Measured.Set(epoch, slot, value);
        }

        return value;
    }

    /// <summary>The share of leftover space along <paramref name="axis"/>.</summary>
    public static float Flexible(SceneObject node, int axis) => Read(node, axis, static (e, a) => e.GetFlexibleSize(a), fromOverride: null, graphics: false);

    /// <summary>Whether the object takes part in its parent's layout.</summary>
    public static bool Takes(SceneObject child) =>
        child.ActiveSelf && child.Rect is not null && child.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Read(SceneObject node, int axis, Func<ILayoutElement, int, float> fromElement, Func<LayoutElement, int, float>? fromOverride, bool graphics)
    {
        if (fromOverride is not null && node.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element && fromOverride(element, axis) >= 0)
        {
            return fromOverride(element, axis);
        }

        var value = 0f;
        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (component is ILayoutElement source)
            {
                value = MathF.Max(value, fromElement(source, axis));
            }
            else if (graphics && component is Graphic graphic)
            {
                value = MathF.Max(value, axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight);
            }
        }

        return value;
    }
}
