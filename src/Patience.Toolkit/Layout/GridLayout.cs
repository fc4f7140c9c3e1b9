using System.Numerics;

namespace Patience.Toolkit.Layout;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    /// <summary>A fixed number of columns.</summary>
    FixedColumnCount,

    /// <summary>A fixed number of rows (columns follow from the child count).</summary>
    FixedRowCount,
}

/// <summary>Children in equal cells, filled row by row from the top left (or column by column).</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private bool _rightToLeft;

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    /// <summary>The gaps between cells (x between columns, y between rows).</summary>
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>How the column count is chosen.</summary>
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>The fixed count of columns or rows.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>Whether columns run from the right edge to the left, for right-to-left languages.</summary>
    public bool RightToLeft { get => _rightToLeft; set => Set(ref _rightToLeft, value); }

    /// <inheritdoc />
    public override float GetMinSize(int axis) => GetPreferredSize(axis);

    /// <inheritdoc />
    public override float GetPreferredSize(int axis)
    {
        var count = LaidOutChildren().Count;
        var columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => Ceiling(count, _constraintCount),
            _ => axis == 0 ? (int)MathF.Ceiling(MathF.Sqrt(count)) : ColumnsFor(Rect.Size.X),
        };
        columns = Math.Max(1, columns);
        var rows = Math.Max(1, Ceiling(count, columns));
        return axis == 0
            ? Padding.Horizontal + Span(columns, _cellSize.X, _spacing.X)
            : Padding.Vertical + Span(rows, _cellSize.Y, _spacing.Y);
    }

    /// <inheritdoc />
    public override void ApplyLayout()
    {
        var children = LaidOutChildren();
        if (children.Count == 0)
        {
            return;
        }

        var size = Rect.Size;
        var (columns, rows) = Shape(children.Count, size.X);
        var block = new Vector2(Span(columns, _cellSize.X, _spacing.X), Span(rows, _cellSize.Y, _spacing.Y));
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var start = new Vector2(Padding.Left, Padding.Top) + ((inner - block) * ChildAlignment.Fraction());
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = (i % columns, i / columns);
            if (_rightToLeft)
            {
                column = columns - 1 - column;
            }

            var position = start + (new Vector2(column, row) * (_cellSize + _spacing));
            Place(children[i], position, _cellSize);
        }
    }

    private static int Ceiling(int count, int by) => (count + by - 1) / by;

    private static float Span(int cells, float cell, float gap) => (cells * cell) + (Math.Max(0, cells - 1) * gap);

    private int ColumnsFor(float width) =>
        Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));

    private (int Columns, int Rows) Shape(int count, float width)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (_constraintCount, Ceiling(count, _constraintCount));
            case GridConstraint.FixedRowCount:
                return (Ceiling(count, _constraintCount), _constraintCount);
            default:
                var columns = Math.Min(count, ColumnsFor(width));
                return (columns, Ceiling(count, columns));
        }
    }
}
