using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A long grid of equal cells in a fixed number of columns, scrolled up and down, in which only the rows in
/// view exist. Items fill rows from the start side (left, or right for right-to-left), top to bottom. A cell's
/// pivot is its centre, so a cell that shrinks while pressed stays in its place.
/// </summary>
public sealed class RecyclingGrid : RecyclingView
{
    private int _columns = 1;
    private Vector2 _cellSize = new(200, 200);
    private Vector2 _spacing;
    private Edges _padding;
    private bool _rightToLeft;

    /// <summary>
    /// Makes <paramref name="viewport"/> a grid: it takes presses and drags over its whole face, clips and scrolls
    /// a new content rectangle, and carries the grid that fills it.
    /// </summary>
    public static RecyclingGrid AddTo(SceneObject viewport) => AddTo<RecyclingGrid>(viewport);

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

    /// <summary>Space around the cells inside the content; right to left, the left inset is the one on the right.</summary>
    public Edges Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            IsDirty = true;
        }
    }

    /// <summary>Whether rows fill from the right: the content hangs from the view's top right corner.</summary>
    public bool RightToLeft
    {
        get => _rightToLeft;
        set
        {
            if (_rightToLeft == value)
            {
                return;
            }

            _rightToLeft = value;
            var content = Content;
            content.AnchoredPosition = content.AnchoredPosition with { X = -content.AnchoredPosition.X };
            ShapeContent();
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

    private float StartSign => _rightToLeft ? -1 : 1;

    /// <summary>How many whole columns, with their gaps and the padding, fit in <paramref name="width"/>; at least one.</summary>
    public int ColumnsFitting(float width) =>
        Math.Max(1, (int)MathF.Floor((width - _padding.Horizontal + _spacing.X) / (_cellSize.X + _spacing.X)));

    /// <summary>
    /// Takes as many columns as fit the view's width and centres them across it, then shows the items again
    /// (after the view changed width, or before the first items are shown).
    /// </summary>
    public void FitColumns()
    {
        var width = ScrollView.Viewport.Area.Width;
        Columns = ColumnsFitting(width);
        var content = Content;
        content.AnchoredPosition = content.AnchoredPosition with { X = StartSign * (width - ContentWidth) * 0.5f };
        RefreshShown();
    }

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

        content.AnchoredPosition = Vector2.Zero;
        ShapeContent();
        scroll.Horizontal = false;
        scroll.Vertical = true;
    }

    /// <inheritdoc />
    protected override void Prepare(Rect item)
    {
        PinToStartCorner(item, new Vector2(0.5f, 0.5f));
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

    // The content and the cells hang from the content's top corner on the start side.
    private void ShapeContent()
    {
        if (Owner.GetComponent<ScrollView>()?.Content is { } content)
        {
            PinToStartCorner(content, new Vector2(_rightToLeft ? 1 : 0, 1));
        }
    }

    private void PinToStartCorner(Rect rect, Vector2 pivot)
    {
        var corner = new Vector2(_rightToLeft ? 1 : 0, 1);
        if (rect.AnchorMin != corner || rect.AnchorMax != corner)
        {
            rect.AnchorMin = corner;
            rect.AnchorMax = corner;
        }

        if (rect.Pivot != pivot)
        {
            rect.Pivot = pivot;
        }
    }

    private void Place(ListItem item)
    {
        var rect = item.Rect;
        var column = item.Index % _columns;
        var row = item.Index / _columns;
        // A pooled cell may last have served while the grid ran the other way.
        PinToStartCorner(rect, new Vector2(0.5f, 0.5f));
        var fromStart = _padding.Left + (column * (_cellSize.X + _spacing.X)) + (_cellSize.X * 0.5f);
        var at = new Vector2(StartSign * fromStart, -(_padding.Top + (row * RowPitch) + (_cellSize.Y * 0.5f)));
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
