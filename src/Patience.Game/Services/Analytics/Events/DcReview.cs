namespace Patience.Game.Services.Analytics.Events;

/// <summary>"dc_review": a stage challenge started or was won.</summary>
public sealed record DcReview : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "dc_review";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <summary>"round".</summary>
    public int Round { get; init; }

    /// <summary>"date".</summary>
    public string? Date { get; init; }

    /// <summary>"buff_today".</summary>
    public string? BuffToday { get; init; }

    /// <summary>"type".</summary>
    public TypeEnum Type { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("game_id", GameId),
        new("round", Round),
        new("date", Date),
        new("buff_today", BuffToday),
        new("type", Type),
    ];

    /// <summary>The closed set of "type" values; the constructor takes computed ones.</summary>
    public readonly record struct TypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly TypeEnum TypeCreate = new("create");
        public static readonly TypeEnum TypeEnd = new("end");
    }
}
