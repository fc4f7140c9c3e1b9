using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>The good-run and bad-run metrics: helpful moves against draws and resets.</summary>
public static class RoundCounters
{
    /// <summary>A helpful move extends, or starts, a good run.</summary>
    public static void DoGoodRound(ChessData chess)
    {
        if (chess.IsAutoFill())
            return;
        var r = chess.Record;
        if (!r.IsGoodRound)
        {
            r.GoodBadRounds = 0;
            r.IsGoodRound = true;
            r.GoodChangeCount++;
        }
        r.HaveBadRound = false;
        r.GoodBadRounds++;
        CheckMax(r);
    }

    /// <summary>A draw or reset: a single one inside a good run is forgiven; a second starts a bad run.</summary>
    public static void DoBadRound(ChessData chess)
    {
        if (chess.IsAutoFill())
            return;
        var r = chess.Record;
        if (r.IsGoodRound)
        {
            if (!r.HaveBadRound)
            {
                r.HaveBadRound = true;
            }
            else
            {
                r.GoodBadRounds = 0;
                r.IsGoodRound = false;
                r.HaveBadRound = false;
                r.GoodChangeCount++;
            }
        }
        r.GoodBadRounds++;
        CheckMax(r);
    }

    static void CheckMax(IGameRecord r)
    {
        if (r.IsGoodRound)
            r.MaxGoodRounds = Math.Max(r.MaxGoodRounds, r.GoodBadRounds);
        else
            r.MaxBadRounds = Math.Max(r.MaxBadRounds, r.GoodBadRounds);
    }
}
