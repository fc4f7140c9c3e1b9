using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using Text = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Playing;

/// <summary>One thing a click would reach now: the object that handles it, the point, and the texts on it.</summary>
internal sealed record PointerTarget(SceneObject Handler, Vector2 Point, string Texts)
{
    public override string ToString() => $"{Handler.Name} \"{Texts}\" at {Point.X:0},{Point.Y:0}";
}

/// <summary>
/// What a player sees and can press on the running game: the open screens, and every object that a click at
/// its middle reaches through hit-testing, found by the texts it shows.
/// </summary>
internal static class ScreenPointer
{
    /// <summary>The open screens and dialogs, by class name.</summary>
    public static List<string> OpenScreens(LaunchHost game)
    {
        var open = new List<string>();
        foreach (var root in game.Host.World.Roots)
        {
            foreach (var node in root.GetComponentsBelow<Node>())
            {
                if (node.IsOpen)
                    open.Add(node.GetType().Name);
            }
        }
        return open;
    }

    /// <summary>Every object a click at the middle of a hit target would reach now.</summary>
    public static List<PointerTarget> Targets(LaunchHost game)
    {
        var world = game.Host.World;
        var found = new List<PointerTarget>();
        if (!world.Input.Enabled)
            return found;
        var fit = game.Host.Window.Fit;
        var seen = new HashSet<SceneObject>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var root in world.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            foreach (var graphic in root.GetComponentsBelow<Graphic>())
            {
                if (!graphic.HitTarget || !graphic.IsActiveAndEnabled || graphic.Owner.Rect is not { } rect)
                    continue;
                rect.GetWorldCorners(corners);
                var point = world.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
                if (point.X < 0 || point.Y < 0 || point.X >= fit.Width || point.Y >= fit.Height)
                    continue;
                if (world.Input.HitTest(point) is not { } hit || Handler(hit) is not { } handler || !seen.Add(handler))
                    continue;
                found.Add(new PointerTarget(handler, point, TextsOf(handler)));
            }
        }
        return found;
    }

    /// <summary>The targets that take a press now: not still fading in, nor switched off. A player waits for these.</summary>
    public static List<PointerTarget> LiveTargets(LaunchHost game) => [.. Targets(game).Where(t => Responds(t.Handler))];

    private static bool Responds(SceneObject handler) =>
        FadeGroup.IsInteractable(handler) && handler.Components.OfType<Interactable>().All(c => c.CanInteract);

    /// <summary>The texts shown on an object and below it, joined.</summary>
    public static string TextsOf(SceneObject owner) =>
        string.Join(" | ", owner.GetComponentsBelow<Text>().Where(t => t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.Value)).Select(t => t.Value.Trim()));

    /// <summary>What is open and what can be pressed, for a failure message.</summary>
    public static string Describe(LaunchHost game) =>
        $"open: {string.Join(", ", OpenScreens(game))}\n  targets: {string.Join("\n    ", Targets(game))}";

    /// <summary>The object that handles a click on <paramref name="start"/>: it or its nearest parent with a handler.</summary>
    public static SceneObject? Handler(SceneObject start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsActiveAndEnabled && component is IClickHandler or IPressHandler or IDragStartHandler)
                    return node;
            }
        }
        return null;
    }
}
