using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// The shared machinery of recycling lists and grids: items are made on demand by index through
/// <see cref="ItemProvider"/>, only those in view exist, and an item that leaves the view goes back to the
/// pool of its template to serve another index. It sits beside a <see cref="ScrollView"/> whose content
/// parents the items. Steady scrolling allocates nothing here.
/// </summary>
public abstract class RecyclingView : Component
{
    /// <summary>The count of a list whose length is not known: items come until the provider gives none.</summary>
    public const int Unbounded = -1;

    /// <summary>
    /// Pooled items per template kept switched on but parked out of sight, so steady scrolling, where one item
    /// leaves as another comes, never switches objects off and on.
    /// </summary>
    public const int ParkedSpares = 2;

    /// <summary>Where parked items wait, far outside any view (and so outside its mask).</summary>
    private static readonly Vector2 ParkingPlace = new(-1e6f, 1e6f);

    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);
    private readonly List<ListItem> _released = new(32);
    private int _itemCount;
    private ScrollView? _scroll;

    /// <summary>Makes the item for an index, taking it with <see cref="TakeItem"/>; null for no item.</summary>
    public Func<RecyclingView, int, ListItem?>? ItemProvider { get; set; }

    /// <summary>The number of items, or <see cref="Unbounded"/>.</summary>
    public int ItemCount => _itemCount;

    /// <summary>The items on show, by ascending index.</summary>
    public IReadOnlyList<ListItem> ShownItems => Shown;

    /// <summary>The number of item objects made so far (shown and pooled).</summary>
    public int CreatedCount { get; private set; }

    /// <summary>The scroll view beside this component.</summary>
    public ScrollView ScrollView => _scroll ??= Owner.GetComponent<ScrollView>()
        ?? throw new InvalidOperationException($"[{GetType().Name}] {Owner.Name} has no scroll view");

    /// <summary>The content rectangle that parents the items.</summary>
    public Rect Content => ScrollView.Content
        ?? throw new InvalidOperationException($"[{GetType().Name}] {Owner.Name} has no content");

    /// <summary>The items on show, by ascending index.</summary>
    protected List<ListItem> Shown { get; } = new(32);

    /// <summary>Whether the shown items must be worked out again.</summary>
    protected bool IsDirty { get; set; } = true;

    /// <summary>Makes <paramref name="viewport"/> a view of this kind: a hit area over its whole face, a scroll view and a new content rectangle.</summary>
    protected static T AddTo<T>(SceneObject viewport)
        where T : RecyclingView, new()
    {
        ArgumentNullException.ThrowIfNull(viewport);
        viewport.AddComponent<HitArea>();
        var scroll = viewport.AddComponent<ScrollView>();
        var content = SceneObject.CreateRect("Content");
        content.SetParent(viewport, keepWorld: false);
        scroll.Content = content.Rect;
        return viewport.AddComponent<T>();
    }

    /// <summary>Registers a template by name: <paramref name="create"/> makes a new item object, <paramref name="prewarm"/> are made now.</summary>
    public void AddTemplate(string name, Func<SceneObject> create, int prewarm = 0)
    {
        var pool = new Pool(create);
        _pools[name] = pool;
        for (var i = 0; i < prewarm; i++)
        {
            Release(Create(name, pool));
        }

        HideReleased();
    }

    /// <summary>Registers a template object by name; it is hidden and copied for each new item.</summary>
    public void AddTemplate(string name, SceneObject prototype, int prewarm = 0)
    {
        prototype.SetActive(false);
        AddTemplate(name, () => prototype.Clone(), prewarm);
    }

    /// <summary>
    /// Puts an item object made elsewhere, as the named template would make it, into that template's pool: an item
    /// too costly to make in one frame is made over several and handed over whole.
    /// </summary>
    public void Stock(string templateName, SceneObject made)
    {
        ArgumentNullException.ThrowIfNull(made);
        if (!_pools.TryGetValue(templateName, out var pool))
        {
            throw new ArgumentException($"[{GetType().Name}] No template named {templateName}", nameof(templateName));
        }

        Release(Adopt(templateName, made));
        HideReleased();
    }

    /// <summary>Takes an item of the named template for the provider: from its pool, or newly made.</summary>
    public ListItem TakeItem(string templateName)
    {
        if (!_pools.TryGetValue(templateName, out var pool))
        {
            throw new ArgumentException($"[{GetType().Name}] No template named {templateName}", nameof(templateName));
        }

        var item = pool.Items.Count > 0 ? pool.Items.Pop() : Create(templateName, pool);
        if (item.IsParked)
        {
            item.IsParked = false;
            pool.Parked--;
        }

        item.Owner.SetActive(true);
        return item;
    }

    /// <summary>The shown item of an index, or null when that index is not on show.</summary>
    public ListItem? GetShownItem(int index)
    {
        foreach (var item in Shown)
        {
            if (item.Index == index)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Sets the number of items (or <see cref="Unbounded"/>); the shown items are made again.</summary>
    public void SetItemCount(int count, bool resetPosition = false)
    {
        _itemCount = Math.Max(Unbounded, count);
        OnCountChanged();
        RecycleAll();
        if (resetPosition)
        {
            ScrollView.StopMovement();
            SetScroll(0);
        }

        UpdateNow();
    }

    /// <summary>Sets the count and the provider in one call, starting at the first item.</summary>
    public void Initialize(int count, Func<RecyclingView, int, ListItem?> provider)
    {
        ItemProvider = provider;
        SetItemCount(count, resetPosition: true);
    }

    /// <summary>Returns every shown item to its pool and makes the view again, at its start or where it stands.</summary>
    public void Reset(bool moveToStart = true)
    {
        RecycleAll();
        if (moveToStart)
        {
            ScrollView.StopMovement();
            SetScroll(0);
        }

        UpdateNow();
    }

    /// <summary>Asks the provider again for every shown index (the data behind them changed).</summary>
    public void RefreshShown()
    {
        RecycleAll();
        UpdateNow();
    }

    /// <summary>Moves the view so that item <paramref name="index"/> starts <paramref name="offset"/> from the view's start edge.</summary>
    public abstract void MoveTo(int index, float offset = 0);

    /// <summary>Re-reads an item's size after it changed (rows that grew with their content).</summary>
    public abstract void ItemSizeChanged(int index);

    /// <summary>Works out and places the shown items now.</summary>
    public void UpdateNow()
    {
        IsDirty = false;
        UpdateShown();
        HideReleased();
    }

    /// <summary>Shows, hides and places items for the current scroll position.</summary>
    protected abstract void UpdateShown();

    /// <summary>Called after the count changed, before the view is made again.</summary>
    protected virtual void OnCountChanged()
    {
    }

    /// <summary>The main axis: 0 sideways, 1 up and down.</summary>
    protected abstract int Axis { get; }

    /// <summary>+1 when the items run along the axis's positive direction, -1 when against it.</summary>
    protected abstract float Sign { get; }

    /// <summary>How far the view has moved into the content from its start, in content units.</summary>
    protected float GetScroll() => -Sign * Get(Content.AnchoredPosition, Axis);

    /// <summary>Moves the content so the view stands <paramref name="scroll"/> into it.</summary>
    protected void SetScroll(float scroll) => ScrollView.ContentPosition = Set(Content.AnchoredPosition, Axis, -Sign * scroll);

    /// <summary>The view's length along the main axis.</summary>
    protected float ViewLength => Get(ScrollView.Viewport.Area.Size, Axis);

    /// <summary>The provider's item for an index, bound to this view; null when it gives none.</summary>
    protected ListItem? Provide(int index)
    {
        var item = ItemProvider?.Invoke(this, index);
        if (item is null)
        {
            return null;
        }

        item.Index = index;
        item.View = this;
        if (item.Owner.Parent != Content.Owner)
        {
            item.Owner.SetParent(Content.Owner, keepWorld: false);
        }

        return item;
    }

    /// <summary>
    /// Returns an item to its template's pool. It is hidden only at the end of the update, so an item that
    /// leaves one end and is taken again at the other is never switched off and on.
    /// </summary>
    protected void Release(ListItem item)
    {
        item.Index = -1;
        _released.Add(item);
        if (_pools.TryGetValue(item.TemplateName, out var pool))
        {
            pool.Items.Push(item);
        }
    }

    /// <summary>Returns every shown item to its pool.</summary>
    protected void RecycleAll()
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            Release(Shown[i]);
        }

        Shown.Clear();
        IsDirty = true;
    }

    /// <summary>Gives a newly made item its anchors; the main-axis size it came with is kept.</summary>
    protected abstract void Prepare(Rect item);

    /// <inheritdoc />
    protected override void OnLateUpdate(FrameTime time) => UpdateNow();

    /// <inheritdoc />
    protected internal override void OnSizeChanged() => IsDirty = true;

    /// <summary>A component of a vector by axis.</summary>
    protected static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>A vector with one component replaced.</summary>
    protected static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private void HideReleased()
    {
        foreach (var item in _released)
        {
            if (item.Index >= 0 || item.IsDestroyed || item.IsParked || !_pools.TryGetValue(item.TemplateName, out var pool))
            {
                continue;
            }

            if (pool.Parked < ParkedSpares && item.Owner.ActiveSelf)
            {
                pool.Parked++;
                item.IsParked = true;
                item.Rect.AnchoredPosition = ParkingPlace;
            }
            else
            {
                item.Owner.SetActive(false);
            }
        }

        _released.Clear();
    }

    private ListItem Create(string name, Pool pool) => Adopt(name, pool.Create());

    private ListItem Adopt(string name, SceneObject obj)
    {
        obj.SetParent(Content.Owner, keepWorld: false);
        var item = obj.GetComponent<ListItem>() ?? obj.AddComponent<ListItem>();
        item.TemplateName = name;
        item.View = this;
        Prepare(obj.Rect ?? throw new InvalidOperationException($"[{GetType().Name}] Template {name} has no rectangle"));
        CreatedCount++;
        return item;
    }

    private sealed class Pool(Func<SceneObject> create)
    {
        public Func<SceneObject> Create { get; } = create;

        public Stack<ListItem> Items { get; } = new();

        public int Parked { get; set; }
    }
}
