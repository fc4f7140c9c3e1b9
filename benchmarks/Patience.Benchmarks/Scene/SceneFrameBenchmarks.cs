/*
 * Measures the scene engine on a world that holds both free-standing sprites and a canvas of
 * images. Setup builds the world, runs one frame and draws it into an in-memory bitmap, so the
 * benchmarks start from a scene that has already been shown. Frames go through Step, which
 * advances a simulated clock and passes no input; the hit test queries the world directly without
 * running a frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Benchmarks.Scene;

/// <summary>One frame of a table-sized scene: 52 world sprites under a canvas of 200 images.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private const int Cards = 52;
    private const int Panels = 200;
    private readonly List<SceneObject> _cards = [];
    private World _world = null!;
    private SKBitmap _bitmap = null!;
    private SKCanvas _canvas = null!;
    private long _frame;

    /// <summary>Builds the scene and draws it once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _world = World.Create(new WorldServices(TimeProvider.System, new Random(1)));
        _world.SetScreenSize(new Vector2(1280, 720));
        using var face = new SKBitmap(140, 196);
        face.Erase(SKColors.White);
        var sprite = Sprite.FromImage("card", SKImage.FromBitmap(face));
        for (var i = 0; i < Cards; i++)
        {
            var card = _world.Add(new SceneObject($"card{i}"));
            var renderer = card.AddComponent<WorldSprite>();
            renderer.Sprite = sprite;
            renderer.SortOrder = 5;
            renderer.HitTarget = true;
            // Thirteen columns by four rows, one unit apart: x runs from -6 to 6 and y from -2 to
            // 1, so card 32 (column 6, row 2) stands at the origin.
            card.Transform.Position = new Vector3((i % 13) - 6, (i / 13) - 2, 0);
            _cards.Add(card);
        }

        var root = SceneObject.CreateRect("hud");
        root.AddComponent<Canvas>().ReferenceResolution = new Vector2(1920, 1080);
        root.AddComponent<CanvasInput>();
        _world.Add(root);
        for (var i = 0; i < Panels; i++)
        {
            var panel = SceneObject.CreateRect($"panel{i}");
            panel.SetParent(root, keepWorld: false);
            panel.Rect!.SizeDelta = new Vector2(60, 40);
            // Twenty columns 80 apart and ten rows 50 apart leave gaps around the 60×40 panels;
            // panel 110 (column 10, row 5) gets (0, 0).
            panel.Rect.AnchoredPosition = new Vector2((i % 20 * 80) - 800, (i / 20 * 50) - 250);
            panel.AddComponent<Image>().Color = SKColors.SeaGreen;
        }

        _bitmap = new SKBitmap(1280, 720);
        _canvas = new SKCanvas(_bitmap);
        Step();
        _world.Draw(_canvas, new SKSizeI(1280, 720));
    }

    /// <summary>Frees the drawing target.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>A frame in which nothing changed (nothing to draw).</summary>
    [Benchmark]
    public bool IdleFrame()
    {
        Step();
        return _world.NeedsRedraw;
    }

    /// <summary>A frame that moves one card and draws everything.</summary>
    [Benchmark]
    public void MoveOneCardAndDraw()
    {
        var card = _cards[(int)(_frame % Cards)];
        // The shifts add up: successive calls take successive cards, and a card moves another 0.01
        // to the right when its turn comes again 52 frames later.
        card.Transform.Position += new Vector3(0.01f, 0, 0);
        Step();
        _world.Draw(_canvas, new SKSizeI(1280, 720));
    }

    /// <summary>A hit test through both the canvas and the cards.</summary>
    [Benchmark]
    public SceneObject? HitTest() => _world.Input.HitTest(new Vector2(640, 360));

    private void Step()
    {
        // Time is derived from the frame counter, not a real clock, so every frame lasts exactly
        // 1/60 s however long it takes to run.
        _world.RunFrame(new FrameTime(_frame, _frame / 60.0, 1 / 60f, _frame / 60.0, 1 / 60f), []);
        _frame++;
    }
}
