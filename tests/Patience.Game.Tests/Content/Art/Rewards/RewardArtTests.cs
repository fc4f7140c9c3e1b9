/*
 * Checks the drawn reward art and the animation clips of the Rewards set against each other, and
 * renders contact sheets as PNG files. The asserting tests draw each listed picture, match the
 * names in clips, sprites and prop types, and run the writer into a temporary folder. The sheet
 * tests go through ClipStage for posed boxes, or through the private Draw and Save helpers for
 * icons and cards, and save under ArtFiles.Screens. The tests share only constant clip names, so
 * they can run in any order.
 */
using System.Numerics;
using Patience.Content.Art.Rewards;
using Patience.Game.Tests.Content.Art.Help;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Content.Art.Rewards;

/// <summary>The treasure boxes, prop icons and promotion cards: they draw, the box clips pose parts that exist, and previews are left to look at.</summary>
public sealed class RewardArtTests
{
    /// <summary>
    /// Both lists together must equal the Rewards clip names found by ArtFiles, so a clip added or
    /// renamed there has to be changed here too. They are kept apart because large and small boxes
    /// are built from different parts.
    /// </summary>
    private static readonly string[] LargeClips = ["BoxIdle", "BoxUnlock", "BoxOpen", "BoxOpened"];
    private static readonly string[] SmallClips = ["BoxSmallShake", "BoxSmallHit"];

    /// <summary>
    /// Collects the names of the failing pictures rather than stopping at the first, so one run
    /// reports every picture with fewer than 100 inked pixels.
    /// </summary>
    [Fact]
    public void Every_picture_parses_and_draws_something()
    {
        var blank = RewardArtWriter.Pictures().Where(p => ArtFiles.InkedPixels(p.Draw()) < 100).Select(p => p.Name).ToList();
        Assert.Empty(blank);
    }

    /// <summary>
    /// Starts from the enum, so a new PropType member fails here until both of its icons are in the
    /// prop atlas. None is left out, as it needs no icon.
    /// </summary>
    [Fact]
    public void Every_prop_type_the_game_shows_has_an_icon_large_and_small()
    {
        var shown = Enum.GetNames<Patience.Game.Persistence.Records.PropType>().Where(n => n != "None");
        var sprites = RewardArtWriter.Sprites().Where(s => s.Atlas == RewardArtWriter.PropAtlas).Select(s => s.Name).ToHashSet();
        Assert.All(shown, prop =>
        {
            Assert.Contains(RewardArtWriter.PropIcon(prop), sprites);
            Assert.Contains(RewardArtWriter.PropIconSmall(prop), sprites);
        });
    }

    [Fact]
    public void The_box_clips_pose_only_the_parts_a_box_has()
    {
        var large = TreasureBoxArt.Parts.Select(p => p.Part).ToHashSet(StringComparer.Ordinal);
        var small = TreasureBoxArt.SmallParts.Append("").ToHashSet(StringComparer.Ordinal);
        // Only the expected side is sorted, so ClipNames has to return its names in ordinal order
        // as well.
        Assert.Equal(LargeClips.Concat(SmallClips).Order(StringComparer.Ordinal), ArtFiles.ClipNames("Rewards"));
        foreach (var (names, parts) in new[] { (LargeClips, large), (SmallClips, small) })
        {
            foreach (var name in names)
            {
                var clip = ArtFiles.Clip("Rewards", name);
                Assert.Equal(name, clip.Name);
                // A track is tied to its part only by the path text, so a renamed part shows up
                // here as a path that is not in the set.
                Assert.All(clip.Tracks, t => Assert.Contains(t.Path, parts));
            }
        }
    }

    [Fact]
    public void A_closed_box_hides_what_the_open_box_shows_and_the_opened_box_the_reverse()
    {
        // Sampled at the end of each clip, the lid's two pictures are never shown together.
        foreach (var (name, lidShown) in new[] { ("BoxIdle", true), ("BoxUnlock", true), ("BoxOpen", false), ("BoxOpened", false) })
        {
            var clip = ArtFiles.Clip("Rewards", name);
            // A fresh dictionary for each clip keeps values of the clip before from hiding a
            // missing track. The lookups below throw if the clip never set that property, so each
            // of the four clips must pose Lid, LidOpen and Contents itself.
            var pose = new Dictionary<string, float>();
            clip.Sample(new RecordingPose(pose), clip.Length);
            Assert.Equal(lidShown ? 1 : 0, pose["Lid.Active"]);
            Assert.Equal(lidShown ? 0 : 1, pose["LidOpen.Active"]);
            Assert.Equal(lidShown ? 0 : 1, pose["Contents.Active"]);
        }
    }

    [Fact]
    public void The_writer_writes_exactly_the_listed_sprites()
    {
        var folder = Directory.CreateTempSubdirectory("reward-art");
        try
        {
            var written = RewardArtWriter.WriteAll(folder.FullName);
            var expected = RewardArtWriter.Sprites().Select(s => Path.Combine(folder.FullName, s.Atlas, s.Name + ".svg"));
            // Compares full paths, so a sprite in the wrong atlas folder fails as well as a
            // missing one. The count below looks at the disk, which catches an SVG that was
            // written but not reported.
            Assert.Equal(expected.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
            Assert.Equal(written.Count, Directory.GetFiles(folder.FullName, "*.svg", SearchOption.AllDirectories).Length);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void Leaves_sheets_of_the_boxes_through_their_clips()
    {
        var frame = new Vector2((float)TreasureBoxArt.Size);
        (string Clip, float Fraction)[] samples = [("BoxIdle", 0.5f), ("BoxUnlock", 0.3f), ("BoxOpen", 0.2f), ("BoxOpen", 0.45f), ("BoxOpened", 0.3f)];
        // One column for each sample and one row for each box style. The width follows the
        // samples, 5 * 424 + 24 = 2144, but the height is fixed at three rows, 1296, and has to
        // grow by hand if a style is added.
        using (var stage = new ClipStage((samples.Length * 424) + 24, (3 * 424) + 24))
        {
            for (var row = 0; row < TreasureBoxStyle.All.Count; row++)
            {
                var style = TreasureBoxStyle.All[row];
                var parts = TreasureBoxArt.Parts.Select(p => (p.Part, p.Draw(style))).ToList();
                for (var column = 0; column < samples.Length; column++)
                {
                    var clip = ArtFiles.Clip("Rewards", samples[column].Clip);
                    // The sample is a share of the clip, so it is scaled by the clip's length
                    // here. The small boxes below pass their clip times directly instead.
                    stage.Add(parts, frame, stage.Cell(column, row, frame), clip, samples[column].Fraction * clip.Length);
                }
            }
            Assert.Empty(stage.Save(Path.Combine(ArtFiles.Screens, "Rewards.boxes.png")));
        }

        var smallFrame = new Vector2((float)TreasureBoxArt.SmallSize);
        using (var stage = new ClipStage((6 * 184) + 24, (3 * 184) + 24))
        {
            for (var row = 0; row < TreasureBoxStyle.All.Count; row++)
            {
                var style = TreasureBoxStyle.All[row];
                var parts = new[] { ("Closed", TreasureBoxArt.SmallClosed(style)), ("Open", TreasureBoxArt.SmallOpen(style)) };
                var shake = ArtFiles.Clip("Rewards", "BoxSmallShake");
                var hit = ArtFiles.Clip("Rewards", "BoxSmallHit");
                // The shake poses both pictures, showing the closed one; the hit moves only the whole box.
                stage.Add(parts, smallFrame, stage.Cell(0, row, smallFrame), shake, 0);
                stage.Add(parts, smallFrame, stage.Cell(1, row, smallFrame), shake, 0.08f);
                stage.Add(parts, smallFrame, stage.Cell(2, row, smallFrame), shake, 0.18f);
                // The hit does not choose between the two pictures, so just one is handed over;
                // with both, the closed and the open box would be drawn on top of each other.
                stage.Add([parts[0]], smallFrame, stage.Cell(3, row, smallFrame), hit, 0.08f);
                // Without a clip the open box is drawn at rest, for comparison with its hit pose
                // in the next column.
                stage.Add([parts[1]], smallFrame, stage.Cell(4, row, smallFrame), null, 0);
                stage.Add([parts[1]], smallFrame, stage.Cell(5, row, smallFrame), hit, 0.18f);
            }
            Assert.Empty(stage.Save(Path.Combine(ArtFiles.Screens, "Rewards.smallboxes.png")));
        }
    }

    [Fact]
    public void Leaves_sheets_of_the_icons_and_the_promotion_cards()
    {
        var icons = PropIconArt.All;
        const int cell = 176, smallCell = 80;
        // Height is 176 + 80 + 32 = 288: large icons on the light ground above, and from y = 192 a
        // green strip 96 high for the small ones.
        using (var bitmap = new SKBitmap((icons.Count * cell) + 16, cell + smallCell + 32))
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColor.Parse("#FBF6EA"));
                canvas.DrawRect(0, cell + 16, bitmap.Width, smallCell + 16, new SKPaint { Color = SKColor.Parse("#0F5A3C") });
                for (var i = 0; i < icons.Count; i++)
                {
                    Draw(canvas, PropIconArt.Build(icons[i].Draw, PropIconArt.Size), 16 + (i * cell), 8);
                    // The extra 48 centres an 80 wide small cell under its 176 wide large one, as
                    // (176 - 80) / 2 = 48.
                    Draw(canvas, PropIconArt.Build(icons[i].Draw, PropIconArt.SmallSize), 16 + (i * cell) + 48, cell + 24);
                }
            }
            // The inner using has closed the canvas by now, so all drawing is finished before the
            // bitmap is encoded.
            Save(bitmap, "Rewards.icons.png");
        }
        foreach (var (name, draw) in PromotionCardArt.All)
        {
            // The 48 extra pixels leave a margin of 24 on each side of the card, matching the
            // offset given to Draw.
            using var bitmap = new SKBitmap((int)PromotionCardArt.Width + 48, (int)PromotionCardArt.Height + 48);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColor.Parse("#26302B"));
                Draw(canvas, draw(), 24, 24);
            }
            Save(bitmap, $"Rewards.{name}.png");
        }
    }

    /// <summary>
    /// Turns the SVG element into text, loads it and plays the picture at the given offset. Save
    /// and Restore bracket the translation, as otherwise each icon would be shifted by the offsets
    /// of those before it. The picture belongs to the loaded SVG, so it is drawn before that is
    /// disposed.
    /// </summary>
    private static void Draw(SKCanvas canvas, System.Xml.Linq.XElement svg, float x, float y)
    {
        using var loaded = Svg.Skia.SKSvg.CreateFromSvg(svg.ToString(System.Xml.Linq.SaveOptions.DisableFormatting));
        canvas.Save();
        canvas.Translate(x, y);
        canvas.DrawPicture(loaded!.Picture);
        canvas.Restore();
    }

    /// <summary>
    /// Creates the folder when it is missing and overwrites a picture of the same name from an
    /// earlier run.
    /// </summary>
    private static void Save(SKBitmap bitmap, string name)
    {
        Directory.CreateDirectory(ArtFiles.Screens);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(ArtFiles.Screens, name), data.ToArray());
    }

    /// <summary>
    /// Stands in for a real animated object: sampling a clip writes each value into the caller's
    /// dictionary under "path.property", such as "Lid.Active". A later value for the same key
    /// replaces the earlier one.
    /// </summary>
    private sealed class RecordingPose(Dictionary<string, float> values) : Patience.Toolkit.Animation.IClipPose
    {
        public void Set(string path, Patience.Toolkit.Animation.ClipProperty property, float value) => values[$"{path}.{property}"] = value;

        /// <summary>
        /// Sprite changes are dropped, since the test reads only numeric properties.
        /// </summary>
        public void SetSprite(string path, string sprite) { }
    }
}
