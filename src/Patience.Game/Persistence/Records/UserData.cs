using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Install-period markers.</summary>
public sealed class UserData : StoreRecord<UserData>
{
    /// <summary>The install day at midnight.</summary>
    public DateTime InstallTime { get; set => Change(ref field, value); }

    /// <summary>Launches.</summary>
    public int LaunchCount { get; set => Change(ref field, value); }

    /// <summary>The second-launch tracking event was sent.</summary>
    public bool HasSendOpen2Event { get; set => Change(ref field, value); }

    /// <summary>Launch count of the last open event sent in the first 72 hours.</summary>
    public int HasSend3ROpenEventIndex { get; set => Change(ref field, value); }

    /// <summary>Wins counted for the tracking win milestones.</summary>
    public int HasWinCount { get; set => Change(ref field, value); }

    /// <summary>Highest play-time milestone already reported, in seconds.</summary>
    public int HasGameTime { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int FlipCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int TotalFlipCount { get; set => Change(ref field, value); }

    /// <summary>The screen-resolution event was sent.</summary>
    public bool HasSendResolution { get; set => Change(ref field, value); }

    /// <summary>The daily-challenge tracking event was sent.</summary>
    public bool HasSendDcCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool HasSendDcWin { get; set => Change(ref field, value); }

    /// <summary>Rewarded videos started.</summary>
    public int HasWatchRewardAdSuccessCount { get; set => Change(ref field, value); }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        InstallTime = StoreEnvironment.Now.Date;
        LaunchCount = 0;
        HasSendOpen2Event = false;
        HasSend3ROpenEventIndex = 0;
        HasWinCount = 0;
        HasGameTime = 0;
        FlipCount = 0;
        TotalFlipCount = 0;
        HasSendResolution = false;
        HasSendDcCount = false;
        HasSendDcWin = false;
        HasWatchRewardAdSuccessCount = 0;
    }
}
