namespace Patience.Game.Features.Dc;

/// <summary>One year of the trophy list: its months in order.</summary>
public sealed class TrophyData(string year)
{
    /// <summary>The year as text.</summary>
    public string Year { get; } = year;

    /// <summary>The year's months, from January or from the first month offered.</summary>
    public List<TrophyItemData> Trophies { get; } = [];
}

/// <summary>One month of the trophy list: its first day and its translated name.</summary>
public sealed record TrophyItemData(DateTime DateTime, string Month);
