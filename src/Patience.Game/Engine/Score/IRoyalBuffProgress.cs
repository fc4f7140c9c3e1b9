namespace Patience.Game.Engine.Score;

/// <summary>The royal-buff progress that won games feed.</summary>
public interface IRoyalBuffProgress
{
    /// <summary>The royal buff is unlocked.</summary>
    bool IsActive { get; }

    /// <summary>The running game is a Random game with the royal buff switched on.</summary>
    bool IsUsing { get; }

    /// <summary>Adds to today's progress.</summary>
    void AddBuffProgress(int n);
}
