namespace Patience.Toolkit.Tasks;

/// <summary>Something a task can wait for by yielding it (another task, a tween, a loading request).</summary>
public interface IWaitable
{
    /// <summary>Whether it has finished (completed, stopped or failed); the waiter resumes once it has.</summary>
    bool IsDone { get; }
}
