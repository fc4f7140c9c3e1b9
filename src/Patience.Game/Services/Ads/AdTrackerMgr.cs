using System.Collections;

namespace Patience.Game.Services.Ads;

/// <summary>The ad-tracking authorisation state; here tracking is always authorised, so nothing is ever asked.</summary>
public sealed class AdTrackerMgr
{
    private readonly IAdTracker _tracker;

    private AdTrackerMgr(IAdTracker tracker) => _tracker = tracker;

    /// <summary>The single instance.</summary>
    public static AdTrackerMgr? Inst { get; private set; }

    /// <summary>Makes the instance over the authorised provider.</summary>
    public static AdTrackerMgr Create()
    {
        Inst = new AdTrackerMgr(new FakeAdTracker());
        Inst._tracker.Init();
        return Inst;
    }

    /// <summary>The provider's status: always Authorized.</summary>
    public EATTStatus GetStatus() => _tracker.GetStatus();

    /// <summary>Reads the status; sends nothing.</summary>
    public void SendStateEventBeforeShow() => _ = GetStatus();

    /// <summary>With any status but NotDetermined, waits one frame and ends.</summary>
    public IEnumerator TryShowAttGuide()
    {
        if (GetStatus() != EATTStatus.NotDetermined)
        {
            yield return null;
            yield break;
        }
        var answered = false;
        _tracker.ShowATT(_ => answered = true);
        while (!answered)
            yield return null;
    }

    /// <summary>Forgets the instance.</summary>
    internal static void Reset() => Inst = null;
}
