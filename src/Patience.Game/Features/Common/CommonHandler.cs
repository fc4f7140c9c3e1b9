namespace Patience.Game.Features.Common;

/// <summary>The features' unlock levels and shared rules.</summary>
public static class CommonHandler
{
    /// <summary>Activates customer support when it was opened less than a day ago; it never was here.</summary>
    public static void TryActiveSupport()
    {
    }
}
