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

    /// <summary>
    /// Registers the sprites of the atlas folder, each read from its SVG the first time it is asked for;
    /// false (nothing registered) when the folder has none.
    /// </summary>
    public static bool Register(World world, IPackagedFiles files, string atlasName)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(files);
        var atlas = new SpriteAtlas(atlasName);
        foreach (var path in files.List(atlasName))
        {
            if (!path.EndsWith(SvgExtension, StringComparison.OrdinalIgnoreCase))
                continue;
            var spriteName = Path.GetFileNameWithoutExtension(path);
            atlas.AddLater(spriteName, () => Read(world, files, path, spriteName));
        }
        if (!atlas.SpriteNames.Any())
            return false;
        world.Atlases.Register(atlas);
        return true;
    }

    private static Sprite? Read(World world, IPackagedFiles files, string path, string spriteName) =>
        files.TryRead(path) is { } bytes && VectorArt.FromSvg(Encoding.UTF8.GetString(bytes), world.LogError) is { } art
            ? Sprite.FromVector(spriteName, art)
            : null;
}
