/*
 * Sums up a finished game: how it ended, its time, moves and score, the hint and wand figures, and
 * the identifiers that tie it to its start. Values are fixed at construction and Pairs lists them
 * as fifteen key-value pairs in written order. CardId is a nullable text here but an int in
 * GameCreate, so copying it across needs a conversion. Numbers left unset enter their pairs as 0
 * and can't be told apart from a real zero.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"game_end": a game ended.</summary>
public sealed record GameEnd : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "game_end";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"ending_type".</summary>
    public EndingTypeEnum EndingType { get; init; }

    /// <summary>"cost_time".</summary>
    public int CostTime { get; init; }

    /// <summary>"moves_count".</summary>
    public int MovesCount { get; init; }

    /// <summary>"hint".</summary>
    public int Hint { get; init; }

    /// <summary>"wand".</summary>
    public int Wand { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <summary>"game_type".</summary>
    public GameTypeEnum GameType { get; init; }

    /// <summary>"round".</summary>
    public int Round { get; init; }

    /// <summary>"qlayer".</summary>
    public int Qlayer { get; init; }

    /// <summary>"landscape_moves".</summary>
    public int LandscapeMoves { get; init; }

    /// <summary>"card_id".</summary>
    public string? CardId { get; init; }

    /// <summary>"card_code".</summary>
    public string? CardCode { get; init; }

    /// <summary>"score".</summary>
    public int Score { get; init; }

    /// <summary>"exp".</summary>
    public int Exp { get; init; }

    /// <summary>"journey_type".</summary>
    public string? JourneyType { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("ending_type", EndingType),
        new("cost_time", CostTime),
        new("moves_count", MovesCount),
        new("hint", Hint),
        new("wand", Wand),
        new("game_id", GameId),
        new("game_type", GameType),
        new("round", Round),
        new("qlayer", Qlayer),
        new("landscape_moves", LandscapeMoves),
        new("card_id", CardId),
        new("card_code", CardCode),
        new("score", Score),
        new("exp", Exp),
        new("journey_type", JourneyType),
    ];

    /// <summary>The closed set of "ending_type" values; the constructor takes computed ones.</summary>
    public readonly record struct EndingTypeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// The retry endings have texts of their own, so a count of all skips must take both
        /// "skip_retry" and "skip", and a count of all failures both "fail" and "fail_retry".
        /// </summary>
        public static readonly EndingTypeEnum EndingTypeSkipRetry = new("skip_retry");
        public static readonly EndingTypeEnum EndingTypeWin = new("win");
        public static readonly EndingTypeEnum EndingTypeSkip = new("skip");
        public static readonly EndingTypeEnum EndingTypeFail = new("fail");
        public static readonly EndingTypeEnum EndingTypeFailRetry = new("fail_retry");
    }

    /// <summary>The closed set of "game_type" values; the constructor takes computed ones.</summary>
    public readonly record struct GameTypeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// These three texts are the same as in GameCreate, so starts and ends can be compared by
        /// game_type. Change a text in both records together, or the two events no longer match.
        /// </summary>
        public static readonly GameTypeEnum GameTypeJourneyGame = new("journey_game");
        public static readonly GameTypeEnum GameTypeRandomGame = new("random_game");
        public static readonly GameTypeEnum GameTypeDcGame = new("dc_game");
    }
}
