using System.Numerics;
using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>
/// The position motion of an effect: one tween per axis from the origin to the target. A path shorter than
/// <see cref="Threshold"/> on an axis swings out by <see cref="Distance"/> and comes back onto the target.
/// </summary>
public record struct MoveDesc
{
    /// <summary>The position tweens run.</summary>
    public bool IsEnable { get; set; }

    /// <summary>The ease of the horizontal tween.</summary>
    public Ease EaseX { get; set; }

    /// <summary>The ease of the vertical tween.</summary>
    public Ease EaseY { get; set; }

    /// <summary>A keyframed ease of the horizontal tween that replaces <see cref="EaseX"/> when it has keys.</summary>
    public Curve? CurveX { get; set; }

    /// <summary>A keyframed ease of the vertical tween that replaces <see cref="EaseY"/> when it has keys.</summary>
    public Curve? CurveY { get; set; }

    /// <summary>The swing-out distance per axis of a short path.</summary>
    public Vector2 Distance { get; set; }

    /// <summary>Per axis, a path shorter than this swings out.</summary>
    public Vector2 Threshold { get; set; }
}
