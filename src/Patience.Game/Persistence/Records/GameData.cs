using System.Text.Json.Serialization;
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The running or last game: its table, undo list, move record, counters and metrics.</summary>
public sealed class GameData : StoreRecord<GameData>, IGameRecord
{
    // Stored under the property names; read into the fields so that reading announces nothing.
    [JsonInclude, JsonPropertyName(nameof(Move))]
    internal int _move;

    [JsonInclude, JsonPropertyName(nameof(Time))]
    internal float _time;

    /// <summary>The seven tableau piles, bottom to top.</summary>
    public List<List<CardToken>> PlayZone { get; set; } = [];

    /// <summary>The four foundations.</summary>
    public List<List<CardToken>> ResultZone { get; set; } = [];

    /// <summary>The stock and the waste.</summary>
    public List<List<CardToken>> HideZone { get; set; } = [];

    /// <summary>The undo list of the saved game.</summary>
    public List<StoredCardCmd> UndoCmd { get; set; } = [];

    /// <summary>
    /// The undo list as text, "Name,Id,HolF,HolT,Flip" per entry (holders as numbers) joined by ";": the form
    /// the engine keeps. It reads and writes <see cref="UndoCmd"/>, which is what the file stores; an entry that
    /// does not parse is dropped.
    /// </summary>
    [JsonIgnore]
    public string? UndoCmdText
    {
        get => string.Join(';', UndoCmd.Select(c => string.Join(',', c.Name, c.Id, (int)c.HolF, (int)c.HolT, c.Flip)));
        set
        {
            UndoCmd = [.. (value ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(ParseCmd).OfType<StoredCardCmd>()];
            IsDirty = true;
        }
    }

    /// <summary>The finished segments of the move record.</summary>
    public List<string> CmdDataArray { get; set; } = [];

    /// <summary>Identity of the game.</summary>
    public string GameId { get; set => Change(ref field, value); } = NewGameId();

    /// <summary>Kept.</summary>
    public List<int> GemInfo { get; set; } = [];

    /// <summary>The move or time limit of a limited game.</summary>
    public int LimitValue { get; set => Change(ref field, value); }

    /// <summary>What is left of that limit.</summary>
    public int RuntimeLimitValue { get; set => Change(ref field, value); }

    /// <summary>Moves made in landscape; -1 marks a record that predates it.</summary>
    public int MoveInLandScape { get; set => Change(ref field, value); } = -1;

    /// <summary>The collect targets, one entry per card to collect.</summary>
    public List<CollectionCard> TargetCollections { get; set; } = [];

    /// <summary>The cards collected so far, by card index.</summary>
    public Dictionary<int, CollectionCard> Collections { get; set; } = [];

    /// <summary>The extra-score factor level.</summary>
    public int ScoreFactor { get; set => Change(ref field, value); }

    /// <summary>Card drags in the game.</summary>
    public int DragCount { get; set => Change(ref field, value); }

    /// <summary>Card taps in the game.</summary>
    public int ClickCount { get; set => Change(ref field, value); }

    /// <summary>Stock draws in the game.</summary>
    public int DrawCount { get; set => Change(ref field, value); }

    /// <summary>Good-run metric.</summary>
    public int GoodChangeCount { get; set => Change(ref field, value); }

    /// <summary>Good-run metric.</summary>
    public int GoodBadRounds { get; set => Change(ref field, value); }

    /// <summary>Good-run metric.</summary>
    public int MaxGoodRounds { get; set => Change(ref field, value); }

    /// <summary>Bad-run metric.</summary>
    public int MaxBadRounds { get; set => Change(ref field, value); }

    /// <summary>The current run is a good run.</summary>
    public bool IsGoodRound { get; set => Change(ref field, value); }

    /// <summary>A bad action was seen inside a good run.</summary>
    public bool HaveBadRound { get; set => Change(ref field, value); }

    /// <summary>Decision metric.</summary>
    public int HintTotal { get; set => Change(ref field, value); }

    /// <summary>Decision metric.</summary>
    public int HintRounds { get; set => Change(ref field, value); }

    /// <summary>Decision metric.</summary>
    public int HintStartTotal { get; set => Change(ref field, value); }

    /// <summary>Decision metric.</summary>
    public int DecisionStartCount { get; set => Change(ref field, value); }

    /// <summary>Decision metric.</summary>
    public int DecisionEndCount { get; set => Change(ref field, value); }

    /// <summary>Decision metric.</summary>
    public int DecisionValue { get; set => Change(ref field, value); }

    /// <summary>Sum of the step scores of the game.</summary>
    public int ScoreStartTotal { get; set => Change(ref field, value); }

    /// <summary>Action counter of the game.</summary>
    public int RoundActId { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool GoldCardGame { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public float LastTime { get; set => Change(ref field, value); }

    /// <summary>The game draws three cards.</summary>
    public bool IsDraw3Mode { get; set => Change(ref field, value); }

    /// <summary>Vegas scoring flag of the game.</summary>
    public bool IsVegas { get; set => Change(ref field, value); }

    /// <summary>Vegas scoring flag of the game.</summary>
    public bool IsVegasAddUp { get; set => Change(ref field, value); }

    /// <summary>Score of the game.</summary>
    public int Score { get; set => Change(ref field, value); }

    /// <summary>Score when the game was set up.</summary>
    public int BeginScore { get; set => Change(ref field, value); }

    /// <summary>The deal string of the game.</summary>
    public string? CardData { get; set => Change(ref field, value); }

    /// <summary>Kind of the game.</summary>
    public GameType NowGameType { get; set => Change(ref field, value); }

    /// <summary>Play type of the game; a plain setter.</summary>
    public PlayType NowGamePlayType { get; set; }

    /// <summary>Limit type of the game; a plain setter.</summary>
    public PassLimitType NowGameLimitType { get; set; }

    /// <summary>Hint-button taps in the game.</summary>
    public int ClickTipCount { get; set => Change(ref field, value); }

    /// <summary>Id of the deal.</summary>
    public int CardDataId { get; set => Change(ref field, value); }

    /// <summary>Magic wands used in the game.</summary>
    public int MagicWandUseCount { get; set => Change(ref field, value); }

    /// <summary>Seconds of the game played in landscape.</summary>
    public int OrientLandscapeTime { get; set => Change(ref field, value); }

    /// <summary>Moves of the game; a change is announced.</summary>
    [JsonIgnore]
    public int Move
    {
        get => _move;
        set
        {
            if (Change(ref _move, value))
                RecordBus.TopMoveChanged?.Invoke();
        }
    }

    /// <summary>Seconds of the game; a change is announced.</summary>
    [JsonIgnore]
    public float Time
    {
        get => _time;
        set
        {
            if (Change(ref _time, value))
                RecordBus.TopTimeChanged?.Invoke();
        }
    }

    /// <summary>Times the waste was turned back into the stock.</summary>
    public int DrawReset { get; set => Change(ref field, value); }

    /// <summary>Undos used in the game.</summary>
    public int UndoCount { get; set => Change(ref field, value); }

    /// <summary>State of the saved game.</summary>
    public StateGame GameState { get; set => Change(ref field, value); }

    /// <summary>Moves made by the player outside automatic completion.</summary>
    public int RealMove { get; set => Change(ref field, value); }

    /// <summary>Taps on the table background.</summary>
    public int ClickBg { get; set => Change(ref field, value); }

    /// <summary>Souvenir activity attached to the game.</summary>
    public int FishActivityId { get; set => Change(ref field, value); }

    /// <summary>The first-action analytics event of the game was sent.</summary>
    public bool HasSendFirstClick { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool IsTrueRandom { get; set => Change(ref field, value); }

    /// <summary>A legal move existed when play started.</summary>
    public bool CanMoveCardStart { get; set => Change(ref field, value); }

    /// <summary>The unfinished segment of the move record.</summary>
    public string CmdData { get; set => Change(ref field, value); } = "";

    /// <summary>Dynamic-difficulty deal index used for the game.</summary>
    public int DynamicId { get; set => Change(ref field, value); }

    /// <summary>Fresh values; the move record's segments and the score factor stay.</summary>
    public override void Reset()
    {
        PlayZone.Clear();
        ResultZone.Clear();
        HideZone.Clear();
        UndoCmd.Clear();
        TargetCollections.Clear();
        Collections.Clear();
        GemInfo.Clear();
        GameId = NewGameId();
        LimitValue = 0;
        RuntimeLimitValue = 0;
        MoveInLandScape = 0;
        DragCount = 0;
        ClickCount = 0;
        DrawCount = 0;
        ResetRunMetrics();
        ResetDecisionMetrics();
        RoundActId = 0;
        GoldCardGame = false;
        LastTime = 0;
        IsDraw3Mode = false;
        IsVegas = false;
        IsVegasAddUp = false;
        Score = 0;
        BeginScore = 0;
        CardData = "";
        NowGameType = GameType.Random;
        NowGamePlayType = PlayType.None;
        NowGameLimitType = PassLimitType.None;
        ClickTipCount = 0;
        CardDataId = 0;
        MagicWandUseCount = 0;
        OrientLandscapeTime = 0;
        Move = 0;
        Time = 0;
        DrawReset = 0;
        UndoCount = 0;
        GameState = StateGame.None;
        RealMove = 0;
        ClickBg = 0;
        FishActivityId = -1;
        HasSendFirstClick = false;
        IsTrueRandom = false;
        CanMoveCardStart = false;
        CmdData = "";
        DynamicId = 0;
    }

    /// <summary>Fresh values for a new game of the given mode and type.</summary>
    public void Reset(bool isDraw3CardMode, bool isVegas, bool isVegasAddUp, GameType type)
    {
        Reset();
        IsDraw3Mode = isDraw3CardMode;
        IsVegas = isVegas;
        IsVegasAddUp = isVegasAddUp;
        NowGameType = type;
        ResetRunMetrics();
        ResetDecisionMetrics();
        GemInfo.Clear();
        ScoreFactor = 0;
    }

    internal override void AfterRead()
    {
        RepairZone(PlayZone);
        RepairZone(ResultZone);
        RepairZone(HideZone);
        UndoCmd.RemoveAll(cmd => cmd is null);
        CmdDataArray.RemoveAll(text => text is null);
        TargetCollections.RemoveAll(card => card is null);
        foreach (var key in Collections.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList())
            Collections.Remove(key);
    }

    // A null holder would shift the holders after it, so it becomes an empty one.
    static void RepairZone(List<List<CardToken>> zone)
    {
        for (var i = 0; i < zone.Count; i++)
        {
            zone[i] ??= [];
            zone[i].RemoveAll(token => token is null);
        }
    }

    void ResetRunMetrics()
    {
        GoodChangeCount = 0;
        GoodBadRounds = 0;
        MaxGoodRounds = 0;
        MaxBadRounds = 0;
        IsGoodRound = true;
        HaveBadRound = false;
    }

    void ResetDecisionMetrics()
    {
        HintTotal = 0;
        HintRounds = 0;
        HintStartTotal = 0;
        DecisionStartCount = 0;
        DecisionEndCount = 0;
        DecisionValue = 0;
        ScoreStartTotal = 0;
    }

    static string NewGameId() => Guid.NewGuid().ToString("D");

    static StoredCardCmd? ParseCmd(string entry)
    {
        var fields = entry.Split(',');
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (fields.Length != 5 || !int.TryParse(fields[1], inv, out var id) || !int.TryParse(fields[2], inv, out var from)
            || !int.TryParse(fields[3], inv, out var to) || !int.TryParse(fields[4], inv, out var flip)
            || !Enum.IsDefined((HolderId)from) || !Enum.IsDefined((HolderId)to))
        {
            return null;
        }
        return new StoredCardCmd { Name = fields[0], Id = id, HolF = (HolderId)from, HolT = (HolderId)to, Flip = flip };
    }
}
