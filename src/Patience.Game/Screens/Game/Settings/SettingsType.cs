namespace Patience.Game.Screens.Game.Settings;

/// <summary>The rows of the options list, in the order they are shown.</summary>
public enum SettingsType
{
    /// <summary>No row.</summary>
    None = 0,

    /// <summary>The table background.</summary>
    Theme = 1,

    /// <summary>Draw three cards.</summary>
    Draw3 = 2,

    /// <summary>The hand the table is laid out for.</summary>
    LeftHanded = 3,

    /// <summary>The help pages.</summary>
    HelpCenter = 4,

    /// <summary>The privacy policy.</summary>
    PrivacyPolicy = 5,

    /// <summary>The terms of service.</summary>
    TermsOfService = 6,

    /// <summary>Leaving the game.</summary>
    Exit = 7,
}

/// <summary>The kinds of options row.</summary>
public enum SettingsOptionType
{
    /// <summary>No row.</summary>
    None = 0,

    /// <summary>A row with a switch.</summary>
    Toggle = 1,

    /// <summary>A row that acts when pressed, with an optional count badge.</summary>
    Button = 2,

    /// <summary>A row that acts when pressed and shows a small picture.</summary>
    LabelButton = 3,
}
