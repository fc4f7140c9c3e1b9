namespace Patience.Game.Frame.Launch;

/// <summary>The start-up steps reported as "perf_monitor" events, in the order they are sent.</summary>
public static class PerfSteps
{
    /// <summary>The launcher started.</summary>
    public const string Start = "start";

    /// <summary>The environment data and the day check.</summary>
    public const string CrossDay = "crossday";

    /// <summary>The user id.</summary>
    public const string Wexid = "wexid";

    /// <summary>The analytics front.</summary>
    public const string Analyze = "analyze";

    /// <summary>The experiments.</summary>
    public const string AbTest = "abtest";

    /// <summary>The ad manager.</summary>
    public const string AdSdk = "adsdk";

    /// <summary>The configuration tables.</summary>
    public const string Config = "config";

    /// <summary>The local notifications.</summary>
    public const string Notification = "notification";

    /// <summary>The reminders.</summary>
    public const string Push = "push";

    /// <summary>The data managers.</summary>
    public const string Data = "data";

    /// <summary>The effects and guides.</summary>
    public const string Guide = "guide";

    /// <summary>The consent check.</summary>
    public const string PrivacyPolicy = "privacypolicy";

    /// <summary>The pages are up.</summary>
    public const string Preload = "preload";

    /// <summary>The table view.</summary>
    public const string ChessView = "chessview";

    /// <summary>The game controller.</summary>
    public const string ChessManager = "chessmanager";

    /// <summary>The daily renewals.</summary>
    public const string Fish = "fish";

    /// <summary>The session is counted.</summary>
    public const string Complete = "complete";

    /// <summary>The splash closed.</summary>
    public const string LoadingScr = "loading_scr";

    /// <summary>The last sequence ran.</summary>
    public const string GuideShow = "guideshow";

    /// <summary>Every step, in the order a full start-up sends them.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Start, CrossDay, Wexid, Analyze, AbTest, AdSdk, Config, Notification, Push, Data, Guide, PrivacyPolicy,
        Preload, ChessView, ChessManager, Fish, Complete, LoadingScr, GuideShow,
    ];
}
