namespace Patience.Game.Services.Analytics.Events;

/// <summary>"level_up": a level was gained.</summary>
public sealed record LevelUp : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "level_up";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"level".</summary>
    public int Level { get; init; }

    /// <summary>"day".</summary>
    public int Day { get; init; }

    /// <summary>"lt".</summary>
    public int Lt { get; init; }

    /// <summary>"game_count".</summary>
    public int GameCount { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("level", Level),
        new("day", Day),
        new("lt", Lt),
        new("game_count", GameCount),
    ];
}
