namespace Patience.Game.Services.Ads;

/// <summary>The rewarded-video manager: start-up creates it and switches rewarded videos on.</summary>
public sealed class AdMgr
{
    private AdMgr()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static AdMgr? Inst { get; private set; }

    /// <summary>Whether rewarded videos may be offered.</summary>
    public bool IsRewardAllowed { get; private set; }

    /// <summary>Creates the manager for the install time and the analytics user id.</summary>
    public static AdMgr Create(bool isDebug, DateTime installTime, string uuid) => Inst = new AdMgr();

    /// <summary>Switches rewarded videos on or off.</summary>
    public void SetRewardAllowed(bool allowed) => IsRewardAllowed = allowed;

    /// <summary>Forgets the manager.</summary>
    internal static void Reset() => Inst = null;
}
