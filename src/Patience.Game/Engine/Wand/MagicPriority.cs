namespace Patience.Game.Engine.Wand;

/// <summary>How useful a wand candidate is.</summary>
public enum MagicPriority
{
    Unspecified = 0,
    /// <summary>It can move.</summary>
    CanMove = 1,
    /// <summary>A stock or waste card could follow it.</summary>
    HideCardCanMoveToThis = 2,
    /// <summary>A pile card could follow it.</summary>
    PlayCardCanMoveToThis = 3,
}
