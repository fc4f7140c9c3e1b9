using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView;

/// <summary>One stored placement of a named rectangle.</summary>
public class LayoutConfig
{
    /// <summary>The name under which a screen lists the rectangle.</summary>
    public string Id { get; init; } = "";

    /// <summary>The anchor min.</summary>
    public Vector2 Min { get; init; }

    /// <summary>The anchor max.</summary>
    public Vector2 Max { get; init; }

    /// <summary>The pivot.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The anchored position.</summary>
    public Vector2 Pos { get; init; }

    /// <summary>The size delta.</summary>
    public Vector2 Size { get; init; }

    /// <summary>The local scale in x and y (z stays 1).</summary>
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Applies the placement to a rectangle.</summary>
    public virtual void DecodeUI(Rect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = Min;
        rect.AnchorMax = Max;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Pos;
        rect.SizeDelta = Size;
        rect.LocalScale = new Vector3(Scale.X, Scale.Y, 1);
    }
}
