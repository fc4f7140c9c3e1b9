namespace Patience.Game.Theme;

/// <summary>Distances on the 8-unit grid, in canvas units.</summary>
public static class Space
{
    /// <summary>The grid step.</summary>
    public const float Unit = 8f;

    /// <summary>Between an icon and its label.</summary>
    public const float XSmall = Unit;

    /// <summary>Between related controls.</summary>
    public const float Small = 2 * Unit;

    /// <summary>Between groups inside a panel.</summary>
    public const float Medium = 3 * Unit;

    /// <summary>A panel's inner margin.</summary>
    public const float Large = 4 * Unit;

    /// <summary>Between a panel and the screen's edge.</summary>
    public const float XLarge = 6 * Unit;

    /// <summary>The corner radius of panels.</summary>
    public const float PanelRadius = 4 * Unit;

    /// <summary>The corner radius of buttons and wells.</summary>
    public const float ControlRadius = 3 * Unit;
}
