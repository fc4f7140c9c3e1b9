using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Home.Decks;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// The level-up dialog after a win waits for a press while its sunburst turns and its sparkles drift, over the
/// results whose own sunburst turns behind it: those frames redraw only where something moves, half as often as
/// the frame rate (the large sunburst behind the dialog's shade half as often again), and the sunbursts are turned
/// pictures, never shaped again. So do the journey map and the pack reveals left waiting.
/// </summary>
public sealed class WaitingDialogDrawTests : GlobalStateTest
{
    private const double WaitSeconds = 2;

    // Sparkles drift a little past the box they rise in between two looks.
    private const float DriftMargin = 40;

    [Fact]
    public void The_level_up_dialog_waiting_redraws_only_its_moving_parts_at_the_ambient_rate_through_kept_pictures()
    {
        using var road = new WinRoadHost();
        road.Win();
        var page = MainPage.Instance!;
        Assert.True(road.RunUntil(() => page.FindNode(typeof(LevelUpNode)) is { IsOpen: true }, 40));
        road.Run(Node.InDuration + 1);
        var host = road.Game.Host;
        var rays = page.Owner.GetComponentsBelow<RewardRays>().Where(r => r.Owner.ActiveInHierarchy).ToList();
        var sparkles = page.GetNode<LevelUpNode>()!.Owner.GetComponentsBelow<ParticleSystem>().Where(s => s.IsAlive).ToList();
        Assert.Equal(2, rays.Count);
        Assert.NotEmpty(sparkles);

        // The window's picture, kept and drawn over in part as the window is.
        var kept = host.Capture();
        var renders = rays.Select(r => r.PictureRenders).ToList();
        var fit = WholeWindow(host);
        var window = (long)fit.Width * fit.Height;
        var parts = new List<SKRectI>();
        var frames = (int)(WaitSeconds * 60);
        var (drawn, whole) = (0, 0);
        var keptRenders = -1L;
        var results = rays.MaxBy(r => r.Rect.Area.Width)!;
        var (turned, lastTurn) = (0, results.Transform.Rotation);
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (!host.World.NeedsRedraw)
                continue;
            drawn++;
            if (results.Transform.Rotation != lastTurn)
                (turned, lastTurn) = (turned + 1, results.Transform.Rotation);
            if (!host.Driver.TryGetDamage(fit, parts))
            {
                // Only the frame that starts drawing through kept pictures is drawn whole.
                Assert.Equal(0, host.World.KeptLayers);
                whole++;
                kept.Dispose();
                kept = host.Capture();
                keptRenders = host.World.KeptLayerRenders;
                continue;
            }
            var movers = rays.Select(r => Bounds(host, r.Owner.Rect!, 0))
                .Concat(sparkles.Select(s => Bounds(host, s.Owner.Parent!.Rect!, DriftMargin))).ToList();
            Assert.All(parts, part => Assert.Contains(movers, m => m.IntersectsWith(part)));
            Assert.InRange(parts.Sum(p => (long)p.Width * p.Height), 1, window * 3 / 4);
            using (var canvas = new SKCanvas(kept))
                host.Driver.DrawParts(canvas, fit, parts);
        }

        // Thirty steps a second of the sixty frames: the frames between draw nothing.
        Assert.InRange(drawn, frames / 2 - 2, frames / 2 + 2);
        // The results' large sunburst, dimmed behind the dialog's shade, turns on every other of those.
        Assert.InRange(turned, drawn / 2 - 2, drawn / 2 + 2);
        Assert.Equal(1, whole);
        Assert.Equal(renders, rays.Select(r => r.PictureRenders));
        // The still runs between the sunbursts and the sparkles were kept once and drawn from since: a step draws
        // those pictures and the moving things, not the stack of both screens.
        Assert.InRange(host.World.KeptLayers, 2, 3);
        Assert.Equal(keptRenders, host.World.KeptLayerRenders);
        Assert.InRange(host.World.LastDrawnItems, 4, 16);
        using (var wholeNow = host.Capture())
        {
            // Where the steps drew the turning sunburst between the kept pictures, the picture drawn in part is the
            // whole one, to the byte.
            var sunburst = SKRectI.Intersect(CircleBounds(host, results.Owner.Rect!), new SKRectI(0, 0, fit.Width, fit.Height));
            Assert.Equal(0, MaxLevelApart(wholeNow, kept, sunburst));
            // Without the kept pictures, every layer drawn in turn: the same but for rounding, as a picture of
            // translucent layers keeps its colours in eight bits before it is laid over what is below.
            using var stacked = new SKBitmap(wholeNow.Info);
            using (var canvas = new SKCanvas(stacked))
            {
                canvas.Clear(road.Game.Host.Services.Screen.MarginColor);
                host.World.Draw(canvas, new SKSizeI(fit.Width, fit.Height));
            }
            Assert.InRange(MaxLevelApart(wholeNow, stacked, new SKRectI(0, 0, fit.Width, fit.Height)), 0, 8);
        }
        kept.Dispose();

        // Claimed, the dialog goes, and the pictures with it.
        road.Click(page.GetNode<LevelUpNode>()!.RightButton.Rect);
        road.Run(1);
        using (host.Capture())
        {
        }
        Assert.Equal(0, host.World.KeptLayers);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void The_journey_map_waiting_with_its_level_mark_pulsing_draws_in_part_on_half_the_frames()
    {
        using var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(1280, 720, "en", url: "patience://play/journey-main-page");
        game.StartUp();
        var host = game.Host;
        host.RunFor(3);
        Assert.Contains(game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<Patience.Game.TableView.Effects.Components.MarkTargetPfx>()),
            mark => mark.Owner.ActiveInHierarchy);

        var frames = (int)(WaitSeconds * 60);
        var (drawn, whole) = FramesDrawn(host, frames);
        Assert.InRange(drawn, frames / 2 - 2, frames / 2 + 2);
        // The frames drawn whole start drawing through pictures of the still map round the pulsing mark, and once
        // more when a thing that moves now and then joins the moving ones.
        Assert.InRange(whole, 1, 3);
        Assert.InRange(host.World.KeptLayers, 1, 3);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_draw_reveals_waiting_for_a_press_draw_in_part_on_at_most_half_the_frames_and_a_quarter_beside_collect(bool ten)
    {
        using var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(1280, 720, "en");
        game.StartUp();
        var host = game.Host;
        Patience.Game.Persistence.Records.PropData.Data.DiamondPropCount = 3000;
        var shop = MainPage.Instance!.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr" })!;
        host.RunFor(Node.InDuration + 0.1);
        Screens.Screens.Click(game, (ten ? shop.DrawTenButton : shop.DrawOneButton)!.Rect);
        DrawRevealNode reveal = ten ? MainPage.Instance.GetNode<DrawTenCardsNode>()! : MainPage.Instance.GetNode<DrawOneCardNode>()!;
        var frames = (int)(WaitSeconds * 60);
        // "Click to reveal", then the turned cards with their lights and twinkles beside "Collect".
        foreach (var waiting in new[] { "the press", "collect" })
        {
            host.RunFor(4);
            Assert.True(waiting == "the press" ? reveal.IsWaitingForPress : reveal.IsCollectable, $"the reveal waits for {waiting}");
            var (drawn, whole) = FramesDrawn(host, frames);
            // Beside "Collect" the lights breathe and twinkle at fifteen steps a second, together: a frame in four.
            var most = waiting == "collect" ? frames / 4 : frames / 2;
            Assert.InRange(drawn, 0, most + 2);
            // At most the frames that start and stop drawing through pictures of what stands still are whole.
            Assert.InRange(whole, 0, 3);
            // Beside "Collect" the still screens under the felt and the still faces between the breathing lights
            // are drawn from kept pictures, ten lights and their twinkles included: a step draws those pictures and
            // the lights, not each card's faces, ribbon and diamonds (88 things over ten cards with three pictures).
            if (waiting == "collect")
            {
                Assert.InRange(host.World.KeptLayers, 1, ten ? 11 : 3);
                Assert.InRange(host.World.LastDrawnItems, 3, ten ? 40 : 8);
            }
            if (waiting == "the press")
                Screens.Screens.Click(game, reveal.Catcher.Rect);
        }
        Assert.Empty(game.Errors);
    }

    // Steps a screen left waiting, drawing each frame that changed something as the window would. Gives the number
    // drawn, and of those the number drawn whole.
    private static (int Drawn, int Whole) FramesDrawn(Patience.Toolkit.Hosting.HeadlessHost host, int frames)
    {
        var fit = WholeWindow(host);
        var whole = 0;
        var parts = new List<SKRectI>();
        using (host.Capture())
        {
        }
        var drawn = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (!host.World.NeedsRedraw)
                continue;
            drawn++;
            if (!host.Driver.TryGetDamage(fit, parts))
                whole++;
            using (host.Capture())
            {
            }
        }
        return (drawn, whole);
    }

    private static Patience.Toolkit.Hosting.VirtualScreen WholeWindow(Patience.Toolkit.Hosting.HeadlessHost host) =>
        host.Window.Fit with { WindowWidth = host.Window.Fit.Width, WindowHeight = host.Window.Fit.Height, OffsetX = 0, OffsetY = 0 };

    // The largest difference of any channel of any pixel inside a rectangle between two pictures of the same size.
    private static int MaxLevelApart(SKBitmap a, SKBitmap b, SKRectI inside)
    {
        var x = a.GetPixelSpan();
        var y = b.GetPixelSpan();
        var most = 0;
        for (var row = inside.Top; row < inside.Bottom; row++)
        {
            for (var i = ((row * a.Width) + inside.Left) * 4; i < ((row * a.Width) + inside.Right) * 4; i++)
                most = Math.Max(most, Math.Abs(x[i] - y[i]));
        }
        return most;
    }

    // The square round the circle a turned square rectangle draws in, in window pixels.
    private static SKRectI CircleBounds(Patience.Toolkit.Hosting.HeadlessHost host, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = host.World.Camera.WorldToScreen(corners[0]);
        var b = host.World.Camera.WorldToScreen(corners[1]);
        var center = host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        var radius = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / 2;
        var y = host.Window.Fit.Height - center.Y;
        return SKRectI.Round(new SKRect(center.X - radius, y - radius, center.X + radius, y + radius));
    }

    // Where a rectangle shows in window pixels (rows from the top), turned or not, with a margin.
    private static SKRectI Bounds(Patience.Toolkit.Hosting.HeadlessHost host, Rect rect, float margin)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var height = host.Window.Fit.Height;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var point = host.World.Camera.WorldToScreen(corner);
            point.Y = height - point.Y;
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return SKRectI.Round(new SKRect(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin));
    }
}
