namespace Patience.Game.Frame.Flow;

/// <summary>The owner of a step: the flow that goes on or ends when the step reports back.</summary>
public interface IFlowController
{
    /// <summary>Goes on with the next step that applies.</summary>
    void Proceed();

    /// <summary>Ends the flow after the current step.</summary>
    void Terminate();
}
