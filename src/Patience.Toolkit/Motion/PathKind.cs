namespace Patience.Toolkit.Motion;

/// <summary>How a path joins its waypoints.</summary>
public enum PathKind
{
    /// <summary>Straight lines between waypoints.</summary>
    Linear,

    /// <summary>A smooth curve through every waypoint.</summary>
    Curved,
}
