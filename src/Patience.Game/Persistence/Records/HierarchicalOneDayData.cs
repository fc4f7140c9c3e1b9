namespace Patience.Game.Persistence.Records;

/// <summary>One day's counters of the user-segment tag.</summary>
public sealed class HierarchicalOneDayData
{
    /// <summary>Games played.</summary>
    public int GameCount { get; set; }

    /// <summary>Challenge games played.</summary>
    public int DcCount { get; set; }

    /// <summary>Draw-one games played.</summary>
    public int Draw1Count { get; set; }

    /// <summary>Draw-one games won.</summary>
    public int Draw1WinCount { get; set; }

    /// <summary>Sets the four counters to 0.</summary>
    public void TodayReset()
    {
        GameCount = 0;
        DcCount = 0;
        Draw1Count = 0;
        Draw1WinCount = 0;
    }

    /// <summary>Copies the four counters from another day.</summary>
    public void CopyData(HierarchicalOneDayData other)
    {
        GameCount = other.GameCount;
        DcCount = other.DcCount;
        Draw1Count = other.Draw1Count;
        Draw1WinCount = other.Draw1WinCount;
    }
}
