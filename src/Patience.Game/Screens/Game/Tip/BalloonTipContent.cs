using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>What a tip holds: it shows its argument and reports the size it needs.</summary>
public abstract class BalloonTipContent : Component
{
    /// <summary>Shows the argument.</summary>
    public abstract void Apply(object? data);

    /// <summary>The width and height the content needs.</summary>
    public abstract Vector2 GetSize();
}
