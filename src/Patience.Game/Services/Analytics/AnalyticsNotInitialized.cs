namespace Patience.Game.Services.Analytics;

/// <summary>Raised when the analytics facade is used before it was started.</summary>
public sealed class AnalyticsNotInitialized : InvalidOperationException
{
    /// <summary>The fixed message.</summary>
    public const string Text = "Need call GameAnalytics.init first!";

    /// <summary>Creates the error with its fixed message.</summary>
    public AnalyticsNotInitialized()
        : base(Text)
    {
    }
}
