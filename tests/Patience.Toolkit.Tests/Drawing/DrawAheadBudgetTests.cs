using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// A hidden screen is drawn off-screen a share of time a frame: a frame stops once its share is spent and the next
/// goes on where it stopped, a graphic that alone takes longer than the share is still drawn (alone), and every
/// graphic is drawn once.
/// </summary>
public sealed class DrawAheadBudgetTests
{
    private const int Width = 480;
    private const int Height = 270;
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(4);

    [Fact]
    public void Each_frame_draws_ahead_until_its_share_of_time_is_spent_and_the_next_goes_on()
    {
        var harness = new Harness(Width, Height);
        var clock = TimeSpan.FromSeconds(100);
        harness.World.SetOffscreenBudget(Budget, () => clock);
        var screen = harness.AddCanvas();
        screen.GetComponent<Canvas>()!.Enabled = false;
        // Milliseconds each graphic's drawing takes: four fill a frame's share; the long one takes a frame alone.
        double[] costs = [1, 1, 1, 1, 10, 1, 1, 1, 1.5, 2, 0.5];
        var graphics = costs.Select((cost, i) =>
        {
            var graphic = Harness.Area($"g{i}", screen, new Vector2(100, 100)).AddComponent<CostlyGraphic>();
            graphic.Spend = () => clock += TimeSpan.FromMilliseconds(cost);
            return graphic;
        }).ToList();
        harness.Step();

        harness.World.Prepare(screen);
        var perFrame = new List<int>();
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 20 && harness.World.IsPreparing; frame++)
        {
            var before = graphics.Sum(g => g.Draws);
            harness.World.Prepare(canvas, new SKSizeI(Width, Height));
            perFrame.Add(graphics.Sum(g => g.Draws) - before);
            Assert.Equal(perFrame[^1], harness.World.LastPreparedItems);
            clock += TimeSpan.FromMilliseconds(16);
        }

        Assert.Equal([4, 1, 4, 2], perFrame);
        Assert.All(graphics, g => Assert.Equal(1, g.Draws));
        Assert.Equal(0, harness.World.ScreensToPrepare);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void A_clock_that_never_moves_draws_a_screen_in_one_frame_and_a_share_of_nothing_one_graphic_a_frame()
    {
        foreach (var (budget, frames) in new[] { (Budget, 1), (TimeSpan.Zero, 5) })
        {
            var harness = new Harness(Width, Height);
            harness.World.SetOffscreenBudget(budget, () => TimeSpan.Zero);
            var screen = harness.AddCanvas();
            for (var i = 0; i < 5; i++)
                Harness.Area($"g{i}", screen, new Vector2(50, 50)).AddComponent<CostlyGraphic>();
            harness.Step();
            harness.World.Prepare(screen);

            using var canvas = new SKNoDrawCanvas(Width, Height);
            var taken = 0;
            while (harness.World.IsPreparing && taken < 20)
            {
                harness.World.Prepare(canvas, new SKSizeI(Width, Height));
                taken++;
            }

            Assert.Equal(frames, taken);
        }
    }

    private sealed class CostlyGraphic : Graphic
    {
        public Action? Spend { get; set; }

        public int Draws { get; private set; }

        protected internal override void DrawContent(GraphicDrawContext context)
        {
            Draws++;
            Spend?.Invoke();
        }
    }
}
