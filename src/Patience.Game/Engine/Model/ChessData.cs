using Patience.Game.Engine.Auto;
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Hints;
using Patience.Game.Engine.Score;
using Patience.Game.Engine.Wand;

namespace Patience.Game.Engine.Model;

/// <summary>
/// The table of one game of patience: the 52 cards, the stock and waste, seven piles and four foundations,
/// the rules of where a card may go, and the per-game companions (undo, hints, auto-play, wand, score).
/// It draws nothing; the commands drive the view through <see cref="View"/>.
/// </summary>
public sealed class ChessData
{
    const int TargetCapacity = 10;

    readonly List<CardData> _cacheCards = new(CardUtil.DeckSize);
    readonly List<CardData> _dealCards = new(CardUtil.DeckSize);
    readonly List<CheckResult> _nextTargets = new(TargetCapacity);
    readonly List<CardData> _temp = new(CardUtil.DeckSize);
    bool _isStarted;

    /// <summary>Builds the table over a game record, the live settings and the host's random generator.</summary>
    public ChessData(IGameRecord record, ITableSettings settings, Random random, IReadOnlyList<(CardStyle Style, CardValue Value)>? cardAssets = null)
    {
        Record = record;
        Settings = settings;
        Random = random;
        BuildDeck(cardAssets);
        ScoreData = new ScoreData(this);
        TimerData = new TimerData(this);
        UndoData = new UndoData(this);
        TipData = new TipData(this);
        QuickPlayData = new QuickPlayData(this);
        MagicWandData = new MagicWandData(this);
        MoveScoreData = new MoveScoreData(this);
        DecisionData = new DecisionData(this);
        MoveRecord = new MoveRecord(record);
        Collect.Changed += () => Announce(EngineSignal.CollectionChange);
        Operations = new CardOperations(this);
    }

    /// <summary>The single table of the running game.</summary>
    public static ChessData? Instance { get; private set; }

    /// <summary>Builds the single table and keeps it as <see cref="Instance"/>.</summary>
    public static ChessData Create(IGameRecord record, ITableSettings settings, Random random) =>
        Instance = new ChessData(record, settings, random);

    /// <summary>Forgets the single table, for a fresh launch.</summary>
    public static void Reset() => Instance = null;

    /// <summary>The saved game record the table reads and writes.</summary>
    public IGameRecord Record { get; }

    /// <summary>The live settings.</summary>
    public ITableSettings Settings { get; }

    /// <summary>The host's generator, used for shuffles.</summary>
    public Random Random { get; }

    /// <summary>The view the commands drive.</summary>
    public ITableView View { get; set; } = new ModelTableView();

    /// <summary>Where every card operation is reported.</summary>
    public ICardOperationSink Operations { get; set; }

    /// <summary>The step score of each move kind.</summary>
    public StepScoreTable StepScores { get; set; } = StepScoreTable.Empty;

    /// <summary>Raised for each announcement, with its argument.</summary>
    public event Action<EngineSignal, int>? Signalled;

    /// <summary>The 52 cards in index order.</summary>
    public IReadOnlyList<CardData> CacheCards => _cacheCards;

    /// <summary>The current deal in dealing order; empty until a game is dealt.</summary>
    public IReadOnlyList<CardData> DealCards => _dealCards;

    /// <summary>The stock and the waste.</summary>
    public HideZoneData HideData { get; } = new();

    /// <summary>The seven piles.</summary>
    public PlayZoneData PlayData { get; } = new();

    /// <summary>The four foundations.</summary>
    public ResultZoneData ResultData { get; } = new();

    /// <summary>The score accessor.</summary>
    public ScoreData ScoreData { get; }

    /// <summary>The game clock.</summary>
    public TimerData TimerData { get; }

    /// <summary>The undo list.</summary>
    public UndoData UndoData { get; }

    /// <summary>The hint engine.</summary>
    public TipData TipData { get; }

    /// <summary>Safe auto-play.</summary>
    public QuickPlayData QuickPlayData { get; }

    /// <summary>The magic-wand search.</summary>
    public MagicWandData MagicWandData { get; }

    /// <summary>Step scores of the first moves.</summary>
    public MoveScoreData MoveScoreData { get; }

    /// <summary>Decision metrics.</summary>
    public DecisionData DecisionData { get; }

    /// <summary>The move record.</summary>
    public MoveRecord MoveRecord { get; }

    /// <summary>The collect targets of a Collect game.</summary>
    public CollectTargets Collect { get; } = new();

    /// <summary>The rules of the current game.</summary>
    public PlayType GamePlayType { get; set; }

    /// <summary>The draw-three setting, read now.</summary>
    public bool IsDraw3CardMode => Settings.IsDraw3CardMode;

    /// <summary>Announces a change to whoever relays it onto the message bus.</summary>
    internal void Announce(EngineSignal signal, int argument = 0) => Signalled?.Invoke(signal, argument);

    void BuildDeck(IReadOnlyList<(CardStyle Style, CardValue Value)>? cardAssets)
    {
        if (cardAssets is null)
        {
            for (var i = 0; i < CardUtil.DeckSize; i++)
                _cacheCards.Add(new CardData(CardUtil.GetCardStyle(i), CardUtil.GetCardValue(i)));
        }
        else
        {
            foreach (var (style, value) in cardAssets)
                _cacheCards.Add(new CardData(style, value));
        }
        _cacheCards.Sort((a, b) => a.CardStyleInt != b.CardStyleInt ? a.CardStyleInt.CompareTo(b.CardStyleInt) : a.CardValueInt.CompareTo(b.CardValueInt));
        for (var i = 0; i < _cacheCards.Count; i++)
            _cacheCards[i].Index = i;
        if (_cacheCards.Count != CardUtil.DeckSize)
            EngineLog.Error("We don't have enough the cards to start the game.");
    }

    // ---- Games --------------------------------------------------------------------------------------

    /// <summary>
    /// Starts a game as the controller does: sets the play type and collect targets, then lays out a puzzle
    /// or deals the deal string (a shuffle when it is empty or not a deal).
    /// </summary>
    public void StartGame(bool isNewGame, int cardLevelId, string? cardLevelData, IEnumerable<CollectionCard>? collections, PlayType playType)
    {
        GamePlayType = playType;
        Collect.SetUp(collections);
        SyncCollections();
        if (playType == PlayType.Puzzle)
            StartPuzzleGameFromByte(cardLevelId);
        else
            StartGame(isNewGame, cardLevelData);
    }

    /// <summary>Deals a new game from the deal string (a shuffle when empty or invalid), or the same deal again.</summary>
    public void StartGame(bool isNewGame, string? cardData)
    {
        _isStarted = true;
        if (isNewGame || _dealCards.Count != CardUtil.DeckSize)
        {
            _dealCards.Clear();
            if (!CardSerializer.TryDecodeCardData(_cacheCards, _dealCards, cardData))
                CardSerializer.RandomCardData(_cacheCards, _dealCards, Random);
            Record.CardData = CardSerializer.EncodeCardData(_dealCards);
        }
        ClearZones();
        DealToPlayZone();
    }

    /// <summary>Lays out a puzzle from the deal library; a layout that is not a whole table is dealt as a deal.</summary>
    public void StartPuzzleGameFromByte(int puzzleId)
    {
        _isStarted = true;
        _dealCards.Clear();
        var deal = CardDatabase.GetCardDataById(puzzleId);
        if (!CardSerializer.TryDecodeCardData(_cacheCards, _dealCards, deal))
            CardSerializer.RandomCardData(_cacheCards, _dealCards, Random);
        Record.CardData = CardSerializer.EncodeCardData(_dealCards);
        var bytes = CardDatabase.GetPuzzleCardFromBytesById(puzzleId);
        if (!PuzzleLayout.IsWholeTable(bytes))
        {
            EngineLog.Error($"[ChessData] Puzzle {puzzleId} is not a whole table, dealt instead");
            ClearZones();
            DealToPlayZone();
            return;
        }
        PuzzleLayout.Decode(this, bytes);
        MoveRecord.Load();
    }

    /// <summary>Takes every card off the table, face down, and clears the collect state.</summary>
    public void StopGame()
    {
        ClearZones();
        foreach (var card in _cacheCards)
        {
            card.ZoneType = Zone.None;
            card.HolderId = HolderId.None;
            card.IsUnlock = false;
        }
        Collect.Clear();
        GamePlayType = PlayType.None;
    }

    internal void ClearZones()
    {
        HideData.Reset();
        PlayData.Reset();
        ResultData.Reset();
    }

    void DealToPlayZone()
    {
        var at = 0;
        for (var pile = 0; pile < PlayData.Length; pile++)
        {
            for (var k = 0; k <= pile; k++)
            {
                var card = _dealCards[at++];
                card.IsUnlock = k == pile;
                PlayData.AddCard((HolderId)pile, card);
            }
        }
        for (var i = _dealCards.Count - 1; i >= at; i--)
        {
            var card = _dealCards[i];
            card.IsUnlock = false;
            HideData.AddCard(HolderId.A, card);
        }
    }

    /// <summary>Writes the table into the record, only once a game was started and while it is in Prepare or Playing.</summary>
    public void StoreGame()
    {
        if (!_isStarted || Record.GameState is not (StateGame.Prepare or StateGame.Playing))
            return;
        ForceStoreGame();
    }

    /// <summary>
    /// Writes the table, the collect targets, the undo list and the move record into the record. A table that
    /// does not hold each of the 52 cards once is never written: the record keeps the last whole one.
    /// </summary>
    public void ForceStoreGame()
    {
        if (!IsWholeTable())
        {
            EngineLog.Error("[ChessData] The table is not a whole table, the saved one is kept");
            return;
        }
        SyncCollections();
        ZoneCodec.Encode(PlayData, Record.PlayZone);
        ZoneCodec.Encode(ResultData, Record.ResultZone);
        ZoneCodec.Encode(HideData, Record.HideZone);
        Record.UndoCmdText = UndoCodec.Encode(UndoData.Commands);
        MoveRecord.Store();
    }

    bool IsWholeTable()
    {
        var seen = 0L;
        var count = 0;
        foreach (var zone in (ReadOnlySpan<BaseZoneData>)[PlayData, ResultData, HideData])
        {
            for (var h = 0; h < zone.Length; h++)
            {
                foreach (var card in zone.Holder(h))
                {
                    seen |= 1L << card.Index;
                    count++;
                }
            }
        }
        return count == CardUtil.DeckSize && seen == (1L << CardUtil.DeckSize) - 1;
    }

    /// <summary>
    /// Rebuilds the saved game when the record is in Prepare or Playing. False when the saved table was not
    /// a whole table: it is then dealt again from the stored deal, with an empty undo list.
    /// </summary>
    public bool RestoreGame()
    {
        _isStarted = true;
        if (Record.GameState is not (StateGame.Prepare or StateGame.Playing))
            return true;
        return InnerRestore();
    }

    /// <summary>Rebuilds the saved game whatever its state.</summary>
    public bool ReviveGame()
    {
        _isStarted = true;
        return InnerRestore();
    }

    bool InnerRestore()
    {
        GamePlayType = Record.NowGamePlayType;
        Collect.Restore(Record.TargetCollections, Record.Collections);
        _dealCards.Clear();
        if (!CardSerializer.TryDecodeCardData(_cacheCards, _dealCards, Record.CardData))
        {
            CardSerializer.RandomCardData(_cacheCards, _dealCards, Random);
            Record.CardData = CardSerializer.EncodeCardData(_dealCards);
        }
        if (!ZoneCodec.IsWholeTable(Record.PlayZone, Record.ResultZone, Record.HideZone))
        {
            EngineLog.Error("[ChessData] Saved table is not a whole table, dealt again");
            UndoData.Clear(false);
            ClearZones();
            DealToPlayZone();
            return false;
        }
        ZoneCodec.Decode(this, PlayData, Record.PlayZone);
        ZoneCodec.Decode(this, ResultData, Record.ResultZone);
        ZoneCodec.Decode(this, HideData, Record.HideZone);
        UndoData.Load(Record.UndoCmdText);
        MoveRecord.Load();
        return true;
    }

    /// <summary>Writes the collect targets into the record.</summary>
    public void SyncCollections()
    {
        Record.TargetCollections.Clear();
        Record.Collections.Clear();
        foreach (var t in Collect.Targets)
        {
            for (var n = Collect.TotalOf(t); n > 0; n--)
                Record.TargetCollections.Add(t);
        }
        foreach (var (index, card) in Collect.Collected)
            Record.Collections[index] = new CollectionCard(card, card.Method);
    }

    /// <summary>Appends to the move record.</summary>
    public void AddCmdData(string text) => MoveRecord.Add(text);

    /// <summary>Empties the move record.</summary>
    public void ClearCmdData() => MoveRecord.Clear();

    // ---- Questions ----------------------------------------------------------------------------------

    /// <summary>The record's state is Playing.</summary>
    public bool IsPlaying() => Record.GameState == StateGame.Playing;

    /// <summary>The record's state is End.</summary>
    public bool IsEnd() => Record.GameState == StateGame.End;

    /// <summary>The zone object, or nothing for None.</summary>
    public BaseZoneData? GetZoneData(Zone zone) => zone switch
    {
        Zone.Play => PlayData,
        Zone.Hide => HideData,
        Zone.Result => ResultData,
        _ => null,
    };

    /// <summary>The top card of a holder, or nothing.</summary>
    public CardData? GetLastCard(Zone zone, HolderId holder) => GetZoneData(zone)?.GetTheLastCard(holder);

    /// <summary>The card with that index, or nothing outside 0 to 51.</summary>
    public CardData? GetCardDataById(int index) => index >= 0 && index < _cacheCards.Count ? _cacheCards[index] : null;

    /// <summary>Puts a card on a holder.</summary>
    public void AddCard(CardData card, Zone toZone, HolderId toHolder) => GetZoneData(toZone)?.AddCard(toHolder, card);

    /// <summary>Takes a card out of a holder.</summary>
    public void RemoveCard(CardData card, Zone fromZone, HolderId fromHolder) => GetZoneData(fromZone)?.RemoveCard(fromHolder, card);

    /// <summary>Puts the result's target on its destination.</summary>
    public void AddCard(CheckResult result)
    {
        if (result.Target is { } card)
            AddCard(card, result.ToZone, result.ToHolderId);
    }

    /// <summary>Takes the result's target out of its source.</summary>
    public void RemoveCard(CheckResult result)
    {
        if (result.Target is { } card)
            RemoveCard(card, result.FromZone, result.FromHolderId);
    }

    bool IsPileTop(CardData card) =>
        card.ZoneType != Zone.Play || PlayData.GetTheLastCard(card.HolderId) == card;

    /// <summary>The target of a tap: the first foundation that takes the card (a pile card only from the top), else the first pile.</summary>
    public CheckResult? CheckNextTarget(CardData card)
    {
        if (IsPileTop(card))
        {
            foreach (var id in ResultData.ZoneIntIds)
            {
                if (ResultData.IsReadyToJoinZone(id, card))
                    return CheckResult.Create(card, Zone.Result, id);
            }
        }
        foreach (var id in PlayData.ZoneIntIds)
        {
            if (PlayData.IsReadyToJoinZone(id, card))
                return CheckResult.Create(card, Zone.Play, id);
        }
        return null;
    }

    /// <summary>Whether a tap on the card would move it, without taking a result from the pool.</summary>
    public bool HasNextTarget(CardData card)
    {
        if (IsPileTop(card))
        {
            foreach (var id in ResultData.ZoneIntIds)
            {
                if (ResultData.IsReadyToJoinZone(id, card))
                    return true;
            }
        }
        foreach (var id in PlayData.ZoneIntIds)
        {
            if (PlayData.IsReadyToJoinZone(id, card))
                return true;
        }
        return false;
    }

    /// <summary>Every legal destination of a drag, foundations first; the reused internal list.</summary>
    public List<CheckResult> CheckNextTargets(CardData card)
    {
        _nextTargets.Clear();
        if (IsPileTop(card))
        {
            foreach (var id in ResultData.ZoneIntIds)
            {
                if (ResultData.IsReadyToJoinZone(id, card))
                    _nextTargets.Add(CheckResult.Create(card, Zone.Result, id));
            }
        }
        foreach (var id in PlayData.ZoneIntIds)
        {
            if (PlayData.IsReadyToJoinZone(id, card))
                _nextTargets.Add(CheckResult.Create(card, Zone.Play, id));
        }
        return _nextTargets;
    }

    /// <summary>Won: every target met in a Collect game, every card on the foundations otherwise.</summary>
    public bool IsGameWin() => GamePlayType == PlayType.Collect ? IsAllTargetCollected() : IsAllCardInResult();

    /// <summary>No card is left in the piles, the stock or the waste.</summary>
    public bool IsAllCardInResult() => PlayData.GetCardsCount() == 0 && HideData.GetCardsCount() == 0;

    /// <summary>Every collect target is met.</summary>
    public bool IsAllTargetCollected() => Collect.IsAllTargetCollected();

    /// <summary>The game can complete itself: every pile card face up (and in draw three, stock empty, at most one waste card).</summary>
    public bool IsAutoFill()
    {
        if (_dealCards.Count == 0 || PlayData.GetLockCardCount() > 0)
            return false;
        if (!IsDraw3CardMode)
            return true;
        return HideData.Stock.Count == 0 && HideData.Waste.Count <= 1;
    }

    /// <summary>Completable or won.</summary>
    public bool IsGamePreWin() => IsAutoFill() || IsGameWin();

    /// <summary>Every card left in the piles, stock and waste, by rank then suit: the order automatic completion plays them.</summary>
    public List<CardData> GetAutoFillCards()
    {
        _temp.Clear();
        for (var i = 0; i < PlayData.Length; i++)
            _temp.AddRange(PlayData.Holder(i));
        _temp.AddRange(HideData.Stock);
        _temp.AddRange(HideData.Waste);
        var list = new List<CardData>(_temp);
        list.Sort((a, b) => a.CardValueInt != b.CardValueInt ? a.CardValueInt.CompareTo(b.CardValueInt) : a.CardStyleInt.CompareTo(b.CardStyleInt));
        return list;
    }

    /// <summary>Turns the card up and puts it on the first foundation that takes it; None when none does.</summary>
    public HolderId AutoFillToResult(CardData card, out Zone fromZone)
    {
        foreach (var id in ResultData.ZoneIntIds)
        {
            if (!ResultData.IsReadyToJoinZone(id, card))
                continue;
            card.IsUnlock = true;
            fromZone = card.ZoneType;
            RemoveCard(card, card.ZoneType, card.HolderId);
            ResultData.AddCard(id, card);
            return id;
        }
        fromZone = Zone.None;
        return HolderId.None;
    }

    // ---- Collect targets ----------------------------------------------------------------------------

    /// <summary>In a Collect game, collects the card when a target accepts it in that way.</summary>
    public bool TryCollectTarget(int cardIndex, CollectionMethod method) =>
        GamePlayType == PlayType.Collect && Collect.TryCollect(cardIndex, method);

    /// <summary>In a Collect game, takes a collection back when the card leaves the place that counted.</summary>
    public bool TryCancelCollectTarget(int cardIndex, CollectionMethod method) =>
        GamePlayType == PlayType.Collect && Collect.TryCancel(cardIndex, method);

    /// <summary>The remaining count of each target, for display.</summary>
    public IReadOnlyDictionary<CollectionCard, int> GetCollections() => Collect.Remaining;

    /// <summary>The number in the plus or minus effect at a foundation: 4 in draw three, else 2.</summary>
    public int GetCardCollectRewardCount() => Record.IsDraw3Mode ? 4 : 2;

    // ---- Counters the commands keep ----------------------------------------------------------------

    /// <summary>A helpful action: extends or starts a good run.</summary>
    public void DoGoodRound() => RoundCounters.DoGoodRound(this);

    /// <summary>A draw or reset: may start a bad run.</summary>
    public void DoBadRound() => RoundCounters.DoBadRound(this);

    /// <summary>Counts a stock reset (+1) or its undo (−1) against a reset limit.</summary>
    public void ReportHideCardReset(int delta)
    {
        if (Record.NowGameLimitType == PassLimitType.LimitCardReset)
            Record.RuntimeLimitValue -= delta;
        Announce(EngineSignal.OnReFreshCardResetCount);
    }
}
