namespace Patience.Game.Frame.Logic;

/// <summary>Who opens the tasks dialog and what runs when it starts to close.</summary>
/// <param name="Source">The analytics source of the screen show.</param>
/// <param name="Callback">Runs when the dialog starts to close; may be missing.</param>
public sealed record GameTaskUILogicArg(string Source, Action? Callback);
