namespace Patience.Game.Services.UserId;

/// <summary>The user-id manager: the install's own id, known at once.</summary>
public sealed class WexidMgr
{
    private WexidMgr()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static WexidMgr? Inst { get; private set; }

    /// <summary>The id, given by the launcher.</summary>
    public static string Wexid { get; set; } = "";

    /// <summary>Creates the manager.</summary>
    public static WexidMgr Create(bool isDebug) => Inst = new WexidMgr();

    /// <summary>Calls back with the id (at once: it is always known).</summary>
    public static void GetWexidAsync(Action<string>? callback) => callback?.Invoke(Wexid);

    /// <summary>Forgets the manager and the id.</summary>
    internal static void Reset()
    {
        Inst = null;
        Wexid = "";
    }
}
