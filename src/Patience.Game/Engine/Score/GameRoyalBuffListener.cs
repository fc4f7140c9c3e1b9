using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>Each won game that uses the royal buff adds one to its progress.</summary>
public sealed class GameRoyalBuffListener(IRoyalBuffProgress progress) : GameListenerBase
{
    /// <inheritdoc/>
    public override bool IsActive => progress.IsActive;

    /// <inheritdoc/>
    public override bool IsUsing => progress.IsUsing;

    /// <inheritdoc/>
    public override void OnGameEnd(GameType type, bool isWin, bool isRetry)
    {
        if (isWin)
            progress.AddBuffProgress(1);
    }
}
