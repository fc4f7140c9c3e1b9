namespace Patience.Game.Services.Analytics.Events;

/// <summary>"new_first_action": a new player's first action.</summary>
public sealed record NewFirstAction : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "new_first_action";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"type".</summary>
    public TypeEnum Type { get; init; }

    /// <summary>"act".</summary>
    public ActEnum Act { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("type", Type),
        new("act", Act),
    ];

    /// <summary>The closed set of "type" values; the constructor takes computed ones.</summary>
    public readonly record struct TypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly TypeEnum TypeMenu = new("menu");
        public static readonly TypeEnum TypeHint = new("hint");
        public static readonly TypeEnum TypeTheme = new("theme");
        public static readonly TypeEnum TypeAce = new("ace");
        public static readonly TypeEnum TypeOption = new("option");
        public static readonly TypeEnum TypeFlop = new("flop");
        public static readonly TypeEnum TypeInvalid = new("invalid");
    }

    /// <summary>The closed set of "act" values; the constructor takes computed ones.</summary>
    public readonly record struct ActEnum(string? Value) : IAnalyticsValue
    {
        public static readonly ActEnum ActClick = new("click");
        public static readonly ActEnum ActDrag = new("drag");
    }
}
