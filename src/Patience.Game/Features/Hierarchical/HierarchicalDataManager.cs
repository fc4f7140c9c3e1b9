using System.Text;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;

namespace Patience.Game.Features.Hierarchical;

/// <summary>
/// The user-segment tag: a seven-day history of games, challenge wins and draw-one results, turned into five
/// letter-digit pairs and set as a user property at every start and day change. Once the player has been
/// around for a week the tag of that moment is kept as the fixed tag.
/// </summary>
public sealed class HierarchicalDataManager
{
    readonly BusListeners _listeners = new();

    /// <summary>Past days kept.</summary>
    public const int SaveDays = HierarchicalStoreData.SaveDays;

    /// <summary>The tag while no past day is kept.</summary>
    public const string EmptyTag = "a0b0c0d0e0";

    /// <summary>A day change this long clears the history.</summary>
    public const int ResetDays = SaveDays + 1;

    /// <summary>Live days after which the fixed tag is taken.</summary>
    public const int FixTagLiveDays = 6;

    /// <summary>The version from which the fixed tag is recorded.</summary>
    public static readonly Version FixTagVersion = new(1, 9, 26);

    static readonly (double Min, string Pair)[] GameBands = [(30, "a5"), (12, "a4"), (5, "a3"), (1, "a2")];
    static readonly (int Min, string Pair)[] PlayDayBands =
        [(360, "b9"), (300, "b8"), (240, "b7"), (180, "b6"), (120, "b5"), (60, "b4"), (30, "b3"), (7, "b2"), (1, "b1"), (0, "b0")];
    static readonly (double Min, string Pair)[] DcBands = [(3, "c5"), (2, "c4"), (1, "c3")];
    static readonly (double Above, string Pair)[] WinRateBands = [(0.8, "d4"), (0.6, "d3"), (0.4, "d2"), (0.2, "d1")];

    HierarchicalDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static HierarchicalDataManager? Instance { get; private set; }

    /// <summary>The tag built last.</summary>
    public string EventValue { get; set; } = "";

    static HierarchicalStoreData Store => HierarchicalStoreData.Data;

    /// <summary>Makes the instance.</summary>
    public static HierarchicalDataManager Create() => Instance = new HierarchicalDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>Moves the history on by the days since the last launch, listens for day changes and sets the tag.</summary>
    public void Init(int crossDay)
    {
        if (crossDay > 0)
            OnCrossDay(crossDay);
        _listeners.Add<int>(MessageCmd.OnCrossDay, OnCrossDay);
        SetEventValue();
    }

    /// <summary>Counts one ended game.</summary>
    public void GameEnd(bool isFail, bool isDc, bool isDraw1)
    {
        var today = Store.TodayData;
        today.GameCount++;
        if (isDc && !isFail)
            today.DcCount++;
        if (isDraw1)
        {
            today.Draw1Count++;
            if (!isFail)
                today.Draw1WinCount++;
        }
        Store.IsDirty = true;
    }

    /// <summary>
    /// Moves the history on: today becomes a past day after <paramref name="crossDays"/> − 1 empty ones, the
    /// oldest fall off, and the tag is set again. Eight days or more clear the history. A clock set back
    /// reports fewer than one day, which is no day change.
    /// </summary>
    public void OnCrossDay(int crossDays)
    {
        if (crossDays < 1)
            return;
        if (crossDays >= ResetDays)
        {
            Store.Reset();
            Store.IsDirty = true;
            return;
        }
        var total = Store.TotalData;
        for (var i = 1; i < crossDays; i++)
            total.Add(new HierarchicalOneDayData());
        var copy = new HierarchicalOneDayData();
        copy.CopyData(Store.TodayData);
        total.Add(copy);
        if (total.Count > SaveDays)
            total.RemoveRange(0, total.Count - SaveDays);
        SetEventValue();
        Store.TodayData.TodayReset();
        Store.IsDirty = true;
    }

    /// <summary>Builds the tag from the past days and sets it as the user property.</summary>
    public void SetEventValue()
    {
        EventValue = BuildTag(Store.TotalData, GeneralData.Data.PlayDays);
        AnalyzeMgr.SetHierachicalTag(EventValue);
    }

    /// <summary>The tag of a history and a count of play days.</summary>
    public static string BuildTag(IReadOnlyList<HierarchicalOneDayData> days, int playDays)
    {
        if (days.Count == 0)
            return EmptyTag;
        double count = days.Count;
        var tag = new StringBuilder();
        tag.Append(Band(GameBands, days.Sum(d => d.GameCount) / count, "a1"));
        // A negative play-day count is broken data: its pair is left out.
        if (playDays >= 0)
            tag.Append(PlayDayBands.First(b => playDays >= b.Min).Pair);
        var dc = days.Sum(d => d.DcCount) / count;
        tag.Append(dc > 0 ? Band(DcBands, dc, "c2") : "c1");
        var draw1 = days.Sum(d => d.Draw1Count);
        var rate = draw1 == 0 ? 0 : (double)days.Sum(d => d.Draw1WinCount) / draw1;
        tag.Append(WinRateBands.FirstOrDefault(b => rate > b.Above).Pair ?? "d5");
        tag.Append("e1");
        return tag.ToString();
    }

    /// <summary>Once per install, after a week and from the fixed-tag version on, keeps the current tag.</summary>
    public static void UpdateForAppStart(string appVersion, int liveDays)
    {
        if (Instance is not { } instance || liveDays <= FixTagLiveDays || Store.FixUTag.Length > 0)
            return;
        if (!AppVersion.TryParse(appVersion, out var version) || version < FixTagVersion)
            return;
        Store.FixUTag = instance.EventValue;
    }

    static string Band(IEnumerable<(double Min, string Pair)> bands, double value, string otherwise) =>
        bands.FirstOrDefault(b => value >= b.Min).Pair ?? otherwise;
}
