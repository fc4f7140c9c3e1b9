namespace Patience.Game.Services.Analytics;

/// <summary>A typed analytics event: its name and the pairs it adds to an open transaction.</summary>
public interface IAnalyticsBundle
{
    /// <summary>The event name.</summary>
    string Name { get; }

    /// <summary>Adds the event's pairs to the transaction; returns whether the event is to be sent.</summary>
    bool MakeTransaction(long tid);
}
