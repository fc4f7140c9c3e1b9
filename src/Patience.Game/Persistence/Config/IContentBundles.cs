namespace Patience.Game.Persistence.Config;

/// <summary>What the configuration needs of the content bundles.</summary>
public interface IContentBundles
{
    /// <summary>The bytes of the asset at the address, or null.</summary>
    byte[]? LoadBytes(string path);

    /// <summary>Gives back the references one load took.</summary>
    void Unload(string path, bool unloadAssets);

    /// <summary>Deletes the downloaded copy of the address's bundle so that the packaged one serves; false when there was none to drop.</summary>
    bool DropDownloadedCopy(string path);
}
