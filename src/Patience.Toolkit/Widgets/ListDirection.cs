namespace Patience.Toolkit.Widgets;

/// <summary>Where a recycling list's first item sits and which way the rest follow.</summary>
public enum ListDirection
{
    /// <summary>Item 0 at the top, the others below it.</summary>
    TopToBottom,

    /// <summary>Item 0 at the bottom, the list growing upwards.</summary>
    BottomToTop,

    /// <summary>Item 0 at the left.</summary>
    LeftToRight,

    /// <summary>Item 0 at the right.</summary>
    RightToLeft,
}
