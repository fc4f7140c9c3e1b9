namespace Patience.Game.Screens.Game.Guide;

/// <summary>Which guide a single-page guide is; only the stage challenge's welcome changes what it reports.</summary>
public enum GuideStyle
{
    /// <summary>A general tutorial page.</summary>
    Tutorial = 0,

    /// <summary>The challenge calendar's first day.</summary>
    DcDayOne = 1,

    /// <summary>The challenge calendar's second day.</summary>
    DcDayTow = 2,

    /// <summary>The challenge calendar's third day.</summary>
    DcDayThree = 3,

    /// <summary>The custom table.</summary>
    CustomDesk = 4,

    /// <summary>The fishing event.</summary>
    Fish = 5,

    /// <summary>A theme unlocked.</summary>
    ThemeUnlock = 6,

    /// <summary>The questionnaire.</summary>
    Question = 7,

    /// <summary>The roulette's first page.</summary>
    Roulette1 = 8,

    /// <summary>The roulette's second page.</summary>
    Roulette2 = 9,

    /// <summary>The autumn theme.</summary>
    HalloweenTheme = 10,

    /// <summary>The winter theme.</summary>
    ChristmasTheme = 11,

    /// <summary>The stage challenge's welcome.</summary>
    DcWelcome = 12,

    /// <summary>The journey.</summary>
    Journey = 13,
}
