using System.Collections;
using System.Numerics;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>
/// The effect player: takes pooled instances of effect templates by type, applies timing presets, plays each
/// request as a timed task (enter, hidden delay, play, stay, motions, finish, delayed end) and returns the
/// instance to its type's pool. Requests are known by their id until they end or are recycled.
/// </summary>
public abstract class AbstractPfxManager : Component
{
    const int TypeCapacity = 30;
    const int RegistryCapacity = 10;
    const int PoolCapacity = 5;

    readonly Dictionary<int, string> _pfxPaths = new(TypeCapacity);
    readonly Dictionary<int, Stack<PfxBehaviour>> _pools = new(TypeCapacity);
    readonly Dictionary<int, string> _infoPaths = new(TypeCapacity);
    readonly Dictionary<int, PfxInfoAsset> _infoAssets = new(TypeCapacity);
    readonly Dictionary<uint, PfxBehaviour> _showing = new(RegistryCapacity);
    readonly Dictionary<uint, Routine> _showTasks = new(RegistryCapacity);
    readonly Dictionary<uint, Routine> _queueTasks = new(RegistryCapacity);

    /// <summary>The parent of requests without one that do not ask for the world.</summary>
    public Transform? UiParent { get; private set; }

    /// <summary>The parent of requests without one that ask for the world (the game's table).</summary>
    public Transform? WorldParent { get; private set; }

    /// <summary>Stores the two default parents.</summary>
    public void InitInternal(Transform uiParent, Transform worldParent)
    {
        UiParent = uiParent;
        WorldParent = worldParent;
    }

    /// <summary>Registers the template path of an effect type; the first registration wins.</summary>
    public void AddPfxDesc(int pfxType, string assetPath) => _pfxPaths.TryAdd(pfxType, assetPath);

    /// <summary>Registers the path of a timing preset; the first registration wins.</summary>
    public void AddInfoAssetDesc(int infoAssetType, string infoPath) => _infoPaths.TryAdd(infoAssetType, infoPath);

    /// <summary>Shows a request on a pooled (or newly loaded) instance that returns to its pool by itself.</summary>
    public void Show(PfxInfo info) => Show(info, CreatePfxInternal(info, isAutoControl: true));

    /// <summary>Applies the request's preset and plays it on <paramref name="behaviour"/>.</summary>
    public void Show(PfxInfo info, PfxBehaviour? behaviour)
    {
        if (behaviour is null)
        {
            D.Error("[AbstractPfxManager] Pfx behaviour is null");
            return;
        }
        info = MatchingInfoAsset(info);
        _showTasks[info.Id] = StartTask(ShowTask(info, behaviour, isDeepRecycle: true));
    }

    /// <summary>Plays the requests one after another on one instance, all under the first request's id (written back into the list).</summary>
    public void ShowQueue(List<PfxInfo>? infos, PfxBehaviour? behaviour)
    {
        if (behaviour is null)
        {
            D.Error("[AbstractPfxManager] Pfx behaviour is null");
            return;
        }
        if (infos is null || infos.Count == 0)
        {
            D.Error("[AbstractPfxManager] Pfx info queue is null");
            return;
        }
        var id = infos[0].Id;
        for (var i = 1; i < infos.Count; i++)
            infos[i] = infos[i] with { Id = id };
        _queueTasks[id] = StartTask(QueueTask([.. infos], behaviour));
    }

    /// <summary>
    /// Makes an instance of the request's type ahead, where and at the size the request would show it, has it drawn
    /// once off-screen, and keeps it idle in the type's pool, so that the frame that first shows such a request
    /// neither builds the effect nor renders its pictures. Nothing is made while the pool holds one. The instance
    /// stays on until its off-screen drawing is done (it must be under something not drawn, such as a screen built
    /// ahead); a request that takes it before then simply shows it.
    /// </summary>
    public void Stock(PfxInfo info)
    {
        if (PooledCount(info.PfxType) > 0 || !CheckRecycleCondition(info.PfxType) || World is not { } world
            || CreatePfxInternal(info, isAutoControl: true) is not { } made)
            return;
        made.Owner.SetActive(true);
        made.OnEnter(info);
        made.OnExit();
        Pool(info.PfxType).Push(made);
        world.Prepare(made.Owner);
        StartTask(SwitchOffOnceDrawn(info.PfxType, made));
    }

    /// <summary>An instance of the request's type under the caller's control, or none; return it with <see cref="RecyclePfx"/>.</summary>
    public PfxBehaviour? CreatePfx(PfxInfo info) => CreatePfxInternal(info, isAutoControl: false);

    /// <summary>
    /// Ends the request early (its finish callback does not run) and, with <paramref name="isDeepRecycle"/>, returns
    /// its instance (or <paramref name="behaviour"/>, when nothing shows under the id) to the pool.
    /// </summary>
    public void RecyclePfx(PfxInfo info, PfxBehaviour? behaviour, bool isDeepRecycle) =>
        RecyclePfxInternal(info, behaviour, isDeepRecycle, force: true);

    /// <summary>Whether an instance of the type goes back to its pool when recycled.</summary>
    protected virtual bool CheckRecycleCondition(int pfxType) => true;

    /// <summary>Loads an asset by path: a template gives a new instance under <paramref name="parent"/>; none when missing.</summary>
    protected abstract T? Load<T>(string path, Transform? parent) where T : class;

    /// <summary>Whether a request with this id is showing now (also while hidden in its delay).</summary>
    public bool IsShowing(uint id) => _showing.ContainsKey(id);

    /// <summary>The instance showing the request with this id (also while hidden in its delay), or none.</summary>
    public PfxBehaviour? ShowingInstance(uint id) => _showing.GetValueOrDefault(id);

    /// <summary>The instances showing now, each under its request.</summary>
    public IEnumerable<PfxBehaviour> ShowingInstances => _showing.Values;

    /// <summary>The number of idle instances of a type.</summary>
    public int PooledCount(int pfxType) => _pools.TryGetValue(pfxType, out var pool) ? pool.Count : 0;

    PfxBehaviour? CreatePfxInternal(PfxInfo info, bool isAutoControl)
    {
        var parent = info.Parent ?? (info.IsWorld ? WorldParent : UiParent);
        if (TakeIdle(info.PfxType) is { } idle)
        {
            idle.Owner.SetParent(parent?.Owner, keepWorld: true);
            return Hand(idle, isAutoControl);
        }
        if (!_pfxPaths.TryGetValue(info.PfxType, out var path))
        {
            D.Error("[AbstractPfxManager] Pfx {0} asset path is null", info.PfxType);
            return null;
        }
        var made = Load<SceneObject>(path, parent);
        if (made?.GetComponent<PfxBehaviour>() is not { } behaviour)
        {
            made?.Destroy();
            D.Error("[AbstractPfxManager] Loading pfx {0} failed", info.PfxType);
            return null;
        }
        return Hand(behaviour, isAutoControl);
    }

    static PfxBehaviour Hand(PfxBehaviour behaviour, bool isAutoControl)
    {
        behaviour.IsFromPool = true;
        behaviour.IsAutoControl = isAutoControl;
        return behaviour;
    }

    // An idle instance is destroyed when the object it last played under is: such instances are dropped.
    PfxBehaviour? TakeIdle(int pfxType)
    {
        if (!_pools.TryGetValue(pfxType, out var pool))
            return null;
        while (pool.TryPop(out var idle))
        {
            if (!idle.IsDestroyed)
                return idle;
        }
        return null;
    }

    PfxInfo MatchingInfoAsset(PfxInfo info)
    {
        if (GetInfoAsset(info.InfoAssetType) is { } asset)
            info = asset.ApplyTo(info);
        if (info.Motion == PfxMotion.Speed && info.Duration > 0f)
        {
            var path = new Vector2(info.TargetPos.X - info.OriginPos.X, info.TargetPos.Y - info.OriginPos.Y);
            info.Duration = path.Length() / info.Duration;
        }
        return info;
    }

    PfxInfoAsset? GetInfoAsset(int infoAssetType)
    {
        if (_infoAssets.TryGetValue(infoAssetType, out var cached))
            return cached;
        if (!_infoPaths.TryGetValue(infoAssetType, out var path))
        {
            if (infoAssetType != 0)
                D.Error("[AbstractPfxManager] Info asset {0} path is null", infoAssetType);
            return null;
        }
        if (Load<PfxInfoAsset>(path, null) is not { } asset)
        {
            D.Error("[AbstractPfxManager] Loading info asset {0} failed", infoAssetType);
            return null;
        }
        _infoAssets[infoAssetType] = asset;
        return asset;
    }

    IEnumerator ShowTask(PfxInfo info, PfxBehaviour behaviour, bool isDeepRecycle)
    {
        _showing[info.Id] = behaviour;
        behaviour.OnEnter(info);
        if (info.DelayTime > 0f)
            yield return Wait.Seconds(info.DelayTime);
        behaviour.Owner.SetActive(true);
        behaviour.OnPlay();
        if (info.StayTime > 0f)
            yield return Wait.Seconds(info.StayTime);
        behaviour.OnMove();
        behaviour.OnScale();
        behaviour.OnRotate();
        behaviour.OnFade();
        if (info.IsLoop)
            yield break;
        yield return info.Duration > 0f ? Wait.Seconds(info.Duration) : null;
        behaviour.SettleMotions();
        behaviour.OnFinish();
        if (info.DelayDestroy > 0f)
            yield return Wait.Seconds(info.DelayDestroy);
        RecyclePfxInternal(info, behaviour, isDeepRecycle, force: false);
    }

    IEnumerator QueueTask(List<PfxInfo> infos, PfxBehaviour behaviour)
    {
        for (var i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            if (info.IsLoop)
            {
                D.Error("[AbstractPfxManager] Pfx can not be loop, skip step");
                continue;
            }
            info = MatchingInfoAsset(info);
            var show = StartTask(ShowTask(info, behaviour, isDeepRecycle: i == infos.Count - 1));
            _showTasks[info.Id] = show;
            yield return show;
        }
        _queueTasks.Remove(infos[0].Id);
    }

    void RecyclePfxInternal(PfxInfo info, PfxBehaviour? behaviour, bool isDeepRecycle, bool force)
    {
        if (isDeepRecycle && _queueTasks.Remove(info.Id, out var queue))
            queue.Stop();
        if (_showTasks.Remove(info.Id, out var show))
            show.Stop();
        PfxBehaviour target;
        if (_showing.Remove(info.Id, out var showing))
        {
            showing.OnExit();
            if (!isDeepRecycle)
                return;
            target = showing;
        }
        else
        {
            if (!isDeepRecycle || behaviour is null)
                return;
            target = behaviour;
        }
        if (target.IsAutoControl || (force && target.IsFromPool))
            Push(info.PfxType, target);
    }

    // A stocked instance still idle once the world has drawn it off-screen is switched off, as the pool keeps them.
    IEnumerator SwitchOffOnceDrawn(int pfxType, PfxBehaviour made)
    {
        while (World is { ScreensToPrepare: > 0 })
            yield return null;
        if (!made.IsDestroyed && Pool(pfxType).Contains(made))
            made.Owner.SetActive(false);
    }

    Stack<PfxBehaviour> Pool(int pfxType)
    {
        if (!_pools.TryGetValue(pfxType, out var pool))
            _pools[pfxType] = pool = new Stack<PfxBehaviour>(PoolCapacity);
        return pool;
    }

    void Push(int pfxType, PfxBehaviour behaviour)
    {
        if (!CheckRecycleCondition(pfxType))
            return;
        var pool = Pool(pfxType);
        if (pool.Contains(behaviour))
        {
            D.Error("[AbstractPfxManager] The behaviour has been pushed, pfxType: {0}", pfxType);
            return;
        }
        behaviour.Owner.SetActive(false);
        pool.Push(behaviour);
    }
}
