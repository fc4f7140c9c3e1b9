/*
 * Reports that a game was revived, with the type, level and identifiers needed to relate it to
 * that game's other events. Pairs builds the eight key-value pairs from properties fixed at
 * construction. The keys are a subset of those in GameCreate, but card_id is a text here and an
 * int there.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"game_revive": a game was revived.</summary>
public sealed record GameRevive : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "game_revive";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"game_type".</summary>
    public GameTypeEnum GameType { get; init; }

    /// <summary>"card_id".</summary>
    public string? CardId { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <summary>"card_code".</summary>
    public string? CardCode { get; init; }

    /// <summary>"round".</summary>
    public int Round { get; init; }

    /// <summary>"qlayer".</summary>
    public int Qlayer { get; init; }

    /// <summary>"level_type".</summary>
    public int LevelType { get; init; }

    /// <summary>"limit_type".</summary>
    public int LimitType { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("game_type", GameType),
        new("card_id", CardId),
        new("game_id", GameId),
        new("card_code", CardCode),
        new("round", Round),
        new("qlayer", Qlayer),
        new("level_type", LevelType),
        new("limit_type", LimitType),
    ];

    /// <summary>The closed set of "game_type" values; the constructor takes computed ones.</summary>
    public readonly record struct GameTypeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// The one named type, though not the only possible one: new GameTypeEnum("random_game") is
        /// accepted too, so code that branches on the type needs a default case.
        /// </summary>
        public static readonly GameTypeEnum GameTypeJourneyGame = new("journey_game");
    }
}
