using Patience.Game.Frame.Utils;

namespace Patience.Game.Features.Levels;

/// <summary>Pays by a ladder of thresholds: the first threshold at least the game's figure pays its row, else a floor.</summary>
public abstract class ThresholdExpProcessor : ILevelExpProcessor
{
    /// <summary>What each row pays, shared by the time and move ladders.</summary>
    public static readonly int[] RowExp = [35, 30, 25, 20, 15, 10];

    /// <summary>The pay when no threshold is reached.</summary>
    public const int FloorExp = 5;

    /// <summary>The thresholds, one per row of <see cref="RowExp"/>.</summary>
    protected abstract int[] Thresholds { get; }

    /// <summary>The title of a paying row, formatted with its threshold.</summary>
    protected abstract string RowTitle { get; }

    /// <summary>The title of the floor, formatted with the game's figure.</summary>
    protected abstract string FloorTitle { get; }

    /// <summary>The icon of the line.</summary>
    protected abstract string Icon { get; }

    /// <summary>The game's figure (seconds or moves).</summary>
    protected abstract double Figure(GameResult result);

    /// <summary>The figure as the floor title shows it.</summary>
    protected abstract long Shown(GameResult result);

    /// <inheritdoc />
    public bool CanCommit(GameResult result) => true;

    /// <inheritdoc />
    public int AddExp(GameResult result)
    {
        var figure = Figure(result);
        var row = Array.FindIndex(Thresholds, threshold => threshold >= figure);
        var (exp, title) = row >= 0
            ? (RowExp[row], LocaleManager.TranslateFormat(RowTitle, Thresholds[row]))
            : (FloorExp, LocaleManager.TranslateFormat(FloorTitle, Shown(result)));
        result.Exps.Add(new GameExp(exp, title, Icon));
        return exp;
    }
}
