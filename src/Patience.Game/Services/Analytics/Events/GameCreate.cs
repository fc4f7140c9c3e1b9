/*
 * Describes a game at its start, from its type and draw count to its level, round and identifiers.
 * The creator fills the init-only properties, and Pairs turns them into thirteen key-value pairs
 * in written order. The nested structs reach EventPair boxed as objects, so the pair's value is
 * non-null even when the text inside is null. GameId is also a key of GameEnd and GameRevive,
 * which lets the events of one game be joined if the same id is given to each.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"game_create": a game started.</summary>
public sealed record GameCreate : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "game_create";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"game_type".</summary>
    public GameTypeEnum GameType { get; init; }

    /// <summary>"draw_card".</summary>
    public DrawCardEnum DrawCard { get; init; }

    /// <summary>"card_id".</summary>
    public int CardId { get; init; }

    /// <summary>"score_mode".</summary>
    public ScoreModeEnum ScoreMode { get; init; }

    /// <summary>"level".</summary>
    public int Level { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <summary>"card_code".</summary>
    public string? CardCode { get; init; }

    /// <summary>"round".</summary>
    public int Round { get; init; }

    /// <summary>"qlayer".</summary>
    public int Qlayer { get; init; }

    /// <summary>"stage_score".</summary>
    public int StageScore { get; init; }

    /// <summary>"level_type".</summary>
    public int LevelType { get; init; }

    /// <summary>"limit_type".</summary>
    public int LimitType { get; init; }

    /// <summary>"journey_type".</summary>
    public string? JourneyType { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("game_type", GameType),
        new("draw_card", DrawCard),
        new("card_id", CardId),
        new("score_mode", ScoreMode),
        new("level", Level),
        new("game_id", GameId),
        new("card_code", CardCode),
        new("round", Round),
        new("qlayer", Qlayer),
        new("stage_score", StageScore),
        new("level_type", LevelType),
        new("limit_type", LimitType),
        new("journey_type", JourneyType),
    ];

    /// <summary>The closed set of "game_type" values; the constructor takes computed ones.</summary>
    public readonly record struct GameTypeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// GameEnd and GameRevive declare their own GameTypeEnum, and the compiler won't convert
        /// between them. Carry a type over by its text, as in new
        /// GameEnd.GameTypeEnum(created.GameType.Value).
        /// </summary>
        public static readonly GameTypeEnum GameTypeJourneyGame = new("journey_game");
        public static readonly GameTypeEnum GameTypeRandomGame = new("random_game");
        public static readonly GameTypeEnum GameTypeDcGame = new("dc_game");
    }

    /// <summary>The closed set of "draw_card" values.</summary>
    public readonly record struct DrawCardEnum(int Number) : IAnalyticsNumber
    {
        /// <summary>
        /// This set wraps an int, so it has no null state that could mark it as missing: an unset
        /// DrawCard holds Number 0, which matches neither 1 nor 3.
        /// </summary>
        public static readonly DrawCardEnum DrawCard1 = new(1);
        public static readonly DrawCardEnum DrawCard3 = new(3);
    }

    /// <summary>The closed set of "score_mode" values; the constructor takes computed ones.</summary>
    public readonly record struct ScoreModeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// An unset ScoreMode doesn't fall back to this value; its text is null and the key is left
        /// out.
        /// </summary>
        public static readonly ScoreModeEnum ScoreModeStandard = new("standard");
    }
}
