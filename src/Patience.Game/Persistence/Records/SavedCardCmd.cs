namespace Patience.Game.Persistence.Records;

/// <summary>
/// The stored fields of one undoable move. The engine's commands derive from it, so the undo list and
/// the saved list are one list; a stored entry is rebuilt by its <see cref="Name"/>.
/// </summary>
public class SavedCardCmd
{
    /// <summary>The one-letter code of the command kind.</summary>
    public string Name { get; set; } = "";

    /// <summary>The card's index; for a draw, the number of cards turned.</summary>
    public int Id { get; set; }

    /// <summary>The holder the card came from.</summary>
    public HolderId HolF { get; set; }

    /// <summary>The destination holder.</summary>
    public HolderId HolT { get; set; }

    /// <summary>The index of the pile card the move turned face up, or -1.</summary>
    public int Flip { get; set; } = -1;
}
