using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Counters of the user-segment tag.</summary>
public sealed class HierarchicalStoreData : StoreRecord<HierarchicalStoreData>
{
    /// <summary>How many past days are kept.</summary>
    public const int SaveDays = 7;

    /// <summary>Today's counters.</summary>
    public HierarchicalOneDayData TodayData { get; set; } = new();

    /// <summary>The counters of past days.</summary>
    public List<HierarchicalOneDayData> TotalData { get; set; } = new(SaveDays);

    /// <summary>The fixed segment tag.</summary>
    public string FixUTag { get; set => Change(ref field, value); } = "";

    /// <summary>Zeroes today's and every kept day's counters and empties the tag.</summary>
    public override void Reset()
    {
        TodayData = new HierarchicalOneDayData();
        foreach (var day in TotalData.Take(SaveDays))
            day.TodayReset();
        FixUTag = "";
    }

    internal override void AfterRead()
    {
        TotalData.RemoveAll(day => day is null);
    }
}
