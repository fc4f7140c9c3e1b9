/*
 * Times one step of the start-up, giving the step's name, its own cost and a total. One instance
 * describes one step, so a start with several steps takes several events, and nothing here adds up
 * the times or checks that the total covers the cost. Pairs emits the four values in written
 * order. Step and Type are texts in structs, so leaving either unset drops its key, while unset
 * times enter their pairs as 0.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"perf_monitor": a start-up step ended.</summary>
public sealed record PerfMonitor : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "perf_monitor";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"step".</summary>
    public StepEnum Step { get; init; }

    /// <summary>"cost_time".</summary>
    public int CostTime { get; init; }

    /// <summary>"total_time".</summary>
    public int TotalTime { get; init; }

    /// <summary>"type".</summary>
    public TypeEnum Type { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("step", Step),
        new("cost_time", CostTime),
        new("total_time", TotalTime),
        new("type", Type),
    ];

    /// <summary>The closed set of "step" values; the constructor takes computed ones.</summary>
    public readonly record struct StepEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// The order of these fields has no effect. A record struct of text has no ordinal as an
        /// enum member would, so moving or inserting a field changes nothing that is sent, while
        /// editing a text changes the value reported for that step.
        /// </summary>
        public static readonly StepEnum StepAnalyze = new("analyze");
        public static readonly StepEnum StepStart = new("start");
        public static readonly StepEnum StepPush = new("push");
        public static readonly StepEnum StepGuideshow = new("guideshow");
        public static readonly StepEnum StepData = new("data");
        public static readonly StepEnum StepPrivacypolicy = new("privacypolicy");
        public static readonly StepEnum StepChessmanager = new("chessmanager");
        public static readonly StepEnum StepAdsdk = new("adsdk");
        public static readonly StepEnum StepWexid = new("wexid");
        public static readonly StepEnum StepAdtracker = new("adtracker");
        public static readonly StepEnum StepCrossday = new("crossday");
        /// <summary>
        /// The text keeps an underscore that the field name drops, so use the field's Value and
        /// don't derive the text from the name.
        /// </summary>
        public static readonly StepEnum StepLoadingScr = new("loading_scr");
        public static readonly StepEnum StepFish = new("fish");
        public static readonly StepEnum StepAbtest = new("abtest");
        public static readonly StepEnum StepGuide = new("guide");
        public static readonly StepEnum StepPreload = new("preload");
        public static readonly StepEnum StepNotification = new("notification");
        public static readonly StepEnum StepChessview = new("chessview");
        public static readonly StepEnum StepConfig = new("config");
        public static readonly StepEnum StepComplete = new("complete");
    }

    /// <summary>The closed set of "type" values; the constructor takes computed ones.</summary>
    public readonly record struct TypeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// The only named type. It isn't the default, so the creator has to set it for the "type"
        /// key to be sent.
        /// </summary>
        public static readonly TypeEnum TypeAppStart = new("app_start");
    }
}
