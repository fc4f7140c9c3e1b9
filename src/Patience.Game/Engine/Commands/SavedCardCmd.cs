using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>The saved fields of one command of the undo list.</summary>
public readonly record struct SavedCardCmd(string Name, int Id, HolderId HolF, HolderId HolT, int Flip);
