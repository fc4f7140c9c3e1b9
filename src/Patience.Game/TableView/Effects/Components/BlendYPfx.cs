using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>An effect whose child also travels along its own vertical curve while the effect moves (an arc over a straight flight).</summary>
public sealed class BlendYPfx : PfxBehaviour
{
    /// <summary>The child's lift at <see cref="PfxInfo.arg0"/> 1, in canvas units.</summary>
    public const float LiftUnit = 500f;

    /// <summary>The child that lifts (set in the template).</summary>
    public Rect? Child { get; set; }

    /// <summary>The child's vertical ease over the flight (set in the template).</summary>
    public Curve? ChildYCurve { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (Child is { } child)
            child.AnchoredPosition = child.AnchoredPosition with { Y = 0f };
    }

    /// <inheritdoc />
    public override void OnMove()
    {
        base.OnMove();
        if (Child is not { } child)
            return;
        var lift = LiftUnit * (Info.arg0 == 0 ? 1 : Info.arg0);
        Track(child.MoveAnchoredY(lift, Info.Duration).SetEase(Ease.Linear).SetEase(ChildYCurve));
    }
}
