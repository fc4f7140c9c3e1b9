namespace Patience.Game.Persistence.Store;

/// <summary>
/// The announcements the records make when a shown value changes. The application binds them to the
/// message bus; reading a record from the file never raises them.
/// </summary>
public static class RecordBus
{
    /// <summary>Raised when the game's move count changes.</summary>
    public static Action? TopMoveChanged { get; set; }

    /// <summary>Raised when the game's clock changes.</summary>
    public static Action? TopTimeChanged { get; set; }

    /// <summary>Unbinds both announcements.</summary>
    public static void Reset()
    {
        TopMoveChanged = null;
        TopTimeChanged = null;
    }
}
