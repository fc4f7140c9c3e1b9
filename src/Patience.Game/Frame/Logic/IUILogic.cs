namespace Patience.Game.Frame.Logic;

/// <summary>A dialog mediator: it gathers what its dialog shows, then opens it with the callbacks that act on the answer.</summary>
public interface IUILogic
{
    /// <summary>Takes the caller's small argument and builds the dialog's argument.</summary>
    void Prepare(object? data);

    /// <summary>Opens the dialog (or a home tab).</summary>
    void DoLogic();
}
