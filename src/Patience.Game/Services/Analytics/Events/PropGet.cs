/*
 * Reports a grant of props: which prop, where it came from, how many, how many are left and in
 * which game. It is the counterpart of PropUse, with which it shares these five keys. Pairs copies
 * the numbers as given, so the creator must work out PropLeft, and nothing here ties it to
 * PropNum.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"prop_get": props were granted.</summary>
public sealed record PropGet : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "prop_get";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"prop_name".</summary>
    public PropNameEnum PropName { get; init; }

    /// <summary>"source".</summary>
    public SourceEnum Source { get; init; }

    /// <summary>"prop_num".</summary>
    public int PropNum { get; init; }

    /// <summary>"prop_left".</summary>
    public int PropLeft { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("prop_name", PropName),
        new("source", Source),
        new("prop_num", PropNum),
        new("prop_left", PropLeft),
        new("game_id", GameId),
    ];

    /// <summary>The closed set of "prop_name" values; the constructor takes computed ones.</summary>
    public readonly record struct PropNameEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// PropUse names the same four texts in a PropNameEnum of its own. Add or rename a prop in
        /// both, or grants and uses of that prop can't be matched by prop_name.
        /// </summary>
        public static readonly PropNameEnum PropNameWand = new("wand");
        public static readonly PropNameEnum PropNameDiamond = new("diamond");
        public static readonly PropNameEnum PropNameUndo = new("undo");
        public static readonly PropNameEnum PropNameHint = new("hint");
    }

    /// <summary>The closed set of "source" values; the constructor takes computed ones.</summary>
    public readonly record struct SourceEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Sources of a grant and sources of a use are separate types with the same name, so a
        /// value from PropUse doesn't compile here.
        /// </summary>
        public static readonly SourceEnum SourceDuplicateCard = new("duplicate_card");
        public static readonly SourceEnum SourceWandVideo = new("wand_video");
        public static readonly SourceEnum SourceFreeDiamond = new("free_diamond");
        public static readonly SourceEnum SourceNewUser = new("new_user");
        public static readonly SourceEnum SourceTaskReward = new("task_reward");
        /// <summary>
        /// Written as one word, unlike the event name "level_up" of LevelUp; a search for one
        /// doesn't find the other.
        /// </summary>
        public static readonly SourceEnum SourceLevelup = new("levelup");
        public static readonly SourceEnum SourceDcReward = new("dc_reward");
        public static readonly SourceEnum SourceRouletteReward = new("roulette_reward");
        public static readonly SourceEnum SourceHintVideo = new("hint_video");
        public static readonly SourceEnum SourceJourneyReward = new("journey_reward");
        public static readonly SourceEnum SourceEvent = new("event");
        public static readonly SourceEnum SourceUndoVideo = new("undo_video");
        /// <summary>
        /// A different value from "task_reward" above. DiamondSummary names only "task", so that is
        /// the text the two events have in common.
        /// </summary>
        public static readonly SourceEnum SourceTask = new("task");
    }
}
