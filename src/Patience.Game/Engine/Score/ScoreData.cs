using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>The game's score, kept in the game record; never below zero.</summary>
public sealed class ScoreData
{
    readonly ChessData _chess;

    /// <summary>Makes the accessor of a table.</summary>
    public ScoreData(ChessData chess) => _chess = chess;

    /// <summary>The score; setting it announces the change.</summary>
    public int Score
    {
        get => _chess.Record.Score;
        set
        {
            _chess.Record.Score = Math.Max(0, value);
            _chess.Announce(EngineSignal.OnRefreshTopScore);
        }
    }

    /// <summary>Announces the score again and keeps it as the game's starting score.</summary>
    public void Init()
    {
        Score = Score;
        _chess.Record.BeginScore = Score;
    }

    /// <summary>Adds points.</summary>
    public void AddScore(int add) => Score += add;
}
