using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The daily challenge and its buff variant.</summary>
public sealed class DcData : StoreRecord<DcData>
{
    static readonly DateTime DayZero = new(1970, 1, 1);

    /// <summary>The welcome was shown.</summary>
    public bool HasShowDcWelcome { get; set => Change(ref field, value); }

    /// <summary>The challenge screen was opened.</summary>
    public bool HasOpenDcNode { get; set => Change(ref field, value); }

    /// <summary>Day numbers of the completed challenge days.</summary>
    [JsonInclude]
    public List<long> CompletedDateTimes { get; internal set { field = value; IsDirty = true; } } = [];

    /// <summary>The challenge day selected or being played.</summary>
    public DateTime CurrentDcDateDay { get; set => Change(ref field, value); }

    /// <summary>Cups won.</summary>
    public int OwnedCups { get; set => Change(ref field, value); }

    /// <summary>Silver cups won.</summary>
    public int SilverCups { get; set => Change(ref field, value); }

    /// <summary>Gold cups won.</summary>
    public int GoldCups { get; set => Change(ref field, value); }

    /// <summary>Challenge games started since launch.</summary>
    public int DcCount { get; set => Change(ref field, value); }

    /// <summary>Challenge games won since launch.</summary>
    public int DcWin { get; set => Change(ref field, value); }

    /// <summary>A challenge game was started.</summary>
    public bool HasOpenDcGame { get; set => Change(ref field, value); }

    /// <summary>The trophy-room badge is pending.</summary>
    public bool IsShowTrophyReddot { get; set => Change(ref field, value); }

    /// <summary>Today's buff ids of the buff challenge.</summary>
    public List<int> Buff { get; set; } = [];

    /// <summary>Stage reached per day number.</summary>
    public Dictionary<long, int> DateTimeStages { get; set; } = [];

    /// <summary>Day number of the buff-challenge session.</summary>
    public long BuffDcDay { get; set => Change(ref field, value); } = -1;

    /// <summary>Buff-challenge chances left today.</summary>
    public int BuffDcPower { get; set => Change(ref field, value); } = 2;

    /// <summary>Kept.</summary>
    public int BuffDcStage { get; set => Change(ref field, value); } = 1;

    /// <summary>Kept.</summary>
    public int BuffDcFreshTimes { get; set => Change(ref field, value); } = 1;

    /// <summary>Kept.</summary>
    public bool BuffDcCompletedToday { get; set => Change(ref field, value); }

    /// <summary>The compensation guide was shown.</summary>
    public bool HasShowBuffDcCompensateGuide { get; set => Change(ref field, value); }

    /// <summary>Repair marker.</summary>
    public int DataVersion { get; set => Change(ref field, value); }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public int DcStage { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public List<int> GemInfoInDcStage { get; set; } = [];

    /// <summary>Whole days from 1970-01-01 to the date.</summary>
    public static long DayNumber(DateTime date) => (long)(date.Date - DayZero).TotalDays;

    /// <summary>Records the date's day as completed, once.</summary>
    public void AddCompleteDate(DateTime date)
    {
        var day = DayNumber(date);
        if (!CompletedDateTimes.Contains(day))
            CompletedDateTimes.Add(day);
        IsDirty = true;
    }

    /// <summary>Takes the date's day out of the completed days.</summary>
    public void RemoveCompleteDate(DateTime date)
    {
        if (CompletedDateTimes.Remove(DayNumber(date)))
            IsDirty = true;
    }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        HasShowDcWelcome = false;
        HasOpenDcNode = false;
        CompletedDateTimes = [];
        CurrentDcDateDay = StoreEnvironment.Now;
        OwnedCups = 0;
        SilverCups = 0;
        GoldCups = 0;
        DcCount = 0;
        DcWin = 0;
        HasOpenDcGame = false;
        IsShowTrophyReddot = false;
        Buff = [];
        DateTimeStages = [];
        BuffDcDay = -1;
        BuffDcPower = 0;
        BuffDcStage = 0;
        BuffDcFreshTimes = 0;
        BuffDcCompletedToday = false;
        HasShowBuffDcCompensateGuide = false;
        DataVersion = 0;
    }
}
