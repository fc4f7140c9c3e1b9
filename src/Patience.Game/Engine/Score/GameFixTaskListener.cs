/*
 * Keeps the task counters passed to it up to date over the course of a game. Start, restore,
 * restart and revive open a window in which prop uses and gems are counted; the end of the game
 * closes it and settles the win streak.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>The game-task counters: wins and win streaks, props used and gems collected during a game.</summary>
public sealed class GameFixTaskListener(IGameTaskCounters counters, Func<bool> gameReallyStarted) : GameListenerBase
{
    bool _inGame;

    /// <inheritdoc/>
    public override bool IsActive => counters.IsFixGameTaskOpen;

    /// <inheritdoc/>
    public override bool IsUsing => counters.IsFixGameTaskOpen;

    /// <inheritdoc/>
    public override void OnGameStart(GameType type) => _inGame = true;

    /// <inheritdoc/>
    public override void OnGameRestore(GameType type) => _inGame = true;

    /// <inheritdoc/>
    public override void OnGameReStart(GameType type) => _inGame = true;

    /// <inheritdoc/>
    public override void OnGameRevive(GameType type) => _inGame = true;

    /// <summary>A prop was used successfully during the game.</summary>
    public void OnPropUsingSuccess(TaskProp prop)
    {
        if (!_inGame)
            return;
        switch (prop)
        {
            case TaskProp.Hint:
                counters.UsingHint++;
                break;
            case TaskProp.Undo:
                counters.UsingUndo++;
                break;
            case TaskProp.MagicWand:
                counters.UsingMagicWand++;
                break;
        }
    }

    /// <summary>Gems were collected during the game.</summary>
    public void OnGemCollected(int count)
    {
        if (_inGame)
            counters.CollectCard += count;
    }

    /// <inheritdoc/>
    public override void OnGameEnd(GameType type, bool isWin, bool isRetry)
    {
        _inGame = false;
        if (isWin)
        {
            counters.WinStreak++;
            counters.CompleteGames++;
        }
        else if (gameReallyStarted())
        {
            // The delegate is asked only now, at the end of a game that was not won; when it
            // answers false, the streak survives.
            counters.WinStreak = 0;
        }
        // Must follow the streak update so that a win counts at once: streak 4 with best 4 becomes
        // 5 and 5, and a later loss leaves 0 and 5.
        counters.MaxWinStreak = Math.Max(counters.WinStreak, counters.MaxWinStreak);
    }
}
