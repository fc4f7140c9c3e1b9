/*
 * Checks the journey, challenge and buff art: that sprites draw, that the written files match the
 * listed ones, that map tiles join, and that clips name sprites which exist. ProgressArt.Sprites
 * is the list most checks start from. The map tests work on both pixels and level positions,
 * because a seam can break in the picture or in the spacing of the levels. Render draws at
 * SeamScale for the seam comparison, and CoveredShare measures how much of a bitmap is inked.
 */
using System.Xml.Linq;
using Patience.Content.Art;
using Patience.Content.Art.Events;
using Patience.Content.Art.Journey;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Animation;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Content.Art.Journey;

/// <summary>The journey and challenge art: every sprite draws, the map tiles stack without seams, and the names are the ones the game asks for.</summary>
public sealed class ProgressArtTests
{
    // Pixels per canvas unit at which the seams are compared; it makes every tile a whole number of pixels high.
    private const float SeamScale = 0.25f;

    [Fact]
    public void Every_sprite_parses_and_draws_something_inside_its_box()
    {
        foreach (var sprite in ProgressArt.Sprites())
        {
            using var bitmap = ContactSheet.RenderCard(sprite.Build(), 0.25f, sprite.Width, sprite.Height);
            // More than 2 % of the pixels must be inked, which a blank picture or a stray dot does
            // not reach.
            Assert.True(CoveredShare(bitmap) > 0.02, $"{sprite.Atlas}/{sprite.Name} draws almost nothing");
        }
    }

    [Fact]
    public void Names_are_unique_and_the_writer_writes_exactly_the_listed_sprites()
    {
        var sprites = ProgressArt.Sprites().Select(s => $"{s.Atlas}/{s.Name}").ToList();
        // Atlas and name together form the file path, so a repeated pair would overwrite a sprite.
        Assert.Equal(sprites.Count, sprites.Distinct().Count());
        var folder = Path.Combine(Path.GetTempPath(), "progress-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            ProgressArt.WriteAll(folder);
            // Lists files of all types, not only SVG, so anything extra the writer leaves shows up
            // in the comparison. The extension is cut off to match the atlas and name.
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(folder, f), null).Replace('\\', '/')).Order().ToList();
            Assert.Equal(sprites.Order(), files);
            Assert.All(Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories), f => XDocument.Load(f));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void All_36_trophies_and_the_pieces_the_screens_name_exist()
    {
        var names = ProgressArt.Sprites().Select(s => (s.Atlas, s.Name)).ToHashSet();
        // 12 months times 3 tiers give the 36 trophies, trophy_1_1 to trophy_12_3. The check runs
        // one way: sprites beyond this list are allowed.
        var expected = (from month in Enumerable.Range(1, 12) from tier in Enumerable.Range(1, 3) select ("Atlas/Trophy", $"trophy_{month}_{tier}"))
            .Concat(new[] { "buff_icon_bg01", "buff_icon_bg02", "Icon_infinite", "Icon_Prohibit", "Icon_Limit_Move", "Icon_Limit_Flip", "Icon_Limit_Auto" }.Select(n => ("Atlas/Buff", n)))
            .Concat(new[] { "buff_hint", "buff_undo", "buff_magicwand", "debuff_hint", "debuff_undo", "debuff_magicwand", "debuff_move", "debuff_cardreset", "debuff_noauto" }.Select(n => ("Atlas/Buff", n)));
        Assert.All(expected, e => Assert.Contains(e, names));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Map_tiles_stack_without_a_seam(bool landscape)
    {
        var width = landscape ? JourneyMap.LandscapeWidth : JourneyMap.PortraitWidth;
        using var head = Render(JourneyMap.Head(width), width, JourneyMap.HeadHeight);
        // ToList renders each tile once and keeps it; a lazy query would draw them again on each
        // pass and leave the finally block disposing fresh copies.
        var tiles = Enum.GetValues<MapScenery>().Select(s => Render(JourneyMap.Segment(s, width), width, JourneyMap.SegmentHeight)).ToList();
        try
        {
            // Any tile may sit on the head or on any other tile: its bottom row must be the row above it.
            foreach (var upper in tiles)
            {
                // Row 0 is the top of a bitmap, so the last row of the upper tile meets row 0 of
                // what lies below. The inner loop also pairs a tile with itself, as a scenery may
                // repeat.
                Assert.Equal(Row(head, 0), Row(upper, upper.Height - 1));
                foreach (var lower in tiles)
                    Assert.Equal(Row(lower, 0), Row(upper, upper.Height - 1));
            }
            // The road does run through the seam, so the check compares more than plain grass.
            Assert.True(Row(head, 0).Distinct().Count() > 4);
        }
        finally
        {
            tiles.ForEach(t => t.Dispose());
        }
    }

    [Fact]
    public void Map_tiles_hold_three_then_six_levels_inside_the_tile()
    {
        Assert.Equal(3, JourneyMap.HeadLevelsAt(JourneyMap.PortraitWidth).Count);
        foreach (var width in new[] { JourneyMap.PortraitWidth, JourneyMap.LandscapeWidth })
        {
            var levels = JourneyMap.SegmentLevelsAt(width);
            Assert.Equal(6, levels.Count);
            // Y is a node's centre, so half a node is kept free at both ends and no level is cut
            // by a seam.
            Assert.All(levels, l => Assert.InRange(l.Y, LevelNodeArt.Size / 2, JourneyMap.SegmentHeight - (LevelNodeArt.Size / 2)));
            // Y grows downwards, so a falling Y means the list starts at the foot of the tile.
            Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.Y < pair.First.Y, "levels climb the tile"));
            // One pitch over the whole path, across the seams too: head to tile, and tile to tile.
            var head = JourneyMap.HeadLevelsAt(width);
            // The step across a seam has two pieces: from the last level up to the top edge, and
            // from the next tile's bottom edge up to its first level. With a step of 200, a level
            // 80 below the edge needs the next one 120 above it.
            Assert.Equal(JourneyMap.LevelStep, head[^1].Y + (JourneyMap.SegmentHeight - levels[0].Y), 3);
            Assert.Equal(JourneyMap.LevelStep, levels[^1].Y + (JourneyMap.SegmentHeight - levels[0].Y), 3);
        }
    }

    [Theory]
    [InlineData("calendar_coin_flip", "CalendarCoinFlip", 0.6)]
    [InlineData("royal_gift_1", "RoyalGift1", 0.567)]
    [InlineData("royal_gift_4", "RoyalGift4", 0.567)]
    [InlineData("royal_level_1", "RoyalBuffLevel1", 0.4)]
    [InlineData("royal_level_4", "RoyalBuffLevel4", 0.4)]
    public void Clips_read_and_name_only_drawn_sprites(string file, string name, float length)
    {
        var text = File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "clips", file + ".json"));
        var clip = ClipReader.Read(text);
        var drawn = ProgressArt.Sprites().Select(s => s.Name).ToHashSet();
        using var json = System.Text.Json.JsonDocument.Parse(text);
        // Reads the sprite names from the raw JSON: each key is an array with the name at index 1,
        // and tracks without sprites are skipped.
        var named = json.RootElement.GetProperty("tracks").EnumerateArray()
            .Where(t => t.TryGetProperty("sprites", out _))
            .SelectMany(t => t.GetProperty("sprites").EnumerateArray().Select(k => k[1].GetString()!)).ToList();
        // The royal_level clips must name no sprites and the others at least one. Without this,
        // the last check would pass on an empty list.
        Assert.Equal(file.StartsWith("royal_level", StringComparison.Ordinal), named.Count == 0);
        Assert.Equal(name, clip.Name);
        Assert.Equal(length, clip.Length, 3);
        Assert.All(named, n => Assert.Contains(n, drawn));
    }

    [Fact]
    public void Royal_bar_anchors_run_evenly_from_start_to_end_inside_the_bar()
    {
        var anchors = Enumerable.Range(0, RoyalBuffArt.Anchors).Select(RoyalBuffArt.AnchorX).ToList();
        Assert.Equal(10, anchors.Count);
        Assert.All(anchors, x => Assert.InRange(x, 0, RoyalBuffArt.BarWidth));
        var steps = anchors.Zip(anchors.Skip(1), (a, b) => b - a).ToList();
        // Ten anchors leave nine steps, each compared with the first to six decimals.
        Assert.All(steps, s => Assert.Equal(steps[0], s, 6));
    }

    private static SKBitmap Render(XElement svg, double width, double height) => ContactSheet.RenderCard(svg, SeamScale, width, height);

    /// <summary>
    /// Packs each colour, alpha included, into one number, so two rows are equal only if they match
    /// pixel for pixel.
    /// </summary>
    private static uint[] Row(SKBitmap bitmap, int y) =>
        [.. Enumerable.Range(0, bitmap.Width).Select(x => (uint)bitmap.GetPixel(x, y))];

    /// <summary>
    /// Share of pixels, from 0 to 1, with an alpha above 16, so very faint ones don't count. The
    /// cast to double keeps the division from rounding down to 0.
    /// </summary>
    private static double CoveredShare(SKBitmap bitmap)
    {
        var covered = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 16)
                    covered++;
        return covered / (double)(bitmap.Width * bitmap.Height);
    }
}
