/*
 * Drives EscapeManager in a small UI world where the key, the home state and the running flow are
 * replaced by local flags. The quit dialog may open only when the key is down, a home screen takes
 * it, no flow holds it and SetEscape has not turned it off. The first test lifts these blocks one
 * at a time, and the second checks how the key is found in the frame's input.
 */
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Input;
using Xunit;

namespace Patience.Game.Tests.Frame.UI;

internal sealed class QuitProbe : ProbeNode;

public sealed class EscapeManagerTests : GlobalStateTest
{
    [Fact]
    public void The_back_key_opens_the_quit_dialog_only_over_home_screens_with_no_flow_holding_it()
    {
        using var ui = new UiWorld(nodes: [typeof(QuitProbe)]);
        var page = ui.OpenPage<MainPage>();
        var escape = EscapeManager.Create();
        escape.QuitDialog = typeof(QuitProbe);
        var home = false;
        var flow = false;
        var pressed = false;
        escape.BackKeyDown = () => pressed;
        escape.HomeTakesBackKey = () => home;
        escape.HoldingFlowRunning = () => flow;

        // The key is down for a single update, so a later OnUpdate sent on its own stands for a
        // frame without a press.
        void Press()
        {
            pressed = true;
            Messager.Dispatch(MessageCmd.OnUpdate);
            pressed = false;
        }

        // No home screen (a game is played): the dialog is made but not opened.
        Press();
        var quit = page.FindNode(typeof(QuitProbe));
        Assert.NotNull(quit);
        Assert.False(quit.IsOpening);

        home = true;
        flow = true;
        Press();
        Assert.False(quit.IsOpening);

        // Turned off before the flow ends, so that SetEscape alone is what stops the next press.
        escape.SetEscape(false);
        flow = false;
        Press();
        Assert.False(quit.IsOpening);

        escape.SetEscape(true);
        // Everything now allows the dialog except the key, which is up in this update.
        Messager.Dispatch(MessageCmd.OnUpdate);
        Assert.False(quit.IsOpening);
        Press();
        // A second press while the dialog is open neither closes it nor opens it again, so Opened
        // keeps its one entry.
        Press();
        Assert.True(quit.IsOpening);
        Assert.Equal([false], ((ProbeNode)quit).Opened.Single());
        Assert.Single(((ProbeNode)quit).Opened);
    }

    [Fact]
    public void Escape_among_the_frame_input_counts_as_the_back_key()
    {
        Assert.True(EscapeManager.HasBackKey([new RawInputEvent(RawInputKind.PointerDown), new RawInputEvent(RawInputKind.KeyDown, Key: InputKey.Escape)]));
        Assert.False(EscapeManager.HasBackKey([new RawInputEvent(RawInputKind.KeyDown, Key: InputKey.Enter)]));
    }
}
