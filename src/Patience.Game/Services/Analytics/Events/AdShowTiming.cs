/*
 * Describes one event as a record: the caller fills the init-only properties, and the inherited
 * MakeTransaction walks Pairs and adds the four pairs to the open transaction in the order listed
 * there. The three nested structs wrap plain text, so the compiler stops a placement from being
 * assigned to a position. A property left unset holds a default struct whose Value is null, and
 * MakeTransaction still hands that null to AddEventPairString under its key.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"ad_show_timing": a rewarded-video offer was shown.</summary>
public sealed record AdShowTiming : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "ad_show_timing";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"ad_show_id".</summary>
    public string? AdShowId { get; init; }

    /// <summary>"placement".</summary>
    public PlacementEnum Placement { get; init; }

    /// <summary>"position".</summary>
    public PositionEnum Position { get; init; }

    /// <summary>"placement_type".</summary>
    public PlacementTypeEnum PlacementType { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("ad_show_id", AdShowId),
        new("placement", Placement),
        new("position", Position),
        new("placement_type", PlacementType),
    ];

    /// <summary>The closed set of "placement" values; the constructor takes computed ones.</summary>
    public readonly record struct PlacementEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// A static readonly struct is no compile-time constant, so it cannot serve as a case label
        /// or a default parameter value; compare with == instead.
        /// </summary>
        public static readonly PlacementEnum PlacementMagicReward = new("magic_reward");
    }

    /// <summary>The closed set of "placement_type" values; the constructor takes computed ones.</summary>
    public readonly record struct PlacementTypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly PlacementTypeEnum PlacementTypeReward = new("reward");
    }

    /// <summary>The closed set of "position" values; the constructor takes computed ones.</summary>
    public readonly record struct PositionEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Equality goes by the text, so a computed PositionEnum holding "wand" equals this field,
        /// while the PositionEnum in BtnClick is a different type even for equal text.
        /// </summary>
        public static readonly PositionEnum PositionWand = new("wand");
        public static readonly PositionEnum PositionNowandFail = new("nowand_fail");
        /// <summary>
        /// Here "dc" and "time" are split by an underscore, unlike "dctime_add" among the info
        /// values of BtnClick.
        /// </summary>
        public static readonly PositionEnum PositionDcTimeAdd = new("dc_time_add");
        public static readonly PositionEnum PositionHint = new("hint");
        public static readonly PositionEnum PositionFreeDiamond = new("free_diamond");
        public static readonly PositionEnum PositionTaskReward = new("task_reward");
        public static readonly PositionEnum PositionFlipFail = new("flip_fail");
        public static readonly PositionEnum PositionDcReward = new("dc_reward");
        public static readonly PositionEnum PositionJourneyReward = new("journey_reward");
        public static readonly PositionEnum PositionUndo = new("undo");
        public static readonly PositionEnum PositionRoulette = new("roulette");
        public static readonly PositionEnum PositionMoveFail = new("move_fail");
    }
}
