using System.Collections;

namespace Patience.Game.Services.Ads;

/// <summary>The tracking-authorisation front; on the desktop tracking counts as authorised.</summary>
public sealed class AdTrackerMgr
{
    private AdTrackerMgr()
    {
    }

    /// <summary>The single front, once created.</summary>
    public static AdTrackerMgr? Inst { get; private set; }

    /// <summary>Creates the front.</summary>
    public static AdTrackerMgr Create() => Inst = new AdTrackerMgr();

    /// <summary>Reports the authorisation state before any prompt.</summary>
    public void SendStateEventBeforeShow()
    {
    }

    /// <summary>Shows the authorisation guide when needed; authorised here, so it ends after one frame.</summary>
    public IEnumerator TryShowAttGuide()
    {
        yield return null;
    }

    /// <summary>Forgets the front.</summary>
    internal static void Reset() => Inst = null;
}
