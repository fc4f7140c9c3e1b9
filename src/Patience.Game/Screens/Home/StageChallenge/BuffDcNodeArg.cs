using System.Numerics;
using Patience.Game.Features.Dc;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>The buff ids of a day.</summary>
public sealed record BuffInfoArg(IReadOnlyList<int> Buff);

/// <summary>What the stage-challenge tab opens with: today, its buffs and chances, and where a won day's coin flies from.</summary>
public sealed record BuffDcNodeArg
{
    /// <summary>Today.</summary>
    public DateTime CurrentDate { get; init; }

    /// <summary>Today's buff ids.</summary>
    public BuffInfoArg BuffInfo { get; init; } = new([]);

    /// <summary>Chances left today.</summary>
    public int LeftChallengeChance { get; init; }

    /// <summary>The analytics source of the opening.</summary>
    public string? Source { get; init; }

    /// <summary>Builds the argument again from the current data, for a source; or nothing.</summary>
    public Func<string?, BuffDcNodeArg>? GetNewDayArgCallback { get; init; }

    /// <summary>The first month the calendar offers.</summary>
    public DateTime StartDate { get; init; } = DcDataManager.StartTime;

    /// <summary>Where the won day's coin starts its flight; zero for no flight.</summary>
    public Vector3 CoinFlyOriginPos { get; init; }

    /// <summary>The argument of the data as it stands: today, a copy of its buffs and its chances.</summary>
    public static BuffDcNodeArg FromData(string? source) => new()
    {
        CurrentDate = DcDataManager.CurrentDay,
        BuffInfo = new BuffInfoArg([.. DcDataManager.Inst?.Buff ?? []]),
        LeftChallengeChance = DcDataManager.Inst?.Power ?? 0,
        Source = source,
        GetNewDayArgCallback = FromData,
        StartDate = DcDataManager.StartTime,
    };
}
