/*
 * Reports one change of the diamond balance as three pairs: a position text, a value and the
 * resulting balance. The creator sets the properties at construction, and Pairs wraps them in
 * EventPair in a fixed order. An unset Position has a null text, which leaves its key out, whereas
 * an unset Value or Balance enters its pair as 0.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"diamond_summary": the diamond balance changed.</summary>
public sealed record DiamondSummary : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "diamond_summary";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"position".</summary>
    public PositionEnum Position { get; init; }

    /// <summary>"value".</summary>
    public int Value { get; init; }

    /// <summary>"balance".</summary>
    public int Balance { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("position", Position),
        new("value", Value),
        new("balance", Balance),
    ];

    /// <summary>The closed set of "position" values; the constructor takes computed ones.</summary>
    public readonly record struct PositionEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Record structs compare by content, so a computed new PositionEnum("duplicate_card")
        /// equals this field. The constructor checks nothing, so a misspelled text is accepted as a
        /// new value.
        /// </summary>
        public static readonly PositionEnum PositionDuplicateCard = new("duplicate_card");
        public static readonly PositionEnum PositionOpen1 = new("open_1");
        public static readonly PositionEnum PositionFreeDiamond = new("free_diamond");
        public static readonly PositionEnum PositionNewUser = new("new_user");
        public static readonly PositionEnum PositionDcReward = new("dc_reward");
        public static readonly PositionEnum PositionDeck0 = new("deck_0");
        public static readonly PositionEnum PositionJourneyReward = new("journey_reward");
        public static readonly PositionEnum PositionOpen10 = new("open_10");
        public static readonly PositionEnum PositionRoulleteReward = new("roullete_reward");
        public static readonly PositionEnum PositionTask = new("task");
    }
}
