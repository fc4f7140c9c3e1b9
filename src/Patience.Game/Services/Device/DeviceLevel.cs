namespace Patience.Game.Services.Device;

/// <summary>The device's performance level.</summary>
public enum DeviceLevel
{
    /// <summary>Not measured.</summary>
    None = 0,

    /// <summary>A low-end device.</summary>
    Low = 1,

    /// <summary>A high-end device.</summary>
    Height = 2,
}
