/*
 * Sizes and places children along MainAxis and treats 1 - MainAxis as the cross axis, so rows and
 * columns share the same code. Measuring and placing both read child sizes through ChildMin and
 * ChildPreferred, which ask LayoutSizes on a controlled axis and use the child's current rectangle
 * on an uncontrolled one. ApplyLayout settles the main-axis lengths in MainLengths first, then
 * moves a cursor over the children and passes each position and size to Place.
 */
using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>Children side by side along one axis (a row or a column), with spacing and optional size control.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth;
    private bool _expandHeight;
    private bool _reverse;

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Whether the layout sets the children's widths (from their sizes) or leaves them.</summary>
    public bool ControlChildWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }

    /// <summary>Whether the layout sets the children's heights.</summary>
    public bool ControlChildHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>Whether children share out spare width (as if each were flexible).</summary>
    public bool ExpandChildWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }

    /// <summary>Whether children share out spare height.</summary>
    public bool ExpandChildHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    /// <summary>Whether the children are placed last to first.</summary>
    public bool ReverseArrangement { get => _reverse; set => Set(ref _reverse, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <inheritdoc />
    public override float GetMinSize(int axis) => Measure(axis, preferred: false);

    /// <inheritdoc />
    public override float GetPreferredSize(int axis) => MathF.Max(GetMinSize(axis), Measure(axis, preferred: true));

    /// <inheritdoc />
    public override void ApplyLayout()
    {
        var children = LaidOutChildren();
        if (ReverseArrangement)
        {
            // Reversing must come before MainLengths, because the lengths are matched to the
            // children by index.
            children.Reverse();
        }

        if (children.Count == 0)
        {
            return;
        }

        var size = Rect.Size;
        var main = MainAxis;
        var cross = 1 - main;
        var mainLengths = MainLengths(children, Inner(size, main));
        var crossInner = Inner(size, cross);
        var align = ChildAlignment.Fraction();
        var spare = Inner(size, main) - mainLengths.Sum() - (Spacing * (children.Count - 1));
        // Expanding children whose size is not controlled get wider slots instead of new sizes.
        // With 100 inside, three children of 20 and spacing 5, spare is 30 and each slot gains 10;
        // at an alignment fraction of 0.5 the children start at 5, 40 and 75.
        var slotExtra = !Controls(main) && Expands(main) && spare > 0 ? spare / children.Count : 0;
        // Room that no slot takes up goes before the first child by alignment: a spare of 30 at
        // 0.5 starts the run 15 past the padding. When the children overflow, the run starts at
        // the padding whatever the alignment.
        var cursor = Lead(main) + (spare > 0 && slotExtra == 0 ? spare * Axis(align, main) : 0);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var crossLength = CrossLength(child, crossInner);
            var inSlot = slotExtra * Axis(align, main);
            var mainPosition = cursor + inSlot;
            // A child longer than the inner cross size makes the difference negative, so at a
            // fraction of 0.5 it sticks out equally on both sides.
            var crossPosition = Lead(cross) + ((crossInner - crossLength) * Axis(align, cross));
            var position = main == 0 ? new Vector2(mainPosition, crossPosition) : new Vector2(crossPosition, mainPosition);
            var childSize = main == 0 ? new Vector2(mainLengths[i], crossLength) : new Vector2(crossLength, mainLengths[i]);
            Place(child, position, childSize);
            cursor += mainLengths[i] + slotExtra + Spacing;
        }
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ExpandChildWidth : ExpandChildHeight;

    private float Lead(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    private float Inner(Vector2 size, int axis) => Axis(size, axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical);

    private float ChildMin(Rect child, int axis) => Controls(axis) ? LayoutSizes.Min(child.Owner, axis) : Axis(child.Size, axis);

    private float ChildPreferred(Rect child, int axis) => Controls(axis) ? LayoutSizes.Preferred(child.Owner, axis) : Axis(child.Size, axis);

    /// <summary>
    /// Expanding gives a child a weight of at least 1, while a larger weight of its own still
    /// counts in full.
    /// </summary>
    private float ChildFlexible(Rect child, int axis) =>
        MathF.Max(LayoutSizes.Flexible(child.Owner, axis), Expands(axis) ? 1 : 0);

    private float[] MainLengths(List<Rect> children, float available)
    {
        var main = MainAxis;
        var lengths = children.Select(c => ChildPreferred(c, main)).ToArray();
        if (!Controls(main))
        {
            return lengths;
        }

        var gaps = Spacing * (children.Count - 1);
        var preferredTotal = lengths.Sum() + gaps;
        if (preferredTotal > available)
        {
            // Too little room: shrink from preferred towards minimum sizes, all by the same fraction.
            var mins = children.Select(c => ChildMin(c, main)).ToArray();
            var minTotal = mins.Sum() + gaps;
            // With minimums 20 and 40, preferred sizes 50 and 100, no gaps and 105 available, t is
            // 45 / 90 = 0.5 and the lengths become 35 and 70. Below the minimum total t stays 0,
            // so children keep their minimums and overflow. The first test avoids dividing by zero
            // when there is nothing to shrink.
            var t = preferredTotal - minTotal <= 0 ? 0 : Math.Clamp((available - minTotal) / (preferredTotal - minTotal), 0, 1);
            return [.. mins.Zip(lengths, (min, pref) => float.Lerp(min, pref, t))];
        }

        var flexible = children.Select(c => ChildFlexible(c, main)).ToArray();
        var flexTotal = flexible.Sum();
        // Spare room is shared by weight: 60 spare over weights 1 and 2 adds 20 and 40. With no
        // weight at all the lengths stay preferred, and ApplyLayout aligns the run in what is
        // left.
        if (flexTotal > 0)
        {
            var spare = available - preferredTotal;
            for (var i = 0; i < lengths.Length; i++)
            {
                lengths[i] += spare * flexible[i] / flexTotal;
            }
        }

        return lengths;
    }

    private float CrossLength(Rect child, float available)
    {
        var cross = 1 - MainAxis;
        if (!Controls(cross))
        {
            return Axis(child.Size, cross);
        }

        var min = ChildMin(child, cross);
        // A flexible child fills the cross size; any other stops at its preferred size, so 50
        // available with a minimum of 20 and a preferred size of 40 gives 40. Neither goes below
        // the minimum. The inner Max keeps the upper bound from falling under the lower one, which
        // would make Math.Clamp throw.
        return ChildFlexible(child, cross) > 0
            ? MathF.Max(available, min)
            : Math.Clamp(available, min, MathF.Max(min, ChildPreferred(child, cross)));
    }

    private float Measure(int axis, bool preferred)
    {
        var children = LaidOutChildren();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // Max throws on an empty sequence, and the gap count below would be -1, so an empty group
        // measures as its padding alone.
        if (children.Count == 0)
        {
            return padding;
        }

        var values = children.Select(c => preferred ? ChildPreferred(c, axis) : ChildMin(c, axis));
        return axis == MainAxis
            ? padding + values.Sum() + (Spacing * (children.Count - 1))
            : padding + values.Max();
    }
}
