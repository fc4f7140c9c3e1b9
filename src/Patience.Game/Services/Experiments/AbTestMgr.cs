using System.Collections;

namespace Patience.Game.Services.Experiments;

/// <summary>The experiment front; the desktop runs no experiments, so it is ready at once.</summary>
public sealed class AbTestMgr
{
    private AbTestMgr()
    {
    }

    /// <summary>The single front, once created.</summary>
    public static AbTestMgr? Inst { get; private set; }

    /// <summary>Whether the experiment service reported that it is initialised.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Creates the front.</summary>
    public static AbTestMgr Create() => Inst = new AbTestMgr();

    /// <summary>The experiment player id shown on the splash; none on the desktop.</summary>
    public static string GetPlayerId() => "";

    /// <summary>Initialises the service; ends when it reports that it is ready.</summary>
    public IEnumerator Init(bool isDebug)
    {
        IsInitialized = true;
        yield break;
    }

    /// <summary>Forgets the front.</summary>
    internal static void Reset() => Inst = null;
}
