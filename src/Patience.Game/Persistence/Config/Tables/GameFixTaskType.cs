/*
 * Numbers what a game task can count; a default, unset value is None, being zero.
 */
namespace Patience.Game.Persistence.Config.Tables;

/// <summary>What a game task counts.</summary>
public enum GameFixTaskType
{
    None = 0,
    WinGame = 1,
    WinStreak = 2,
    UsingTime = 3,
    CollectCard = 4,
    UsingMagicWand = 5,
    UsingUndo = 6,
    UsingHint = 7,
}
