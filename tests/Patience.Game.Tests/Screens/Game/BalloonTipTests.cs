/*
 * Checks where a balloon tip and its arrow are placed, and how the tip opens and closes. The
 * placement tests call the static calculations of BalloonTipNode with fixed measures and need no
 * running game. The last test opens real tips beside a home page control and follows one node
 * through two kinds of content.
 */
using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Tip;
using Patience.Game.Screens.Home;
using Patience.Game.Tests.Frame;
using SkiaSharp;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;
using H = Patience.Game.Screens.Game.Tip.BalloonTipHorizontalAlign;
using V = Patience.Game.Screens.Game.Tip.BalloonTipVerticalAlign;

namespace Patience.Game.Tests.Screens.Game;

public sealed class BalloonTipTests : GlobalStateTest
{
    /// <summary>
    /// Centre x and y, then width and height. The expected positions in the first theory are worked
    /// out from these four fields and a gap of 10.
    /// </summary>
    private static readonly BalloonTarget Target = new(100, 50, 40, 20);
    private static readonly Vector2 Size = new(200, 60);
    private static readonly Vector2 ArrowSize = new(40, 24);
    private static readonly Vector2 Padding = new(10, 6);

    /// <summary>
    /// Up adds to the target's y the two half heights (10 + 30), the arrow height 24, the gap 10
    /// and the padding 6, giving 130. Left takes away the half widths (20 + 100), the arrow width
    /// 40, the gap 10 and the padding 10. An axis set to None leaves the balloon at 0 on it. The
    /// arrow is given relative to the balloon's centre.
    /// </summary>
    [Theory]
    [InlineData(V.Up, H.Center, 100, 50 + 40 + 24 + 10 + 6, 0, -30, 180)]
    [InlineData(V.Down, H.Center, 100, 50 - 80, 0, 30, 0)]
    [InlineData(V.Center, H.Left, 100 - (120 + 40 + 10 + 10), 50, 100, 0, -90)]
    [InlineData(V.Center, H.Right, 100 + 180, 50, -100, 0, 90)]
    [InlineData(V.None, H.Center, 100, 0, 0, 30, 0)]
    [InlineData(V.Up, H.None, 0, 130, 100, 0, 180)]
    public void The_balloon_and_its_arrow_sit_as_the_alignment_asks(V vertical, H horizontal, float bx, float by, float ax, float ay, float turn)
    {
        var balloon = BalloonTipNode.BalloonPosition(Target, Size, ArrowSize, Padding, 10, vertical, horizontal);
        Assert.Equal(new Vector2(bx, by), balloon);
        var (arrow, angle) = BalloonTipNode.ArrowPlacement(Target, Size, balloon, vertical, horizontal);
        Assert.Equal((new Vector2(ax, ay), turn), (arrow, angle));
    }

    /// <summary>
    /// The screen reaches 1000 and 550 from its centre, so a balloon of 200 by 100 may have its
    /// centre up to 900 and 500 away: (950, -700) becomes (900, -500). A width of 2000 leaves no
    /// room to move, so x = 300 goes to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(950, -700, 900, -500)]
    [InlineData(-990, 560, -900, 500)]
    [InlineData(300, 0, 0, 0, 2000)]
    public void A_balloon_that_would_leave_the_screen_moves_back_in_the_least_it_can(float x, float y, float keptX, float keptY, float width = 200)
    {
        var kept = BalloonTipNode.KeepInside(new Vector2(x, y), new Vector2(width, 100), new Vector2(1000, 550));
        Assert.Equal(new Vector2(keptX, keptY), kept);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void A_tip_pops_beside_its_target_ignores_a_second_opening_and_closes_on_a_tap_or_a_turn(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var anchor = HomeNodeManager.HomePage!.GetPlayGuideArg().GuideSlot!;
        var arg = new BalloonTipArg(BalloonTipNode.DescTipPath, new DescTipContentArg("A hint shows a move you can make.", SKColors.Black),
            10, new BalloonTarget(anchor.Owner.Transform.Position.X, anchor.Owner.Transform.Position.Y, anchor.Size.X, anchor.Size.Y),
            false, BalloonStyle.Normal, V.Up, H.Center);
        var tip = MainPage.Instance!.OpenNode<BalloonTipNode>(OpenPolicy.Default, arg)!;
        var first = tip.TipContent;
        // Asks for another content while the tip is open. The same content object afterwards shows
        // that the request was ignored.
        MainPage.Instance!.OpenNode<BalloonTipNode>(OpenPolicy.Default, arg with { Path = BalloonTipNode.TreasureBoxTipPath, Data = 0 });
        Assert.Same(first, tip.TipContent);
        Assert.Equal(SKColors.Black, ((DescTipContent)first!).Text.Color);
        // Runs just past the pop animation, when the balloon must be at full size.
        game.Host.RunFor(BalloonTipNode.PopSeconds + 0.05);
        Assert.Equal(Vector3.One, tip.Balloon.Owner.Transform.LocalScale);
        Picture(game, tip, landscape, language);
        DoubleClick(game, tip.CloseArea.Rect);
        Assert.False(tip.IsOpening);

        // The tip has closed, so this opening is accepted and the same node takes the new content.
        MainPage.Instance!.OpenNode<BalloonTipNode>(OpenPolicy.Default, arg with { Path = BalloonTipNode.TreasureBoxTipPath, Data = 0, Style = BalloonStyle.Hollow });
        game.Host.RunFor(0.2);
        var box = Assert.IsType<TreasureBoxTipContent>(tip.TipContent);
        Assert.True(box.Count > 0);
        // The number of visible entries must match the count, so no spare entry is left showing.
        Assert.Equal(box.Count, box.Infos.Count(i => i.Root.ActiveSelf));
        Picture(game, tip, landscape, language, "BalloonTipNode.box");
        // Turning the screen moves the target, so the tip has to close by itself.
        game.Host.Rotate();
        game.Host.RunFor(0.2);
        Assert.False(tip.IsOpening);
        Assert.Empty(game.Errors);
    }
}
