using Patience.Game.Features.Tasks;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>What the tasks dialog shows: the experience before and after the credit, the tasks, the refresh time and whom to tell.</summary>
/// <param name="Result">The credit just made (From equals To when nothing was finished).</param>
/// <param name="FixTasks">The live tasks by id.</param>
/// <param name="DailyTaskTime">The next daily refresh.</param>
/// <param name="Callback">Runs when the dialog starts to close.</param>
/// <param name="Source">The analytics source of the screen show.</param>
public sealed record GameFixTaskNodeArg(GameFixTaskResult Result, IReadOnlyDictionary<int, GameFixTask> FixTasks, DateTime DailyTaskTime, Action? Callback, string Source);
