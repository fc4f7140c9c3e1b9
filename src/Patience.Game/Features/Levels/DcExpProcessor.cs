using Patience.Game.Engine.Model;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Features.Levels;

/// <summary>The bonus of a daily-challenge win while the challenge's coin is still to be collected: more for today's challenge.</summary>
public sealed class DcExpProcessor : ILevelExpProcessor
{
    /// <summary>Today's challenge.</summary>
    public const int TodayExp = 40;

    /// <summary>An earlier day's challenge.</summary>
    public const int OtherDayExp = 30;

    /// <inheritdoc />
    public bool CanCommit(GameResult result) =>
        result.Type is GameType.DailyChallenge or GameType.CollectDc or GameType.PuzzleDc or GameType.BuffDc
        && (FeatureHooks.DcCoinCollectPending?.Invoke() ?? false);

    /// <inheritdoc />
    public int AddExp(GameResult result)
    {
        var today = FeatureHooks.CurrentDcDate?.Invoke() is { } date && date.IsSameDay(StoreEnvironment.Now);
        var exp = today ? TodayExp : OtherDayExp;
        result.Exps.Add(new GameExp(exp, LocaleManager.Translate(today ? "224" : "2"), "result_dc"));
        return exp;
    }
}
