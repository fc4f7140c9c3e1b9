/*
 * Numbers the kinds of game; GameData.Reset() returns to Random, the zero value.
 */
namespace Patience.Game.Persistence.Records;

/// <summary>The kind of a game.</summary>
public enum GameType
{
    Random = 0,
    Winning = 1,
    DailyChallenge = 2,
    Activity = 3,
    CollectDc = 4,
    PuzzleDc = 5,
    Hard = 6,
    Journey = 7,
    Foutune = 8,
    BuffDc = 9,
}
