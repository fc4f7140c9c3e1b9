/*
 * Checks the help items against their clip files and the sprite writer, then draws sample sheets.
 * ArtFiles finds and reads the clips and counts inked pixels, while ClipStage poses the parts at a
 * given time and saves the picture. Items and clips are tied together by name, and tracks to parts
 * by path.
 */
using System.Numerics;
using Patience.Content.Art.Help;
using Patience.Toolkit.Animation;
using Xunit;

namespace Patience.Game.Tests.Content.Art.Help;

/// <summary>The help items: their parts draw, their clips loop over parts that exist, and their previews are left to look at.</summary>
public sealed class HelpArtTests
{
    /// <summary>
    /// Shares of the clip's length, one per column of the sheet. The stage below is sized for four,
    /// so a fifth needs a wider stage.
    /// </summary>
    private static readonly float[] SampleFractions = [0, 0.25f, 0.5f, 0.75f];

    public static TheoryData<string> Items => new(HelpItems.All.Select(i => i.Name));

    [Fact]
    public void There_are_twelve_items_three_for_each_help_page()
    {
        Assert.Equal(12, HelpItems.All.Select(i => i.Name).Distinct().Count());
        foreach (var page in new[] { "JourneyInfoItem", "GemInfoItem", "DecksInfoItem", "BuffDcInfoItem" })
            Assert.Equal([page + "01", page + "02", page + "03"], HelpItems.All.Select(i => i.Name).Where(n => n.StartsWith(page, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Every_part_draws_and_the_clip_moves_every_part_but_the_scene(string name)
    {
        var item = HelpItems.All.Single(i => i.Name == name);
        // InkedPixels answers −1 for art that does not parse, so that fails here too.
        Assert.All(item.Parts, p => Assert.True(ArtFiles.InkedPixels(p.Draw()) > 200, $"{p.Part} draws nothing"));

        var clip = ArtFiles.Clip("Help", name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(ClipWrapMode.Loop, clip.WrapMode);
        var parts = item.Parts.Select(p => p.Part).ToHashSet(StringComparer.Ordinal);
        Assert.All(clip.Tracks, t => Assert.Contains(t.Path, parts));
        // Taking Scene out leaves exactly the parts that must move: a part without a track fails
        // the next check, and so does a track on Scene.
        parts.Remove("Scene");
        Assert.Equal(parts.Order(StringComparer.Ordinal), clip.Tracks.Select(t => t.Path).Distinct().Order(StringComparer.Ordinal));
        Assert.All(clip.Tracks, t => Assert.True(t.EndTime <= clip.Length + 0.001f, $"{t.Path} {t.Property} runs past the clip"));
    }

    [Fact]
    public void Every_clip_file_belongs_to_an_item()
    {
        // Equality works both ways: a stray clip file fails, and so does an item without one.
        Assert.Equal(HelpItems.All.Select(i => i.Name).Order(StringComparer.Ordinal), ArtFiles.ClipNames("Help"));
    }

    [Fact]
    public void The_writer_writes_exactly_the_listed_sprites()
    {
        var folder = Directory.CreateTempSubdirectory("help-art");
        try
        {
            var written = HelpArtWriter.WriteAll(folder.FullName);
            var expected = HelpArtWriter.Sprites().Select(s => Path.Combine(folder.FullName, s.Atlas, s.Name + ".svg"));
            Assert.Equal(expected.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
            // Counts what is on disk, which catches a file that was written but not reported.
            Assert.Equal(written.Count, Directory.GetFiles(folder.FullName, "*.svg", SearchOption.AllDirectories).Length);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void Leaves_a_sheet_of_each_page_sampled_through_its_clips()
    {
        var frame = new Vector2((float)HelpDrawing.Width, (float)HelpDrawing.Height);
        foreach (var page in HelpItems.All.Chunk(3))
        {
            // Drops the two-digit number, so JourneyInfoItem01 gives JourneyInfoItem. Chunking by
            // three relies on the items of a page standing together in the list.
            var pageName = page[0].Name[..^2];
            // Four columns and three rows plus a closing gap make 2520 by 1296. ClipStage puts a
            // gap of 24 after each frame, so frames up to 600 by 400 fit.
            using var stage = new ClipStage(4 * 624 + 24, (3 * 424) + 24);
            for (var row = 0; row < page.Length; row++)
            {
                var item = page[row];
                var clip = ArtFiles.Clip("Help", item.Name);
                var parts = item.Parts.Select(p => (p.Part, p.Draw())).ToList();
                for (var column = 0; column < SampleFractions.Length; column++)
                    stage.Add(parts, frame, stage.Cell(column, row, frame), clip, SampleFractions[column] * clip.Length);
            }
            var path = Path.Combine(ArtFiles.Screens, $"Help.{pageName}.png");
            // Save returns the errors the host logged while drawing.
            Assert.Empty(stage.Save(path));
            Assert.True(new FileInfo(path).Length > 50_000, path);
        }
    }
}
