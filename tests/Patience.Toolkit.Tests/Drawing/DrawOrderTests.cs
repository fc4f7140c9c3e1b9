/*
 * Builds small scenes in a harness and checks what the world draws, in which order, when a redraw
 * is due and which object a point hits. Order is read from the draw list through DrawnNames,
 * without painting; the tests that look at pixels or at the redraw flag draw into a bitmap of 192
 * × 108, a tenth of the 1920 × 1080 screen that hit points are given in. Screen graphics, world
 * sprites and an off-screen view all go through the same world.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

public sealed class DrawOrderTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no scene, error or posted action
    /// carries over between tests.
    /// </summary>
    private readonly Harness _harness = new();

    [Fact]
    public void Layer_canvases_of_two_pages_and_world_sprites_interleave_by_sort_order()
    {
        // Main's layers sort at 0, 10 and 20 and Table's at 5, 15 and 25, so the pages have to
        // interleave. The card at 7 belongs to no canvas, yet falls between Table.0 at 5 and
        // Main.1 at 10.
        var main = Page("Main", 0);
        var table = Page("Table", 5);
        var card = _harness.World.Add(new SceneObject("card"));
        card.AddComponent<WorldSprite>().Sprite = Sprite.FromImage("card", SKImage.Create(new SKImageInfo(10, 10)));
        card.GetComponent<WorldSprite>()!.SortOrder = 7;
        // This canvas does not override sorting, so it stays with Layer1 at 10 and is drawn right
        // after Main.1, before Table.1 at 15.
        var nested = Harness.Area("nested", main.Find("Layer1")!, Vector2.Zero);
        nested.AddComponent<Canvas>();
        nested.AddComponent<Image>();

        var names = DrawnNames();

        Assert.Equal(
            ["Main", "Main.0", "Table", "Table.0", "card", "Main.1", "nested", "Table.1", "Main.2", "Table.2"],
            names);
    }

    [Fact]
    public void A_disabled_canvas_or_inactive_object_is_neither_drawn_nor_hit()
    {
        var canvas = _harness.AddCanvas();
        var box = Harness.Area("box", canvas, new Vector2(100, 100));
        box.AddComponent<Image>();
        var nodeCanvas = box.AddComponent<Canvas>();
        Assert.Equal(["box"], DrawnNames());

        nodeCanvas.Enabled = false;
        Assert.Empty(DrawnNames());
        Assert.Null(_harness.World.Input.HitTest(new Vector2(960, 540)));

        // Enabled again first, so that only the inactive object can explain the empty list that
        // follows.
        nodeCanvas.Enabled = true;
        box.SetActive(false);
        Assert.Empty(DrawnNames());
    }

    [Fact]
    public void Only_frames_that_change_something_need_drawing()
    {
        var canvas = _harness.AddCanvas();
        var image = Harness.Area("box", canvas, new Vector2(100, 100)).AddComponent<Image>();
        using var bitmap = new SKBitmap(192, 108);
        using var target = new SKCanvas(bitmap);
        _harness.Step();
        _harness.World.Draw(target, new SKSizeI(192, 108));

        _harness.Step(3);
        Assert.False(_harness.World.NeedsRedraw);

        image.Alpha = 0.5f;
        Assert.True(_harness.World.NeedsRedraw);
        // Drawing clears the flag that the alpha change set; without it the last check would pass
        // even if moving the image asked for nothing.
        _harness.World.Draw(target, new SKSizeI(192, 108));
        image.Transform.LocalPosition = new Vector3(5, 0, 0);
        Assert.True(_harness.World.NeedsRedraw);
    }

    [Fact]
    public void An_offscreen_view_draws_its_subtree_into_its_target_only_and_can_keep_old_frames()
    {
        var holder = _harness.World.Add(new SceneObject("rt"));
        var view = holder.AddComponent<OffscreenView>();
        using var texture = new RenderTexture(64, 64);
        view.Target = texture;
        view.ClearEachFrame = false;
        // The view shows one unit above and below its centre, so 64 pixels span 2 units, 32 pixels
        // each. The dot's 10 pixels at 20 per unit make half a unit, or 16 pixels: columns 24 to
        // 40 while it is centred.
        view.Camera.OrthographicSize = 1;
        var dot = new SceneObject("dot");
        dot.SetParent(holder, keepWorld: false);
        var renderer = dot.AddComponent<WorldSprite>();
        using var white = SKImage.FromBitmap(Filled(10, 10, SKColors.White));
        renderer.Sprite = Sprite.FromImage("dot", white, shape: new SpriteShape(PixelsPerUnit: 20));
        renderer.SortOrder = 100;
        var screen = _harness.AddCanvas();
        var shown = Harness.Area("shown", screen, new Vector2(1920, 1080)).AddComponent<RawImage>();
        shown.Texture = texture;

        using var bitmap = new SKBitmap(192, 108);
        using var target = new SKCanvas(bitmap);
        target.Clear(SKColors.Black);
        _harness.World.Draw(target, new SKSizeI(192, 108));
        // Moves the dot 24 pixels left, to columns 0 to 16. As the target is not cleared between
        // frames, the first dot at (32, 32) must survive beside the new one at (8, 32), while (32,
        // 4) was covered by neither and stays transparent.
        dot.Transform.Position = new Vector3(-0.75f, 0, 0);
        _harness.World.Draw(target, new SKSizeI(192, 108));

        using var pixels = SKBitmap.FromImage(texture.Snapshot());
        Assert.Equal(SKColors.White, pixels.GetPixel(32, 32));
        Assert.Equal(SKColors.White, pixels.GetPixel(8, 32));
        Assert.Equal(0, pixels.GetPixel(32, 4).Alpha);
        Assert.Equal(["shown"], DrawnNames(skipOffscreen: true));
    }

    [Fact]
    public void Posted_actions_from_other_threads_run_in_the_next_frame()
    {
        var ran = 0;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                _harness.World.Post(() => ran++);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first means all 4 × 100 actions are queued before the check for 0. The plain
        // increment is not atomic, so the exact 400 also relies on the actions running one after
        // another.
        threads.ForEach(t => t.Join());
        Assert.Equal(0, ran);

        _harness.Step();
        Assert.Equal(400, ran);
    }

    [Fact]
    public void A_graphic_squeezed_to_no_width_is_hit_nowhere_and_what_lies_below_is()
    {
        var canvas = _harness.AddCanvas();
        var below = Harness.Area("below", canvas, new Vector2(1920, 1080));
        below.AddComponent<Image>();
        var flat = Harness.Area("flat", canvas, new Vector2(100, 100));
        flat.AddComponent<Image>();
        Assert.Equal(flat, _harness.World.Input.HitTest(new Vector2(960, 540)));

        // A scale of zero has no inverse, so a screen point cannot be mapped back into the
        // graphic. The second point lies far outside the 100 × 100 square and shows that the flat
        // graphic does not catch hits elsewhere either.
        flat.Transform.LocalScale = new Vector3(0, 1.1f, 1);
        Assert.Equal(below, _harness.World.Input.HitTest(new Vector2(960, 540)));
        Assert.Equal(below, _harness.World.Input.HitTest(new Vector2(300, 200)));
    }

    [Fact]
    public void A_graphic_that_fails_to_draw_or_hit_is_logged_and_the_rest_still_works()
    {
        var canvas = _harness.AddCanvas();
        var below = Harness.Area("below", canvas, new Vector2(1920, 1080));
        below.AddComponent<Image>().Color = SKColors.Red;
        Harness.Area("broken", canvas, new Vector2(100, 100)).AddComponent<Broken>();
        using var bitmap = new SKBitmap(192, 108);
        using var target = new SKCanvas(bitmap);

        _harness.World.Draw(target, new SKSizeI(192, 108));

        // The centre pixel lies under the broken graphic, so red there shows the failure neither
        // stopped the draw nor hid the picture below; the hit test likewise falls through to it.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(96, 54));
        Assert.Equal(below, _harness.World.Input.HitTest(new Vector2(960, 540)));
        Assert.Contains(_harness.Errors, e => e.StartsWith("[SceneRenderer] Drawing Broken on broken failed", StringComparison.Ordinal));
        Assert.Contains(_harness.Errors, e => e.StartsWith("[EventSystem] Hit test of broken failed", StringComparison.Ordinal));
    }

    private static SKBitmap Filled(int width, int height, SKColor color)
    {
        var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        return bitmap;
    }

    /// <summary>
    /// Makes a canvas with an image of its own and three child canvases sorted at order, order + 10
    /// and order + 20. The areas have no size, which is enough for tests that read only the draw
    /// list.
    /// </summary>
    private SceneObject Page(string name, int order)
    {
        var page = _harness.AddCanvas(order);
        page.Name = name;
        page.AddComponent<Image>();
        for (var layer = 0; layer < 3; layer++)
        {
            var node = Harness.Area($"Layer{layer}", page, Vector2.Zero);
            var canvas = node.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortOrder = order + (10 * layer);
            var graphic = Harness.Area($"{name}.{layer}", node, Vector2.Zero);
            graphic.AddComponent<Image>();
        }

        return page;
    }

    private sealed class Broken : Graphic
    {
        public override bool HitTest(Vector2 local) => throw new InvalidOperationException("no shape");

        protected internal override void DrawContent(GraphicDrawContext context)
        {
            // Changes the canvas before throwing, so the drawing fails halfway rather than before
            // it has done anything.
            context.Canvas.Scale(0.5f);
            throw new InvalidOperationException("no paint");
        }
    }

    /// <summary>
    /// Flattens the batches in draw order into owner names. An item for which OffscreenPass finds
    /// an owner belongs to an off-screen view and can be left out, leaving what goes to the screen
    /// itself.
    /// </summary>
    private List<string> DrawnNames(bool skipOffscreen = false)
    {
        var names = new List<string>();
        foreach (var batch in _harness.World.GetDrawList().Batches)
        {
            foreach (var item in batch.Items)
            {
                if (!skipOffscreen || OffscreenPass.OwnerOf(item.Source) is null)
                {
                    names.Add(item.Source.Owner.Name);
                }
            }
        }

        return names;
    }
}
