using Patience.Game.Services.Analytics;

namespace Patience.Game.Services.UserId;

/// <summary>Starts the user-id library at start-up, keeps the id and answers the callers that asked before it came.</summary>
public sealed class WexidMgr
{
    private string _wexid = "";
    private Action<string>? _onWexidCallback;

    private WexidMgr()
    {
    }

    /// <summary>The single instance.</summary>
    public static WexidMgr? Inst { get; private set; }

    /// <summary>Makes the instance, starts the library with the analytics UUID and asks for the id.</summary>
    public static WexidMgr Create(bool isDebug)
    {
        Inst = new WexidMgr();
        WexidManager.Init(new WexidSettings().SetDebug(isDebug).SetUuid(AnalyzeMgr.GetUuid()));
        WexidManager.Generate(Inst.OnGenerateWexid);
        return Inst;
    }

    /// <summary>Hands the id to the callback at once when known, else once when it arrives.</summary>
    public static void GetWexidAsync(Action<string>? callback)
    {
        if (callback is null)
            return;
        if (Inst is { _wexid.Length: > 0 } known)
            callback(known._wexid);
        else if (Inst is { } waiting)
            waiting._onWexidCallback += callback;
        else
            Early += callback;
    }

    /// <summary>The facade's last id; null before the first delivery.</summary>
    public static string? GetWexid() => WexidManager.GetWexid();

    /// <summary>Forgets the instance.</summary>
    internal static void Reset()
    {
        Inst = null;
        Early = null;
    }

    // Callers that asked before the manager existed; the manager takes them over when it is made.
    private static Action<string>? Early { get; set; }

    private void OnGenerateWexid(string id)
    {
        _wexid = id ?? "";
        var waiting = Early + _onWexidCallback;
        Early = null;
        _onWexidCallback = null;
        waiting?.Invoke(_wexid);
    }
}
