using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView;

/// <summary>Stored rectangle placements as runs of six vectors: anchor min, anchor max, anchored position, size delta, pivot, scale.</summary>
public static class OrientLeaf
{
    /// <summary>The number of vectors that describe one rectangle.</summary>
    public const int LeafCount = 6;

    /// <summary>Applies the six vectors from <paramref name="beginIndex"/> to the rectangle (z scale 1).</summary>
    public static void DecodeUi(Rect rect, IReadOnlyList<Vector2> leafs, int beginIndex)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(leafs);
        rect.AnchorMin = leafs[beginIndex];
        rect.AnchorMax = leafs[beginIndex + 1];
        rect.AnchoredPosition = leafs[beginIndex + 2];
        rect.SizeDelta = leafs[beginIndex + 3];
        rect.Pivot = leafs[beginIndex + 4];
        var scale = leafs[beginIndex + 5];
        rect.LocalScale = new Vector3(scale.X, scale.Y, 1);
    }

    /// <summary>Appends the rectangle's six vectors, in the order <see cref="DecodeUi"/> reads them.</summary>
    public static void EncodeUi(Rect rect, List<Vector2> leafs)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(leafs);
        leafs.Add(rect.AnchorMin);
        leafs.Add(rect.AnchorMax);
        leafs.Add(rect.AnchoredPosition);
        leafs.Add(rect.SizeDelta);
        leafs.Add(rect.Pivot);
        leafs.Add(new Vector2(rect.LocalScale.X, rect.LocalScale.Y));
    }
}
