/*
 * Reports the use of a prop: which one, for what, how many were used and left, and the state of
 * the game around it. The creator supplies finished values, and Pairs lists them as nine key-value
 * pairs in written order. IsWin is an int and not a bool, so the creator converts the outcome to a
 * number, and an unset one enters its pair as 0.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"prop_use": a prop was used.</summary>
public sealed record PropUse : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "prop_use";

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

    /// <summary>"card_id".</summary>
    public string? CardId { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <summary>"desk_left".</summary>
    public int DeskLeft { get; init; }

    /// <summary>"cardpool_left".</summary>
    public int CardpoolLeft { get; init; }

    /// <summary>"is_win".</summary>
    public int IsWin { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("prop_name", PropName),
        new("source", Source),
        new("prop_num", PropNum),
        new("prop_left", PropLeft),
        new("card_id", CardId),
        new("game_id", GameId),
        new("desk_left", DeskLeft),
        new("cardpool_left", CardpoolLeft),
        new("is_win", IsWin),
    ];

    /// <summary>The closed set of "prop_name" values; the constructor takes computed ones.</summary>
    public readonly record struct PropNameEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Equal in text to PropGet's field but of another type; to compare the two, compare their
        /// Value.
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
        /// The field name drops the underscore: the text is "open1_1", not "open_11".
        /// DiamondSummary uses yet another text, "open_1".
        /// </summary>
        public static readonly SourceEnum SourceOpen11 = new("open1_1");
        public static readonly SourceEnum SourceJourneyGame = new("journey_game");
        public static readonly SourceEnum SourceDeck0 = new("deck_0");
        public static readonly SourceEnum SourceRandomGame = new("random_game");
        /// <summary>
        /// The text is "open10_1", so the digits in the name don't read as 101.
        /// </summary>
        public static readonly SourceEnum SourceOpen101 = new("open10_1");
        /// <summary>
        /// Together with "journey_game" and "random_game", this repeats the game_type texts of
        /// GameCreate, so a source can be computed as new SourceEnum(gameType.Value).
        /// </summary>
        public static readonly SourceEnum SourceDcGame = new("dc_game");
    }
}
