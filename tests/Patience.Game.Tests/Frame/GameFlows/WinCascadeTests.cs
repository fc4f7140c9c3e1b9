using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Win;
using Patience.Game.TableView.Win;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>The first win's falling cards land on the table's own floor, above the prop bar.</summary>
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
}
