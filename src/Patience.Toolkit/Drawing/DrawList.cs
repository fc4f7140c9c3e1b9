using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Drawing;

/// <summary>One thing to draw, with what it inherits from above: groups (opacity, hits), masks and its canvas.</summary>
internal readonly record struct DrawItem(Component Source, FadeGroup[] Groups, RectMask[] Masks, Canvas? Canvas)
{
    public float Alpha
    {
        get
        {
            var alpha = 1f;
            foreach (var group in Groups)
            {
                alpha *= group.Alpha;
            }

            return alpha;
        }
    }
}

/// <summary>A run of items drawn together at one sort order (a canvas, or one world renderer).</summary>
internal sealed class DrawBatch(int sortOrder, int sequence, bool coversScreen = false)
{
    public int SortOrder { get; } = sortOrder;

    public int Sequence { get; } = sequence;

    /// <summary>Whether the batch paints the whole window opaquely, so that the batches before it would not show.</summary>
    public bool CoversScreen { get; } = coversScreen;

    public List<DrawItem> Items { get; } = [];
}

/// <summary>Everything to draw, batches in drawing order (lowest sort order first, ties in scene order).</summary>
internal sealed class DrawList
{
    public List<DrawBatch> Batches { get; } = [];

    public void Clear() => Batches.Clear();

    /// <summary>The first batch that shows: the last one that covers the screen, or the first of all.</summary>
    public int FirstShown()
    {
        for (var i = Batches.Count - 1; i > 0; i--)
        {
            if (Batches[i].CoversScreen)
            {
                return i;
            }
        }

        return 0;
    }

    public void Sort() => Batches.Sort(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
}
