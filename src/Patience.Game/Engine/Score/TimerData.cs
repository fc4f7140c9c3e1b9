using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>The game clock: whole seconds of game time while counting.</summary>
public sealed class TimerData
{
    readonly ChessData _chess;

    /// <summary>Makes the clock of a table.</summary>
    public TimerData(ChessData chess) => _chess = chess;

    /// <summary>Game time is being counted.</summary>
    public bool IsCounting { get; private set; }

    /// <summary>Stops counting.</summary>
    public void Pause() => IsCounting = false;

    /// <summary>Counts again.</summary>
    public void Resume() => IsCounting = true;

    /// <summary>Game time 0, not counting.</summary>
    public void Reset()
    {
        _chess.Record.Time = 0;
        IsCounting = false;
    }

    /// <summary>Raised every second, counting or not: the total play time and its milestones hang on it.</summary>
    public event Action? SecondPassed;

    /// <summary>One second of the host's ticker passed: the game time grows while counting.</summary>
    public void OnSecond()
    {
        if (IsCounting)
            _chess.Record.Time += 1f;
        SecondPassed?.Invoke();
    }
}
