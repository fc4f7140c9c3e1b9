using Patience.Game.Engine.Model;

namespace Patience.Game.Persistence.Records;

/// <summary>The stored fields of one undoable move; the engine rebuilds a command from it by its <see cref="Name"/>.</summary>
public class StoredCardCmd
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
