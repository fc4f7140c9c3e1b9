using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Drawing;

/// <summary>Draws the off-screen views of a world before the screen pass.</summary>
internal static class OffscreenPass
{
    /// <summary>The off-screen view that draws <paramref name="source"/>, or null when it goes to the screen.</summary>
    public static OffscreenView? OwnerOf(Component source) => OwnerOf(source.Owner);

    /// <summary>The off-screen view that draws what lies under <paramref name="object"/>, or null when that goes to the screen.</summary>
    public static OffscreenView? OwnerOf(SceneObject @object)
    {
        for (var node = @object; node is not null; node = node.Parent)
        {
            if (node.GetComponent<OffscreenView>() is { IsActiveAndEnabled: true } view)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>Draws every live off-screen view's target, each on <paramref name="device"/> when the screen is drawn by one.</summary>
    public static void RenderTargets(World world, DrawList list, SkiaSharp.GRRecordingContext? device)
    {
        foreach (var root in world.Roots)
        {
            foreach (var view in root.GetComponentsBelow<OffscreenView>())
            {
                if (view.IsActiveAndEnabled)
                {
                    view.Render(list, device);
                }
            }
        }
    }
}
