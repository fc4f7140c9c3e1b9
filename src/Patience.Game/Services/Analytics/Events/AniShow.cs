namespace Patience.Game.Services.Analytics.Events;

/// <summary>"ani_show": a win animation began.</summary>
public sealed record AniShow : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "ani_show";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"play_count".</summary>
    public int PlayCount { get; init; }

    /// <summary>"type".</summary>
    public TypeEnum Type { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("play_count", PlayCount),
        new("type", Type),
        new("game_id", GameId),
    ];

    /// <summary>The closed set of "type" values; the constructor takes computed ones.</summary>
    public readonly record struct TypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly TypeEnum TypeCelebrate = new("celebrate");
        public static readonly TypeEnum TypeCardfall = new("cardfall");
    }
}
