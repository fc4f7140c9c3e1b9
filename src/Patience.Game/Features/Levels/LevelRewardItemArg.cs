using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Levels;

/// <summary>One row of the level reward list.</summary>
/// <param name="Lv">The level.</param>
/// <param name="Rewards">The level's rewards, empty when it carries none.</param>
/// <param name="FuncType">The feature the level opens, 0 for none.</param>
/// <param name="FuncDesc">The value shown with that feature, 0 for none.</param>
/// <param name="HasObtained">The rewards were already received.</param>
/// <param name="ShowObtain">The row is shown as just received.</param>
public sealed record LevelRewardItemArg(
    int Lv, IReadOnlyList<(PropType Type, int Amount)> Rewards, int FuncType, int FuncDesc, bool HasObtained, bool ShowObtain);
