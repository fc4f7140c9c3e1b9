using Patience.Game.Engine.Collect;

namespace Patience.Game.Engine.Model;

/// <summary>
/// The fields of the saved game record that the engine reads and writes. The saved record implements it;
/// <see cref="GameRecord"/> is a plain in-memory one for tools and tests.
/// </summary>
public interface IGameRecord
{
    /// <summary>Where the game is in its life.</summary>
    StateGame GameState { get; set; }
    /// <summary>The kind of the game.</summary>
    GameType NowGameType { get; set; }
    /// <summary>The rules of the game.</summary>
    PlayType NowGamePlayType { get; set; }
    /// <summary>The limit of the game.</summary>
    PassLimitType NowGameLimitType { get; set; }
    /// <summary>The game draws three cards.</summary>
    bool IsDraw3Mode { get; set; }
    /// <summary>The deal string.</summary>
    string? CardData { get; set; }
    /// <summary>The deal id.</summary>
    int CardDataId { get; set; }
    /// <summary>The ladder deal index reported with the game.</summary>
    int DynamicId { get; set; }
    /// <summary>The game's initial limit.</summary>
    int LimitValue { get; set; }
    /// <summary>What is left of the limit.</summary>
    int RuntimeLimitValue { get; set; }

    /// <summary>Moves made.</summary>
    int Move { get; set; }
    /// <summary>Moves made outside automatic completion.</summary>
    int RealMove { get; set; }
    /// <summary>Game time in seconds.</summary>
    float Time { get; set; }
    /// <summary>The score.</summary>
    int Score { get; set; }
    /// <summary>The score when the game's state was set up.</summary>
    int BeginScore { get; set; }
    /// <summary>The combo factor, 0 to 10.</summary>
    int ScoreFactor { get; set; }
    /// <summary>Player actions.</summary>
    int RoundActId { get; set; }
    /// <summary>Stock draws.</summary>
    int DrawCount { get; set; }
    /// <summary>Undos used.</summary>
    int UndoCount { get; set; }
    /// <summary>Card taps.</summary>
    int ClickCount { get; set; }
    /// <summary>Card drags.</summary>
    int DragCount { get; set; }
    /// <summary>Hints asked for.</summary>
    int ClickTipCount { get; set; }
    /// <summary>Magic wands spent in the game.</summary>
    int MagicWandUseCount { get; set; }
    /// <summary>Moves made in landscape.</summary>
    int MoveInLandScape { get; set; }

    /// <summary>Good and bad run metrics.</summary>
    int GoodChangeCount { get; set; }
    /// <summary>Length of the current run.</summary>
    int GoodBadRounds { get; set; }
    /// <summary>Longest good run.</summary>
    int MaxGoodRounds { get; set; }
    /// <summary>Longest bad run.</summary>
    int MaxBadRounds { get; set; }
    /// <summary>The current run is good.</summary>
    bool IsGoodRound { get; set; }
    /// <summary>A bad action was seen inside a good run.</summary>
    bool HaveBadRound { get; set; }

    /// <summary>Decision metrics.</summary>
    int HintRounds { get; set; }
    /// <summary>Suggestions minus one over the first moves.</summary>
    int HintStartTotal { get; set; }
    /// <summary>Uncontended choices.</summary>
    int HintTotal { get; set; }
    /// <summary>Contended sources.</summary>
    int DecisionStartCount { get; set; }
    /// <summary>Contended destinations.</summary>
    int DecisionEndCount { get; set; }
    /// <summary>Good contended choices.</summary>
    int DecisionValue { get; set; }
    /// <summary>Sum of the step scores.</summary>
    int ScoreStartTotal { get; set; }

    /// <summary>The piles, one token list per holder, bottom first.</summary>
    List<List<CardToken>> PlayZone { get; }
    /// <summary>The foundations.</summary>
    List<List<CardToken>> ResultZone { get; }
    /// <summary>Stock (0) and waste (1).</summary>
    List<List<CardToken>> HideZone { get; }
    /// <summary>The undo list in its text form.</summary>
    string? UndoCmdText { get; set; }
    /// <summary>The unfinished segment of the move record.</summary>
    string CmdData { get; set; }
    /// <summary>The finished 99-character segments of the move record.</summary>
    List<string> CmdDataArray { get; }
    /// <summary>One entry per card to be collected.</summary>
    List<CollectionCard> TargetCollections { get; }

    /// <summary>The gem-event activity the game belongs to, −1 for none.</summary>
    int FishActivityId { get; set; }

    /// <summary>The first card operation of the game has been marked.</summary>
    bool HasSendFirstClick { get; set; }

    /// <summary>A move other than a stock move existed when the game became playable.</summary>
    bool CanMoveCardStart { get; set; }

    /// <summary>Fresh values for a new game of the given draw mode and kind.</summary>
    void Reset(bool isDraw3CardMode, bool isVegas, bool isVegasAddUp, GameType type);
    /// <summary>Card index → the card as which it was collected.</summary>
    Dictionary<int, CollectionCard> Collections { get; }
}
