using Patience.Game.Persistence.Records;

namespace Patience.Game.Persistence.Hub;

/// <summary>Exposes the roulette switch of the settings.</summary>
public sealed class SettingDataManager
{
    /// <summary>The single instance.</summary>
    public static SettingDataManager? Instance { get; private set; }

    /// <summary>The roulette switch.</summary>
    public bool IsRouletteOn
    {
        get => SettingsData.Data.IsRouletteOn;
        set => SettingsData.Data.IsRouletteOn = value;
    }

    /// <summary>Makes the instance.</summary>
    public static SettingDataManager Create() => Instance = new SettingDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    /// <summary>Sets the roulette switch.</summary>
    public void SetRouletteOn(bool isOn) => IsRouletteOn = isOn;
}
