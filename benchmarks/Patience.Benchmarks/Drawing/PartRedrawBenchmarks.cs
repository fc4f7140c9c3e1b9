using System.Numerics;
using BenchmarkDotNet.Attributes;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Benchmarks.Drawing;

/// <summary>
/// One software-drawn frame of a map left untouched while its level ring pulses: 200 pictures on a 1280×720
/// bitmap, drawn whole, or only inside the rectangle the ring covered before and covers now.
/// </summary>
[MemoryDiagnoser]
public class PartRedrawBenchmarks
{
    private const int Pictures = 200;
    private const float PulseScale = 1.18f;
    private const int PulseFrames = 42;
    private static readonly SKSizeI s_screen = new(1280, 720);
    private const string TreeSvg =
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#3FA373"/><stop offset="1" stop-color="#0F5A3C"/></radialGradient></defs>
          <circle cx="60" cy="60" r="56" fill="url(#g)"/><circle cx="40" cy="44" r="8" fill="#C8283C"/>
        </svg>
        """;

    private World _world = null!;
    private SceneObject _ring = null!;
    private SKBitmap _bitmap = null!;
    private SKCanvas _canvas = null!;
    private long _frame;

    /// <summary>Builds the map and draws it once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _world = World.Create(new WorldServices(TimeProvider.System, new Random(1)));
        _world.SetScreenSize(new Vector2(s_screen.Width, s_screen.Height));
        var root = SceneObject.CreateRect("map");
        root.AddComponent<Canvas>().ReferenceResolution = new Vector2(1920, 1080);
        _world.Add(root);
        var tree = Sprite.FromVector("tree", VectorArt.FromSvg(TreeSvg)!);
        var random = new Random(3);
        for (var i = 0; i < Pictures; i++)
        {
            var picture = SceneObject.CreateRect($"tree{i}");
            picture.SetParent(root, keepWorld: false);
            picture.Rect!.SizeDelta = new Vector2(120, 120);
            picture.Rect.AnchoredPosition = new Vector2(random.Next(-900, 900), random.Next(-500, 500));
            picture.AddComponent<Image>().Sprite = tree;
        }

        _ring = SceneObject.CreateRect("ring");
        _ring.SetParent(root, keepWorld: false);
        _ring.Rect!.SizeDelta = new Vector2(180, 180);
        _ring.AddComponent<Image>().Color = new SKColor(0xE8, 0xB6, 0x4A);
        _bitmap = new SKBitmap(s_screen.Width, s_screen.Height);
        _canvas = new SKCanvas(_bitmap);
        Step();
        _world.Draw(_canvas, s_screen);
    }

    /// <summary>Frees the drawing target.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>The ring grows a step and the whole screen is drawn.</summary>
    [Benchmark(Baseline = true)]
    public void PulseAndDrawWhole()
    {
        Pulse();
        _world.Draw(_canvas, s_screen);
    }

    /// <summary>The ring grows a step and only what it covered and covers is drawn, over the last picture.</summary>
    [Benchmark]
    public void PulseAndDrawPart()
    {
        Pulse();
        if (!_world.TryGetDamage(s_screen, out var damage))
        {
            _world.Draw(_canvas, s_screen);
            return;
        }

        var saved = _canvas.Save();
        _canvas.ClipRect(damage);
        _world.Draw(_canvas, s_screen);
        _canvas.RestoreToCount(saved);
    }

    private void Pulse()
    {
        var phase = _frame % (2 * PulseFrames);
        var t = (phase < PulseFrames ? phase : (2 * PulseFrames) - phase) / (float)PulseFrames;
        _ring.Transform.LocalScale = new Vector3(1 + ((PulseScale - 1) * t));
        Step();
    }

    private void Step()
    {
        _world.RunFrame(new FrameTime(_frame, _frame / 60.0, 1 / 60f, _frame / 60.0, 1 / 60f), []);
        _frame++;
    }
}
