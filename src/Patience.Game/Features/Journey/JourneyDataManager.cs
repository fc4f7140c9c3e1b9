using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Features.Journey;

/// <summary>
/// The journey's rules: what the game of a level is (plain, puzzle or collect, with or without a move limit)
/// and which deal it uses, which levels are hard, where boxes stand on the path and which box each is, and
/// what a won level yields.
/// </summary>
public sealed class JourneyDataManager
{
    /// <summary>Experience of a won journey level.</summary>
    public const int LevelExp = 100;

    /// <summary>The first hard level.</summary>
    public const int FirstHardLevel = 29;

    /// <summary>The multiplier of a box reward offered for a video.</summary>
    public const int BoxMulti = 2;

    const float NormalLimitFactor = 1.5f;
    const float HardLimitFactor = 1.2f;
    const float PuzzleLimitFactor = 0.8f;
    const int LimitRound = 5;
    const int LowestLayer = 1;
    const int HighestLayer = 10;
    const int HardLayerBonus = 2;
    const int TemplateDraw = 100;

    // The four kinds of level, and the first five levels' fixed kinds; later levels draw one.
    static readonly (JourneyLevelType Type, JourneyLevelLimitType Limit)[] Templates =
    [
        (JourneyLevelType.None, JourneyLevelLimitType.None),
        (JourneyLevelType.None, JourneyLevelLimitType.Step),
        (JourneyLevelType.Collect, JourneyLevelLimitType.Step),
        (JourneyLevelType.Puzzle, JourneyLevelLimitType.Step),
    ];

    static readonly int[] FixedTemplates = [1, 1, 3, 2, 0];

    /// <summary>The stretches of the path and how far apart their boxes stand.</summary>
    public static readonly IReadOnlyList<JourneyBoxRange> BoxRanges =
    [
        new(1, 10, 2),
        new(11, 40, 3),
        new(41, 100, 4),
        new(101, 200, 5),
        new(201, 400, 8),
        new(401, int.MaxValue, 10),
    ];

    /// <summary>The box-table rows of successive boxes along the path, repeating.</summary>
    public static readonly IReadOnlyList<int> BoxIdCycle = [0, 0, 1, 0, 0, 1, 0, 0, 1, 2];

    JourneyDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static JourneyDataManager? Instance { get; private set; }

    static JourneyData Store => JourneyData.Data;

    /// <summary>The level to play next.</summary>
    public int Level
    {
        get => Store.JourneyLevel;
        set => Store.JourneyLevel = value;
    }

    /// <summary>Whether the journey guide was shown.</summary>
    public bool HasShowGuide
    {
        get => Store.HasShowGuide;
        set => Store.HasShowGuide = value;
    }

    /// <summary>The journey is always open.</summary>
    public bool IsOpen => true;

    /// <summary>The game of the current level, fixed when it was created.</summary>
    public JourneyRuntimeLevel? RuntimeLevel
    {
        get => Store.RuntimeLevel;
        set
        {
            Store.RuntimeLevel = value;
            Store.IsDirty = true;
        }
    }

    /// <summary>What the last win yielded, until the next.</summary>
    public JourneyResult Result { get; private set; } = new();

    /// <summary>Makes the single instance.</summary>
    public static JourneyDataManager Create() => Instance = new JourneyDataManager();

    /// <summary>Forgets the instance, for a fresh launch.</summary>
    public static void Reset() => Instance = null;

    /// <summary>The level to play next.</summary>
    public int GetLevel() => Level;

    /// <summary>Whether a level is hard: every tenth from 29, every eighth from 207, every fifth from 404.</summary>
    public static bool IsHardLevel(int level) => level switch
    {
        < FirstHardLevel => false,
        <= 206 => (level - 9) % 10 == 0,
        <= 403 => level % 8 == 7,
        _ => (level - 4) % 5 == 0,
    };

    /// <summary>Fixes the game of the current level: its kind, its limit and its deal.</summary>
    public void CreateGame()
    {
        var level = Level;
        var template = Templates[TemplateOf(level)];
        var layer = Math.Clamp((GeneralData.Data?.QLayer ?? LowestLayer) + (IsHardLevel(level) ? HardLayerBonus : 0), LowestLayer, HighestLayer);
        var cardId = NextCardId(layer);
        var row = ConfDynamicJourney.Get(cardId);
        RuntimeLevel = new JourneyRuntimeLevel
        {
            CardId = cardId,
            Type = LevelType(template.Type, cardId, row),
            LimitType = template.Limit == JourneyLevelLimitType.Step && row is { Moves: > 0 } ? JourneyLevelLimitType.Step : JourneyLevelLimitType.None,
        };
    }

    static int TemplateOf(int level) =>
        level >= 1 && level <= FixedTemplates.Length ? FixedTemplates[level - 1] : StoreEnvironment.Random.Next(TemplateDraw) % Templates.Length;

    // The next deal of a layer, wrapping round inside the layer's range.
    int NextCardId(int layer)
    {
        if (ConfDynamicJourneyTable.Get(layer) is not { } range || range.End <= range.Start)
        {
            D.Error("[JourneyDataManager] No deals for layer {0}", layer);
            return 0;
        }
        var next = Store.DynamicProcess.GetValueOrDefault(layer) + 1;
        if (next < range.Start)
            next = range.Start;
        if (next > range.End - 1)
            next = range.Start + ((next - range.Start) % (range.End - range.Start));
        Store.DynamicProcess[layer] = next;
        Store.IsDirty = true;
        return next;
    }

    static JourneyLevelType LevelType(JourneyLevelType template, int cardId, ConfDynamicJourney? row) => template switch
    {
        _ when row is null => JourneyLevelType.None,
        JourneyLevelType.Puzzle => CardDatabase.HasPuzzleCard(cardId) ? JourneyLevelType.Puzzle : JourneyLevelType.None,
        >= JourneyLevelType.Collect and <= JourneyLevelType.OpenCertain => string.IsNullOrEmpty(row.Collections) ? JourneyLevelType.None : template,
        _ => template,
    };

    /// <summary>The deal id of the current game.</summary>
    public int GetCardDataId() => RuntimeLevel?.CardId ?? 0;

    /// <summary>Whether the current game is a collect game.</summary>
    public bool IsCollectionJourneyLevel() => RuntimeLevel?.Type is >= JourneyLevelType.Collect and <= JourneyLevelType.OpenCertain;

    /// <summary>The deal's row of the current game, or nothing.</summary>
    public ConfDynamicJourney? GetJourneyLevelConf() => RuntimeLevel is { } r ? ConfDynamicJourney.Get(r.CardId) : null;

    /// <summary>The collect letters of the current game's deal, or nothing.</summary>
    public string? GetCollections() => GetJourneyLevelConf()?.Collections;

    /// <summary>The move limit of the current game, 0 without one: the deal's moves with room to spare, rounded up to the next five.</summary>
    public int GetJourneyLimitValue()
    {
        if (RuntimeLevel is not { LimitType: JourneyLevelLimitType.Step } runtime || GetJourneyLevelConf() is not { } row)
            return 0;
        return LimitFor(row.Moves, IsHardLevel(Level), runtime.Type == JourneyLevelType.Puzzle);
    }

    /// <summary>The move limit for a deal of so many moves; single precision, halves to even.</summary>
    public static int LimitFor(int moves, bool hard, bool puzzle)
    {
        var factor = hard ? HardLimitFactor : NormalLimitFactor;
        var v = moves * factor;
        if (puzzle)
            v *= PuzzleLimitFactor;
        var rounded = (int)MathF.Round(v, MidpointRounding.ToEven);
        return (rounded / LimitRound * LimitRound) + LimitRound;
    }

    /// <summary>How the current game is played.</summary>
    public PlayType GetJourneyPlayType() => RuntimeLevel?.Type switch
    {
        JourneyLevelType.Puzzle => PlayType.Puzzle,
        >= JourneyLevelType.Collect and <= JourneyLevelType.OpenCertain => PlayType.Collect,
        _ => PlayType.None,
    };

    /// <summary>The limit kind of the current game.</summary>
    public PassLimitType GetJourneyPlayLimitType() => RuntimeLevel?.LimitType switch
    {
        JourneyLevelLimitType.Time => PassLimitType.LimitTime,
        JourneyLevelLimitType.Step => PassLimitType.LimitStep,
        _ => PassLimitType.None,
    };

    /// <summary>How the current game's targets may be collected.</summary>
    public CollectionMethod GetCollectMethod() => RuntimeLevel?.Type switch
    {
        JourneyLevelType.Collect => CollectionMethod.RecoverToResult,
        JourneyLevelType.OpenValue or JourneyLevelType.OpenStyle or JourneyLevelType.OpenCertain => CollectionMethod.FlipToDeal,
        _ => CollectionMethod.None,
    };

    /// <summary>What of a card the current game's targets ask for.</summary>
    public CollectionType GetCollectionType() => RuntimeLevel?.Type switch
    {
        JourneyLevelType.Collect or JourneyLevelType.OpenCertain => CollectionType.Certain,
        JourneyLevelType.OpenValue => CollectionType.CardValue,
        JourneyLevelType.OpenStyle => CollectionType.CardStyle,
        _ => CollectionType.None,
    };

    /// <summary>The collect targets of the current game, or nothing for a game without them.</summary>
    public List<CollectionCard>? GetCollectionTargets()
    {
        if (!IsCollectionJourneyLevel())
            return null;
        var type = GetCollectionType();
        return CollectionCard.FromLetters(GetCollections(), type, GetCollectMethod(),
            keepValue: type != CollectionType.CardStyle, keepSuit: type != CollectionType.CardValue);
    }

    /// <summary>The goal-text row of the current game's kind, or nothing.</summary>
    public ConfDynamicJourneyDesc? GetGameDesc() => RuntimeLevel is { } r ? ConfDynamicJourneyDesc.Get((int)r.Type) : null;

    /// <summary>The limit-text row of the current game's limit, or nothing.</summary>
    public ConfDynamicJourneyLimitDesc? GetLimitDesc() => RuntimeLevel is { } r ? ConfDynamicJourneyLimitDesc.Get((int)r.LimitType) : null;

    /// <summary>Books the current level as won: the progress towards the next box, and moves on one level.</summary>
    public void PassLevel()
    {
        var level = Level;
        var arrive = GetNextBoxProcess(level);
        Result = new JourneyResult
        {
            TotalProgress = GetNextBoxTotalProcess(level),
            ArriveProgress = arrive,
            CurrentProgress = arrive - 1,
            HasReward = HasBox(level),
            TreasureBoxId = GetBoxId(level),
        };
        Level = level + 1;
    }

    /// <summary>Records the box reward of the last win.</summary>
    public void GiveBox(PropType type, int count, int multi) =>
        Result = Result with { RewardType = type, Count = count, Multi = multi, ExtraCount = count * (multi - 1) };

    /// <summary>What the last win yielded.</summary>
    public JourneyResult GetResult() => Result;

    /// <summary>How the map draws a level.</summary>
    public JourneyLevelInfo GetLevelInfo(int level) =>
        new(level < Level, level == Level, IsHardLevel(level), GetBoxId(level), HasBox(level));

    /// <summary>The stretch of the path that holds the level (the first one for levels before it).</summary>
    public static JourneyBoxRange GetBoxInfo(int level)
    {
        foreach (var range in BoxRanges)
        {
            if (range.Last >= level)
                return range;
        }
        return BoxRanges[0];
    }

    /// <summary>Whether a box stands on the level.</summary>
    public static bool HasBox(int level)
    {
        var range = GetBoxInfo(level);
        return (level - range.First + 1) % range.Step == 0;
    }

    /// <summary>Progress towards the next box once the level is won, 1 to the stretch's step.</summary>
    public static int GetNextBoxProcess(int level)
    {
        var range = GetBoxInfo(level);
        var p = (level - range.First + 1) % range.Step;
        return p != 0 ? p : range.Step;
    }

    /// <summary>Levels per box in the level's stretch.</summary>
    public static int GetNextBoxTotalProcess(int level) => GetBoxInfo(level).Step;

    /// <summary>Boxes passed up to and including the level.</summary>
    public static int GetObtainedCount(int level)
    {
        var range = GetBoxInfo(level);
        var count = 0;
        foreach (var before in BoxRanges)
        {
            if (before == range)
                break;
            count += (before.Last - before.First + 1) / before.Step;
        }
        return count + ((level - range.First + 1) / range.Step);
    }

    /// <summary>The box-table row of the level's box, or of the next box when the level has none.</summary>
    public static int GetBoxId(int level)
    {
        var n = HasBox(level) ? GetObtainedCount(level - 1) : GetObtainedCount(level);
        return BoxIdCycle[((n % BoxIdCycle.Count) + BoxIdCycle.Count) % BoxIdCycle.Count];
    }
}
