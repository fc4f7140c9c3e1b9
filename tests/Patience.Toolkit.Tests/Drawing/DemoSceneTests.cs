/*
 * Renders scenes into in-memory bitmaps and samples single pixels to prove that layout, sprites
 * and effects reached the picture, and counts how often vector art is rasterised. The drawing
 * tests take a world from a harness, build or change objects in it, step it, and only then draw
 * and read pixels. BuildPage assembles the demo tree and returns its HUD canvas, where the test
 * looks objects up by name. The sample points and colour limits follow from the SVG constants and
 * the sizes set in the code, so art, layout and assertions have to change together.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// Builds a page-like tree (felt background, a card in world units, a nine-slice panel from vector art, a
/// radial fill, a masked strip, a grid of tiles with effects) and draws it in both orientations. The pictures
/// go to artifacts/screens/ for people to look at; the test checks a few pixels.
/// </summary>
public sealed class DemoSceneTests
{
    /// <summary>
    /// Both outlines finish their rounded corners 30 units in from the edge (2 + 28 and 10 + 20),
    /// which keeps the curves inside the 32-unit slice border that BuildPage sets. A larger radius
    /// needs a larger border, or the curves would run into the stretched middle.
    /// </summary>
    private const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
          <rect x="2" y="2" width="92" height="92" rx="28" fill="#FBF6EA" stroke="#C9A24A" stroke-width="4"/>
          <rect x="10" y="10" width="76" height="76" rx="20" fill="none" stroke="#E8D9B0" stroke-width="2"/>
        </svg>
        """;

    /// <summary>
    /// The stroke reaches 31 units from the centre (26 plus half of 10), one short of the 64-unit
    /// box's edge, so a wider ring would be cut off.
    /// </summary>
    private const string RingSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <circle cx="32" cy="32" r="26" fill="none" stroke="#E8B64A" stroke-width="10"/>
        </svg>
        """;

    /// <summary>
    /// The heart covers the card's centre at (70, 98), while the middle of the top and bottom ends
    /// stays white. The quarter-turn test samples both places, so moving the heart or the letter
    /// can break it.
    /// </summary>
    private const string CardSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="140" height="196" viewBox="0 0 140 196">
          <rect x="1" y="1" width="138" height="194" rx="12" fill="#FFFFFF" stroke="#2A2A2A" stroke-width="2"/>
          <text x="12" y="40" font-size="34" font-family="sans-serif" fill="#C8283C">A</text>
          <path d="M70 70 C 50 95, 40 110, 70 140 C 100 110, 90 95, 70 70 Z" fill="#C8283C"/>
        </svg>
        """;

    [Theory]
    [InlineData("portrait", 1080, 1920)]
    [InlineData("landscape", 1920, 1080)]
    public void The_demo_page_draws_in_both_orientations(string orientation, int width, int height)
    {
        var harness = new Harness(width, height);
        var world = harness.World;
        var portrait = height > width;
        // Dividing the view height by the same 93.75 gives 10.24 in portrait and 5.76 in
        // landscape, which keeps the ratio of pixels to world units equal in both orientations.
        world.Camera.OrthographicSize = (portrait ? 1920 : 1080) / 93.75f / 2;
        var page = BuildPage(harness, portrait);
        harness.Step();

        using var bitmap = new SKBitmap(width / 2, height / 2);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            world.Draw(canvas, new SKSizeI(bitmap.Width, bitmap.Height));
        }

        // Saved ahead of the assertions, so a failing run still leaves its picture to look at.
        Artifacts.Save(bitmap, $"SceneDemo.{orientation}.png");
        Assert.False(world.NeedsRedraw);
        Assert.Empty(harness.Errors);

        // Half resolution: a canvas unit is half a pixel. Left of the tiles, inside the panel, lies bare ivory.
        var panelWidth = page.Find("Panel")!.Rect!.Size.X;
        // The panel's edge lies a quarter of its canvas width from the bitmap's centre, so 0.21
        // lands just inside it. In portrait, 880 wide, the sample is at x = 85, between the
        // panel's edge at 50 and the tiles, which start near 115.
        var inside = bitmap.GetPixel((int)((bitmap.Width / 2) - (panelWidth * 0.21f)), bitmap.Height / 2);
        Assert.True(inside.Red > 200 && inside.Green > 200 && inside.Blue > 180, $"panel ivory expected inside the panel, got {inside}");
        // Tile0 is the coloured control. Tile1 is greyed by a component and Tile3 by a material,
        // so both routes are covered.
        foreach (var (name, grey) in new[] { ("Tile0", false), ("Tile1", true), ("Tile3", true) })
        {
            var screen = world.Camera.WorldToScreen(page.Find($"Panel/Column/Grid/{name}")!.Transform.Position);
            // Screen y grows upward while bitmap rows grow downward, hence the flip; halving
            // matches the half-size bitmap.
            var pixel = bitmap.GetPixel((int)(screen.X / 2), (int)((height - screen.Y) / 2));
            var spread = Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
            // The comparison binds tighter than the equality, so this reads grey == (spread < 8).
            // Tile0's own colour has a spread of 160 (200 less 40), far above the limit.
            Assert.True(grey == spread < 8, $"{name} grey={grey}, got {pixel}");
        }
        var corner = bitmap.GetPixel(2, 2);
        // The strict comparisons also fail if the felt is missing, because the bitmap was cleared
        // to black and its channels would be equal.
        Assert.True(corner.Green > corner.Red && corner.Green > corner.Blue, $"felt green expected in the corner, got {corner}");
    }

    [Fact]
    public void Vector_art_is_rasterised_once_per_pixel_size()
    {
        var art = VectorArt.FromSvg(RingSvg)!;
        var first = art.Rasterize(1.5f);
        Assert.Same(first, art.Rasterize(1.5f));
        // The ring is 64 units wide, and 64 × 1.5 = 96.
        Assert.Equal(96, first.Width);
        Assert.NotSame(first, art.Rasterize(3f));
        // Three calls at two distinct scales leave two rasters, as the repeated 1.5 reuses the
        // first.
        Assert.Equal(2, art.RasterCount);
        // Malformed markup yields null instead of an exception, which is why callers with known
        // good art use the null-forgiving operator.
        Assert.Null(VectorArt.FromSvg("<not svg"));
    }

    [Fact]
    public void A_card_turning_over_keeps_its_raster_and_a_picture_turned_a_quarter_is_drawn_turned()
    {
        var harness = new Harness(1280, 720);
        var art = VectorArt.FromSvg(CardSvg)!;
        var card = harness.World.Add(new SceneObject("Card"));
        card.AddComponent<WorldSprite>().Sprite = Sprite.FromVector("card", art);
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        // A turn over: the width shrinks to nothing while the card lifts a little, then comes back.
        foreach (var width in new[] { 1f, 0.75f, 0.5f, 0.25f, 0.05f, 0.5f, 1f })
        {
            card.Transform.LocalScale = new Vector3(width, 1, 1);
            harness.Step();
            harness.World.Draw(canvas, new SKSizeI(bitmap.Width, bitmap.Height));
        }

        // This has to be checked before the panel below uses the same art, since drawing it at
        // another size may add a raster.
        Assert.Equal(1, art.RasterCount);

        // A panel picture turned a quarter is drawn as one image, turned: it now reaches past where its
        // upright sides were, and its heart still shows at its middle.
        var hud = harness.AddCanvas();
        var panel = Harness.Area("Turned", hud, new Vector2(140, 196));
        panel.AddComponent<Image>().Sprite = Sprite.FromVector("card", art);
        panel.Transform.SetLocalRotationZ(90);
        // Hides the world card so that only the turned panel can supply the sampled pixels.
        card.SetActive(false);
        harness.Step();
        using var full = new SKBitmap(1280, 720);
        using var fullCanvas = new SKCanvas(full);
        fullCanvas.Clear(SKColors.Black);
        harness.World.Draw(fullCanvas, new SKSizeI(full.Width, full.Height));
        var scale = full.Width / 1920f;
        var middle = full.GetPixel(full.Width / 2, full.Height / 2);
        // 85 canvas units from the centre is beyond the upright half width of 70 but within the
        // turned half width of 98. With the scale at 1280 / 1920 the sample falls at x = 696,
        // which would stay black if the panel were drawn upright. The middle pixel alone could not
        // show the turn.
        var beside = full.GetPixel((int)((full.Width / 2) + (85 * scale)), full.Height / 2);
        Assert.True(middle.Red > 150 && middle.Green < 90, $"the heart expected at the turned card's middle, got {middle}");
        Assert.True(beside.Red > 200 && beside.Green > 200, $"the turned card's face expected beside its middle, got {beside}");
        Assert.Empty(harness.Errors);
    }

    /// <summary>
    /// Sort orders 0, 5 and 10 stack the felt, the world card and the HUD from back to front. Only
    /// the card's position and the panel's size depend on the orientation.
    /// </summary>
    private static SceneObject BuildPage(Harness harness, bool portrait)
    {
        var world = harness.World;
        var background = harness.AddCanvas(sortOrder: 0);
        var felt = Harness.Area("Felt", background, Vector2.Zero);
        felt.Rect!.Stretch();
        felt.AddComponent<Image>().Color = new SKColor(0x0F, 0x5A, 0x3C);
        var vignette = felt.AddComponent<Gradient>();
        vignette.Start = new SKColor(0x83, 0x8A, 0x86);
        vignette.End = SKColors.White;

        var card = world.Add(new SceneObject("Card"));
        var renderer = card.AddComponent<WorldSprite>();
        renderer.Sprite = Sprite.FromVector("card", VectorArt.FromSvg(CardSvg)!);
        renderer.SortOrder = 5;
        // The card's centre is kept off the HUD panel, which is drawn over it: above the panel in
        // portrait, to its left in landscape. The landscape panel reaches 550 / 93.75 = 5.87 units
        // from the middle, short of 7.5.
        card.Transform.Position = portrait ? new Vector3(0, 7, 0) : new Vector3(-7.5f, 0, 0);
        card.Transform.SetLocalRotationZ(-8);

        var hud = harness.AddCanvas(sortOrder: 10);
        var panelSprite = Sprite.FromVector("panel", VectorArt.FromSvg(PanelSvg)!, shape: new SpriteShape(Edges.All(32)));
        var panel = Harness.Area("Panel", hud, portrait ? new Vector2(880, 1100) : new Vector2(1100, 760));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = panelSprite;
        panelImage.Type = ImageType.Sliced;
        var shadow = panel.AddComponent<Shadow>();
        shadow.Offset = new Vector2(0, -12);
        shadow.Blur = 10;

        var column = Harness.Area("Column", panel, Vector2.Zero);
        column.Rect!.Stretch();
        var layout = column.AddComponent<ColumnLayout>();
        layout.Padding = Edges.All(48);
        layout.Spacing = 32;
        layout.ChildAlignment = Alignment.UpperCenter;

        var ring = Harness.Area("Progress", column, new Vector2(220, 220));
        var ringTrack = ring.AddComponent<Image>();
        ringTrack.Sprite = Sprite.FromVector("ring", VectorArt.FromSvg(RingSvg)!);
        ringTrack.Color = new SKColor(0, 0, 0, 50);
        var fill = Harness.Area("Fill", ring, Vector2.Zero);
        fill.Rect!.Stretch();
        var fillImage = fill.AddComponent<Image>();
        // Shares the track's sprite so that the coloured arc lies exactly over the faint ring; 0.7
        // of a full turn is 252 degrees.
        fillImage.Sprite = ringTrack.Sprite;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillOrigin = 2;
        fillImage.FillAmount = 0.7f;

        var window = Harness.Area("Window", column, new Vector2(600, 90));
        window.AddComponent<Image>().Color = new SKColor(0x26, 0x30, 0x2B);
        window.AddComponent<RectMask>();
        // At 1400 the strip is far wider than its 600 window, which gives the mask something to
        // cut.
        var strip = Harness.Area("Strip", window, new Vector2(1400, 60), new Vector2(300, 0));
        var stripImage = strip.AddComponent<Image>();
        stripImage.Color = new SKColor(0xE8, 0xB6, 0x4A);
        var stripShine = strip.AddComponent<Shine>();
        stripShine.Position = 0.3f;

        var grid = Harness.Area("Grid", column, new Vector2(640, 300));
        var gridLayout = grid.AddComponent<GridLayout>();
        // Three columns need 3 × 190 + 2 × 24 = 618 of the 640 width, and two rows need 2 × 130 +
        // 24 = 284 of the 300 height.
        gridLayout.CellSize = new Vector2(190, 130);
        gridLayout.Spacing = new Vector2(24, 24);
        gridLayout.Constraint = GridConstraint.FixedColumnCount;
        gridLayout.ConstraintCount = 3;
        gridLayout.ChildAlignment = Alignment.MiddleCenter;
        SKColor[] colors = [new(0xC8, 0x28, 0x3C), new(0x2E, 0x9E, 0x4F), new(0x2F, 0x6D, 0xB5), new(0xE8, 0xB6, 0x4A), new(0x8E, 0x44, 0xAD), new(0x26, 0x30, 0x2B)];
        for (var i = 0; i < colors.Length; i++)
        {
            // The size is left at zero because the grid's cell size decides it. The index in the
            // name is what the test looks up, so reordering the colours or the cases below changes
            // what it checks.
            var tile = Harness.Area($"Tile{i}", grid, Vector2.Zero);
            var image = tile.AddComponent<Image>();
            image.Sprite = panelSprite;
            image.Type = ImageType.Sliced;
            image.PixelsPerUnitMultiplier = 2;
            image.Color = colors[i];
            // Tiles 0 and 5 match no case and stay plain.
            switch (i)
            {
                case 1:
                    tile.AddComponent<GreyOut>();
                    break;
                case 2:
                    var outline = tile.AddComponent<Outline>();
                    outline.Color = new SKColor(0x26, 0x30, 0x2B);
                    outline.Width = 6;
                    break;
                case 3:
                    image.Material = new GreyMaterial { Brightness = 0.8f };
                    break;
                case 4:
                    tile.AddComponent<Shine>();
                    break;
            }
        }

        return hud;
    }
}
