using Patience.Game.Engine.Score;
using Patience.Game.Features.Common;

namespace Patience.Game.Features.RoyalBuff;

/// <summary>What won games feed: the royal buff's daily progress, while it is unlocked and used.</summary>
public sealed class RoyalBuffProgress : IRoyalBuffProgress
{
    /// <inheritdoc />
    public bool IsActive => CommonHandler.IsRoyalBuffActive();

    /// <inheritdoc />
    public bool IsUsing => CommonHandler.IsRoyalBuffCanUsing();

    /// <inheritdoc />
    public void AddBuffProgress(int n) => RoyalBuffDataManager.Instance?.AddBuffProgress(n);
}
