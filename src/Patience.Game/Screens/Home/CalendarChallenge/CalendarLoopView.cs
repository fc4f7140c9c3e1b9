using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// A left-to-right pager over a long row of equal pages that keeps only a few page objects alive: pages that
/// leave the window around the current index are reused for those that enter it. A drag or a button press
/// moves at most one page, and the row glides to the page with a damped spring.
/// </summary>
public sealed class CalendarLoopView : Component, IDragStartHandler, IDragHandler, IDragEndHandler
{
    /// <summary>A drag longer than this share of a page turns the page.</summary>
    public const float TurnShare = 0.0625f;

    private const float RubberStiffness = 0.55f;
    private const float RestSpeed = 1;
    private const float VelocityFollowRate = 10;

    private readonly List<Entity> _items = [];
    private Func<int, LoopViewItem>? _onCreateItem;
    private Action<LoopViewItem>? _onDeleteItem;
    private Action<int, LoopViewItem>? _onUpdateItem;
    private Action<int, bool>? _onIndexChange;
    private int _viewItemCount;
    private int _askedViewCount;
    private int _previousIndex;
    private int _indexOfMoveTo;
    private float _targetOfMoveTo;
    private int _beginDragIndex;
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private float _contentStart;
    private float _previousPosition;
    private PointerEvent? _dragPointer;

    private sealed class Entity(LoopViewItem item)
    {
        public LoopViewItem Item { get; } = item;

        public int Index { get; set; } = -1;
    }

    /// <summary>The moving rectangle that holds the pages.</summary>
    public Rect Content { get; set; } = null!;

    /// <summary>Size of one page.</summary>
    public Vector2 ItemSize { get; set; }

    /// <summary>Gap between two pages.</summary>
    public float ItemSpace { get; set; }

    /// <summary>Gap before the first page.</summary>
    public float ItemOffset { get; set; }

    /// <summary>Seconds of the glide's smoothing.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Pages in the row.</summary>
    public int TotalCount { get; private set; }

    /// <summary>The page the row shows now (it changes at half a page).</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>The page the row is gliding to, or resting on.</summary>
    public int IndexOfMoveTo => _indexOfMoveTo;

    /// <summary>Whether the pager is set up.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging => _dragPointer is not null;

    /// <summary>The indices the live pages show, in order.</summary>
    public IEnumerable<int> LiveIndices => _items.Select(e => e.Index);

    /// <summary>The live page showing an index, or null.</summary>
    public LoopViewItem? ItemOf(int index) => _items.FirstOrDefault(e => e.Index == index)?.Item;

    private float Stride => ItemSize.X + ItemSpace;

    private float ContentX => Content.AnchoredPosition.X;

    /// <summary>The content position that shows an index.</summary>
    public float PositionOfIndex(int index) => -Stride * index;

    /// <summary>The index shown at a content position: it changes half-way between two pages.</summary>
    public int IndexOfPosition(float x) =>
        Stride <= 0 ? 0 : Math.Clamp((int)MathF.Floor((-x - ItemOffset + (Stride * 0.5f)) / Stride), 0, Math.Max(0, TotalCount - 1));

    /// <summary>Sets the row up with its page count, first index, page handlers and live page count, and fills it.</summary>
    public void Initialize(int totalCount, int index, Func<int, LoopViewItem> create, Action<LoopViewItem> delete,
        Action<int, LoopViewItem> update, Action<int, bool> indexChange, int viewCount)
    {
        _onIndexChange = indexChange;
        TotalCount = totalCount;
        _askedViewCount = viewCount;
        _viewItemCount = Math.Min(viewCount, totalCount);
        SizeContent();
        _onCreateItem = create;
        _onDeleteItem = delete;
        _onUpdateItem = update;
        _dragPointer = null;
        CurrentIndex = _previousIndex = Math.Clamp(index, 0, Math.Max(0, totalCount - _viewItemCount));
        _indexOfMoveTo = CurrentIndex;
        _velocity = Vector2.Zero;
        IsInit = true;
        Fill();
        _previousPosition = ContentX;
    }

    /// <summary>Lengthens the row to <paramref name="totalCount"/> pages, where it stays; the next jump fills the new ones.</summary>
    public void GrowTo(int totalCount)
    {
        if (!IsInit || totalCount <= TotalCount)
            return;
        TotalCount = totalCount;
        _viewItemCount = Math.Min(_askedViewCount, totalCount);
        SizeContent();
    }

    /// <summary>Jumps to a page: the live pages are made again around it, and the change is reported without notice.</summary>
    public void SetCurrentIndex(int index)
    {
        if (!IsInit)
            return;
        index = Math.Clamp(index, 0, TotalCount - 1);
        CurrentIndex = _previousIndex = index;
        Fill();
        _indexOfMoveTo = index;
        _targetOfMoveTo = PositionOfIndex(index);
        _velocity = Vector2.Zero;
        _onIndexChange?.Invoke(index, false);
    }

    /// <summary>Glides to a page; repeated presses add up, each aiming one page past the previous aim.</summary>
    public void MoveToIndex(int index)
    {
        if (!IsInit)
            return;
        index = Math.Clamp(index, 0, TotalCount - 1);
        if (index == _indexOfMoveTo)
            return;
        _indexOfMoveTo = index;
        _targetOfMoveTo = PositionOfIndex(index);
        _velocity = Vector2.One;
        _onIndexChange?.Invoke(index, true);
    }

    /// <summary>Re-measures the content for a new page size and puts the row back on its page.</summary>
    public void Relayout(Vector2 itemSize)
    {
        ItemSize = itemSize;
        SizeContent();
        foreach (var entity in _items)
            PlaceItem(entity);
        SetContentPosition(PositionOfIndex(_indexOfMoveTo));
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnDragStart(PointerEvent e)
    {
        if (!IsActive || e.PointerId != 0 || _dragPointer is not null)
            return;
        _dragPointer = e;
        _beginDragIndex = CurrentIndex;
        _pointerStart = ToLocal(e.PressPosition);
        _contentStart = ContentX;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (!IsActive || _dragPointer != e)
            return;
        var position = _contentStart + (ToLocal(e.Position) - _pointerStart).X;
        SetContentPosition(RubberBand(position));
    }

    /// <inheritdoc />
    public void OnDragEnd(PointerEvent e)
    {
        if (!IsActive || _dragPointer != e)
            return;
        _dragPointer = null;
        var moved = ContentX - _contentStart;
        var target = _beginDragIndex;
        if (moved < -Stride * TurnShare)
            target++;
        else if (moved > Stride * TurnShare)
            target--;
        target = Math.Clamp(target, 0, TotalCount - 1);
        _indexOfMoveTo = target;
        _targetOfMoveTo = PositionOfIndex(target);
        _onIndexChange?.Invoke(target, true);
        if (_velocity == Vector2.Zero)
            _velocity = new Vector2(1, 0);
    }

    /// <summary>One frame of the row: the glide while not dragging, the measured speed while dragging.</summary>
    public void Step(float dt)
    {
        if (!IsActive || dt <= 0)
            return;
        if (_dragPointer is { IsPressed: false } lost)
            OnDragEnd(lost);
        if (!IsDragging)
            Glide(dt);
        else
        {
            var measured = (ContentX - _previousPosition) / dt;
            _velocity.X += (measured - _velocity.X) * MathF.Min(1, dt * VelocityFollowRate);
        }
        _previousPosition = ContentX;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate(FrameTime time) => Step(time.RealDelta);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var entity in _items)
            _onDeleteItem?.Invoke(entity.Item);
        _items.Clear();
    }

    private bool IsActive => IsInit && Enabled && Content is not null;

    private void SizeContent()
    {
        Content.AnchorMin = Content.AnchorMax = new Vector2(0, 0.5f);
        Content.Pivot = new Vector2(0, 0.5f);
        Content.SizeDelta = new Vector2(ItemOffset + (Stride * TotalCount), ItemSize.Y);
    }

    private float ViewWidth => Owner.Rect?.Size.X ?? ItemSize.X;

    // Past either end the row stretches with growing resistance.
    private float RubberBand(float position)
    {
        var min = position;
        var max = position + Content.SizeDelta.X;
        var offset = min > 0 ? -min : max < ViewWidth ? ViewWidth - max : 0;
        if (offset == 0)
            return position;
        var view = ViewWidth;
        return position + offset - (MathF.Sign(offset) * view * (1 - (1 / ((MathF.Abs(offset) * RubberStiffness / view) + 1))));
    }

    private void Glide(float dt)
    {
        if (_velocity == Vector2.Zero)
            return;
        var x = ContentX;
        var vx = _velocity.X;
        if (x == _targetOfMoveTo)
            vx = 0;
        else
            x = SmoothDamp.Step(x, _targetOfMoveTo, ref vx, Elasticity, dt);
        if (MathF.Abs(vx) < RestSpeed)
            vx = 0;
        if (vx == 0)
            x = _targetOfMoveTo;
        // The row moves along x only; its y velocity has nothing to carry.
        _velocity = new Vector2(vx, 0);
        SetContentPosition(x);
    }

    private void SetContentPosition(float x)
    {
        if (MathF.Abs(x - ContentX) < 1e-5f)
            return;
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
        CurrentIndex = IndexOfPosition(x);
        if (CurrentIndex != _previousIndex)
            UpdateItems();
    }

    private int WindowStart(int index) =>
        Math.Clamp(index == 0 ? 0 : index == TotalCount - 1 ? index - 2 : index - 1, 0, Math.Max(0, TotalCount - _viewItemCount));

    private void Fill()
    {
        foreach (var entity in _items)
            _onDeleteItem?.Invoke(entity.Item);
        _items.Clear();
        var start = WindowStart(CurrentIndex);
        for (var i = 0; i < _viewItemCount && _onCreateItem is not null; i++)
        {
            var item = _onCreateItem(start + i);
            item.Obj.SetParent(Content.Owner, keepWorld: false);
            var rect = item.Obj.Rect!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            var entity = new Entity(item);
            _items.Add(entity);
            UpdateItem(entity, start + i);
        }
        Content.AnchoredPosition = new Vector2(PositionOfIndex(CurrentIndex), Content.AnchoredPosition.Y);
    }

    // The live pages always hold the window of the current index; a page that stays in it is left alone,
    // and those that leave it take the indices that entered, in order.
    private void UpdateItems()
    {
        var start = WindowStart(CurrentIndex);
        var wanted = Enumerable.Range(start, _items.Count).ToList();
        var free = _items.Where(e => !wanted.Contains(e.Index)).ToList();
        var missing = wanted.Where(i => _items.All(e => e.Index != i)).ToList();
        if (CurrentIndex < _previousIndex)
            missing.Reverse();
        for (var k = 0; k < free.Count && k < missing.Count; k++)
            UpdateItem(free[k], missing[k]);
        _items.Sort((a, b) => a.Index.CompareTo(b.Index));
        _previousIndex = CurrentIndex;
    }

    private void UpdateItem(Entity entity, int index)
    {
        index = Math.Clamp(index, 0, TotalCount - 1);
        if (entity.Index == index)
            return;
        entity.Index = index;
        PlaceItem(entity);
        _onUpdateItem?.Invoke(index, entity.Item);
    }

    private void PlaceItem(Entity entity)
    {
        var rect = entity.Item.Obj.Rect!;
        rect.SizeDelta = ItemSize;
        rect.AnchoredPosition = new Vector2(ItemOffset + (ItemSize.X * 0.5f) + (Stride * entity.Index), 0);
    }

    private Vector2 ToLocal(Vector2 screen)
    {
        var world = Owner.World!.Camera.ScreenToWorld(screen);
        var local = Owner.Rect!.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
