namespace Patience.Game.Features.Tasks;

/// <summary>The task experience before and after crediting newly finished tasks, and which tasks were credited.</summary>
/// <param name="ExperienceTo">Daily task experience after crediting.</param>
/// <param name="WeekExperienceTo">Weekly task experience after crediting.</param>
/// <param name="ExperienceFrom">Daily task experience before.</param>
/// <param name="WeekExperienceFrom">Weekly task experience before.</param>
/// <param name="Finished">The ids credited now, in table order.</param>
public sealed record GameFixTaskResult(int ExperienceTo, int WeekExperienceTo, int ExperienceFrom, int WeekExperienceFrom, IReadOnlyList<int> Finished);
