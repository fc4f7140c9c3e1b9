namespace Patience.Game.Services.Milestones;

/// <summary>The milestone-tracking front.</summary>
public sealed class ZormMgr
{
    private ZormMgr()
    {
    }

    /// <summary>The single front, once created.</summary>
    public static ZormMgr? Inst { get; private set; }

    /// <summary>Creates the front for the install time.</summary>
    public static ZormMgr Create(bool isDebug, DateTime installTime) => Inst = new ZormMgr();

    /// <summary>Forgets the front.</summary>
    internal static void Reset() => Inst = null;
}
