namespace Patience.Game.Engine.Score;

/// <summary>The game-task counters that games feed.</summary>
public interface IGameTaskCounters
{
    /// <summary>The daily and weekly game tasks are unlocked.</summary>
    bool IsFixGameTaskOpen { get; }

    /// <summary>Wins in a row.</summary>
    int WinStreak { get; set; }

    /// <summary>The longest run of wins.</summary>
    int MaxWinStreak { get; set; }

    /// <summary>Games won.</summary>
    int CompleteGames { get; set; }

    /// <summary>Gems collected.</summary>
    int CollectCard { get; set; }

    /// <summary>Hints used.</summary>
    int UsingHint { get; set; }

    /// <summary>Undos used.</summary>
    int UsingUndo { get; set; }

    /// <summary>Magic wands used.</summary>
    int UsingMagicWand { get; set; }
}
