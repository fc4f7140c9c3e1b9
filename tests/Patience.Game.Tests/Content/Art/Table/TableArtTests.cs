/*
 * Tests the table art by rendering it and measuring pixels, and checks the writer's output and the
 * background ids. Screen renders a background in either orientation, and three measures read the
 * bitmaps: Covered for the share of inked pixels, WorstStep for jumps between neighbouring patches
 * and Roughness for grain. The limits in the tests are tuned to these measures, so a change to a
 * patch size or a sampling step means revisiting the limits too.
 */
using Patience.Content.Art.Table;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Content.Art.Table;

public sealed class TableArtTests
{
    /// <summary>
    /// Gives each background a test case of its own, so a failure names the id and new backgrounds
    /// are picked up without a change here.
    /// </summary>
    public static TheoryData<int> BackgroundIds => new(TableBackgrounds.All.Select(b => b.Id));

    [Fact]
    public void Every_picture_parses_and_draws_something_upright_and_turned()
    {
        foreach (var (atlas, name, draw) in TableArtWriter.Pictures())
        {
            var svg = draw();
            var (w, h) = TableArtSheet.Size(svg);
            // Small pictures at their own size; backgrounds at a quarter, which is enough to see ink.
            var scale = Math.Min(1, 480 / Math.Max(w, h));
            // The scale never enlarges: a 1080 by 1920 background gets 480 / 1920 = 0.25 and
            // becomes 270 by 480, while a 100 pixel icon is capped at 1 and keeps its size.
            var (pw, ph) = ((int)(w * scale), (int)(h * scale));
            using var upright = TableArtSheet.Render(svg, pw, ph);
            // Width and height are swapped, so the same picture has to fill a frame of the
            // opposite shape, 480 by 270 for the example above.
            using var turned = TableArtSheet.Render(svg, ph, pw);
            Assert.True(Covered(upright) > 0.02, $"{atlas}/{name} draws almost nothing");
            Assert.True(Covered(turned) > 0.02, $"{atlas}/{name} draws almost nothing when turned");
        }
    }

    [Theory]
    [MemberData(nameof(BackgroundIds))]
    public void Backgrounds_cover_the_screen_in_either_orientation(int id)
    {
        // Single also fails if two backgrounds share the id.
        var background = TableBackgrounds.All.Single(b => b.Id == id);
        foreach (var landscape in new[] { false, true })
        {
            // A quarter of the screen's size is enough to see an uncovered edge, and four times quicker.
            using var bitmap = Screen(background, landscape, 0.25f);
            foreach (var (x, y) in new[] { (1, 1), (bitmap.Width - 2, 1), (1, bitmap.Height - 2), (bitmap.Width - 2, bitmap.Height - 2), (bitmap.Width / 2, bitmap.Height / 2) })
                Assert.Equal(255, bitmap.GetPixel(x, y).Alpha);
        }
    }

    // The plain cloths are nothing but gradients, where 8-bit steps would show first.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Smooth_grounds_do_not_band_at_full_screen_size(int id)
    {
        var background = TableBackgrounds.All.Single(b => b.Id == id);
        foreach (var landscape in new[] { false, true })
        {
            // Full size matters here, unlike in the coverage test: shrinking would average the
            // grain away and change the size of the steps.
            using var bitmap = Screen(background, landscape);
            // Averaged over a patch the grain mostly cancels out; what is left must change gently, with no hard
            // edge between neighbouring patches (a ring in the vignette, the rim of the light).
            foreach (var row in new[] { 0.2, 0.5, 0.8 })
            {
                // A band 80 rows high around the chosen height, so each 8 pixel wide patch
                // averages 640 pixels. In landscape the lowest band is rows 824 to 904 of 1080, so
                // all bands stay inside the bitmap.
                var worst = WorstStep(bitmap, (int)(bitmap.Height * row) - 40, (int)(bitmap.Height * row) + 40);
                Assert.True(worst < 3.5, $"background {id} {(landscape ? "landscape" : "portrait")}: a step of {worst:0.00} levels");
            }
            // And the grain itself is at least a level deep, so no 8-bit step is left as a flat plateau.
            Assert.True(Roughness(bitmap, bitmap.Width / 3, bitmap.Height / 3) >= 1.0, $"background {id}: too little grain to dither its gradients");
        }
    }

    [Fact]
    public void The_grain_is_there_at_full_size_and_left_out_of_thumbnails()
    {
        var felt = TableBackgrounds.All.Single(b => b.Id == TableBackgrounds.DefaultId);
        using var full = TableArtSheet.Render(felt.Draw(true), 270, 480);
        using var detail = TableArtSheet.Render(felt.Draw(true), 1080, 1920);
        // The two limits leave a gap, above 1.0 for the full picture and below 0.8 for the
        // thumbnail, so a faint grain cannot satisfy both.
        using var thumbnail = TableArtSheet.Render(TableArtWriter.Thumbnail(felt), 216, 384);
        Assert.True(Roughness(detail, 540, 960) > 1.0, "the felt has no grain");
        Assert.True(Roughness(thumbnail, 108, 192) < 0.8, "the thumbnail is noisy");
    }

    [Fact]
    public void The_writer_writes_exactly_the_listed_sprites_a_thumbnail_for_each_background_and_the_icon()
    {
        // Only the name is made here; the writer has to create the folder, or listing its files
        // below throws.
        var folder = Path.Combine(Path.GetTempPath(), "tableart-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = TableArtWriter.WriteAll(folder);
            // Paths are made relative and given forward slashes, so that they compare equal to the
            // "atlas/name.svg" form on Windows too.
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(p => Path.GetRelativePath(folder, p).Replace('\\', '/')).Order().ToList();
            var expected = TableArtWriter.Sprites().Select(s => $"{s.Atlas}/{s.Name}.svg")
                .Append("icon/patience.svg").Append("icon/patience_256.png").Order().ToList();
            Assert.Equal(expected, files);
            // Guards the returned list, not the disk: a file reported twice or left unreported
            // changes this count.
            Assert.Equal(files.Count, written.Count);
            foreach (var background in TableBackgrounds.All)
            {
                Assert.Contains($"{TableArtWriter.ThumbnailAtlas}/{background.Image}.svg", files);
                Assert.Contains($"{TableArtWriter.BackgroundAtlas}/{background.Image}.svg", files);
            }
            Assert.Contains("Atlas/UIPlay/card_hint.svg", files);
            Assert.Contains("Atlas/UIPlay/card_none.svg", files);
            using var icon = SKBitmap.Decode(Path.Combine(folder, "icon/patience_256.png"));
            Assert.Equal((256, 256), (icon.Width, icon.Height));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Background_ids_leave_the_reset_ids_free_and_start_with_the_default()
    {
        var ids = TableBackgrounds.All.Select(b => b.Id).ToList();
        Assert.Equal(TableBackgrounds.DefaultId, ids[0]);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // These ids must stay unused by backgrounds; the content build likewise rejects a deskbg
        // row with id 2 as reserved.
        Assert.DoesNotContain(ids, id => id is 2 or 4 or 18);
        Assert.True(ids.Count >= 8);
        foreach (var kind in Enum.GetValues<BackgroundKind>())
            Assert.Contains(TableBackgrounds.All, b => b.Kind == kind);
        // Layers refer to their sprites by name only, so a misspelt name would otherwise surface
        // no earlier than when the pond is drawn.
        Assert.All(KoiPondScene.Layers, l => Assert.Contains(KoiPondScene.Sprites, s => s.Name == l.Sprite));
    }

    /// <summary>
    /// Draws a background at 1920 by 1080 or turned, times the scale; 0.25 in landscape gives 480
    /// by 270. The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Screen(TableBackground background, bool landscape, float scale = 1)
    {
        var (width, height) = landscape ? ((int)(1920 * scale), (int)(1080 * scale)) : ((int)(1080 * scale), (int)(1920 * scale));
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        TableArtSheet.DrawBackground(canvas, background, width, height, landscape);
        return bitmap;
    }

    /// <summary>
    /// Share of pixels with an alpha above 40 of 255. It looks at every second pixel in both
    /// directions, a quarter of them all, hence the division by 4: at 216 by 384 it visits 108 *
    /// 192 = 20736 pixels.
    /// </summary>
    private static double Covered(SKBitmap bitmap)
    {
        var pixels = bitmap.Pixels;
        var covered = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
                if (pixels[(y * bitmap.Width) + x].Alpha > 40)
                    covered++;
        return covered / (bitmap.Width * bitmap.Height / 4.0);
    }

    /// <summary>
    /// Averages 8 pixel wide patches between the two rows, from left to right, and returns the
    /// largest change in any colour channel from one patch to the next. The rows must lie inside
    /// the bitmap, with top above bottom. Columns at the right that do not fill a patch are left
    /// out.
    /// </summary>
    private static double WorstStep(SKBitmap bitmap, int top, int bottom)
    {
        const int patch = 8;
        double worst = 0;
        double[]? previous = null;
        for (var left = 0; left + patch <= bitmap.Width; left += patch)
        {
            var sum = new double[3];
            for (var y = top; y < bottom; y++)
                for (var x = left; x < left + patch; x++)
                {
                    var c = bitmap.GetPixel(x, y);
                    sum[0] += c.Red;
                    sum[1] += c.Green;
                    sum[2] += c.Blue;
                }
            var mean = sum.Select(s => s / ((bottom - top) * patch)).ToArray();
            // The first patch has no neighbour to compare with. Means of (40, 90, 60) and then
            // (41, 93, 60) give a step of 3, from green.
            if (previous != null)
                worst = Math.Max(worst, mean.Zip(previous, (a, b) => Math.Abs(a - b)).Max());
            previous = mean;
        }
        return worst;
    }

    // The mean difference in green between neighbouring pixels in a patch around a point.
    private static double Roughness(SKBitmap bitmap, int cx, int cy)
    {
        // Takes 40 by 40 pixels, 1600 differences. A smooth gradient rising one level every ten
        // pixels scores about 0.1, so a value near 1 can only come from grain or detail. Each
        // pixel is compared with the one to its right, so the point must be at least 21 pixels
        // from the right edge and 20 from the others.
        double total = 0;
        var count = 0;
        for (var y = cy - 20; y < cy + 20; y++)
            for (var x = cx - 20; x < cx + 20; x++)
            {
                total += Math.Abs(bitmap.GetPixel(x, y).Green - bitmap.GetPixel(x + 1, y).Green);
                count++;
            }
        return total / count;
    }
}
