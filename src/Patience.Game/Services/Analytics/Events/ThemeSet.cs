namespace Patience.Game.Services.Analytics.Events;

/// <summary>"theme_set": a part of the table look was changed.</summary>
public sealed record ThemeSet : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "theme_set";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"theme_type".</summary>
    public ThemeTypeEnum ThemeType { get; init; }

    /// <summary>"theme_id".</summary>
    public int ThemeId { get; init; }

    /// <summary>"source".</summary>
    public SourceEnum Source { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("theme_type", ThemeType),
        new("theme_id", ThemeId),
        new("source", Source),
    ];

    /// <summary>The closed set of "theme_type" values; the constructor takes computed ones.</summary>
    public readonly record struct ThemeTypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly ThemeTypeEnum ThemeTypeBackground = new("background");
        public static readonly ThemeTypeEnum ThemeTypeSound = new("sound");
        public static readonly ThemeTypeEnum ThemeTypeEffect = new("effect");
        public static readonly ThemeTypeEnum ThemeTypeFace = new("face");
        public static readonly ThemeTypeEnum ThemeTypeBack = new("back");
    }

    /// <summary>The closed set of "source" values; the constructor takes computed ones.</summary>
    public readonly record struct SourceEnum(string? Value) : IAnalyticsValue
    {
        public static readonly SourceEnum SourceSettings1 = new("settings1");
        public static readonly SourceEnum SourceJourneyGame = new("journey_game");
        public static readonly SourceEnum SourceNavigationBar = new("navigation_bar");
        public static readonly SourceEnum SourceSettings3 = new("settings3");
        public static readonly SourceEnum SourceSettings2 = new("settings2");
        public static readonly SourceEnum SourceHomepageScr = new("homepage_scr");
        public static readonly SourceEnum SourceThemeGuide = new("theme_guide");
    }
}
