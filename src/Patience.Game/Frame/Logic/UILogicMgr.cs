using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.StageChallenge;

namespace Patience.Game.Frame.Logic;

/// <summary>Runs the dialog mediators, one instance per type kept for the whole process.</summary>
public sealed class UILogicMgr
{
    private readonly Dictionary<string, IUILogic> _uiLogics = new(StringComparer.Ordinal);

    private UILogicMgr()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static UILogicMgr? Inst { get; private set; }

    /// <summary>Creates the manager, and gives the screens that run a mediator from a hook their road to it.</summary>
    public static UILogicMgr Create()
    {
        Inst = new UILogicMgr();
        BuffDcNode.AskForChances ??= () => Inst?.DoLogic<AddBuffDcPowerUILogic>(null);
        return Inst;
    }

    /// <summary>Nothing to prepare.</summary>
    public void Init()
    {
    }

    /// <summary>Prepares the mediator of type T with the data and runs it, making it on first use.</summary>
    public void DoLogic<T>(object? data) where T : IUILogic, new()
    {
        var name = typeof(T).FullName;
        if (string.IsNullOrEmpty(name))
        {
            D.Error("this work is empty name");
            return;
        }
        if (!_uiLogics.TryGetValue(name, out var logic))
            _uiLogics[name] = logic = new T();
        logic.Prepare(data);
        logic.DoLogic();
    }

    /// <summary>The kept mediator of type T, or null before its first run.</summary>
    public T? Find<T>() where T : class, IUILogic => _uiLogics.GetValueOrDefault(typeof(T).FullName ?? "") as T;

    /// <summary>Forgets the manager.</summary>
    internal static void Reset() => Inst = null;
}
