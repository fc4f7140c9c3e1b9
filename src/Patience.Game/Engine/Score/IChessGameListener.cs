using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>A listener told of every game event and card operation, each keeping one concern away from the rules.</summary>
public interface IChessGameListener
{
    /// <summary>The listener is switched on.</summary>
    bool IsActive { get; }

    /// <summary>The listener takes part in the running game.</summary>
    bool IsUsing { get; }

    /// <summary>A game started.</summary>
    void OnGameStart(GameType type);

    /// <summary>The deal animation of a game finished.</summary>
    void OnGameStartAnimFinished(GameType type, bool isNewGame);

    /// <summary>A saved game was restored.</summary>
    void OnGameRestore(GameType type);

    /// <summary>The same deal started again.</summary>
    void OnGameReStart(GameType type);

    /// <summary>A stopped game goes on after a revive: follow it again, without counting a new game.</summary>
    void OnGameRevive(GameType type);

    /// <summary>A game ended.</summary>
    void OnGameEnd(GameType type, bool isWin, bool isRetry);

    /// <summary>The game time, every frame while the clock runs.</summary>
    void OnGameTimeChanged(float seconds);

    /// <summary>The move count changed.</summary>
    void OnMoveStepChanged(int last, int current);

    /// <summary>A run move begins.</summary>
    void OnCardOperateStart(Zone from, Zone to, CardOperateType type);

    /// <summary>A run move ends.</summary>
    void OnCardOperateEnd(Zone from, Zone to, CardOperateType type);

    /// <summary>A card turned face up.</summary>
    void OnCardFlip(Zone zone, CardData card, CardOperateType type);

    /// <summary>A card turned face down, or went back onto the stock.</summary>
    void OnCardHide(Zone zone, CardData card, CardOperateType type);

    /// <summary>A card changed holder.</summary>
    void OnCardMove(Zone from, Zone to, CardData card, CardOperateType type);
}
