using System.Text;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// Registers a packaged atlas with the world: the content ships an atlas as a folder named after it, with one
/// SVG per sprite named after the sprite.
/// </summary>
public static class PackagedAtlas
{
    private const string SvgExtension = ".svg";

    /// <summary>Reads the atlas folder and registers its sprites; false (nothing registered) when it has none.</summary>
    public static bool Register(World world, IPackagedFiles files, string atlasName)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(files);
        var atlas = new SpriteAtlas(atlasName);
        foreach (var path in files.List(atlasName))
        {
            if (!path.EndsWith(SvgExtension, StringComparison.OrdinalIgnoreCase) || files.TryRead(path) is not { } bytes)
                continue;
            if (VectorArt.FromSvg(Encoding.UTF8.GetString(bytes), world.LogError) is not { } art)
                continue;
            atlas.Add(Sprite.FromVector(Path.GetFileNameWithoutExtension(path), art));
        }
        if (!atlas.SpriteNames.Any())
            return false;
        world.Atlases.Register(atlas);
        return true;
    }
}
