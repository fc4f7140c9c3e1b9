namespace Patience.Game.Frame.Flow;

/// <summary>Keeps one work flow per flow type and rebuilds its steps each time it is fetched.</summary>
public sealed class WFManager
{
    private readonly Dictionary<Type, WorkFlow> _workFlows = [];

    private WFManager()
    {
    }

    /// <summary>The single manager, once <see cref="Create"/> has run.</summary>
    public static WFManager? Inst { get; private set; }

    /// <summary>Creates the single, empty manager.</summary>
    public static WFManager Create() => Inst = new WFManager();

    /// <summary>Nothing to prepare; kept so that start-up reads the same for every manager.</summary>
    public void Init()
    {
    }

    /// <summary>The flow of type T with its steps built afresh; the same object every time.</summary>
    public T GetWorkFlow<T>() where T : WorkFlow, new()
    {
        if (_workFlows.TryGetValue(typeof(T), out var stored))
        {
            stored.Rebuild();
            return (T)stored;
        }
        var flow = new T();
        flow.Build();
        _workFlows[typeof(T)] = flow;
        return flow;
    }

    /// <summary>Whether the flow of type T exists and is running.</summary>
    public bool IsWorking<T>() where T : WorkFlow =>
        _workFlows.TryGetValue(typeof(T), out var flow) && flow.IsDoingWork;

    /// <summary>Drops the single manager.</summary>
    internal static void Reset() => Inst = null;
}
