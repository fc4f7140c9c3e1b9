using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Score;

/// <summary>
/// The single point through which every card operation is reported: it collects or takes back collect
/// targets and tells the game listeners, in list order.
/// </summary>
public sealed class CardOperations : ICardOperationSink
{
    readonly ChessData _chess;
    readonly List<IChessGameListener> _listeners = [];

    /// <summary>Makes the dispatcher of a table with the score listener.</summary>
    public CardOperations(ChessData chess)
    {
        _chess = chess;
        ScoreListener = new GameExtraScoreListener(chess);
    }

    /// <summary>The score listener, always last in the list.</summary>
    public GameExtraScoreListener ScoreListener { get; }

    /// <summary>A card has been operated in the current game.</summary>
    public bool GameReallyStarted { get; set; }

    /// <summary>The listeners in notification order: the added ones, then the score listener.</summary>
    public IEnumerable<IChessGameListener> Listeners
    {
        get
        {
            foreach (var l in _listeners)
                yield return l;
            yield return ScoreListener;
        }
    }

    /// <summary>Adds a listener before the score listener.</summary>
    public void AddListener(IChessGameListener listener) => _listeners.Add(listener);

    /// <inheritdoc/>
    public void OperateCard(Zone from, Zone to, CardData card, CardOperateType type, bool isFlip)
    {
        GameReallyStarted = true;
        var index = card.Index;
        switch (from, to)
        {
            case (Zone.Play, Zone.Play) when isFlip:
                if (_chess.TryCollectTarget(index, CollectionMethod.PlayFlip))
                    _chess.View.PlayCollectAnimation(card, true);
                Notify(Note.Flip, Zone.Play, Zone.Play, card, type);
                break;
            case (Zone.Play, Zone.Play) when card.IsUnlock:
                Notify(Note.Move, Zone.Play, Zone.Play, card, type);
                break;
            case (Zone.Play, Zone.Play):
                _chess.TryCancelCollectTarget(index, CollectionMethod.PlayFlip);
                Notify(Note.Hide, Zone.Play, Zone.Play, card, type);
                break;
            case (Zone.Play, Zone.Result):
                Collect(card, CollectionMethod.PlayToResult);
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Play, Zone.Hide):
                _chess.TryCancelCollectTarget(index, CollectionMethod.HideToPlay);
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Result, Zone.Play):
                _chess.TryCancelCollectTarget(index, CollectionMethod.PlayToResult);
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Result, Zone.Hide):
                _chess.TryCancelCollectTarget(index, CollectionMethod.HideToResult);
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Result, Zone.Result):
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Hide, Zone.Play):
                Collect(card, CollectionMethod.HideToPlay);
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Hide, Zone.Result):
                Collect(card, CollectionMethod.HideToResult);
                Notify(Note.Move, from, to, card, type);
                break;
            case (Zone.Hide, Zone.Hide) when isFlip:
                Notify(Note.Flip, Zone.Hide, Zone.Hide, card, type);
                break;
            case (Zone.Hide, Zone.Hide):
                Notify(Note.Hide, Zone.Hide, Zone.Hide, card, type);
                break;
        }
    }

    void Collect(CardData card, CollectionMethod method)
    {
        if (_chess.TryCollectTarget(card.Index, method))
            _chess.View.PlayCollectAnimation(card, false);
    }

    /// <inheritdoc/>
    public void StartOperateCard(Zone from, Zone to, CardOperateType type) => Notify(Note.Start, from, to, null, type);

    /// <inheritdoc/>
    public void EndOperateCard(Zone from, Zone to, CardOperateType type) => Notify(Note.End, from, to, null, type);

    /// <summary>A game started: every active listener.</summary>
    public void InvokeGameStart(GameType type) => EachActive(l => l.OnGameStart(type));

    /// <summary>The same deal started again: every active listener.</summary>
    public void InvokeGameRestart(GameType type) => EachActive(l => l.OnGameReStart(type));

    /// <summary>A stopped game goes on after a revive: every active listener.</summary>
    public void InvokeGameRevive(GameType type) => EachActive(l => l.OnGameRevive(type));

    /// <summary>A saved game was restored: every active listener.</summary>
    public void InvokeGameRestore(GameType type) => EachActive(l => l.OnGameRestore(type));

    /// <summary>The deal animation finished: every active listener.</summary>
    public void InvokeGameStartAnimFinished(GameType type, bool isNewGame) => EachActive(l => l.OnGameStartAnimFinished(type, isNewGame));

    /// <summary>A game ended: listeners active and in use.</summary>
    public void InvokeGameEnd(GameType type, bool isWin, bool isRetry) => Each(l => l.OnGameEnd(type, isWin, isRetry));

    /// <summary>The game time: listeners active and in use.</summary>
    /// <remarks>Called in every frame while the clock counts, so it passes the seconds without a closure, which would be garbage in each.</remarks>
    public void InvokeGameTimeChanged(float seconds) => Each(static (l, s) => l.OnGameTimeChanged(s), seconds);

    /// <summary>The move count: listeners active and in use.</summary>
    public void InvokeGameMoveStepChanged(int last, int current) => Each(l => l.OnMoveStepChanged(last, current));

    enum Note
    {
        Move,
        Flip,
        Hide,
        Start,
        End,
    }

    // Card operations are many per move, so they are told without a closure per call.
    void Notify(Note note, Zone from, Zone to, CardData? card, CardOperateType type)
    {
        foreach (var l in _listeners)
        {
            if (l.IsActive && l.IsUsing)
                Tell(l, note, from, to, card, type);
        }
        Tell(ScoreListener, note, from, to, card, type);
    }

    static void Tell(IChessGameListener l, Note note, Zone from, Zone to, CardData? card, CardOperateType type)
    {
        switch (note)
        {
            case Note.Move:
                l.OnCardMove(from, to, card!, type);
                break;
            case Note.Flip:
                l.OnCardFlip(from, card!, type);
                break;
            case Note.Hide:
                l.OnCardHide(from, card!, type);
                break;
            case Note.Start:
                l.OnCardOperateStart(from, to, type);
                break;
            case Note.End:
                l.OnCardOperateEnd(from, to, type);
                break;
        }
    }

    void EachActive(Action<IChessGameListener> call)
    {
        foreach (var l in _listeners)
        {
            if (l.IsActive)
                call(l);
        }
        call(ScoreListener);
    }

    void Each(Action<IChessGameListener> call) => Each(static (l, c) => c(l), call);

    void Each<T>(Action<IChessGameListener, T> call, T argument)
    {
        foreach (var l in _listeners)
        {
            if (l.IsActive && l.IsUsing)
                call(l, argument);
        }
        call(ScoreListener, argument);
    }
}
