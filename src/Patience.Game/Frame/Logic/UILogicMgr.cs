namespace Patience.Game.Frame.Logic;

/// <summary>Runs the dialog mediators, one instance per type.</summary>
public sealed class UILogicMgr
{
    private UILogicMgr()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static UILogicMgr? Inst { get; private set; }

    /// <summary>Creates the manager.</summary>
    public static UILogicMgr Create() => Inst = new UILogicMgr();

    /// <summary>Forgets the manager.</summary>
    internal static void Reset() => Inst = null;
}
