namespace Patience.Game.Services.Analytics.Events;

/// <summary>"undo_click": a move was undone.</summary>
public sealed record UndoClick : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "undo_click";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"position".</summary>
    public PositionEnum Position { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("position", Position),
        new("game_id", GameId),
    ];

    /// <summary>The closed set of "position" values; the constructor takes computed ones.</summary>
    public readonly record struct PositionEnum(string? Value) : IAnalyticsValue
    {
        public static readonly PositionEnum PositionPlay = new("play");
        public static readonly PositionEnum PositionResult = new("result");
        public static readonly PositionEnum PositionHide = new("hide");
    }
}
