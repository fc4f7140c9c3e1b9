/*
 * Checks the finger guide, which lifts a copy of a control and waits for the player to press it.
 * The guide reports the press through FinishCallback, and the callback given by the opener is what
 * closes it.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Guide;
using Patience.Game.Screens.Home;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class FingerGuideTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void Only_a_press_on_the_lifted_control_finishes_the_guide_and_its_opener_closes_it(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        // Closes a guide that may already be up, so the one opened below runs with this test's
        // argument.
        MainPage.Instance!.CloseNode<FingerGuideNode>(true);
        game.Host.Step();
        var home = HomeNodeManager.HomePage!;
        var arg = home.GetPlayGuideArg();
        var control = arg.GuideSlot!;
        var finished = 0;
        // Set before opening. It counts the presses and closes the guide at once, so the second
        // half of the double click below must not count.
        arg.FinishCallback = () =>
        {
            finished++;
            MainPage.Instance!.CloseNode<FingerGuideNode>(true);
        };
        var guide = MainPage.Instance!.OpenNode<FingerGuideNode>(OpenPolicy.Default, arg)!;
        game.Host.Step();
        Assert.NotNull(guide.Copy);
        Assert.True(guide.TipRect.Owner.ActiveSelf);
        Picture(game, guide, landscape, language);

        // A press in the corner, away from the control, must not finish the guide.
        game.Host.Click(3, 3);
        game.Host.Step();
        Assert.Equal(0, finished);
        DoubleClick(game, control);
        Assert.Equal(1, finished);
        Assert.Null(MainPage.Instance!.FindNode(typeof(FingerGuideNode)));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// With no argument there is no control to point at, so the guide must be gone after one step.
    /// </summary>
    [Fact]
    public void Without_an_argument_the_guide_closes_at_once()
    {
        using var game = Start();
        MainPage.Instance!.OpenNode<FingerGuideNode>(OpenPolicy.Default);
        game.Host.Step();
        Assert.Null(MainPage.Instance!.FindNode(typeof(FingerGuideNode)));
    }
}
