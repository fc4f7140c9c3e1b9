namespace Patience.Game.Services.Analytics.Events;

/// <summary>"reward_ad": a rewarded video was requested or shown.</summary>
public sealed record RewardAd : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "reward_ad";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"source".</summary>
    public SourceEnum Source { get; init; }

    /// <summary>"position".</summary>
    public PositionEnum Position { get; init; }

    /// <summary>"game_type".</summary>
    public GameTypeEnum GameType { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("source", Source),
        new("position", Position),
        new("game_type", GameType),
    ];

    /// <summary>The closed set of "source" values; the constructor takes computed ones.</summary>
    public readonly record struct SourceEnum(string? Value) : IAnalyticsValue
    {
        public static readonly SourceEnum Source1 = new("1");
        public static readonly SourceEnum Source0 = new("0");
    }

    /// <summary>The closed set of "position" values; the constructor takes computed ones.</summary>
    public readonly record struct PositionEnum(string? Value) : IAnalyticsValue
    {
        public static readonly PositionEnum PositionWand = new("wand");
        public static readonly PositionEnum PositionNowandFail = new("nowand_fail");
        public static readonly PositionEnum PositionDcTimeAdd = new("dc_time_add");
        public static readonly PositionEnum PositionFreeDiamond = new("free_diamond");
        public static readonly PositionEnum PositionHint = new("hint");
        public static readonly PositionEnum PositionFlipFail = new("flip_fail");
        public static readonly PositionEnum PositionTaskReward = new("task_reward");
        public static readonly PositionEnum PositionDcReward = new("dc_reward");
        public static readonly PositionEnum PositionJourneyReward = new("journey_reward");
        public static readonly PositionEnum PositionUndo = new("undo");
        public static readonly PositionEnum PositionRoulette = new("roulette");
        public static readonly PositionEnum PositionMoveFail = new("move_fail");
    }

    /// <summary>The closed set of "game_type" values; the constructor takes computed ones.</summary>
    public readonly record struct GameTypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly GameTypeEnum GameTypeJourneyGame = new("journey_game");
        public static readonly GameTypeEnum GameTypeRandomGame = new("random_game");
        public static readonly GameTypeEnum GameTypeDcGame = new("dc_game");
    }
}
