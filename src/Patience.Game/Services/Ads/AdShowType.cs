namespace Patience.Game.Services.Ads;

/// <summary>The progress of a rewarded request; the reward is due on Complete.</summary>
public enum AdShowType
{
    /// <summary>Nothing yet.</summary>
    None = 0,

    /// <summary>No video plays for this request.</summary>
    NotReady = 1,

    /// <summary>A video of the SDK is about to play.</summary>
    BeforeShow = 2,

    /// <summary>The SDK reported an error; reaches no caller.</summary>
    Error = 3,

    /// <summary>A video began to play.</summary>
    Show = 4,

    /// <summary>A video was watched: the reward is due.</summary>
    Complete = 5,

    /// <summary>A video of the SDK was closed.</summary>
    Close = 6,
}
