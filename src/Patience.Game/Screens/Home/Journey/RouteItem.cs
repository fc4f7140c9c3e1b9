using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>The stretch of road leading up from a level: gold footprints once that level is won.</summary>
public sealed class RouteItem : Component
{
    /// <summary>The footprints.</summary>
    public SceneObject Passed { get; set; } = null!;

    /// <summary>Shows the footprints when the level below is won.</summary>
    public void Enter(bool isPassed) => Passed.SetActive(isPassed);
}
