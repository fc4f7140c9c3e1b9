/*
 * Holds the whole state of one game in memory as plain properties, with no checks and no change
 * notices, so callers must keep the values consistent with each other. ChessData writes the deal
 * text when it starts a game, and fills the three zone lists, the collect entries and the undo
 * text when it stores one; restoring reads the same members back. The lists and the dictionary
 * have no setter, so they are filled and emptied in place and keep their identity for the record's
 * lifetime. Reset returns the record to its initial values, apart from the draw mode and game type
 * it is given.
 */
using Patience.Game.Engine.Collect;

namespace Patience.Game.Engine.Model;

/// <summary>A plain in-memory game record, for tools, benchmarks and tests.</summary>
public sealed class GameRecord : IGameRecord
{
    /// <inheritdoc/>
    public StateGame GameState { get; set; }
    /// <inheritdoc/>
    public GameType NowGameType { get; set; }
    /// <inheritdoc/>
    public PlayType NowGamePlayType { get; set; }
    /// <inheritdoc/>
    public PassLimitType NowGameLimitType { get; set; }
    /// <inheritdoc/>
    public bool IsDraw3Mode { get; set; }
    /// <inheritdoc/>
    public string? CardData { get; set; } = "";
    /// <inheritdoc/>
    public int CardDataId { get; set; }
    /// <inheritdoc/>
    public int DynamicId { get; set; }
    /// <inheritdoc/>
    public int LimitValue { get; set; }
    /// <inheritdoc/>
    public int RuntimeLimitValue { get; set; }
    /// <inheritdoc/>
    public int Move { get; set; }
    /// <inheritdoc/>
    public int RealMove { get; set; }
    /// <inheritdoc/>
    public float Time { get; set; }
    /// <inheritdoc/>
    public int Score { get; set; }
    /// <inheritdoc/>
    public int BeginScore { get; set; }
    /// <inheritdoc/>
    public int ScoreFactor { get; set; }
    /// <inheritdoc/>
    public int RoundActId { get; set; }
    /// <inheritdoc/>
    public int DrawCount { get; set; }
    /// <inheritdoc/>
    public int UndoCount { get; set; }
    /// <inheritdoc/>
    public int ClickCount { get; set; }
    /// <inheritdoc/>
    public int DragCount { get; set; }
    /// <inheritdoc/>
    public int ClickTipCount { get; set; }
    /// <inheritdoc/>
    public int MagicWandUseCount { get; set; }
    /// <inheritdoc/>
    public int MoveInLandScape { get; set; }
    /// <inheritdoc/>
    public int GoodChangeCount { get; set; }
    /// <inheritdoc/>
    public int GoodBadRounds { get; set; }
    /// <inheritdoc/>
    public int MaxGoodRounds { get; set; }
    /// <inheritdoc/>
    public int MaxBadRounds { get; set; }
    /// <inheritdoc/>
    public bool IsGoodRound { get; set; } = true;
    /// <inheritdoc/>
    public bool HaveBadRound { get; set; }
    /// <inheritdoc/>
    public int HintRounds { get; set; }
    /// <inheritdoc/>
    public int HintStartTotal { get; set; }
    /// <inheritdoc/>
    public int HintTotal { get; set; }
    /// <inheritdoc/>
    public int DecisionStartCount { get; set; }
    /// <inheritdoc/>
    public int DecisionEndCount { get; set; }
    /// <inheritdoc/>
    public int DecisionValue { get; set; }
    /// <inheritdoc/>
    public int ScoreStartTotal { get; set; }
    /// <inheritdoc/>
    public List<List<CardToken>> PlayZone { get; } = [];
    /// <inheritdoc/>
    public List<List<CardToken>> ResultZone { get; } = [];
    /// <inheritdoc/>
    public List<List<CardToken>> HideZone { get; } = [];
    /// <inheritdoc/>
    public string? UndoCmdText { get; set; } = "";
    /// <inheritdoc/>
    public string CmdData { get; set; } = "";
    /// <inheritdoc/>
    public List<string> CmdDataArray { get; } = [];
    /// <inheritdoc/>
    public List<CollectionCard> TargetCollections { get; } = [];
    /// <inheritdoc/>
    public Dictionary<int, CollectionCard> Collections { get; } = [];


    /// <inheritdoc/>
    public int FishActivityId { get; set; } = -1;

    /// <inheritdoc/>
    public bool HasSendFirstClick { get; set; }

    /// <inheritdoc/>
    public bool CanMoveCardStart { get; set; }

    /// <inheritdoc/>
    public void Reset(bool isDraw3CardMode, bool isVegas, bool isVegasAddUp, GameType type)
    {
        (GameState, NowGameType, NowGamePlayType, NowGameLimitType, IsDraw3Mode) = (StateGame.None, type, PlayType.None, PassLimitType.None, isDraw3CardMode);
        (CardData, CardDataId, DynamicId, LimitValue, RuntimeLimitValue) = ("", 0, 0, 0, 0);
        (Move, RealMove, Time, Score, BeginScore, ScoreFactor, RoundActId) = (0, 0, 0f, 0, 0, 0, 0);
        (DrawCount, UndoCount, ClickCount, DragCount, ClickTipCount, MagicWandUseCount, MoveInLandScape) = (0, 0, 0, 0, 0, 0, 0);
        (GoodChangeCount, GoodBadRounds, MaxGoodRounds, MaxBadRounds, IsGoodRound, HaveBadRound) = (0, 0, 0, 0, true, false);
        (HintRounds, HintStartTotal, HintTotal, DecisionStartCount, DecisionEndCount, DecisionValue, ScoreStartTotal) = (0, 0, 0, 0, 0, 0, 0);
        (UndoCmdText, CmdData, FishActivityId, HasSendFirstClick, CanMoveCardStart) = ("", "", -1, false, false);
        // The three zone lists together describe one table, since ChessData checks them as a set
        // before it decodes any of them, so they must be emptied together. Clearing the outer list
        // also drops the inner holder lists, leaving a count of 0 rather than empty holders. With
        // GameState now None, StoreGame and RestoreGame both return early until the state becomes
        // Prepare or Playing.
        PlayZone.Clear();
        ResultZone.Clear();
        HideZone.Clear();
        // CmdData was blanked in the assignments above, so the text and the array are left empty
        // together.
        CmdDataArray.Clear();
        // Holds one entry per card still to be asked for in total, not one per target:
        // SyncCollections adds a target whose total is 3 three times. It goes with the dictionary
        // below, because a restore hands both to Collect and old collected cards must not meet new
        // targets.
        TargetCollections.Clear();
        Collections.Clear();
    }
}
