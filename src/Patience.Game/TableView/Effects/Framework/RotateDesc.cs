using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>The turn of an effect about the screen axis, in degrees.</summary>
public record struct RotateDesc
{
    /// <summary>The turn is set at the start and tweened.</summary>
    public bool IsEnable { get; set; }

    /// <summary>Degrees at the start.</summary>
    public float From { get; set; }

    /// <summary>Degrees at the end, reached the shortest way.</summary>
    public float To { get; set; }

    /// <summary>The ease of the turn.</summary>
    public Ease EaseZ { get; set; }

    /// <summary>A keyframed ease of the turn, used when it has keys.</summary>
    public Curve? CurveZ { get; set; }
}
