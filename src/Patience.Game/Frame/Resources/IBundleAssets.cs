namespace Patience.Game.Frame.Resources;

/// <summary>What the resource layer asks of the content-bundle service: whether an address exists, and its asset.</summary>
public interface IBundleAssets
{
    /// <summary>Whether the address is known; with <paramref name="checkFile"/> also whether its bundle is on the device.</summary>
    bool Exist(string address, bool checkFile);

    /// <summary>The asset at the address, or null.</summary>
    T? Load<T>(string address) where T : class;
}
