namespace Patience.Game.Services.Analytics;

/// <summary>
/// The social-network SDK as the analytics front uses it: start with a completion, report the app's
/// activation and enable advertiser tracking.
/// </summary>
public static class SocialSdk
{
    /// <summary>The native class.</summary>
    public const string ClassName = "SocialSdk";

    /// <summary>The callback object that hears the end of the start.</summary>
    public const string CallbackObject = "SocialSdkCallback";

    /// <summary>The standard event of a finished tutorial.</summary>
    public const string TutorialCompletion = "social_tutorial_completion";

    /// <summary>The standard event of an achieved level.</summary>
    public const string LevelAchieved = "social_level_achieved";

    /// <summary>The standard event of a rating.</summary>
    public const string Rating = "social_rating";

    /// <summary>The standard event of an unlocked achievement.</summary>
    public const string AchievementUnlocked = "social_achievement_unlocked";

    /// <summary>Activates the SDK when it is started, else starts it and activates it on completion.</summary>
    public static void Start()
    {
        var bridge = ServiceHost.Bridge;
        if (bridge.CallStaticBool(ClassName, "isInitialized"))
        {
            Activate();
            return;
        }
        bridge.RegisterCallbackObject(CallbackObject, (method, _) =>
        {
            if (method != "OnInitComplete")
                return;
            if (ServiceHost.Bridge.CallStaticBool(ClassName, "isInitialized"))
                Activate();
            else
                Frame.Utils.D.Error("[AnalyzeMgr] Social network SDK failed to initialise");
        });
        bridge.CallStatic(ClassName, "init", CallbackObject);
    }

    private static void Activate()
    {
        ServiceHost.Bridge.CallStatic(ClassName, "activateApp");
        ServiceHost.Bridge.CallStatic(ClassName, "setAdvertiserTrackingEnabled", true);
    }
}
