namespace Patience.Game.Services.Analytics.Events;

/// <summary>"game_review": the daily review of the player.</summary>
public sealed record GameReview : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "game_review";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"day".</summary>
    public int Day { get; init; }

    /// <summary>"lt".</summary>
    public int Lt { get; init; }

    /// <summary>"utag".</summary>
    public string? Utag { get; init; }

    /// <summary>"game_count".</summary>
    public int GameCount { get; init; }

    /// <summary>"game_win".</summary>
    public int GameWin { get; init; }

    /// <summary>"ran_count".</summary>
    public int RanCount { get; init; }

    /// <summary>"ran_win".</summary>
    public int RanWin { get; init; }

    /// <summary>"dc_count".</summary>
    public int DcCount { get; init; }

    /// <summary>"dc_win".</summary>
    public int DcWin { get; init; }

    /// <summary>"face".</summary>
    public int Face { get; init; }

    /// <summary>"back".</summary>
    public int Back { get; init; }

    /// <summary>"bg".</summary>
    public int Bg { get; init; }

    /// <summary>"ani".</summary>
    public int Ani { get; init; }

    /// <summary>"sound".</summary>
    public int Sound { get; init; }

    /// <summary>"coin".</summary>
    public int Coin { get; init; }

    /// <summary>"trophy".</summary>
    public int Trophy { get; init; }

    /// <summary>"trophy_sr".</summary>
    public int TrophySr { get; init; }

    /// <summary>"trophy_cu".</summary>
    public int TrophyCu { get; init; }

    /// <summary>"level".</summary>
    public int Level { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("day", Day),
        new("lt", Lt),
        new("utag", Utag),
        new("game_count", GameCount),
        new("game_win", GameWin),
        new("ran_count", RanCount),
        new("ran_win", RanWin),
        new("dc_count", DcCount),
        new("dc_win", DcWin),
        new("face", Face),
        new("back", Back),
        new("bg", Bg),
        new("ani", Ani),
        new("sound", Sound),
        new("coin", Coin),
        new("trophy", Trophy),
        new("trophy_sr", TrophySr),
        new("trophy_cu", TrophyCu),
        new("level", Level),
    ];
}
