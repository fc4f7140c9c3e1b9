using Patience.Game.Services.Analytics;

namespace Patience.Game.Services.Milestones;

/// <summary>Base of the milestone senders: each milestone is one named event with a single text pair.</summary>
public abstract class BaseAnalysis
{
    /// <summary>The key of a milestone's one pair.</summary>
    protected const string CountKey = "count";

    /// <summary>The value of a milestone's one pair.</summary>
    protected const string CountValue = "0";

    /// <summary>Sends the event <paramref name="name"/> holding the one pair key → value.</summary>
    protected static void BaseSend(string name, string key, string value, AnalyticsPlatform mask) =>
        AnalyzeMgr.SendEvent(name, new Dictionary<string, object?> { [key] = value }, mask);

    /// <summary>Sends a milestone: its name with "count" → "0".</summary>
    protected static void SendMilestone(string name, AnalyticsPlatform mask) => BaseSend(name, CountKey, CountValue, mask);

    /// <summary>Sends one of the social network's standard events, named after the milestone that triggered it.</summary>
    protected static void SendSocial(string standardEvent, string milestone) =>
        BaseSend(standardEvent, "name", milestone, AnalyticsPlatform.SocialNetwork);
}
