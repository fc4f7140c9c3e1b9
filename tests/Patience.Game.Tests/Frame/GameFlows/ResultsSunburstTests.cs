using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class ResultsSunburstTests : GlobalStateTest
{
    private const double EntranceSeconds = 3;
    private const float Tolerance = 0.01f;
    private const double ClaimSeconds = LevelRewardItem.RewardFlyDuration + LevelRewardItem.RewardStayDuration + 2;

    public enum Way
    {
        BuiltAhead,
        CelebrationCutShort,
        TurnedWhileWaiting,
        TurnedWhileOpen,
    }

    // However the results come to open (made ahead during the celebration, made as they open after a click that
    // cuts the celebration short, laid out for one orientation and opened in the other, or turned while open,
    // under the level-up dialog or not), the sunburst turns at its own size about the crown of stars on the
    // panel as it is laid out.
    [Theory]
    [InlineData(Way.BuiltAhead, true)]
    [InlineData(Way.BuiltAhead, false)]
    [InlineData(Way.CelebrationCutShort, true)]
    [InlineData(Way.CelebrationCutShort, false)]
    [InlineData(Way.TurnedWhileWaiting, true)]
    [InlineData(Way.TurnedWhileOpen, false)]
    public void The_sunburst_turns_about_the_crown_on_the_laid_out_panel(Way way, bool landscape)
    {
        using var road = new WinRoadHost(landscape);
        var page = MainPage.Instance!;
        road.Game.StepUntilScreensPrepared();
        road.Win();
        if (way == Way.CelebrationCutShort)
        {
            Assert.True(road.RunUntil(() => page.FindNode(typeof(WinContinueNode)) is { IsOpen: true }, 5));
            Assert.Null(page.FindNode(typeof(RoyalResultNode)));
            road.Click(page.GetNode<WinContinueNode>()!.Button.Rect);
        }
        else if (way == Way.TurnedWhileWaiting)
        {
            Assert.True(road.RunUntil(() => page.FindNode(typeof(RoyalResultNode)) is not null, 10));
            road.Run(0.5);
            Turn(road, landscape);
        }

        Assert.True(road.RunUntil(() => page.FindNode(typeof(RoyalResultNode)) is { IsOpen: true }, 30), string.Join(" | ", road.Opened));
        var results = (RoyalResultNode)page.FindNode(typeof(RoyalResultNode))!;
        road.Run(EntranceSeconds);
        AssertRaysOnCrown(results);
        if (way == Way.TurnedWhileOpen)
        {
            // Turned under the level-up dialog, then again once it has been claimed.
            Turn(road, landscape);
            road.Run(0.5);
            Assert.Equal(!landscape, Patience.Game.TableView.OrientManager.CurrentIsLandscape);
            road.Click(page.GetNode<LevelUpNode>()!.RightButton.Rect);
            road.Run(ClaimSeconds);
            road.DeclineQuestionnaire();
            Assert.True(results.ButtonsLive, string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
            AssertRaysOnCrown(results);
            Turn(road, !landscape);
            road.Run(0.5);
            AssertRaysOnCrown(results);
        }

        Assert.Empty(road.Game.Errors);
    }

    private static void AssertRaysOnCrown(RoyalResultNode results)
    {
        var (offset, scale) = RaysAgainstCrown(results);
        Assert.True(offset < Tolerance && MathF.Abs(scale - 1) < Tolerance, $"sunburst off the crown by {offset}, at {scale} of its size");
    }

    private static void Turn(WinRoadHost road, bool landscape)
    {
        if (landscape)
            road.Game.Host.Resize(720, 1280);
        else
            road.Game.Host.Resize(1280, 720);
    }

    // How far the sunburst's centre is from the crown's, and its drawn size against the size it would have at the
    // crown's scale.
    private static (float Offset, float Scale) RaysAgainstCrown(RoyalResultNode results)
    {
        Span<Vector3> rays = stackalloc Vector3[4];
        results.RaysRect.GetWorldCorners(rays);
        Span<Vector3> crown = stackalloc Vector3[4];
        results.CrownRect.GetWorldCorners(crown);
        var offset = Vector3.Distance((rays[0] + rays[2]) / 2, (crown[0] + crown[2]) / 2);
        var raysPerUnit = Vector3.Distance(rays[0], rays[3]) / results.RaysRect.Size.X;
        var crownPerUnit = Vector3.Distance(crown[0], crown[3]) / results.CrownRect.Size.X;
        return (offset, raysPerUnit / crownPerUnit);
    }
}
