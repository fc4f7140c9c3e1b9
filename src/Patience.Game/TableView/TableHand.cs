using Patience.Game.Persistence.Records;

namespace Patience.Game.TableView;

/// <summary>The hand setting as the table reads it: right-handed until the settings record exists.</summary>
public static class TableHand
{
    /// <summary>Whether the player plays right-handed.</summary>
    public static bool IsRightHand => SettingsData.Data?.IsRightHand ?? true;
}
