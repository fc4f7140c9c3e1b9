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
/// the frame rate, and the sunbursts are turned pictures, never shaped again. So do the journey map and the pack
/// reveals left waiting.
/// </summary>
public sealed class WaitingDialogDrawTests : GlobalStateTest
{
    private const double WaitSeconds = 2;

    // Sparkles drift a little past the box they rise in between two looks.
    private const float DriftMargin = 40;

    [Fact]
    public void The_level_up_dialog_waiting_redraws_only_its_moving_parts_at_the_ambient_rate()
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

        using (host.Capture())
        {
        }
        var renders = rays.Select(r => r.PictureRenders).ToList();
        var fit = host.Window.Fit with { WindowWidth = host.Window.Fit.Width, WindowHeight = host.Window.Fit.Height, OffsetX = 0, OffsetY = 0 };
        var window = (long)fit.Width * fit.Height;
        var parts = new List<SKRectI>();
        var frames = (int)(WaitSeconds * 60);
        var drawn = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (!host.World.NeedsRedraw)
                continue;
            drawn++;
            Assert.True(host.Driver.TryGetDamage(fit, parts), $"frame {frame} is drawn whole");
            var movers = rays.Select(r => Bounds(host, r.Owner.Rect!, 0))
                .Concat(sparkles.Select(s => Bounds(host, s.Owner.Parent!.Rect!, DriftMargin))).ToList();
            Assert.All(parts, part => Assert.Contains(movers, m => m.IntersectsWith(part)));
            Assert.InRange(parts.Sum(p => (long)p.Width * p.Height), 1, window * 3 / 4);
            using (host.Capture())
            {
            }
        }

        // Thirty steps a second of the sixty frames: the frames between draw nothing.
        Assert.InRange(drawn, frames / 2 - 2, frames / 2 + 2);
        Assert.Equal(renders, rays.Select(r => r.PictureRenders));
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
        Assert.InRange(FramesDrawnInPart(host, frames, "the journey map"), frames / 2 - 2, frames / 2 + 2);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_draw_reveals_waiting_for_a_press_draw_in_part_on_at_most_half_the_frames(bool ten)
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
            Assert.InRange(FramesDrawnInPart(host, frames, $"the reveal waiting for {waiting}"), 0, (frames / 2) + 2);
            if (waiting == "the press")
                Screens.Screens.Click(game, reveal.Catcher.Rect);
        }
        Assert.Empty(game.Errors);
    }

    // Steps a screen left waiting, drawing each frame that changed something as the window would; each must be
    // drawn in part. Gives the number drawn.
    private static int FramesDrawnInPart(Patience.Toolkit.Hosting.HeadlessHost host, int frames, string what)
    {
        var fit = host.Window.Fit with { WindowWidth = host.Window.Fit.Width, WindowHeight = host.Window.Fit.Height, OffsetX = 0, OffsetY = 0 };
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
            Assert.True(host.Driver.TryGetDamage(fit, parts), $"frame {frame} of {what} is drawn whole");
            using (host.Capture())
            {
            }
        }
        return drawn;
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
