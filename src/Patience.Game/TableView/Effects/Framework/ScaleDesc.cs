using System.Numerics;
using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>The scale motion of an effect (x and y; z stays 1).</summary>
public record struct ScaleDesc
{
    /// <summary>The scale is set at the start and tweened.</summary>
    public bool IsEnable { get; set; }

    /// <summary>The scale at the start (x and y).</summary>
    public Vector3 From { get; set; }

    /// <summary>The scale at the end (x and y).</summary>
    public Vector3 To { get; set; }

    /// <summary>The ease of the x tween.</summary>
    public Ease EaseX { get; set; }

    /// <summary>The ease of the y tween.</summary>
    public Ease EaseY { get; set; }

    /// <summary>A keyframed ease of the x tween, used when it has keys.</summary>
    public Curve? CurveX { get; set; }

    /// <summary>A keyframed ease of the y tween, used when it has keys.</summary>
    public Curve? CurveY { get; set; }
}
