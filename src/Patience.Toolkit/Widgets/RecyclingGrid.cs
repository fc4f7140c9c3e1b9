using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A long grid of equal cells in a fixed number of columns, scrolled up and down, in which only the rows in
/// view exist. Items fill rows left to right, top to bottom.
/// </summary>
public sealed class RecyclingGrid : RecyclingView
{
    private int _columns = 1;
    private Vector2 _cellSize = new(200, 200);
    private Vector2 _spacing;
    private Edges _padding;

    /// <summary>The number of columns.</summary>
    public int Columns
    {
        get => _columns;
        set
        {
            _columns = Math.Max(1, value);
            IsDirty = true;
        }
    }

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            IsDirty = true;
        }
    }

    /// <summary>The gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            IsDirty = true;
        }
    }

    /// <summary>Space around the cells inside the content.</summary>
    public Edges Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            IsDirty = true;
        }
    }

    /// <summary>The number of rows the items fill.</summary>
    public int RowCount => ItemCount <= 0 ? 0 : (ItemCount + _columns - 1) / _columns;

    /// <summary>The content's width for the column count (for centring it in the view).</summary>
    public float ContentWidth => _padding.Horizontal + (_columns * _cellSize.X) + (Math.Max(0, _columns - 1) * _spacing.X);

    /// <inheritdoc />
    protected override int Axis => 1;

    /// <inheritdoc />
    protected override float Sign => -1;

    private float RowPitch => _cellSize.Y + _spacing.Y;

    /// <inheritdoc />
    public override void MoveTo(int index, float offset = 0)
    {
        ScrollView.StopMovement();
        var row = Math.Max(0, index) / _columns;
        SetScroll(Math.Clamp(_padding.Top + (row * RowPitch) - offset, 0, MathF.Max(0, ContentHeight() - ViewLength)));
        UpdateNow();
    }

    /// <inheritdoc />
    public override void ItemSizeChanged(int index)
    {
        // Cells take the grid's cell size; their own size changes are theirs to handle.
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Owner.GetComponent<ScrollView>() is not { Content: { } content } scroll)
        {
            return;
        }

        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Horizontal = false;
        scroll.Vertical = true;
    }

    /// <inheritdoc />
    protected override void Prepare(Rect item)
    {
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(0, 1);
        item.Pivot = new Vector2(0, 1);
        item.SizeDelta = _cellSize;
    }

    /// <inheritdoc />
    protected override void UpdateShown()
    {
        if (ItemProvider is null || Owner.GetComponent<ScrollView>()?.Content is null)
        {
            return;
        }

        var content = Content;
        var size = new Vector2(ContentWidth, ContentHeight());
        if (content.Size != size)
        {
            content.SizeDelta = size;
        }

        var scroll = GetScroll();
        var firstRow = Math.Max(0, (int)MathF.Floor((scroll - _padding.Top + _spacing.Y) / RowPitch));
        var lastRow = (int)MathF.Ceiling((scroll + ViewLength - _padding.Top) / RowPitch) - 1;
        var first = firstRow * _columns;
        var last = Math.Min(ItemCount - 1, ((lastRow + 1) * _columns) - 1);
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].Index < first || Shown[i].Index > last)
            {
                Release(Shown[i]);
                Shown.RemoveAt(i);
            }
        }

        var slot = 0;
        for (var index = first; index <= last; index++)
        {
            while (slot < Shown.Count && Shown[slot].Index < index)
            {
                slot++;
            }

            if (slot < Shown.Count && Shown[slot].Index == index)
            {
                Place(Shown[slot]);
                continue;
            }

            if (Provide(index) is { } item)
            {
                Shown.Insert(slot, item);
                Place(item);
            }
        }
    }

    private float ContentHeight()
    {
        var rows = RowCount;
        return _padding.Vertical + (rows * _cellSize.Y) + (Math.Max(0, rows - 1) * _spacing.Y);
    }

    private void Place(ListItem item)
    {
        var rect = item.Rect;
        var column = item.Index % _columns;
        var row = item.Index / _columns;
        var at = new Vector2(_padding.Left + (column * (_cellSize.X + _spacing.X)), -(_padding.Top + (row * RowPitch)));
        if (rect.AnchoredPosition != at)
        {
            rect.AnchoredPosition = at;
        }

        if (rect.SizeDelta != _cellSize)
        {
            rect.SizeDelta = _cellSize;
        }
    }
}
