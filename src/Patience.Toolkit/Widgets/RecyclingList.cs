using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A long list in which only the items in view exist. Items may differ in size (each keeps the main-axis size
/// its template or its content gives it), the count may be unbounded, the list may run in any of four
/// directions (upwards for a ladder), and it can snap to whole items like pages.
/// </summary>
public sealed class RecyclingList : RecyclingView
{
    /// <summary>Items measured or moved more than this many times in one update are left for the next.</summary>
    private const int MaxSettlePasses = 4;

    /// <summary>A release faster than this (units a second) turns the page even when the drag was short.</summary>
    private const float FlingSpeed = 400;

    private readonly List<float> _sizes = new(64);
    private readonly List<float> _starts = new(65);
    private ListDirection _direction;
    private float _spacing;
    private float _paddingStart;
    private float _paddingEnd;
    private float _defaultSize = 100;
    private bool _startsDirty = true;
    private int _endIndex = -1;
    private int _pendingIndex = -1;
    private float _pendingOffset;
    private int _snapTarget = -1;
    private float _snapVelocity;
    private int _dragStartSnap = -1;
    private bool _subscribed;

    /// <summary>
    /// Makes <paramref name="viewport"/> a list: it takes presses and drags over its whole face, clips and scrolls
    /// a new content rectangle, and carries the list that fills it.
    /// </summary>
    public static RecyclingList AddTo(SceneObject viewport) => AddTo<RecyclingList>(viewport);

    /// <summary>Told the index nearest the view's centre whenever it changes while snapping is on.</summary>
    public event Action<int>? SnapIndexChanged;

    /// <summary>Told the index the list settled on after a snap.</summary>
    public event Action<int>? SnapFinished;

    /// <summary>Where item 0 sits and which way the others follow.</summary>
    public ListDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeContent();
            IsDirty = true;
        }
    }

    /// <summary>The gap between neighbouring items.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    /// <summary>Space before the first item.</summary>
    public float PaddingStart
    {
        get => _paddingStart;
        set => Change(ref _paddingStart, value);
    }

    /// <summary>Space after the last item.</summary>
    public float PaddingEnd
    {
        get => _paddingEnd;
        set => Change(ref _paddingEnd, value);
    }

    /// <summary>The size assumed for an item not yet shown.</summary>
    public float EstimatedItemSize
    {
        get => _defaultSize;
        set => Change(ref _defaultSize, MathF.Max(1, value));
    }

    /// <summary>Whether the list settles on whole items, centred in the view.</summary>
    public bool Snap { get; set; }

    /// <summary>Seconds a snap glide takes, roughly (the spring's smoothing time).</summary>
    public float SnapSmoothTime { get; set; } = 0.1f;

    /// <summary>How close, in units, a glide must come to its item to finish there.</summary>
    public float SnapFinishThreshold { get; set; } = 1;

    /// <summary>The item nearest the view's centre (the page on show), or -1 when there are none.</summary>
    public int SnapIndex { get; private set; } = -1;

    /// <summary>The index of the first item on show, or -1 when none is.</summary>
    public int FirstShownIndex => Shown.Count > 0 ? Shown[0].Index : -1;

    /// <inheritdoc />
    protected override int Axis => _direction is ListDirection.TopToBottom or ListDirection.BottomToTop ? 1 : 0;

    /// <inheritdoc />
    protected override float Sign => _direction is ListDirection.TopToBottom or ListDirection.RightToLeft ? -1 : 1;

    private int KnownCount => ItemCount != Unbounded ? ItemCount : _endIndex >= 0 ? _endIndex : _sizes.Count;

    /// <summary>Where an item starts, measured from the content's start edge.</summary>
    public float ItemStart(int index)
    {
        EnsureStarts(index + 1);
        return _starts[Math.Clamp(index, 0, _starts.Count - 1)];
    }

    /// <summary>The main-axis size of an item (measured, or the estimate).</summary>
    public float ItemSize(int index) => index >= 0 && index < _sizes.Count ? _sizes[index] : _defaultSize;

    /// <inheritdoc />
    public override void MoveTo(int index, float offset = 0)
    {
        _snapTarget = -1;
        ScrollView.StopMovement();
        _pendingIndex = Math.Max(0, index);
        _pendingOffset = offset;
        UpdateNow();
    }

    /// <summary>Glides to item <paramref name="index"/>, centred, as a snap does.</summary>
    public void SnapTo(int index)
    {
        var count = KnownCount;
        if (count == 0 && ItemCount != Unbounded)
        {
            return;
        }

        _snapTarget = ItemCount == Unbounded ? Math.Max(0, index) : Math.Clamp(index, 0, count - 1);
        _snapVelocity = 0;
        ScrollView.StopMovement();
    }

    /// <inheritdoc />
    public override void ItemSizeChanged(int index)
    {
        var item = GetShownItem(index);
        if (item is not null && Measure(item))
        {
            UpdateNow();
        }
    }

    /// <inheritdoc />
    protected override void OnCountChanged()
    {
        _endIndex = -1;
        var count = ItemCount == Unbounded ? _sizes.Count : ItemCount;
        if (_sizes.Count > count)
        {
            _sizes.RemoveRange(count, _sizes.Count - count);
        }

        _startsDirty = true;
        _snapTarget = -1;
        SnapIndex = -1;
    }

    /// <inheritdoc />
    protected override void OnCreate() => ShapeContent();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_subscribed && Owner.GetComponent<ScrollView>() is { } scroll)
        {
            scroll.DragStarted += OnDragStarted;
            scroll.DragEnded += OnDragEnded;
            _subscribed = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_subscribed && Owner.GetComponent<ScrollView>() is { } scroll)
        {
            scroll.DragStarted -= OnDragStarted;
            scroll.DragEnded -= OnDragEnded;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate(FrameTime time)
    {
        if (Snap && _snapTarget >= 0 && !ScrollView.IsDragging)
        {
            GlideToSnap(time.RealDelta);
        }

        base.OnLateUpdate(time);
    }

    /// <inheritdoc />
    protected override void Prepare(Rect item)
    {
        var size = item.Size;
        var (min, max, pivot) = Frame();
        item.AnchorMin = min;
        item.AnchorMax = max;
        item.Pivot = pivot;
        // Stretched across, keeping the length the template gave it along the list.
        item.SizeDelta = Set(Vector2.Zero, Axis, Get(size, Axis));
    }

    /// <inheritdoc />
    protected override void UpdateShown()
    {
        if (ItemProvider is null || Owner.GetComponent<ScrollView>()?.Content is null)
        {
            return;
        }

        // Rows sized by their own content settle in the layout pass, which may not report a first size.
        var remeasured = false;
        foreach (var item in Shown)
        {
            remeasured |= Measure(item);
        }

        // Keep what is in view where it is while sizes above it are discovered.
        var anchorIndex = _pendingIndex >= 0 ? _pendingIndex : FirstShownIndex;
        var anchorOffset = _pendingIndex >= 0 ? _pendingOffset : anchorIndex >= 0 ? ItemStart(anchorIndex) - GetScroll() : 0;
        var move = _pendingIndex >= 0 || (remeasured && anchorIndex >= 0);
        _pendingIndex = -1;
        for (var pass = 0; pass < MaxSettlePasses; pass++)
        {
            if (move)
            {
                SetScroll(ClampScroll(ItemStart(anchorIndex) - anchorOffset));
            }

            if (!ShowRange())
            {
                break;
            }

            // Sizes changed: hold the anchor item where it was, then look again.
            move = anchorIndex >= 0;
        }

        SetContentLength();
        Place();
        TrackSnapIndex();
    }

    private void Change(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            _startsDirty = true;
            IsDirty = true;
        }
    }

    /// <summary>Shows the items that overlap the view and hides the rest; true when a size changed on the way.</summary>
    private bool ShowRange()
    {
        var scroll = GetScroll();
        var low = scroll;
        var high = scroll + ViewLength;
        var first = IndexAt(low);
        var resized = false;

        // Hide items that left the window.
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            var index = Shown[i].Index;
            if (index < first || ItemStart(index) >= high || index >= KnownCount && ItemCount != Unbounded)
            {
                Release(Shown[i]);
                Shown.RemoveAt(i);
            }
        }

        for (var index = first; ItemCount == Unbounded ? _endIndex < 0 || index < _endIndex : index < ItemCount; index++)
        {
            if (ItemStart(index) >= high)
            {
                break;
            }

            if (ShownSlot(index, out var slot))
            {
                continue;
            }

            var item = Provide(index);
            if (item is null)
            {
                if (ItemCount == Unbounded)
                {
                    _endIndex = index;
                    _startsDirty = true;
                    break;
                }

                resized |= SetSize(index, 0);
                continue;
            }

            Shown.Insert(slot, item);
            resized |= Measure(item);
        }

        return resized;
    }

    /// <summary>Whether an index is shown; otherwise where in the shown list it belongs.</summary>
    private bool ShownSlot(int index, out int slot)
    {
        for (slot = 0; slot < Shown.Count; slot++)
        {
            if (Shown[slot].Index == index)
            {
                return true;
            }

            if (Shown[slot].Index > index)
            {
                return false;
            }
        }

        return false;
    }

    private bool Measure(ListItem item) => SetSize(item.Index, Get(item.Rect.Size, Axis));

    private bool SetSize(int index, float size)
    {
        GrowSizes(index + 1);
        if (_sizes[index] == size)
        {
            return false;
        }

        _sizes[index] = size;
        _startsDirty = true;
        return true;
    }

    private void GrowSizes(int count)
    {
        while (_sizes.Count < count)
        {
            _sizes.Add(_defaultSize);
        }
    }

    private void EnsureStarts(int count)
    {
        var needed = Math.Max(count, KnownCount) + 1;
        if (!_startsDirty && _starts.Count >= needed)
        {
            return;
        }

        _starts.Clear();
        var position = _paddingStart;
        for (var i = 0; i < needed; i++)
        {
            _starts.Add(position);
            position += ItemSize(i) + _spacing;
        }

        _startsDirty = false;
    }

    /// <summary>The index of the item that covers a position along the content (binary search over the starts).</summary>
    private int IndexAt(float position)
    {
        var count = ItemCount == Unbounded ? Math.Max(KnownCount, 1) : KnownCount;
        if (count == 0)
        {
            return 0;
        }

        EnsureStarts(count);
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (_starts[mid] <= position)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        if (ItemCount == Unbounded && _endIndex < 0 && position > _starts[count - 1] + ItemSize(count - 1))
        {
            // Beyond what is known of an endless list: estimate on.
            return count + (int)((position - _starts[count - 1] - ItemSize(count - 1)) / (_defaultSize + _spacing));
        }

        return lo;
    }

    private float ContentLength()
    {
        var count = KnownCount;
        if (count == 0)
        {
            return _paddingStart + _paddingEnd;
        }

        var length = ItemStart(count - 1) + ItemSize(count - 1) + _paddingEnd;
        // An endless list always has another screenful ahead to scroll into.
        return ItemCount == Unbounded && _endIndex < 0 ? length + ViewLength : length;
    }

    private float ClampScroll(float scroll) => Math.Clamp(scroll, 0, MathF.Max(0, ContentLength() - ViewLength));

    private void SetContentLength()
    {
        var content = Content;
        var length = ContentLength();
        if (Get(content.Size, Axis) != length)
        {
            content.SizeDelta = Set(content.SizeDelta, Axis, length);
        }
    }

    private void Place()
    {
        foreach (var item in Shown)
        {
            var rect = item.Rect;
            var at = Set(Vector2.Zero, Axis, Sign * ItemStart(item.Index));
            if (rect.AnchoredPosition != at)
            {
                rect.AnchoredPosition = at;
            }
        }
    }

    /// <summary>The content's and the items' anchors and pivot: pinned to the start edge, stretched across.</summary>
    private (Vector2 Min, Vector2 Max, Vector2 Pivot) Frame() => _direction switch
    {
        ListDirection.TopToBottom => (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)),
        ListDirection.BottomToTop => (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0)),
        ListDirection.LeftToRight => (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f)),
        _ => (new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f)),
    };

    private void ShapeContent()
    {
        if (Owner.GetComponent<ScrollView>() is not { Content: { } content } scroll)
        {
            return;
        }

        var (min, max, pivot) = Frame();
        var length = Get(content.Size, Axis);
        content.AnchorMin = min;
        content.AnchorMax = max;
        content.Pivot = pivot;
        content.SizeDelta = Set(Vector2.Zero, Axis, length);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Horizontal = Axis == 0;
        scroll.Vertical = Axis == 1;
        foreach (var item in Shown)
        {
            Prepare(item.Rect);
        }
    }

    private float CenterScroll(int index) => ClampScroll(ItemStart(index) + (ItemSize(index) / 2) - (ViewLength / 2));

    private int NearestToCenter()
    {
        var count = KnownCount;
        if (count == 0 && ItemCount != Unbounded)
        {
            return -1;
        }

        var index = IndexAt(GetScroll() + (ViewLength / 2));
        return ItemCount == Unbounded ? index : Math.Clamp(index, 0, count - 1);
    }

    private void TrackSnapIndex()
    {
        if (!Snap)
        {
            return;
        }

        var nearest = NearestToCenter();
        if (nearest != SnapIndex)
        {
            SnapIndex = nearest;
            if (nearest >= 0)
            {
                SnapIndexChanged?.Invoke(nearest);
            }
        }
    }

    private void OnDragStarted()
    {
        _snapTarget = -1;
        _dragStartSnap = NearestToCenter();
    }

    private void OnDragEnded()
    {
        if (!Snap)
        {
            return;
        }

        var target = NearestToCenter();
        var speed = -Sign * Get(ScrollView.Velocity, Axis);
        if (target == _dragStartSnap && MathF.Abs(speed) > FlingSpeed)
        {
            // A quick flick turns one page even when it didn't carry past the middle.
            target += MathF.Sign(speed) > 0 ? 1 : -1;
        }
        else if (_dragStartSnap >= 0)
        {
            // One drag turns at most one page.
            target = Math.Clamp(target, _dragStartSnap - 1, _dragStartSnap + 1);
        }

        SnapTo(target);
        _snapVelocity = speed;
    }

    private void GlideToSnap(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        ScrollView.StopMovement();
        var target = CenterScroll(_snapTarget);
        var scroll = GetScroll();
        var next = SmoothDamp.Step(scroll, target, ref _snapVelocity, SnapSmoothTime, dt);
        if (MathF.Abs(next - target) < SnapFinishThreshold)
        {
            var index = _snapTarget;
            _snapTarget = -1;
            _snapVelocity = 0;
            SetScroll(target);
            UpdateNow();
            SnapFinished?.Invoke(index);
            return;
        }

        SetScroll(next);
    }
}
