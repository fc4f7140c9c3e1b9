using System.Xml.Linq;
using Patience.Content.Art.Challenge;

namespace Patience.Content.Art.Journey;

/// <summary>The art of the journey and the daily challenge: map tiles, level plates, boxes, trophies, calendar and buffs, and the event gems and royal buff.</summary>
public static class ProgressArt
{
    /// <summary>The atlas of the map tiles, level plates and boxes.</summary>
    public const string JourneyAtlas = "Atlas/Journey";

    /// <summary>Every sprite, in a fixed order.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        JourneyMap.Sprites(JourneyAtlas)
            .Concat(LevelNodeArt.Sprites(JourneyAtlas))
            .Concat(TrophyArt.Sprites())
            .Concat(TrophyRoomArt.Sprites())
            .Concat(CalendarArt.Sprites())
            .Concat(BuffIconArt.Sprites())
            .Concat(Events.GemArt.Sprites())
            .Concat(Events.RoyalBuffArt.Sprites())
            .Concat(GuideArt.Sprites());

    /// <summary>Writes every sprite as "{atlas}/{name}.svg" under the output folder, rewriting only changed files; returns the paths.</summary>
    public static IReadOnlyList<string> WriteAll(string outRoot)
    {
        var written = new List<string>();
        foreach (var sprite in Sprites())
        {
            var path = Path.Combine(outRoot, sprite.Atlas, sprite.Name + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var text = sprite.Build().ToString(SaveOptions.DisableFormatting);
            if (!File.Exists(path) || File.ReadAllText(path) != text)
                File.WriteAllText(path, text);
            written.Add(path);
        }
        return written;
    }
}
