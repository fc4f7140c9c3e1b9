namespace Patience.Game.Services.Analytics.Events;

/// <summary>A value of a closed set of analytics integers.</summary>
public interface IAnalyticsNumber
{
    /// <summary>The integer sent.</summary>
    int Number { get; }
}
