namespace Patience.Game.Services.Analytics.Events;

/// <summary>A value of a closed set of analytics texts.</summary>
public interface IAnalyticsValue
{
    /// <summary>The text sent; null or empty leaves the key out.</summary>
    string? Value { get; }
}
