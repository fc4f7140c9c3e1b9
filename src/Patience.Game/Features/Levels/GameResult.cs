using Patience.Game.Engine.Model;

namespace Patience.Game.Features.Levels;

/// <summary>The last win as the results screen shows it: the game's figures and the experience it paid, line by line.</summary>
public sealed class GameResult
{
    /// <summary>The final score.</summary>
    public int Score { get; set; }

    /// <summary>The moves played.</summary>
    public int Moves { get; set; }

    /// <summary>Seconds of play.</summary>
    public float Time { get; set; }

    /// <summary>The kind of game won.</summary>
    public GameType Type { get; set; }

    /// <summary>Always false: there is no Vegas scoring.</summary>
    public bool IsVegas { get; set; }

    /// <summary>One line per rule that paid, in rule order.</summary>
    public List<GameExp> Exps { get; } = [];

    /// <summary>The sum of the lines.</summary>
    public int TotalExp { get; set; }
}
