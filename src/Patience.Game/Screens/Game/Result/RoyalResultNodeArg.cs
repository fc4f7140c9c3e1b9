using Patience.Game.Features.Levels;

namespace Patience.Game.Screens.Game.Result;

/// <summary>What the results screen shows of a won game, and who hears that its entrance has finished.</summary>
/// <param name="Result">The won game's score, moves, time, kind and experience.</param>
/// <param name="IsTimeBest">The time is a new best.</param>
/// <param name="IsScoreBest">The score is a new best.</param>
/// <param name="IsMoveBest">The move count is a new best.</param>
/// <param name="IsLevelUp">The game's experience raised the level.</param>
/// <param name="LastFinishedStage">The stage challenge's last finished stage.</param>
/// <param name="CurrentStage">The stage challenge's current stage.</param>
/// <param name="MaxStage">The stage challenge's last stage.</param>
/// <param name="BuffDcArg">The stage bar's own argument, handed on to it.</param>
/// <param name="WorkSuccessCallback">Called once the entrance has finished and the buttons work.</param>
public sealed record RoyalResultNodeArg(
    GameResult Result, bool IsTimeBest, bool IsScoreBest, bool IsMoveBest, bool IsLevelUp,
    int LastFinishedStage, int CurrentStage, int MaxStage, object? BuffDcArg, Action? WorkSuccessCallback);

/// <summary>The kinds of reward a results row shows.</summary>
public enum ResultResourceType
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Experience.</summary>
    Exp = 1,

    /// <summary>Daily-challenge coins.</summary>
    Coin = 2,

    /// <summary>Diamonds.</summary>
    Diamond = 3,
}
