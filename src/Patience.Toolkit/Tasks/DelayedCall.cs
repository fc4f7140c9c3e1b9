namespace Patience.Toolkit.Tasks;

/// <summary>An action scheduled to run later; cancel it to drop it.</summary>
public sealed class DelayedCall
{
    private readonly Routine? _routine;

    internal DelayedCall(Routine? routine) => _routine = routine;

    /// <summary>A call that will never run.</summary>
    public static DelayedCall Cancelled { get; } = new(null);

    /// <summary>Whether the call has run or was cancelled.</summary>
    public bool IsDone => _routine?.IsDone ?? true;

    /// <summary>Drops the call if it has not run yet.</summary>
    public void Cancel() => _routine?.Stop();
}
