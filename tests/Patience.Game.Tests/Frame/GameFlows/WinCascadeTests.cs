using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Win;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Win;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// The first win's falling cards land on the table's own floor, above the prop bar, and the frames of their fall
/// redraw only round the cards drawn into the trails.
/// </summary>
public sealed class WinCascadeTests : GlobalStateTest
{
    [Fact]
    public void In_portrait_the_falling_cards_bounce_on_the_prop_bar()
    {
        using var road = new WinRoadHost(landscape: false);
        road.Win();
        var page = MainPage.Instance!;
        Assert.True(road.RunUntil(() => page.FindNode(typeof(WinCardEffectNode)) is { IsOpen: true }, 20));
        var effect = page.GetNode<WinCardEffectNode>()!;
        Assert.IsType<WinEffectDrop>(effect.Manager.Effect);

        Span<Vector3> corners = stackalloc Vector3[4];
        UIBehavioursNode.Instance!.PropController.BottomBar!.Owner.Rect!.GetWorldCorners(corners);
        var barTop = corners[1].Y;
        var half = WinEffectManager.HalfCardHeight();
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            road.Game.Host.Step();
            foreach (var fall in ((WinEffectDrop)effect.Manager.Effect!).Cards)
                lowest = MathF.Min(lowest, fall.Card.Position.Y - half);
        }
        Assert.InRange(lowest, barTop - 0.01f, barTop + 0.3f);

        road.Picture("WinCardEffectNode.cascade");
        Assert.Empty(road.Game.Errors);
    }
    [Fact]
    public void The_trails_raster_is_made_before_the_fall_and_the_fall_only_draws_into_it()
    {
        using var road = new WinRoadHost();
        road.Win();
        var page = MainPage.Instance!;
        var table = ChessView.Instance!.CardTable;
        var host = road.Game.Host;
        RenderTexture? madeAhead = null;
        // Every frame drawn, as the window draws them, until the cascade opens.
        for (var frame = 0; frame < 20 * 60 && page.FindNode(typeof(WinCardEffectNode)) is not { IsOpen: true }; frame++)
        {
            host.Step();
            if (table.Owner.GetComponent<WinEffectTrailAhead>() is { IsMade: true } ahead)
                madeAhead ??= ahead.Raster;
            using (host.Capture())
            {
            }
        }

        Assert.NotNull(madeAhead);
        Assert.Equal(0, page.NodesToPrepare);
        road.Run(4 * WinEffectDrop.SetupStep);
        var trail = table.Owner.GetComponentsBelow<RawImage>().Single(image => image.Owner.Name == "CascadeTrail");
        Assert.Same(madeAhead, trail.Texture);
        Assert.Null(table.Owner.GetComponent<WinEffectTrailAhead>());

        // Once the cascade is over, nothing of the trails is left on the table.
        Assert.True(road.RunUntil(() => page.FindNode(typeof(Patience.Game.Screens.Game.Result.RoyalResultNode)) is { IsOpen: true }, 30));
        Assert.Null(table.Owner.GetComponent<WinEffectTrailAhead>());
        Assert.DoesNotContain(table.Owner.GetComponentsBelow<RawImage>(), image => image.Owner.Name == "CascadeTrail");
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Once_the_trails_show_each_frame_of_the_fall_is_drawn_in_part_round_the_falling_cards()
    {
        using var road = new WinRoadHost();
        road.Win();
        var page = MainPage.Instance!;
        Assert.True(road.RunUntil(() => page.FindNode(typeof(WinCardEffectNode)) is { IsOpen: true }, 20));
        var effect = page.GetNode<WinCardEffectNode>()!;
        var host = road.Game.Host;
        // Besides the cards, only the continue hint pulses.
        var hint = page.GetNode<WinContinueNode>()!.Owner.GetComponentsBelow<Patience.Toolkit.Drawing.Graphic>()
            .Where(g => g.Owner.ActiveInHierarchy).Select(g => ScreenBounds(host, g.Rect, 0)).ToList();
        // The trails open and the cards on the table are hidden: those frames change the scene and are drawn whole.
        road.Run(4 * WinEffectDrop.SetupStep);
        using (host.Capture())
        {
        }

        var fit = host.Window.Fit with { WindowWidth = host.Window.Fit.Width, WindowHeight = host.Window.Fit.Height, OffsetX = 0, OffsetY = 0 };
        var window = (long)fit.Width * fit.Height;
        var parts = new List<SKRectI>();
        var (drawn, thrown, pixels) = (0, 0, new List<long>());
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            if (!host.World.NeedsRedraw)
                continue;
            drawn++;
            Assert.True(host.Driver.TryGetDamage(fit, parts), $"frame {frame} is drawn whole");
            var cards = ((WinEffectDrop)effect.Manager.Effect!).Cards.Select(CardBounds).ToList();
            thrown = cards.Count;
            Assert.All(parts, part => Assert.Contains(cards.Concat(hint), mover => mover.IntersectsWith(part)));
            pixels.Add(parts.Sum(p => (long)p.Width * p.Height));
            using (host.Capture())
            {
            }
        }

        Assert.InRange(drawn, 80, 90);
        // The falling cards in a few parts round them, the hint in another: the table beside them is left be.
        Assert.All(pixels, p => Assert.InRange(p, 1, window * 3 / 4));
        Assert.InRange(thrown, 8, 10);
        Assert.Empty(road.Game.Errors);
    }

    // Where a falling card shows in window pixels, with room for its shadow.
    private static SKRectI CardBounds(WinEffectDropCard fall)
    {
        const float ShadowRoom = 40;
        var face = fall.Card.Owner.GetComponentsBelow<Patience.Toolkit.Drawing.Image>().First();
        return ScreenBounds(MainPage.Instance!.Owner.World!, face.Rect, ShadowRoom);
    }

    // Where a rectangle shows in window pixels (rows from the top), with a margin.
    private static SKRectI ScreenBounds(Patience.Toolkit.Hosting.HeadlessHost host, Rect rect, float margin) =>
        ScreenBounds(host.World, rect, margin);

    private static SKRectI ScreenBounds(World world, Rect rect, float margin)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var height = world.Camera.ScreenSize.Y;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = world.Camera.WorldToScreen(corner);
            point.Y = height - point.Y;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return SKRectI.Round(new SKRect(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin));
    }
}
