using System.Buffers.Binary;

namespace Patience.Game.Engine.Deals;

/// <summary>The deal library and the difficulty ladder that picks among its deals.</summary>
public static class CardDatabase
{
    /// <summary>First and last ladder row id; the layers 1 to 10 use them in order.</summary>
    public const int FirstLadderRow = 5;

    /// <summary>The last ladder row id.</summary>
    public const int LastLadderRow = 14;

    /// <summary>The highest layer.</summary>
    public const int TopLayer = LastLadderRow - FirstLadderRow + 1;

    const int RecordLength = 212;
    const int IdLength = 4;
    const int LevelsLength = 1;

    static IDealTables? s_tables;
    static ILadderState s_ladder = new LadderState();
    static Random s_random = new();
    static readonly Dictionary<int, int> s_dealIndexDict = [];

    /// <summary>The id of the deal most recently handed out; −1 after an unknown id.</summary>
    public static int CardDataId { get; private set; }

    /// <summary>Set to −1 together with <see cref="CardDataId"/>.</summary>
    public static int DynamicId { get; private set; }

    /// <summary>The ladder state in use.</summary>
    public static ILadderState Ladder => s_ladder;

    /// <summary>Takes the tables, the player's ladder state and the host's generator, and indexes the puzzles.</summary>
    public static void Init(IDealTables tables, ILadderState ladder, Random random)
    {
        s_tables = tables;
        s_ladder = ladder;
        s_random = random;
        InitByteData();
    }

    /// <summary>Forgets the tables and values, for a fresh launch.</summary>
    public static void Reset()
    {
        s_tables = null;
        s_ladder = new LadderState();
        s_random = new Random();
        s_dealIndexDict.Clear();
        CardDataId = 0;
        DynamicId = 0;
    }

    static void InitByteData()
    {
        s_dealIndexDict.Clear();
        var bytes = s_tables is null ? default : s_tables.PuzzleBytes.Span;
        for (var s = 0; s + RecordLength <= bytes.Length; s += RecordLength)
            s_dealIndexDict[BinaryPrimitives.ReadInt32LittleEndian(bytes[s..])] = s + IdLength;
    }

    /// <summary>The deal string of an id, which becomes <see cref="CardDataId"/>; the empty text (and −1) for an unknown id.</summary>
    public static string GetCardDataById(int id)
    {
        if (id != -1 && s_tables?.GetDeal(id) is { } row)
        {
            CardDataId = id;
            return row.CardArray;
        }
        if (id != -1)
            EngineLog.Error($"Card data is not exist.card id {id}");
        CardDataId = -1;
        DynamicId = -1;
        return "";
    }

    /// <summary>A new copy of a puzzle's layout; zero bytes for an unknown id.</summary>
    public static byte[] GetPuzzleCardFromBytesById(int id)
    {
        var layout = new byte[PuzzleLayout.Length];
        if (s_tables is { } t && s_dealIndexDict.TryGetValue(id, out var at))
            t.PuzzleBytes.Span.Slice(at, PuzzleLayout.Length).CopyTo(layout);
        else
            EngineLog.Error($"puzzle is empty:{id}");
        return layout;
    }

    /// <summary>Whether the puzzle resource holds that id.</summary>
    public static bool HasPuzzleCard(int id) => s_dealIndexDict.ContainsKey(id);

    /// <summary>A random draw-three deal, easy and hard in proportion to their ranges.</summary>
    public static string GetDraw3CardData()
    {
        if (s_tables?.GetDraw3Ranges() is not { } c || c.EasyCount + c.HardCount <= 0)
        {
            EngineLog.Error("[CardDatabase] No draw-three ranges, a shuffle is dealt");
            return GetCardDataById(-1);
        }
        var r = s_random.Next(c.EasyCount + c.HardCount);
        return GetCardDataById(r < c.EasyCount ? c.EasyStart + r : c.HardStart + (r - c.EasyCount));
    }

    /// <summary>The deal of a new game of the layer: a draw-three deal, or the layer's next deal.</summary>
    public static string GetQLayerCardData(int layer, bool isDraw3)
    {
        if (isDraw3)
            return GetDraw3CardData();
        var id = GetCardIdForLayer(layer);
        if (id < 0)
            return GetCardDataById(-1);
        s_ladder.QLayerProcess[layer] = id;
        return GetCardDataById(id);
    }

    /// <summary>The deal id the next game of the layer uses: a random one on entering, then each in turn; −1 without a row.</summary>
    public static int GetCardIdForLayer(int layer)
    {
        if (s_tables?.GetLadderRow(GetQLayerConfId(layer)) is not { } row || row.EndIndex <= row.BeginIndex)
        {
            EngineLog.Error($"[CardDatabase] No ladder row for layer {layer}, a shuffle is dealt");
            return -1;
        }
        var last = s_ladder.QLayerProcess.GetValueOrDefault(layer);
        if (last < row.BeginIndex || last >= row.EndIndex)
            return s_random.Next(row.BeginIndex, row.EndIndex);
        return last + 1 >= row.EndIndex ? row.BeginIndex : last + 1;
    }

    /// <summary>The ladder row of a layer: max(5, layer + 4), at most 14.</summary>
    public static int GetQLayerConfId(int layer) => Math.Clamp(layer + FirstLadderRow - 1, FirstLadderRow, LastLadderRow);

    /// <summary>Moves the ladder after a game and returns the new layer.</summary>
    public static int DecideQLayer(bool success, bool fail, bool isStatic)
    {
        var stage = s_ladder.QLayerStage;
        var layer = s_ladder.QLayer;
        if (success)
        {
            s_ladder.DynamicFailStreakCount = 0;
            s_ladder.DynamicWinningStreakCount++;
        }
        if (fail)
        {
            s_ladder.QLayerStage = 2;
            s_ladder.DynamicFailStreakCount++;
            s_ladder.DynamicWinningStreakCount = 0;
        }
        var row = s_tables?.GetLadderRow(GetQLayerConfId(layer));
        if (row is null)
            EngineLog.Error($"[CardDatabase] No ladder row for layer {layer}");
        if (stage == 1 && success)
        {
            if (layer + 1 >= TopLayer)
                s_ladder.QLayerStage = 2;
            layer = Math.Min(layer + 1, TopLayer);
        }
        else if (stage == 2 && success && row is not null && s_ladder.DynamicWinningStreakCount >= row.WinCount)
        {
            s_ladder.DynamicWinningStreakCount = 0;
            layer = Math.Min(layer + 1, TopLayer);
        }
        // The fail streak is not reset here: every further loss lowers the layer again.
        if (fail && row is not null && s_ladder.DynamicFailStreakCount >= row.FailCount)
            layer = Math.Max(layer - 1, 1);
        if (isStatic)
            layer = 1;
        s_ladder.QLayer = layer;
        if (stage == 1 && s_ladder.QLayerStage == 2)
            s_ladder.DecideStageScore();
        return layer;
    }

    /// <summary>While unset, starts a new player on the ramp and anyone else in the steady stage.</summary>
    public static void InitQLayerStage(bool isNewUser) => InitQLayerStage(s_ladder, isNewUser);

    /// <summary>The same for a saved ladder, before the library is bound to it (the data layer's start-up).</summary>
    public static void InitQLayerStage(ILadderState ladder, bool isNewUser)
    {
        ArgumentNullException.ThrowIfNull(ladder);
        if (ladder.QLayerStage == 0)
            ladder.QLayerStage = isNewUser ? 1 : 2;
    }

    /// <summary>Keeps the old per-player list at one entry and the old deal index at most 0.</summary>
    public static void InitData()
    {
        var list = s_ladder.DynamicIndex;
        while (list.Count < LevelsLength)
            list.Add(-1);
        if (list.Count > LevelsLength)
            list.RemoveRange(LevelsLength, list.Count - LevelsLength);
        s_ladder.DynamicId = Math.Min(s_ladder.DynamicId, 0);
    }

    /// <summary>The deal's move count (of the last deal handed out when no id is given); 0 without a row.</summary>
    public static int GetCardDealBestMove(int? id = null) => s_tables?.GetDeal(id ?? CardDataId)?.Move ?? 0;

    /// <summary>The deal's stock-reset count; 0 without a row.</summary>
    public static int GetCardDealBestReset(int? id = null) => s_tables?.GetDeal(id ?? CardDataId)?.ResetCard ?? 0;
}
