using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView;

/// <summary>One placement of a named rectangle in an orientation layout: anchors, pivot, position, size and scale.</summary>
public sealed record XmlOrientItem(string Id, Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Pos, Vector2 Size, Vector2 Scale)
{
    /// <summary>The count of numbers that describe a placement.</summary>
    public const int ArrayLength = 12;

    /// <summary>Builds an item from its numbers in stored order; any other count than twelve gives all zeros.</summary>
    public static XmlOrientItem FromArray(string id, IReadOnlyList<float> values)
    {
        if (values.Count != ArrayLength)
            return new XmlOrientItem(id, default, default, default, default, default, default);
        Vector2 At(int i) => new(values[i], values[i + 1]);
        return new XmlOrientItem(id, At(0), At(2), At(4), At(6), At(8), At(10));
    }

    /// <summary>Applies the placement to a rectangle (z scale 1).</summary>
    public void DecodeUi(Rect rect)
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
