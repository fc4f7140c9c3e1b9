/*
 * Turns card notifications into score by raising a combo factor first and then multiplying the
 * base points by the raised value. Between moves the factor lives in the game record. A run move
 * brackets its card events with OnCardOperateStart and OnCardOperateEnd: the start sets the
 * record's factor to 0 and a flip in the play zone puts it back, so a run that flips nothing loses
 * the combo built before it.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>The score with its combo factor: each helpful card operation raises the factor and scores base × factor.</summary>
public sealed class GameExtraScoreListener : IChessGameListener
{
    /// <summary>The highest factor.</summary>
    public const int MaxFactor = 10;

    const int HideToPlayPoints = 5;
    const int HideToResultPoints = 15;
    const int PlayToResultPoints = 10;
    const int FlipPoints = 5;

    readonly ChessData _chess;
    /// <summary>
    /// Zero means nothing is parked, and Factor then works on the record.
    /// </summary>
    int _tempFactor;

    /// <summary>Makes the listener of a table.</summary>
    public GameExtraScoreListener(ChessData chess) => _chess = chess;

    /// <inheritdoc/>
    public bool IsActive => true;

    /// <inheritdoc/>
    public bool IsUsing => true;

    /// <summary>Raised when the table view's collect-hint effect should switch off (every start, restart and restore).</summary>
    public event Action? HintEffectOff;

    // During a run move the factor is parked in _tempFactor, and reads and writes go there.
    int Factor
    {
        get => _tempFactor > 0 ? _tempFactor : _chess.Record.ScoreFactor;
        set
        {
            if (_tempFactor > 0)
                _tempFactor = value;
            else
                _chess.Record.ScoreFactor = value;
        }
    }

    void AddFactor()
    {
        // At 10 further operations leave the factor unchanged, so a Hide to Result move scores at
        // most 15 × 10 = 150.
        Factor = Math.Min(MaxFactor, Factor + 1);
        _chess.Announce(EngineSignal.OnRefreshTopScoreFactor);
    }

    void BreakScoreContinuous()
    {
        Factor = 0;
        _chess.Announce(EngineSignal.OnRefreshTopScoreFactor);
    }

    void Points(CardData card, int baseScore)
    {
        var points = baseScore * Factor;
        _chess.ScoreData.AddScore(points);
        _chess.View.ShowExtraScore(card, points);
    }

    /// <inheritdoc/>
    public void OnCardMove(Zone from, Zone to, CardData card, CardOperateType type)
    {
        // A move between piles keeps the factor. Taking a card off a foundation drops it to 0, and
        // the next test then lifts it to 1 unless this is an undo.
        if (type == CardOperateType.Undo || (from == to && from != Zone.Play) || (from == Zone.Result && to == Zone.Play))
            BreakScoreContinuous();
        if (from != to && type != CardOperateType.Undo)
            AddFactor();
        var baseScore = (from, to) switch
        {
            (Zone.Hide, Zone.Play) => HideToPlayPoints,
            (Zone.Hide, Zone.Result) => HideToResultPoints,
            (Zone.Play, Zone.Result) => PlayToResultPoints,
            _ => 0,
        };
        // The factor has already gone up here: with 3 before a Play to Result move, it is now 4
        // and the card earns 10 × 4 = 40.
        if (baseScore > 0 && type != CardOperateType.Undo)
            Points(card, baseScore);
    }

    /// <inheritdoc/>
    public void OnCardFlip(Zone zone, CardData card, CardOperateType type)
    {
        if (zone == Zone.Hide || type == CardOperateType.Undo)
            BreakScoreContinuous();
        if (zone != Zone.Play)
            return;
        // Without the restore, the raise would go to the parked value, which OnCardOperateEnd
        // discards. With 3 parked, the record gets 3, then 4, and the flip earns 5 × 4 = 20.
        RestoreFromTem();
        AddFactor();
        Points(card, FlipPoints);
    }

    void RestoreFromTem()
    {
        // A flip outside a run has nothing parked, and copying that 0 would wipe the record's
        // factor.
        if (_tempFactor > 0)
            _chess.Record.ScoreFactor = _tempFactor;
        _tempFactor = 0;
        _chess.Announce(EngineSignal.OnRefreshTopScoreFactor);
    }

    /// <inheritdoc/>
    public void OnCardHide(Zone zone, CardData card, CardOperateType type)
    {
        if (zone == Zone.Hide || type == CardOperateType.Undo)
            BreakScoreContinuous();
    }

    /// <inheritdoc/>
    public void OnCardOperateStart(Zone from, Zone to, CardOperateType type)
    {
        _tempFactor = _chess.Record.ScoreFactor;
        _chess.Record.ScoreFactor = 0;
    }

    /// <inheritdoc/>
    public void OnCardOperateEnd(Zone from, Zone to, CardOperateType type)
    {
        _tempFactor = 0;
        _chess.Announce(EngineSignal.OnRefreshTopScoreFactor);
    }

    /// <inheritdoc/>
    public void OnGameStart(GameType type) => StartFresh();

    /// <inheritdoc/>
    public void OnGameRestore(GameType type) => StartFresh();

    /// <inheritdoc/>
    public void OnGameReStart(GameType type) => StartFresh();

    /// <inheritdoc/>
    public void OnGameRevive(GameType type)
    {
    }

    void StartFresh()
    {
        // Only the parked value is cleared; Record.ScoreFactor stays as the record holds it.
        _tempFactor = 0;
        HintEffectOff?.Invoke();
    }

    /// <inheritdoc/>
    public void OnGameEnd(GameType type, bool isWin, bool isRetry) => _tempFactor = 0;

    /// <inheritdoc/>
    public void OnGameStartAnimFinished(GameType type, bool isNewGame)
    {
    }

    /// <inheritdoc/>
    public void OnGameTimeChanged(float seconds)
    {
    }

    /// <inheritdoc/>
    public void OnMoveStepChanged(int last, int current)
    {
    }
}
