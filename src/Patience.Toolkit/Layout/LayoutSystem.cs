using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>The layout pass: top down, each object first fits its own size, then places its children.</summary>
internal static class LayoutSystem
{
    public static void Run(SceneObject node)
    {
        if (!node.IsLive)
        {
            return;
        }

        if (node.RectTransform is not null)
        {
            foreach (var component in node.Components.ToArray())
            {
                if (component is SizeFitter { IsActiveAndEnabled: true } fitter)
                {
                    fitter.Fit();
                }
            }

            foreach (var component in node.Components.ToArray())
            {
                if (component is LayoutGroup { IsActiveAndEnabled: true } group)
                {
                    group.Arrange();
                }
            }
        }

        foreach (var child in node.Children.ToArray())
        {
            Run(child);
        }
    }
}
