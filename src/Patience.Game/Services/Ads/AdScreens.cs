namespace Patience.Game.Services.Ads;

/// <summary>
/// Where the ad manager opens its two overlays. Each answers whether it opened (an open overlay is not
/// opened again). The screens replace these with their nodes; until then the logic of both runs on its own.
/// </summary>
public static class AdScreens
{
    /// <summary>The overlay shown one second before an SDK video; runs the action, then closes.</summary>
    public static PreAdOverlay PreAd { get; private set; } = new();

    /// <summary>The promotion card.</summary>
    public static SelfRewardAdCard SelfAdCard { get; private set; } = new();

    /// <summary>Opens the pre-show overlay with the show step.</summary>
    public static Func<Action, bool> OpenPreAd { get; set; } = action => PreAd.Open(action);

    /// <summary>Opens the promotion card.</summary>
    public static Func<SelfRewardAdNodeArg, bool> OpenSelfAd { get; set; } = arg => SelfAdCard.Open(arg);

    /// <summary>Back to the logic overlays.</summary>
    internal static void Reset()
    {
        PreAd = new PreAdOverlay();
        SelfAdCard = new SelfRewardAdCard();
        OpenPreAd = action => PreAd.Open(action);
        OpenSelfAd = arg => SelfAdCard.Open(arg);
    }
}
