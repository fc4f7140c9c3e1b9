namespace Patience.Game.Engine.Deals;

/// <summary>The player's place on the difficulty ladder, kept in the app record.</summary>
public interface ILadderState
{
    /// <summary>The current layer, 1 to 10.</summary>
    int QLayer { get; set; }

    /// <summary>0 unset, 1 ramp (one layer per win), 2 steady.</summary>
    int QLayerStage { get; set; }

    /// <summary>Wins in a row as the ladder counts them.</summary>
    int DynamicWinningStreakCount { get; set; }

    /// <summary>Losses in a row as the ladder counts them.</summary>
    int DynamicFailStreakCount { get; set; }

    /// <summary>Layer → the last deal id handed out for it.</summary>
    Dictionary<int, int> QLayerProcess { get; }

    /// <summary>An old per-player list, kept at one entry.</summary>
    List<int> DynamicIndex { get; }

    /// <summary>An old deal index, kept at most 0.</summary>
    int DynamicId { get; set; }

    /// <summary>Raises the stage score to at least 100 when the ramp ends.</summary>
    void DecideStageScore();
}
