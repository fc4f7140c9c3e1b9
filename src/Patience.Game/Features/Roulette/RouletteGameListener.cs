/*
 * Passes game results to the roulette manager while its instance exists, leaving the unlock and
 * switch checks to that manager.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;

namespace Patience.Game.Features.Roulette;

/// <summary>Hands every won game to the roulette's counters.</summary>
public sealed class RouletteGameListener : GameListenerBase
{
    /// <inheritdoc />
    public override bool IsActive => RouletteDataManager.Instance is not null;

    /// <inheritdoc />
    public override bool IsUsing => true;

    /// <inheritdoc />
    public override void OnGameEnd(GameType type, bool isWin, bool isRetry)
    {
        // A retried win counts like any other; without an instance the win goes uncounted.
        if (isWin)
            RouletteDataManager.Instance?.UpdateForGameWin(type);
    }
}
