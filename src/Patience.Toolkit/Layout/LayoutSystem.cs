/*
 * Recurses through a scene tree and calls ApplyLayout on the active layout controllers of each
 * live object that has a rectangle. Self controllers run before the others, so a group on the same
 * object divides up a rectangle that is already fitted. Both loops go over snapshots, which are
 * handed back after use.
 */
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>The layout pass: top down, each object first fits its own size, then places its children.</summary>
internal static class LayoutSystem
{
    public static void Run(SceneObject node)
    {
        // A node that is not live ends the descent, so its whole subtree is left as it was.
        if (!node.IsLive)
        {
            return;
        }

        if (node.Rect is not null)
        {
            var components = Snapshot<Component>.Take(node.Components);
            Apply(node, components, selfControllers: true);
            Apply(node, components, selfControllers: false);
            Snapshot<Component>.Return(components);
        }

        var children = Snapshot<SceneObject>.Take(node.Children);
        foreach (var child in children)
        {
            Run(child);
        }

        Snapshot<SceneObject>.Return(children);
    }

    private static void Apply(SceneObject node, List<Component> components, bool selfControllers)
    {
        foreach (var component in components)
        {
            if (component is ILayoutController controller && component.IsActiveAndEnabled
                && (controller is ILayoutSelfController) == selfControllers)
            {
                // Catching per controller lets the remaining controllers and objects still be laid
                // out.
                try
                {
                    controller.ApplyLayout();
                }
                catch (Exception ex)
                {
                    node.World?.LogError($"[Layout] {component.GetType().Name} on {node.Name} failed: {ex}");
                }
            }
        }
    }
}
