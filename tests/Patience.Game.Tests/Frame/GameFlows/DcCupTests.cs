/*
 * Drives the win scene's cup effect in landscape and portrait, in English and Arabic: ShowCup gets
 * a start and an end callback, time runs on, collect is clicked twice, and each callback must have
 * run exactly once by the end of the flight.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Win;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class DcCupTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_cup_springs_up_and_a_double_click_on_collect_flies_it_once(bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        var node = MainPage.Instance!.GetNode<DcEffectNode>()!;
        Assert.True(node.IsOpen);
        Assert.False(node.IsPresenting);
        var (started, completed) = (0, 0);
        node.ShowCup(MainPage.Instance.Owner, 3, () => completed++, () => started++);
        road.Run(0.6);
        road.Picture(nameof(DcEffectNode));

        // No Run lies between the clicks, so a collect that accepted the second would push a
        // counter past 1.
        road.Click(node.CollectButton.Rect);
        road.Click(node.CollectButton.Rect);
        road.Run(DcEffectNode.FlightSeconds + 0.3);
        Assert.Equal((1, 1), (started, completed));
        Assert.False(node.IsPresenting);
        Assert.Empty(road.Game.Errors);
    }
}
