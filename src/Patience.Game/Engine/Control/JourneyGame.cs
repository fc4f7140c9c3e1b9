using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Control;

/// <summary>The journey level prepared for play: its deal id, play type, limit and collect targets.</summary>
public sealed record JourneyGame(int CardId, PlayType PlayType, PassLimitType LimitType, int LimitValue, IReadOnlyList<CollectionCard>? Collections);
