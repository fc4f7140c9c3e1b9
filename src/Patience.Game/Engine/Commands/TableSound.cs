namespace Patience.Game.Engine.Commands;

/// <summary>The table sounds that the rules ask for.</summary>
public enum TableSound
{
    /// <summary>A card turned.</summary>
    CardFlip,
    /// <summary>A card moved.</summary>
    CardMove,
    /// <summary>A card that cannot move.</summary>
    CardShake,
}
