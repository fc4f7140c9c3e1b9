namespace Patience.Toolkit.Scene;

/// <summary>
/// A node of the scene: a name, a placement, child objects and components. Sibling order is drawing
/// and hit order: later children draw above earlier ones.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>The min and preferred sizes last measured by the layout, with the world's change count they hold for.</summary>
    internal Layout.MeasuredSizes Measured;
    private bool _activeSelf = true;

    /// <summary>Makes a detached object with a plain transform, or with a rectangle when <paramref name="rect"/> is set.</summary>
    public SceneObject(string name = "Object", bool rect = false)
    {
        Name = name;
        Transform = rect ? new Rect(this) : new Transform(this);
    }

    /// <summary>Makes a detached object that carries a rectangle.</summary>
    public static SceneObject CreateRect(string name) => new(name, rect: true);

    /// <summary>The object's name, used by <see cref="Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The object's rectangle, or null for an object placed in world units.</summary>
    public Rect? Rect => Transform as Rect;

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in drawing order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world the object lives in, or null while detached.</summary>
    public World? World { get; private set; }

    /// <summary>Whether the object was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Whether components run: active in the hierarchy, attached to a world and not destroyed.</summary>
    internal bool IsLive => !IsDestroyed && World is not null && ActiveInHierarchy;

    /// <summary>The position among the parent's children (or among the world's roots).</summary>
    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set => MoveInSiblings(value);
    }

    /// <summary>Switches the object on or off; children follow.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshLiveness();
        World?.MarkActiveChanged(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (it must be new).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        return component;
    }

    /// <summary>The object's live fade group, or null. Every control asks this of each object above it in every
    /// frame, so it is a plain type test rather than the generic lookup, whose shared code pays for a general cast
    /// on each component.</summary>
    internal FadeGroup? OwnFadeGroup()
    {
        foreach (var component in _components)
        {
            if (component is FadeGroup group && !group.IsDestroyed)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> to <paramref name="result"/>.</summary>
    public void GetComponents<T>(List<T> result)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below, depth first.</summary>
    public T? GetComponentBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentBelow<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below, depth first.</summary>
    public List<T> GetComponentsBelow<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentAbove<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Content/Title".</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node._children.Find(c => c.Name == part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> as its last child (null: a root of the same world).
    /// With <paramref name="keepWorld"/> the object stays where it is on screen; otherwise it keeps its local placement.
    /// A destroyed object or parent is left alone; a move under its own descendant is logged and refused.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent is { IsDestroyed: true } || (parent == Parent && (parent is not null || World is not null)))
        {
            return;
        }

        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                (World ?? parent!.World)?.LogError($"[SceneObject] {Name} cannot become a child of its own descendant");
                return;
            }
        }

        var world = parent?.World ?? World;
        var placement = keepWorld ? Transform.CaptureWorld() : default;
        var keptBefore = World is null || World.IsKeptFromDrawing(this);
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
        }
        else
        {
            world?.AddRootInternal(this);
        }

        SetWorldRecursive(world);
        if (keepWorld)
        {
            Transform.RestoreWorld(placement);
        }

        Transform.InvalidateForced();
        RefreshLiveness();
        world?.MarkStructureChanged(keptBefore && World.IsKeptFromDrawing(this));
    }

    /// <summary>Makes this the last child of its parent (drawn above its siblings).</summary>
    public void BringToFront() => MoveInSiblings(int.MaxValue);

    /// <summary>Makes this the first child of its parent (drawn below its siblings).</summary>
    public void SendToBack() => MoveInSiblings(0);

    /// <summary>Destroys the object, its children and their components, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var world = World;
        ShutDown();
        Detach();
        Parent = null;
        SetWorldRecursive(null);
        world?.MarkStructureChanged();
    }

    /// <summary>Copies this object and its subtree without listeners; the copy goes under <paramref name="parent"/>.</summary>
    public SceneObject Clone(SceneObject? parent = null) => Templates.SceneCloner.Clone(this, parent);

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void AttachComponent(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var keptBefore = World.IsKeptFromDrawing(this);
        component.Bind(this);
        _components.Add(component);
        component.RefreshLiveness();
        World?.MarkStructureChanged(keptBefore && World.IsKeptFromDrawing(this));
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    internal void AddChildForClone(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void SetActiveForClone(bool active) => _activeSelf = active;

    internal void AttachRootToWorld(World world)
    {
        Detach();
        Parent = null;
        world.AddRootInternal(this);
        SetWorldRecursive(world);
        Transform.InvalidateForced();
        RefreshLiveness();
        world.MarkStructureChanged();
    }

    internal void DetachRootFromWorld()
    {
        if (Parent is null && World is not null)
        {
            World.RemoveRootInternal(this);
            SetWorldRecursive(null);
            RefreshLiveness();
        }
    }

    /// <summary>Brings every component's state (created, enabled) in line with the object's liveness, top down.</summary>
    internal void RefreshLiveness()
    {
        // Copy: a hook may add or remove components or children.
        foreach (var component in _components.ToArray())
        {
            component.RefreshLiveness();
        }

        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
            {
                child.RefreshLiveness();
            }
        }
    }

    private List<SceneObject>? Siblings() => Parent?._children ?? World?.RootList;

    private void MoveInSiblings(int index)
    {
        var siblings = Siblings();
        if (siblings is null)
        {
            return;
        }

        // An object kept at the front (a dragged one, in each frame) changes nothing: no new draw list, no layout.
        var at = Math.Clamp(index, 0, siblings.Count - 1);
        if (siblings.IndexOf(this) == at)
        {
            return;
        }

        siblings.Remove(this);
        siblings.Insert(at, this);
        World?.MarkOrderChanged();
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            World?.RemoveRootInternal(this);
        }
    }

    private void SetWorldRecursive(World? world)
    {
        World = world;
        foreach (var child in _children)
        {
            child.SetWorldRecursive(world);
        }
    }

    private void ShutDown()
    {
        // Disable the whole subtree first (tasks stop, listeners unsubscribe), then destroy its components.
        MarkDestroyed();
        RefreshLiveness();
        DestroyComponents();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }
    }

    private void DestroyComponents()
    {
        foreach (var component in _components.ToArray())
        {
            component.DestroyInternal();
        }

        foreach (var child in _children.ToArray())
        {
            child.DestroyComponents();
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        GetComponents(result);
        foreach (var child in _children)
        {
            child.CollectInChildren(result, includeInactive);
        }
    }
}
