using Patience.Toolkit.Hosting;

namespace Patience.Game.Frame.Utils;

/// <summary>The game's web facade: every address the game opens goes through the host's one opener.</summary>
public static class NetworkManager
{
    /// <summary>The host's opener; set at start-up.</summary>
    public static AddressOpener? Opener { get; set; }

    /// <summary>
    /// Opens an absolute http or https address, or one of the packaged pages, in the system's browser.
    /// Anything else is refused by the opener. Returns whether the address was handed over.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (Opener is not { } opener)
        {
            D.Error("[NetworkManager] No opener for {0}", address ?? "(none)");
            return false;
        }
        return opener.Open(address);
    }

    /// <summary>Forgets the opener.</summary>
    internal static void Reset() => Opener = null;
}
