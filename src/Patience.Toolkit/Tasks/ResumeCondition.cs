namespace Patience.Toolkit.Tasks;

/// <summary>What a task waits for, as a value: the kind, the frame it was made in (or the frame to reach), a due time, and the condition or task.</summary>
internal readonly record struct ResumeCondition(ResumeKind Kind, long Frame, double Due, object? Target);

/// <summary>The kinds of <see cref="ResumeCondition"/>.</summary>
internal enum ResumeKind
{
    /// <summary>No wait: resume at once.</summary>
    None,

    /// <summary>The next frame.</summary>
    NextFrame,

    /// <summary>A moment of scaled game time.</summary>
    GameTime,

    /// <summary>A moment of real time.</summary>
    RealTime,

    /// <summary>A frame number.</summary>
    FrameReached,

    /// <summary>A condition that holds.</summary>
    Condition,

    /// <summary>A task or other waitable that is done.</summary>
    Done,
}
