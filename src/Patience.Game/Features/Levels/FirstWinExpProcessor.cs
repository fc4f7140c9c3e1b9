using Patience.Game.Frame.Utils;

namespace Patience.Game.Features.Levels;

/// <summary>The bonus of the first win of the day.</summary>
public sealed class FirstWinExpProcessor : ILevelExpProcessor
{
    /// <summary>The bonus.</summary>
    public const int Exp = 20;

    /// <inheritdoc />
    public bool CanCommit(GameResult result) => LevelDataManager.Instance?.IsFirstWin ?? false;

    /// <inheritdoc />
    public int AddExp(GameResult result)
    {
        result.Exps.Add(new GameExp(Exp, LocaleManager.Translate("223"), "result_first_win"));
        return Exp;
    }
}
