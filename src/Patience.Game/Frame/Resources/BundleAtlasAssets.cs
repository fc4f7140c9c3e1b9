using System.Text;
using Patience.Game.Persistence.Bundles;
using Patience.Toolkit.Drawing;

namespace Patience.Game.Frame.Resources;

/// <summary>
/// The content bundles as the resource layer sees them. An atlas in a bundle is stored as its own address,
/// whose text lists its sprite names one per line, and one SVG per sprite at "{atlas}/{sprite}.svg".
/// </summary>
public sealed class BundleAtlasAssets(BundleManager bundles, Action<string>? logError) : IBundleAssets
{
    /// <summary>The extension of a sprite's file inside an atlas.</summary>
    public const string SpriteExtension = ".svg";

    /// <inheritdoc />
    public bool Exist(string address, bool checkFile) => bundles.Exist(address, checkFile);

    /// <inheritdoc />
    public T? Load<T>(string address) where T : class
    {
        if (typeof(T) != typeof(SpriteAtlas) || bundles.LoadText(address) is not { } index)
            return null;
        var atlas = new SpriteAtlas(address);
        foreach (var name in index.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var path = address + "/" + name + SpriteExtension;
            // The bytes are read now, while the bundle is open; the art is read when the sprite is first shown.
            if (bundles.LoadBytes(path) is { } bytes)
                atlas.AddLater(name, () => VectorArt.FromSvg(Encoding.UTF8.GetString(bytes), logError) is { } art ? Sprite.FromVector(name, art) : null);
        }
        bundles.Unload(address, false);
        return atlas as T;
    }
}
