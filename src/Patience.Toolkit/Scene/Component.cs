using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The world calls its hooks in this order:
/// <see cref="OnCreate"/> once when the object first becomes live, <see cref="OnEnable"/>, <see cref="OnStart"/>
/// once before the first update, then <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame,
/// <see cref="OnDisable"/> when it stops running and <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_overrides = new();
    private List<Routine> _routines = [];
    private SceneObject? _owner;
    private World? _registeredWorld;
    private bool _enabled = true;
    private bool _created;
    private bool _live;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"[Component] {GetType().Name} is not attached");

    /// <summary>The owner's placement.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The owner's rectangle; fails for an object placed in world units.</summary>
    public Rect Rect => Owner.Rect ?? throw new InvalidOperationException($"[Component] {Owner.Name} has no rectangle");

    /// <summary>The world the owner lives in, or null while detached.</summary>
    public World? World => _owner?.World;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            var keptBefore = _owner is not null && World.IsKeptFromDrawing(_owner);
            _enabled = value;
            if (_owner is null)
            {
                return;
            }

            OnLookChanged();
            RefreshLiveness();
            World?.MarkStructureChanged(keptBefore && World.IsKeptFromDrawing(_owner));
        }
    }

    /// <summary>Whether the component is enabled on a live object (its hooks run).</summary>
    public bool IsActiveAndEnabled => _live;

    /// <summary>Whether the component was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    internal bool WantsUpdate => Overrides().Update;

    internal bool WantsLateUpdate => Overrides().LateUpdate;

    /// <summary>Starts a task owned by this component; its first step runs before this call returns.</summary>
    public Routine StartTask(IEnumerator body)
    {
        var world = World;
        if (world is null || !Owner.IsLive || IsDestroyed)
        {
            world?.LogError($"[Routine] {Owner.Name} is not running, task not started");
            return Routine.Finished;
        }

        return world.Tasks.Start(body, this);
    }

    /// <summary>Stops one of this component's tasks (a task stopping itself runs on to its next wait).</summary>
    public void StopTask(Routine? routine) => routine?.Stop();

    /// <summary>Stops every task of this component.</summary>
    public void StopAllTasks()
    {
        foreach (var routine in _routines.ToArray())
        {
            routine.Stop();
        }

        _routines.Clear();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>, unless cancelled or this component stops first.</summary>
    public DelayedCall Delay(double seconds, Action action, bool realTime = false) =>
        StartTask(RoutineScheduler.DelayBody(seconds, action, realTime)) is { IsDone: false } routine
            ? new DelayedCall(routine)
            : DelayedCall.Cancelled;

    /// <summary>Removes this component from its object.</summary>
    public void Destroy()
    {
        if (IsDestroyed || _owner is null)
        {
            return;
        }

        DestroyInternal();
        _owner.RemoveComponentInternal(this);
        _owner.World?.MarkStructureChanged();
    }

    /// <summary>Asks for the next frame to be drawn (for components whose look changed).</summary>
    protected void MarkChanged()
    {
        OnLookChanged();
        World?.MarkLookChanged(this);
    }

    /// <summary>Called whenever this component's look changes, attached or not (drawing caches beside it go stale).</summary>
    private protected virtual void OnLookChanged()
    {
    }

    /// <summary>Runs once, when the owner first becomes live.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the component starts running.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update after the component first runs.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every frame, after input and native callbacks.</summary>
    protected virtual void OnUpdate(FrameTime time)
    {
    }

    /// <summary>Runs every frame, after tasks and tweens.</summary>
    protected virtual void OnLateUpdate(FrameTime time)
    {
    }

    /// <summary>Runs each time the component stops running; its tasks are stopped just before.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs in the layout pass when the owner's rectangle changed size.</summary>
    protected internal virtual void OnSizeChanged()
    {
    }

    /// <summary>Resets state a clone must not share with its source (caches, lists); runs on the copy.</summary>
    protected internal virtual void OnCloned()
    {
    }

    internal void Bind(SceneObject owner)
    {
        if (_owner is not null)
        {
            throw new InvalidOperationException($"[Component] {GetType().Name} is already attached to {_owner.Name}");
        }

        _owner = owner;
    }

    internal void ResetForClone()
    {
        _owner = null;
        _registeredWorld = null;
        _created = false;
        _live = false;
        Started = false;
        IsDestroyed = false;
        _routines = [];
    }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>The owner, or null before the component is attached.</summary>
    internal SceneObject? OwnerOrNull => _owner;

    internal void TrackRoutine(Routine routine) => _routines.Add(routine);

    internal void ForgetRoutine(Routine routine) => _routines.Remove(routine);

    internal void RefreshLiveness()
    {
        var owner = Owner;
        if (!_created && !IsDestroyed && owner.IsLive)
        {
            _created = true;
            Guard(nameof(OnCreate), OnCreate);
        }

        var shouldRun = _created && _enabled && !IsDestroyed && owner.IsLive;
        if (shouldRun == _live)
        {
            return;
        }

        _live = shouldRun;
        if (shouldRun)
        {
            _registeredWorld = owner.World!;
            _registeredWorld.Register(this);
            Guard(nameof(OnEnable), OnEnable);
        }
        else
        {
            StopAllTasks();
            _registeredWorld?.Unregister(this);
            Guard(nameof(OnDisable), OnDisable);
        }
    }

    internal void DestroyInternal()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshLiveness();
        if (_created)
        {
            Guard(nameof(OnDestroy), OnDestroy);
        }
    }

    internal void RunStart()
    {
        Started = true;
        Guard(nameof(OnStart), OnStart);
    }

    // The two per-frame hooks catch in place: a guarding lambda would allocate a closure for every
    // component in every frame.
    internal void RunUpdate(FrameTime time)
    {
        try
        {
            OnUpdate(time);
        }
        catch (Exception ex)
        {
            ReportFailure(nameof(OnUpdate), ex);
        }
    }

    internal void RunLateUpdate(FrameTime time)
    {
        try
        {
            OnLateUpdate(time);
        }
        catch (Exception ex)
        {
            ReportFailure(nameof(OnLateUpdate), ex);
        }
    }

    internal void RunSizeChanged() => Guard(nameof(OnSizeChanged), OnSizeChanged);

    private void Guard(string hook, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            ReportFailure(hook, ex);
        }
    }

    private void ReportFailure(string hook, Exception ex) =>
        (World ?? _registeredWorld)?.LogError($"[{GetType().Name}] {hook} failed on {_owner?.Name}: {ex}");

    private (bool Update, bool LateUpdate) Overrides() =>
        s_overrides.GetOrAdd(GetType(), static type => (IsOverridden(type, nameof(OnUpdate)), IsOverridden(type, nameof(OnLateUpdate))));

    private static bool IsOverridden(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(FrameTime)]);
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
