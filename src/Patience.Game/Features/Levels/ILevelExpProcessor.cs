namespace Patience.Game.Features.Levels;

/// <summary>One experience rule of a win.</summary>
public interface ILevelExpProcessor
{
    /// <summary>Whether the rule pays for this win.</summary>
    bool CanCommit(GameResult result);

    /// <summary>Adds the rule's line to the result and returns its experience.</summary>
    int AddExp(GameResult result);
}
