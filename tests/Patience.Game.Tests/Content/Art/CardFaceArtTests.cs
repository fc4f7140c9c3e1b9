/*
 * Checks the drawn playing cards of each deck theme: it builds a card as SVG, renders it to a
 * bitmap and then counts or compares pixels, while other tests read the layout, the palette or the
 * written files directly. Theories receive a theme name from Themes and turn it back into a theme
 * with Theme. RenderCovering, CountPixels and Near do the pixel work, Contrast the colour
 * arithmetic. Layout values are in card units and must be multiplied by Scale before they index
 * pixels. Tests that write files use their own folder under the temp path.
 */
using System.Xml.Linq;
using Patience.Content.Art;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Content.Art;

public sealed class CardFaceArtTests
{
    /// <summary>
    /// Pixels per card unit. The rectangles cut from a bitmap use the same factor as the rendering;
    /// if the two differed, the tests would look at the wrong part of the card.
    /// </summary>
    private const float Scale = 2;

    public static TheoryData<string> Themes => new(DeckThemes.All.Select(t => t.Name));

    /// <summary>
    /// Single throws when no theme, or more than one, has the name, so a duplicated name fails here
    /// too.
    /// </summary>
    private static DeckTheme Theme(string name) => DeckThemes.All.Single(t => t.Name == name);

    // Each face is drawn once for both checks: drawing is what these tests spend their time on.
    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_face_and_the_back_draw_ink_and_each_face_shows_its_suit_in_the_top_and_left_edges(string name)
    {
        var theme = Theme(name);
        // The corner where the left strip (FanReveal wide) and the top strip (PileReveal high)
        // overlap, so ink counted here lies in both strips.
        var pileEdge = new SKRectI(0, 0, (int)(CardLayout.FanReveal * Scale), (int)(CardLayout.PileReveal * Scale));
        foreach (var suit in CardSuits.All)
        {
            var ink = SKColor.Parse(theme.Palette.Ink(suit));
            for (var rank = 1; rank <= 13; rank++)
            {
                // The caller owns the returned bitmap, and each one is released before the next
                // rank is drawn.
                using var bitmap = RenderCovering(CardFaceArt.Build(theme, suit, rank), $"{name} {suit} {rank}");
                var inked = CountPixels(bitmap, pileEdge, c => Near(c, ink));
                // The rank and the suit mark together cover well over a tenth of the corner.
                Assert.True(inked > pileEdge.Width * pileEdge.Height / 10, $"{name} {suit} {rank}: {inked} ink pixels in the corner");
            }
        }
        // The back has no suit ink to count, so only the checks inside RenderCovering apply and
        // the bitmap is dropped at once.
        RenderCovering(CardBackArt.Build(theme), $"{name} back").Dispose();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(11, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 0)]
    public void Each_rank_prints_its_number_of_pips(int rank, int pips)
    {
        foreach (var theme in DeckThemes.All)
            foreach (var suit in CardSuits.All)
            {
                // Pips are found by their class attribute, not by shape. The suit mark in the
                // corner must therefore not carry PipClass, or the ace would count more than 1 and
                // the courts more than 0.
                var svg = CardFaceArt.Build(theme, suit, rank);
                var count = svg.Descendants().Count(e => (string?)e.Attribute("class") == CardFaceArt.PipClass);
                Assert.Equal(pips, count);
            }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Pips_are_mirrored_about_the_centre_line_apart_and_turned_below_the_middle(int rank)
    {
        var pips = PipLayout.Pips(rank).ToList();
        var middle = CardLayout.FieldCentreY;
        foreach (var pip in pips)
        {
            // Each pip needs a partner at the mirrored X and the same Y. A pip on the centre line
            // is its own partner. The 0.01 absorbs floating-point rounding.
            Assert.Contains(pips, other => Math.Abs(other.X - (CardLayout.Width - pip.X)) < 0.01 && Math.Abs(other.Y - pip.Y) < 0.01);
            // A pip on the middle line, or within 0.01 below it, must stay upright; only those
            // further down are turned.
            Assert.Equal(pip.Y > middle + 0.01, pip.UpsideDown);
            // Y is the pip's centre, so half its size is taken off to get the top edge.
            Assert.True(pip.Y - (CardLayout.PipSize / 2) >= CardLayout.PileReveal, "pips stay clear of the corner index");
        }
        // Two pips are clear of each other when they are far enough apart on either axis. With a
        // PipSize of 20 that means 20 across or 13 down, so pips in one column may stand closer
        // than a full size.
        foreach (var a in pips)
            foreach (var b in pips.Where(b => b != a))
                Assert.True(Math.Abs(a.X - b.X) >= CardLayout.PipSize || Math.Abs(a.Y - b.Y) >= CardLayout.PipSize * 0.65,
                    $"pips at ({a.X},{a.Y}) and ({b.X},{b.Y}) overlap");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_twelve_court_figures_all_differ(string name)
    {
        var theme = Theme(name);
        var figures = (from suit in CardSuits.All
                       from rank in new[] { 11, 12, 13 }
                       select Figure(CardFaceArt.Build(theme, suit, rank))).ToList();
        // Four suits times three ranks give 12. Figures are compared as markup, where any small
        // difference counts, so the costumes below must differ as well: two courts may share a
        // headwear or a beard, but not the whole combination.
        Assert.Equal(12, figures.Distinct().Count());
        var costumes = theme.Courts.Values.Select(c => (c.Headwear, c.Hair, c.Beard, c.Collar, c.Pattern, c.Emblem)).Distinct();
        Assert.Equal(12, costumes.Count());
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Court_pictures_read_the_same_either_way_up(string name)
    {
        var theme = Theme(name);
        var (fx, fy, fw, fh) = CardLayout.CourtFrame;
        // The court frame is given as position and size in card units; this turns it into pixel
        // edges, with Right and Bottom excluded.
        var frame = new SKRectI((int)(fx * Scale), (int)(fy * Scale), (int)((fx + fw) * Scale), (int)((fy + fh) * Scale));
        foreach (var suit in CardSuits.All)
            for (var rank = 11; rank <= 13; rank++)
            {
                using var bitmap = ContactSheet.RenderCard(CardFaceArt.Build(theme, suit, rank), Scale);
                var pixels = bitmap.Pixels;
                long difference = 0;
                for (var y = frame.Top; y < frame.Bottom; y++)
                    for (var x = frame.Left; x < frame.Right; x++)
                    {
                        var a = pixels[(y * bitmap.Width) + x];
                        // The pixel reached by turning the frame half a turn: the first row pairs
                        // with the last and the left column with the right. With Top 10 and Bottom
                        // 20, row 10 reads row 19 and row 12 reads row 17.
                        var b = pixels[((frame.Bottom - 1 - (y - frame.Top)) * bitmap.Width) + frame.Right - 1 - (x - frame.Left)];
                        difference += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                    }
                // The loop meets each pair twice, but the divisor counts both pixels too, so the
                // mean is not doubled. It sums three channels, so its ceiling is 765 and the limit
                // of 6 lets only slight rendering differences through.
                var perPixel = difference / (double)(frame.Width * frame.Height);
                Assert.True(perPixel < 6, $"{name} {suit} {rank}: the lower half differs from the upper by {perPixel:0.0} a pixel");
            }
    }

    [Fact]
    public void Every_deck_has_its_own_ids_sprite_folders_ornament_and_back()
    {
        var themes = DeckThemes.All;
        // Pins the first deck, because the deck-writing test takes the theme at index 0 and
        // expects the classic file names.
        Assert.Equal(("classic", 1, 1), (themes[0].Name, themes[0].FaceId, themes[0].BackId));
        // A deck copied from another and only recoloured would share one of these and overwrite its sprites or look alike.
        Assert.Equal(themes.Count, themes.Select(t => t.Name).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.FaceId).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.BackId).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.FaceAtlas).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.Ornament).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.Back.Pattern).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Red_suits_stay_red_and_black_suits_dark_on_the_deck_paper(string name)
    {
        var palette = Theme(name).Palette;
        var red = SKColor.Parse(palette.Red);
        // Red must lead both other channels by a margin. For example, 200, 30, 30 passes, while
        // 180, 90, 90 fails because 180 is not above 190.
        Assert.True(red.Red > red.Green + 100 && red.Red > red.Blue + 80, $"{name}: {palette.Red} does not read as red");
        // The index sits on the paper at the top of the card (the sheen is at the bottom), the courts' marks on the frame.
        foreach (var paper in new[] { palette.Paper, palette.FrameFill })
        {
            Assert.True(Contrast(palette.Red, paper) >= 4.5, $"{name}: red on {paper} is {Contrast(palette.Red, paper):0.0}:1");
            Assert.True(Contrast(palette.Black, paper) >= 12, $"{name}: black on {paper} is {Contrast(palette.Black, paper):0.0}:1");
        }
    }

    [Fact]
    public void Suit_glyphs_fill_their_box_and_stay_inside_it()
    {
        foreach (var suit in CardSuits.All)
        {
            using var path = SKPath.ParseSvgPathData(SuitPaths.For(suit));
            Assert.NotNull(path);
            var bounds = path.Bounds;
            // Bounds also takes in the control points of curves, so a handle that strays outside
            // the box fails even if the outline stays inside. The inner limits stop a glyph from
            // being too small or off to one side.
            Assert.InRange(bounds.Left, 0, 15);
            Assert.InRange(bounds.Top, 0, 10);
            Assert.InRange(bounds.Right, 85, (float)SuitPaths.Box);
            Assert.InRange(bounds.Bottom, 90, (float)SuitPaths.Box);
            // The centre is ink under the non-zero rule: no lobe winds against another.
            path.FillType = SKPathFillType.Winding;
            Assert.True(path.Contains(50, 55), $"{suit} has a hole in its middle");
        }
    }

    [Fact]
    public void Writing_a_deck_names_the_files_after_their_sprites()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardart-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = CardArtWriter.WriteDeck(DeckThemes.All[0], folder);
            var names = written.Select(Path.GetFileNameWithoutExtension).ToHashSet();
            // 52 faces, the back, the preview and the banner make 55. The names go into a set, so
            // two files with one name would lower the count.
            Assert.Equal(55, names.Count);
            Assert.Contains("ClubOne", names);
            Assert.Contains("SpadeKing", names);
            Assert.Contains("HeartTen", names);
            Assert.Contains("DiamondJack", names);
            Assert.Contains("card_back_1", names);
            Assert.Contains("ClassicPreview", names);
            Assert.Contains("ClassicBanner", names);
            // Load throws on malformed XML, which fails the test.
            Assert.All(written, p => XDocument.Load(p));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_command_writes_a_sprite_folder_per_deck_and_refuses_an_unknown_deck()
    {
        var folder = new DirectoryInfo(Path.Combine(Path.GetTempPath(), "cardart-" + Guid.NewGuid().ToString("N")));
        try
        {
            // The valid deck comes first in the list, so this shows that the names are checked
            // before anything is written.
            Assert.Equal(1, CardArtCommand.Run(folder, ["classic", "no-such-deck"]));
            Assert.False(folder.Exists);
            Assert.Equal(0, CardArtCommand.Run(folder, ["winter"]));
            // Paths are made relative and given forward slashes so that they match the declared
            // atlas and name on Windows too. Comparing whole sorted lists catches missing files as
            // well as extra ones.
            var files = Directory.GetFiles(folder.FullName, "*.svg", SearchOption.AllDirectories)
                .Select(p => Path.GetRelativePath(folder.FullName, p).Replace('\\', '/')).Order().ToList();
            var declared = CardArtWriter.Sprites(DeckThemes.All.Single(t => t.Name == "winter"))
                .Select(s => $"{s.Atlas}/{s.Name}.svg").Order().ToList();
            Assert.Equal(declared, files);
            Assert.Contains("Atlas/Backs/Winter/WinterBack.svg", files);
        }
        finally
        {
            // DirectoryInfo remembers the answer Exists gave earlier, when the folder was absent.
            // Without the refresh the folder could still look missing and be left behind.
            folder.Refresh();
            if (folder.Exists)
                folder.Delete(true);
        }
    }

    [Fact]
    public void The_preview_command_refuses_an_unknown_deck_and_writes_nothing()
    {
        var folder = new DirectoryInfo(Path.Combine(Path.GetTempPath(), "previews-" + Guid.NewGuid().ToString("N")));
        Assert.Equal(1, PreviewsCommand.Run(folder, ["classic", "no-such-deck"]));
        folder.Refresh();
        Assert.False(folder.Exists);
    }

    // Ranks are drawn as paths: nothing may wait on a typeface being installed. A card is opaque to its rounded corners.
    private static SKBitmap RenderCovering(XElement svg, string what)
    {
        Assert.DoesNotContain(svg.Descendants(), e => e.Name.LocalName is "text" or "tspan" or "image");
        var bitmap = ContactSheet.RenderCard(svg, Scale);
        // The tenth that may stay uncovered leaves room for the transparent corners.
        var covered = CountPixels(bitmap, new SKRectI(0, 0, bitmap.Width, bitmap.Height), c => c.Alpha > 200);
        Assert.True(covered > bitmap.Width * bitmap.Height * 0.9, $"{what} covers only {covered} pixels");
        return bitmap;
    }

    /// <summary>
    /// Returns the markup of the court figure. Single throws when a card has no such element or
    /// several, so this works for ranks 11 to 13 only if each draws exactly one.
    /// </summary>
    private static string Figure(XElement svg) =>
        svg.Descendants().Single(e => (string?)e.Attribute("id") == CardFaceArt.FigureId).ToString();

    /// <summary>
    /// Contrast ratio of two colours from their relative luminance. The lighter goes on top
    /// whichever is passed first, so the order doesn't matter. White on black gives 1.05 / 0.05 =
    /// 21, the largest possible; equal colours give 1.
    /// </summary>
    private static double Contrast(string a, string b)
    {
        static double Luminance(SKColor c)
        {
            static double Channel(byte v) => v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow(((v / 255.0) + 0.055) / 1.055, 2.4);
            return (0.2126 * Channel(c.Red)) + (0.7152 * Channel(c.Green)) + (0.0722 * Channel(c.Blue));
        }
        var (la, lb) = (Luminance(SKColor.Parse(a)), Luminance(SKColor.Parse(b)));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Only the first colour's alpha is tested, so the bitmap's pixel must be passed first. The
    /// channel differences are added up: 10, 15 and 20 make 45, which is near, while three times 20
    /// is not.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 60 && a.Alpha > 200;

    // Reads the pixels once: asking the bitmap for each one in turn is what made these checks slow.
    private static int CountPixels(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> match)
    {
        // Pixels is one row-by-row array, hence y times width plus x. The area must lie inside the
        // bitmap: an x past the right edge would silently read from the next row.
        var pixels = bitmap.Pixels;
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (match(pixels[(y * bitmap.Width) + x]))
                    count++;
        return count;
    }
}
