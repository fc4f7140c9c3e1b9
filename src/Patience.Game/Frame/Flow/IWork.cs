namespace Patience.Game.Frame.Flow;

/// <summary>One step of a work flow, seen from the flow that runs it.</summary>
public interface IWork
{
    /// <summary>Whether the step applies now.</summary>
    bool Working { get; }

    /// <summary>Starts the step; it reports its success or failure later.</summary>
    void DoWork();

    /// <summary>Tells the step that it does not apply this time.</summary>
    void Omit();

    /// <summary>Tells the step that its flow was cut short.</summary>
    void Interrupt();
}
