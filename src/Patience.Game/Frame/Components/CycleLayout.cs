using System.Numerics;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>Places its children on a circle: the first at the top, the others counter-clockwise at equal angles.</summary>
public sealed class CycleLayout : Component
{
    /// <summary>The circle's radius.</summary>
    public float Radius { get; set; }

    /// <summary>Lays the children out again.</summary>
    public void ForceUpdateLayout()
    {
        var children = Owner.Children.Where(c => c.GetComponent<LayoutElement>() is not { IgnoreLayout: true }).ToList();
        var n = children.Count;
        for (var i = 0; i < n; i++)
        {
            var angle = ((360f / n * i) + 90f) * MathF.PI / 180f;
            var at = new Vector2(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle));
            if (children[i].Rect is { } rect)
                rect.AnchoredPosition = at;
            else
                children[i].Transform.LocalPosition = new Vector3(at, 0);
        }
    }

    /// <inheritdoc />
    protected override void OnStart() => ForceUpdateLayout();
}
