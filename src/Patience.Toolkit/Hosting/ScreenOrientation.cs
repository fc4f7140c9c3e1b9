namespace Patience.Toolkit.Hosting;

/// <summary>Which way up the virtual screen is.</summary>
public enum ScreenOrientation
{
    /// <summary>Wider than tall.</summary>
    Landscape,

    /// <summary>Taller than wide.</summary>
    Portrait,
}

/// <summary>How the orientation is chosen.</summary>
public enum OrientationMode
{
    /// <summary>Follows the window's shape once it has settled.</summary>
    Auto,

    /// <summary>Always portrait, whatever the window's shape.</summary>
    Portrait,

    /// <summary>Always landscape, whatever the window's shape.</summary>
    Landscape,
}

/// <summary>The shape class of the virtual screen, chosen once from the first window.</summary>
public enum AspectClass
{
    /// <summary>16:9.</summary>
    Wide,

    /// <summary>4:3, for windows whose sides are closer than <see cref="VirtualScreen.LowAspectLimit"/>.</summary>
    Low,
}
