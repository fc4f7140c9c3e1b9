using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame.Launch;
using Xunit;

namespace Patience.Game.Tests.Frame.Idle;

/// <summary>
/// A screen left waiting runs sixty frames a second, and most of them change nothing and are not drawn: those
/// frames must make no garbage, or the collector wakes for a table nobody touches.
/// </summary>
public sealed class IdleFrameTests : GlobalStateTest
{
    private const int Frames = 400;
    private const int Deals = 5;

    [Fact]
    public void The_idle_table_after_five_deals_allocates_nothing_in_its_undrawn_frames()
    {
        using var game = new LaunchHost(url: "patience://play/random-game");
        game.StartUp();
        game.Host.RunFor(3);
        var hud = UIBehavioursNode.Instance!;
        for (var deal = 0; deal < Deals; deal++)
        {
            Screens.Screens.Click(game, hud.BackButton.Rect);
            game.Host.RunFor(0.8);
            Screens.Screens.Click(game, MainPage.Instance!.GetNode<HomeQuitGameNode>()!.NewGameButton.Rect);
            game.Host.RunFor(3);
        }
        // Past the saves that follow the last click; the move hint of a first game then starts, and draws.
        game.Host.RunFor(AutoSave.FollowUp + 1);

        AssertWaitingFramesAllocateNothing(game);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("patience://play/journey-main-page")]
    public void The_home_page_and_the_journey_map_waiting_allocate_nothing_between_their_drawn_frames(string? link)
    {
        using var game = new LaunchHost(url: link);
        game.StartUp();
        game.Host.RunFor(3);
        game.StepUntilScreensPrepared();
        game.Host.RunFor(AutoSave.FollowUp + 1);

        AssertWaitingFramesAllocateNothing(game);
    }

    // Runs the waiting screen frame by frame, drawing the frames that changed something as the window would, and
    // checks that the others allocated nothing. Ambient motion steps at half the frame rate, so at most every
    // other frame draws.
    private static void AssertWaitingFramesAllocateNothing(LaunchHost game)
    {
        var host = game.Host;
        using (host.Capture())
        {
        }
        var (undrawn, allocated) = (0, new List<long>());
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (host.World.NeedsRedraw)
            {
                using (host.Capture())
                {
                }
                continue;
            }
            undrawn++;
            if (bytes != 0)
                allocated.Add(bytes);
        }
        Assert.InRange(undrawn, (Frames / 2) - 2, Frames);
        Assert.Equal([], allocated);
        Assert.Empty(game.Errors);
    }
}
