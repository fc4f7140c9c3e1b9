using System.Numerics;
using BenchmarkDotNet.Attributes;
using Patience.Game.TableView.Cards;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Benchmarks.Drawing;

/// <summary>
/// One software-drawn frame of a dealt table: 52 vector cards on a 1280×720 bitmap, without shadows, with
/// sharp ones and with the table's soft ones, so the price of a shadow can be read off the plain cards.
/// </summary>
[MemoryDiagnoser]
public class CardShadowBenchmarks
{
    private const int Cards = 52;
    private const int Columns = 7;
    private static readonly Vector2 s_cardSize = Patience.Game.TableView.Table.CardTableNode.CardSize;
    private static readonly SKSizeI s_screen = new(1280, 720);
    private const string CardSvg =
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="154" height="228" viewBox="0 0 154 228">
          <rect x="1" y="1" width="152" height="226" rx="12" fill="#FBF6EA" stroke="#D8CFBA" stroke-width="2"/>
          <text x="14" y="44" font-size="40" font-weight="bold" fill="#C8283C">Q</text>
          <path d="M77 84 l22 30 l-22 30 l-22 -30 z" fill="#C8283C"/>
        </svg>
        """;

    private readonly List<SceneObject> _cards = [];
    private World _world = null!;
    private SKBitmap _bitmap = null!;
    private SKCanvas _canvas = null!;
    private long _frame;

    /// <summary>The kinds of card shadow compared.</summary>
    public enum ShadowKind
    {
        /// <summary>No shadow at all.</summary>
        None,

        /// <summary>A sharp copy.</summary>
        Sharp,

        /// <summary>Blurred as the table's cards are.</summary>
        Soft,
    }

    /// <summary>The shadow under each card.</summary>
    [Params(ShadowKind.None, ShadowKind.Sharp, ShadowKind.Soft)]
    public ShadowKind Shadows { get; set; }

    /// <summary>Builds the table and draws it once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _world = World.Create(new WorldServices(TimeProvider.System, new Random(1)));
        _world.SetScreenSize(new Vector2(s_screen.Width, s_screen.Height));
        var root = SceneObject.CreateRect("table");
        root.AddComponent<Canvas>().ReferenceResolution = new Vector2(1920, 1080);
        _world.Add(root);
        var sprite = RoundedCard();
        for (var i = 0; i < Cards; i++)
        {
            var card = SceneObject.CreateRect($"card{i}");
            card.SetParent(root, keepWorld: false);
            card.Rect!.SizeDelta = s_cardSize;
            card.Rect.AnchoredPosition = DealtPosition(i);
            card.AddComponent<Image>().Sprite = sprite;
            if (Shadows != ShadowKind.None)
            {
                var shadow = card.AddComponent<Shadow>();
                shadow.Color = Palette.Shadow;
                shadow.Offset = new Vector2(0, -CardViewUI.ShadowDrop);
                shadow.Blur = Shadows == ShadowKind.Soft ? CardViewUI.ShadowBlur : 0;
            }

            _cards.Add(card);
        }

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

    /// <summary>A frame in which one card moves (a drag) and the whole table is drawn.</summary>
    [Benchmark]
    public void MoveOneCardAndDraw()
    {
        var card = _cards[(int)(_frame % Cards)];
        card.Rect!.AnchoredPosition += new Vector2(1, 0);
        Step();
        _world.Draw(_canvas, s_screen);
    }

    // Seven fanned columns of the tableau on the right, the rest squared on the stock at the left.
    private static Vector2 DealtPosition(int index)
    {
        if (index >= 28)
        {
            return new Vector2(-800, 300 - ((index - 28) * 0.5f));
        }

        var (column, row) = (index % Columns, index / Columns);
        return new Vector2(-560 + (column * 180), 300 - (row * 60));
    }

    // A vector card, rasterised once for the screen's pixel size, as the game's card art is.
    private static Sprite RoundedCard() => Sprite.FromVector("card", VectorArt.FromSvg(CardSvg)!);

    private void Step()
    {
        _world.RunFrame(new FrameTime(_frame, _frame / 60.0, 1 / 60f, _frame / 60.0, 1 / 60f), []);
        _frame++;
    }
}
