using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>A listener that ignores every event it does not override.</summary>
public abstract class GameListenerBase : IChessGameListener
{
    /// <inheritdoc/>
    public abstract bool IsActive { get; }

    /// <inheritdoc/>
    public abstract bool IsUsing { get; }

    /// <inheritdoc/>
    public virtual void OnGameStart(GameType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnGameStartAnimFinished(GameType type, bool isNewGame)
    {
    }

    /// <inheritdoc/>
    public virtual void OnGameRestore(GameType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnGameReStart(GameType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnGameRevive(GameType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnGameEnd(GameType type, bool isWin, bool isRetry)
    {
    }

    /// <inheritdoc/>
    public virtual void OnGameTimeChanged(float seconds)
    {
    }

    /// <inheritdoc/>
    public virtual void OnMoveStepChanged(int last, int current)
    {
    }

    /// <inheritdoc/>
    public virtual void OnCardOperateStart(Zone from, Zone to, CardOperateType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnCardOperateEnd(Zone from, Zone to, CardOperateType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnCardFlip(Zone zone, CardData card, CardOperateType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnCardHide(Zone zone, CardData card, CardOperateType type)
    {
    }

    /// <inheritdoc/>
    public virtual void OnCardMove(Zone from, Zone to, CardData card, CardOperateType type)
    {
    }
}
