namespace Patience.Game.Persistence.Store;

/// <summary>
/// The announcements the records make when a shown value changes, on the message bus unless replaced;
/// reading a record from the file never raises them.
/// </summary>
public static class RecordBus
{
    /// <summary>Raised when the game's move count changes.</summary>
    public static Action? TopMoveChanged { get; set; } = AnnounceTopMove;

    /// <summary>Raised when the game's clock changes.</summary>
    public static Action? TopTimeChanged { get; set; } = AnnounceTopTime;

    /// <summary>Binds both announcements to the bus again.</summary>
    public static void Reset()
    {
        TopMoveChanged = AnnounceTopMove;
        TopTimeChanged = AnnounceTopTime;
    }

    static void AnnounceTopMove() => Frame.Messaging.Messager.Dispatch(Frame.Messaging.MessageCmd.OnRefreshTopMove);

    static void AnnounceTopTime() => Frame.Messaging.Messager.Dispatch(Frame.Messaging.MessageCmd.OnRefreshTopTime);
}
