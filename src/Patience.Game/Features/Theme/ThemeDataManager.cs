using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Theme;

/// <summary>The current theme choice as the settings record holds it; the first row until the record exists.</summary>
public static class ThemeDataManager
{
    /// <summary>The current card face id.</summary>
    public static int CardFaceId => SettingsData.Data?.DeskFaceIndex ?? 1;

    /// <summary>The current card back id.</summary>
    public static int CardBackgroundId => SettingsData.Data?.DeskBackIndex ?? 1;

    /// <summary>The current table background id.</summary>
    public static int DeskBackgroundId => SettingsData.Data?.DeskBgIndex ?? 1;

    /// <summary>The current table effect id.</summary>
    public static int DeskEffectId => SettingsData.Data?.DeskEffectIndex ?? 1;
}
