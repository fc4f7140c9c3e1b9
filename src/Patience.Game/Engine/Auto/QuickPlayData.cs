using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Auto;

/// <summary>Safe auto-play: the next card that can go to a foundation without being needed on the piles later.</summary>
public sealed class QuickPlayData
{
    readonly ChessData _chess;
    readonly CheckResult _result = new();
    readonly BaseQuickCheck[] _conditions = [new CheckPlayToResult(), new CheckHideToResult()];
    bool _isPause;

    /// <summary>Makes the auto-play of a table.</summary>
    public QuickPlayData(ChessData chess) => _chess = chess;

    /// <summary>Auto-play is allowed in this game (not in a journey game, nor under a no-auto buff).</summary>
    public bool Active { get; set; }

    /// <summary>Suspended until the player taps or drags a card.</summary>
    public bool IsPaused => _isPause;

    /// <summary>The next safe move, or nothing; the answer object is reused by the next question.</summary>
    public CheckResult? DoCheck()
    {
        if (!_chess.IsPlaying() || !Active || _isPause)
            return null;
        return Find();
    }

    /// <summary>The next safe move whatever the game's state, for a solver playing the model alone.</summary>
    public CheckResult? Find()
    {
        foreach (var check in _conditions)
        {
            if (check.DoCheck(_result, _chess))
                return _result;
        }
        return null;
    }

    /// <summary>Suspends auto-play (an undo, a drag start).</summary>
    public void Pause() => _isPause = true;

    /// <summary>Lets auto-play run again (a tap on a card, a drag end).</summary>
    public void Resume() => _isPause = false;
}
