namespace Patience.Game.Services.Analytics.Events;

/// <summary>
/// Base of the typed events: each names itself and lists its pairs in wire order, and the base adds them to
/// the open transaction (texts and value-set values as strings, left out when empty; integers always).
/// </summary>
public abstract record AnalyticsEvent : IAnalyticsBundle
{
    /// <inheritdoc/>
    public abstract string Name { get; }

    /// <inheritdoc/>
    public bool MakeTransaction(long tid)
    {
        foreach (var (key, value) in Pairs())
        {
            switch (value)
            {
                case int number:
                    GameAnalytics.AddEventPairInt(tid, key, number);
                    break;
                case IAnalyticsNumber set:
                    GameAnalytics.AddEventPairInt(tid, key, set.Number);
                    break;
                case IAnalyticsValue set:
                    GameAnalytics.AddEventPairString(tid, key, set.Value);
                    break;
                default:
                    GameAnalytics.AddEventPairString(tid, key, value as string);
                    break;
            }
        }
        return true;
    }

    /// <summary>The event's pairs in wire order.</summary>
    protected abstract IEnumerable<EventPair> Pairs();
}
