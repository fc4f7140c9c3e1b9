namespace Patience.Toolkit.Widgets;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content moves freely past its ends.</summary>
    Unrestricted,

    /// <summary>It can be pulled past an end with growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>It stops hard at its ends.</summary>
    Clamped,
}
