using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;

namespace Patience.Game.Engine.Score;

/// <summary>Game statistics: the moves made in landscape, and the draw's undo guide stopped by any other card operation.</summary>
public sealed class GameStaticListener : GameListenerBase
{
    readonly ChessData _chess;
    readonly Func<bool> _isLandscapeNow;
    readonly BusListeners _listeners = new();
    bool _isLandscape;

    /// <summary>Makes the listener over a table and the current orientation.</summary>
    public GameStaticListener(ChessData chess, Func<bool> isLandscapeNow)
    {
        _chess = chess;
        _isLandscapeNow = isLandscapeNow;
    }

    /// <summary>Raised at a restore of a stage-challenge game, before anything else: its saved buffs are reinstated.</summary>
    public event Action? RestoringStageGame;

    /// <summary>Raised at every game end: the game-count milestone check hangs on it.</summary>
    public event Action? GameEnded;

    /// <inheritdoc/>
    public override bool IsActive => true;

    /// <inheritdoc/>
    public override bool IsUsing => Using;

    bool Using { get; set; }

    /// <summary>The orientation changed during a game.</summary>
    public void OnOrientChanged(bool isLandscape)
    {
        if (Using)
            _isLandscape = isLandscape;
    }

    /// <inheritdoc/>
    public override void OnGameStart(GameType type) => Begin();

    /// <inheritdoc/>
    public override void OnGameReStart(GameType type) => Begin();

    /// <inheritdoc/>
    public override void OnGameRestore(GameType type)
    {
        if (type == GameType.BuffDc)
            RestoringStageGame?.Invoke();
        Begin();
    }

    /// <inheritdoc/>
    public override void OnGameRevive(GameType type) => Begin();

    void Begin()
    {
        if (!Using)
            _listeners.Add<bool>(MessageCmd.OnOrientChanged, OnOrientChanged);
        Using = true;
        _isLandscape = _isLandscapeNow();
    }

    /// <inheritdoc/>
    public override void OnGameEnd(GameType type, bool isWin, bool isRetry)
    {
        _listeners.RemoveAll();
        Using = false;
        GameEnded?.Invoke();
    }

    /// <inheritdoc/>
    public override void OnMoveStepChanged(int last, int current)
    {
        if (_isLandscape)
            _chess.Record.MoveInLandScape += current - last;
    }

    /// <inheritdoc/>
    public override void OnCardMove(Zone from, Zone to, CardData card, CardOperateType type) => _chess.Announce(EngineSignal.OnDrawCardUndoGuideInterrupt);

    /// <inheritdoc/>
    public override void OnCardHide(Zone zone, CardData card, CardOperateType type) => _chess.Announce(EngineSignal.OnDrawCardUndoGuideInterrupt);

    /// <inheritdoc/>
    public override void OnCardFlip(Zone zone, CardData card, CardOperateType type)
    {
        // A draw turns cards up in the Hide zone without stopping the guide.
        if (zone != Zone.Hide)
            _chess.Announce(EngineSignal.OnDrawCardUndoGuideInterrupt);
    }
}
