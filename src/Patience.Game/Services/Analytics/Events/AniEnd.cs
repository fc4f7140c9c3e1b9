namespace Patience.Game.Services.Analytics.Events;

/// <summary>"ani_end": a win animation ended.</summary>
public sealed record AniEnd : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "ani_end";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"play_count".</summary>
    public int PlayCount { get; init; }

    /// <summary>"type".</summary>
    public TypeEnum Type { get; init; }

    /// <summary>"act".</summary>
    public ActEnum Act { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("play_count", PlayCount),
        new("type", Type),
        new("act", Act),
        new("game_id", GameId),
    ];

    /// <summary>The closed set of "type" values; the constructor takes computed ones.</summary>
    public readonly record struct TypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly TypeEnum TypeCelebrate = new("celebrate");
        public static readonly TypeEnum TypeCardfall = new("cardfall");
    }

    /// <summary>The closed set of "act" values; the constructor takes computed ones.</summary>
    public readonly record struct ActEnum(string? Value) : IAnalyticsValue
    {
        public static readonly ActEnum ActSkip = new("skip");
        public static readonly ActEnum ActEnd = new("end");
    }
}
