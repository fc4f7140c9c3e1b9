using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>The step score of each of a game's first moves.</summary>
public sealed class MoveScoreData
{
    /// <summary>Moves after which no step score is given.</summary>
    public const int ScoredMoves = 15;

    /// <summary>Kind of a stock click.</summary>
    public const int DrawKind = 3;

    /// <summary>Kind of a foundation card moved back to a pile.</summary>
    public const int BackToPileKind = 19;

    /// <summary>Kind of any other move that no suggestion named.</summary>
    public const int OtherKind = 20;

    /// <summary>Kind of an ace to a foundation or a King to a pile that no suggestion named.</summary>
    public const int AceOrKingKind = 21;

    /// <summary>Kind of a wand move.</summary>
    public const int MagicKind = 22;

    readonly ChessData _chess;

    /// <summary>Makes the scorer of a table.</summary>
    public MoveScoreData(ChessData chess) => _chess = chess;

    /// <summary>The step score of a move that has just run, judged against the last suggestion list.</summary>
    public int GetMoveScore(CheckResult move)
    {
        if (_chess.Record.Move > ScoredMoves)
            return 0;
        return _chess.StepScores.GetScore(KindOf(move));
    }

    int KindOf(CheckResult move)
    {
        foreach (var s in _chess.TipData.CheckResults)
        {
            if (s.IsSameMove(move))
                return (int)s.HintType;
        }
        var card = move.Target;
        if (card is not null && ((move.ToZone == Zone.Result && card.CardValue == CardValue.One) || (move.ToZone == Zone.Play && card.CardValue == CardValue.King)))
            return AceOrKingKind;
        if (move.FromZone == Zone.Result && card?.ZoneType == Zone.Play)
            return BackToPileKind;
        return OtherKind;
    }

    /// <summary>The step score of a stock click.</summary>
    public int GetMoveScoreDraw() => _chess.Record.Move > ScoredMoves ? 0 : _chess.StepScores.GetScore(DrawKind);

    /// <summary>The step score of a wand move.</summary>
    public int GetMoveScoreMagic() => _chess.Record.Move > ScoredMoves ? 0 : _chess.StepScores.GetScore(MagicKind);
}
