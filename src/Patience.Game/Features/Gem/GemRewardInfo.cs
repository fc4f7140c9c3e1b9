using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Gem;

/// <summary>One rung of the gem ladder: its level, the prop it pays and how many.</summary>
/// <param name="Index">The level, from 1; the repeat reward has the top level + 1.</param>
/// <param name="Type">The prop paid; None when there is no reward.</param>
/// <param name="Desc">How many of the prop.</param>
/// <param name="IsRepeat">The reward repeated past the top level.</param>
public readonly record struct GemRewardInfo(int Index, PropType Type, int Desc, bool IsRepeat);
