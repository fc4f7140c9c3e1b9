namespace Patience.Game.Engine.Score;

/// <summary>The props whose use the game tasks count.</summary>
public enum TaskProp
{
    /// <summary>A hint.</summary>
    Hint,
    /// <summary>An undo.</summary>
    Undo,
    /// <summary>A magic wand.</summary>
    MagicWand,
}
