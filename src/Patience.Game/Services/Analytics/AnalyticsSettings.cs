namespace Patience.Game.Services.Analytics;

/// <summary>Settings of the native analytics library, with chained setters.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>Whether every call is traced; never on here.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>Stored and read by nothing.</summary>
    public bool ExceptionWhenError { get; private set; }

    /// <summary>Sets the trace switch.</summary>
    public AnalyticsSettings SetDebug(bool debug)
    {
        IsDebug = debug;
        return this;
    }

    /// <summary>Sets the error switch.</summary>
    public AnalyticsSettings EnableExceptionWhenError(bool enable)
    {
        ExceptionWhenError = enable;
        return this;
    }
}
