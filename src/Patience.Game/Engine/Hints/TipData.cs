using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>
/// The hint engine: lists every move it would suggest, in rule order, for the hint prop, the automatic hint
/// of an idle player and the detection that no move is left.
/// </summary>
public sealed class TipData
{
    /// <summary>Idle seconds before an automatic hint, from the fourth game on.</summary>
    public const float LargeTipInterval = 15f;

    /// <summary>Idle seconds before an automatic hint in a player's first games.</summary>
    public const float SmallTipInterval = 8f;

    /// <summary>Players with at most this many games started get the small interval.</summary>
    public const int SmallestPlayCount = 3;

    const int ResultCapacity = 10;

    /// <summary>The hint types that only draw from or reset the stock.</summary>
    public static readonly IReadOnlyList<int> FailIdList = [(int)HintType.FlipCardHintInvisible, (int)HintType.FlipCardHintVisible, (int)HintType.HintReset];

    readonly ChessData _chess;
    readonly List<ICheckCondition> _conditions;
    readonly List<CheckResult> _checkResults = new(ResultCapacity);
    float _tipInterval = LargeTipInterval;
    bool _isExecuting;
    float _delayTime;
    bool _isChecked;
    int _failCount;
    bool _isFail;
    bool _isFromDrawCard;
    bool _isAuto;
    bool _isOnlyFirst;

    /// <summary>Builds the engine of a table with the seventeen rules in order.</summary>
    public TipData(ChessData chess)
    {
        _chess = chess;
        _conditions =
        [
            new HintAceToResult(), new PlayingAceToResult(), new FlipCardHintInvisible(), new FlipCardMovePlayingK(),
            new FlipCardMovePlaying(), new MoveHintKToPlaying(), new MoveHintToPlaying(), new MovePlayingToResult(),
            new SplitPlayingForResult(), new SinglePlayingToResult(), new MoveHintToResult(), new MovePlayingForHint(),
            new ResultBackForHintMove(), new ResultBackForFlipCard(), new FlipCardHintVisible(), new HintReset(),
            new MoveCardWhenAllFlip(),
        ];
        _conditions.Sort((a, b) => a.GetOrder().CompareTo(b.GetOrder()));
    }

    /// <summary>Raised when a hint should show: (is automatic, only the first, reason).</summary>
    public event Action<bool, bool, TipReason>? ShowRequested;

    /// <summary>The suggestions of the last evaluation, in rule order.</summary>
    public IReadOnlyList<CheckResult> CheckResults => _checkResults;

    /// <summary>Why the next hint shows.</summary>
    public TipReason TipReason { get; private set; }

    /// <summary>The engine runs.</summary>
    public bool IsExecuting => _isExecuting;

    /// <summary>Idle seconds before an automatic hint in this game.</summary>
    public float TipInterval => _tipInterval;

    /// <summary>Consecutive stock clicks after which only stock moves were found.</summary>
    public int FailCount => _failCount;

    /// <summary>Starts the engine for a game; <paramref name="gamesStarted"/> chooses the idle interval.</summary>
    public void Open(int gamesStarted)
    {
        _tipInterval = gamesStarted <= SmallestPlayCount ? SmallTipInterval : LargeTipInterval;
        _delayTime = 0;
        _isChecked = false;
        _isFail = false;
        _isOnlyFirst = false;
        _failCount = 0;
        _isExecuting = true;
        _isAuto = true;
        TipReason = TipReason.None;
    }

    /// <summary>Restarts the idle count; with <paramref name="isResetCheck"/> a new evaluation is due.</summary>
    public void Reset(bool isResetCheck)
    {
        if (!_isExecuting)
            return;
        _delayTime = 0;
        _isFromDrawCard = false;
        _isAuto = true;
        _isOnlyFirst = false;
        _isChecked = !isResetCheck;
        _chess.Announce(EngineSignal.OnTipResetEvent);
    }

    /// <summary>Stops the engine while a card is dragged.</summary>
    public void Pause()
    {
        Reset(false);
        _isExecuting = false;
    }

    /// <summary>Runs the engine again after a drag.</summary>
    public void Resume() => _isExecuting = true;

    /// <summary>Stops the engine, asking for a new evaluation when it runs again.</summary>
    public void Close()
    {
        Reset(true);
        _isExecuting = false;
    }

    /// <summary>A stock click, draw or reset alike: a new evaluation counted as following the click.</summary>
    public void ClickDrawCard()
    {
        if (!_isExecuting)
            return;
        _delayTime = 0;
        _isChecked = false;
        _isFromDrawCard = true;
        _isAuto = true;
        _isOnlyFirst = false;
        _chess.Announce(EngineSignal.OnTipResetEvent);
    }

    /// <summary>A hint asked for: it shows in the next frame.</summary>
    public void ClickTip(TipReason reason)
    {
        if (!_isExecuting)
            return;
        _isChecked = false;
        _isFromDrawCard = false;
        _isAuto = false;
        _isOnlyFirst = false;
        _delayTime = _tipInterval;
        TipReason = reason;
        _chess.Announce(EngineSignal.OnTipResetEvent);
    }

    /// <summary>An undo: clears the no-move state and asks for a new evaluation.</summary>
    public void ClickUndo()
    {
        if (!_isExecuting)
            return;
        _delayTime = 0;
        _isChecked = false;
        _failCount = 0;
        _isFail = false;
        _isFromDrawCard = false;
        _isAuto = true;
        _isOnlyFirst = false;
        _chess.Announce(EngineSignal.OnTipResetEvent);
    }

    /// <summary>
    /// A card moved to a pile or a foundation: whatever the rules list, the table has changed for real, so
    /// the no-move state and its counter are cleared (a draw or a stock reset does not clear them).
    /// </summary>
    public void AfterCardMove()
    {
        _isFail = false;
        _failCount = 0;
    }

    /// <summary>Clears the reason after an operation.</summary>
    public void AfterOperate() => TipReason = TipReason.None;

    /// <summary>No move is left.</summary>
    public bool GetIsFail() => _isFail;

    /// <summary>Evaluates the table: every rule in order appends its suggestions.</summary>
    public void DoCheck()
    {
        foreach (var r in _checkResults)
            CheckResult.Recycle(r);
        _checkResults.Clear();
        foreach (var rule in _conditions)
            rule.DoCheck(_checkResults, _chess);
    }

    /// <summary>Whether a move other than a stock move exists, evaluating the table now.</summary>
    public bool HasCanMoveResult()
    {
        DoCheck();
        return !OnlyStockMoves() && _checkResults.Count > 0;
    }

    /// <summary>The per-frame work: no-move detection, then the automatic hint.</summary>
    public void OnUpdate(float deltaSeconds)
    {
        if (!_isExecuting || _chess.IsAutoFill() || _chess.IsGameWin())
            return;
        TickMoveState();
        TickAutoTip(deltaSeconds);
    }

    void TickMoveState()
    {
        if (_isChecked || _isFail)
            return;
        _isChecked = true;
        DoCheck();
        _isFail = _checkResults.Count == 0;
        if (_isFail)
            return;
        if (OnlyStockMoves())
        {
            if (_isFromDrawCard)
                _failCount++;
            _isFail = _failCount > _chess.HideData.GetCardsCount();
        }
        else
        {
            _failCount = 0;
        }
    }

    bool OnlyStockMoves()
    {
        foreach (var r in _checkResults)
        {
            if (!FailIdList.Contains((int)r.HintType))
                return false;
        }
        return true;
    }

    void TickAutoTip(float deltaSeconds)
    {
        _delayTime += deltaSeconds;
        if (_isFail || _delayTime <= _tipInterval)
            return;
        _delayTime = 0;
        if (_isAuto)
            TipReason = TipReason.TimeOut;
        ShowRequested?.Invoke(_isAuto, _isOnlyFirst, TipReason);
        _chess.Announce(EngineSignal.OnTipShowEvent, (_isAuto ? 1 : 0) | (_isOnlyFirst ? 2 : 0) | ((int)TipReason << 2));
        _isAuto = true;
    }
}
