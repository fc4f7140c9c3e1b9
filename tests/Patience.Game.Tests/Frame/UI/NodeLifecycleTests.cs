/*
 * Follows nodes through opening and closing on a page: the announcements and their order, the
 * panel and backdrop animation, the input switch, clicks and message listening. Each test builds
 * its own UiWorld, opens MainPage and then steps time with Seconds or Frames, since animations
 * move only when the world runs. The waits are chosen around the durations, with the default
 * opening still running at 0.25 seconds and over by 0.35, and the closing still running at 0.15
 * and over by 0.25.
 */
using System.Numerics;
using Patience.Game.Frame.UI;
using Xunit;

namespace Patience.Game.Tests.Frame.UI;

public sealed class NodeLifecycleTests : GlobalStateTest
{
    private static readonly Type[] Dialogs = [typeof(TestDialog), typeof(DownDialog), typeof(InstantDialog), typeof(CustomInDialog), typeof(FloorNode)];

    [Fact]
    public void Animated_open_and_close_announce_in_order_with_input_off_only_while_showing()
    {
        using var ui = new UiWorld(nodes: Dialogs);
        var page = ui.OpenPage<MainPage>();
        var height = page.Size.Y;

        var node = page.OpenNode<TestDialog>(OpenPolicy.Default, "first")!;
        // Both announcements are made within the OpenNode call, before the panel has moved. Opened
        // therefore means that the node has its arguments, not that its animation is done.
        Assert.Equal(["PreOpen TestDialog", "Opened TestDialog"], ui.Heard);
        Assert.Equal(["first"], node.Opened.Single());
        Assert.True(node.IsOpening);
        Assert.False(ui.InputOn);
        // The panel starts one full page height away from its resting place at 0.
        Assert.Equal(height, node.Panel.AnchoredPosition.Y, 0.01f);

        ui.Seconds(0.25);
        Assert.False(ui.InputOn);
        Assert.InRange(node.Panel.AnchoredPosition.Y, 0.01f, height);
        ui.Seconds(0.1);
        Assert.True(ui.InputOn);
        Assert.Equal(0, node.Panel.AnchoredPosition.Y, 0.01f);
        Assert.Equal(Node.BackdropAlpha, node.Backdrop.Color.Alpha / 255f, 0.01f);

        // Opening an open node again announces nothing and does not reopen it.
        page.OpenNode<TestDialog>(OpenPolicy.Default, "second");
        Assert.Single(node.Opened);
        Assert.Equal(2, ui.Heard.Count);

        page.CloseNode<TestDialog>(false);
        Assert.Equal("PreClose TestDialog", ui.Heard[^1]);
        // Closing leaves input on, unlike opening, so a click can still arrive while the panel
        // slides out.
        Assert.True(ui.InputOn);
        ui.Seconds(0.15);
        // IsOpening stays true until the out animation ends, although PreClose has long been
        // announced.
        Assert.True(node.IsOpening);
        ui.Seconds(0.1);
        Assert.False(node.IsOpening);
        Assert.Equal("Closed TestDialog", ui.Heard[^1]);
        Assert.Equal(height, node.Panel.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0, node.Backdrop.Color.Alpha);
        Assert.Equal(["AddEvent", "RemoveEvent"], node.Calls.Where(c => c.EndsWith("Event", StringComparison.Ordinal)));
    }

    [Fact]
    public void Down_slides_by_the_page_height_and_custom_in_animation_sets_the_duration()
    {
        using var ui = new UiWorld(nodes: Dialogs);
        var page = ui.OpenPage<MainPage>();
        var height = page.Size.Y;

        var down = page.OpenNode<DownDialog>(OpenPolicy.Default)!;
        // The sign is the only difference from the default dialog: this panel comes from, and goes
        // back to, minus one page height.
        Assert.Equal(-height, down.Panel.AnchoredPosition.Y, 0.01f);
        ui.Seconds(0.35);
        page.CloseNode<DownDialog>(false);
        ui.Seconds(0.25);
        Assert.Equal(-height, down.Panel.AnchoredPosition.Y, 0.01f);

        var custom = page.GetNode<CustomInDialog>()!;
        custom.Panel.LocalScale = new Vector3(0.5f);
        page.OpenNode<CustomInDialog>(OpenPolicy.Default);
        // The default slide must not touch a panel with its own in animation, so Y is 0 from the
        // start and only the scale moves, from 0.5 to 1.
        Assert.Equal(0, custom.Panel.AnchoredPosition.Y);
        // A default opening would be over by now. Input still being off shows that the node's own,
        // longer animation sets the time for the input and the backdrop.
        ui.Seconds(0.4);
        Assert.False(ui.InputOn);
        Assert.True(custom.Backdrop.Color.Alpha < 230);
        ui.Seconds(0.15);
        Assert.True(ui.InputOn);
        Assert.Equal(1, custom.Panel.LocalScale.X, 0.001f);
        Assert.Equal(230, custom.Backdrop.Color.Alpha);
    }

    [Fact]
    public void Instant_node_opens_and_closes_within_the_call_and_runs_only_the_out_callback()
    {
        using var ui = new UiWorld(nodes: Dialogs);
        var page = ui.OpenPage<MainPage>();

        var node = page.OpenNode<InstantDialog>(OpenPolicy.Default)!;
        // No time is stepped in this test, so input must already be on when OpenNode returns, and
        // the close must finish inside its own call.
        Assert.True(ui.InputOn);
        page.CloseNode<InstantDialog>(false);
        Assert.False(node.IsOpening);
        Assert.Equal("Closed InstantDialog", ui.Heard[^1]);
        Assert.Equal(0, node.InCallbacks);
        Assert.Equal(1, node.OutCallbacks);
    }

    [Fact]
    public void A_closing_node_swallows_clicks_without_acting_and_a_second_close_keeps_only_the_removal()
    {
        using var ui = new UiWorld(nodes: Dialogs);
        var page = ui.OpenPage<MainPage>();
        // Opened first so that it lies under the dialog, where it would catch a click that the
        // closing dialog let through.
        var floor = page.OpenNode<FloorNode>(OpenPolicy.Default)!;
        var node = page.OpenNode<TestDialog>(OpenPolicy.Default)!;
        ui.Seconds(0.35);

        // A double click: the first press closes the dialog, the second lands during its out animation.
        ui.Click(node.Button.Owner.Rect!);
        ui.Click(node.Button.Owner.Rect!);
        Assert.Equal(1, node.ButtonActions);
        Assert.Equal(0, floor.Button.Count);
        // IsOpen turns false as soon as closing begins, while IsOpening holds until the end. Code
        // that asks about a closing node has to pick the right one.
        Assert.True(node.IsClosing);
        Assert.False(node.IsOpen);

        // The first close is still running, so this call announces nothing new and does not start
        // it again. Its true is still taken over, and the node is gone from the page once the
        // animation ends.
        page.CloseNode<TestDialog>(true);
        Assert.Single(ui.Heard, h => h == "PreClose TestDialog");
        ui.Seconds(0.25);
        Assert.Single(ui.Heard, h => h == "Closed TestDialog");
        Assert.Null(page.FindNode(typeof(TestDialog)));
        Assert.Empty(Errors);

        // Once closed, clicks reach what lies beneath again.
        ui.Click(floor.Button.Owner.Rect!);
        Assert.Equal(1, floor.Button.Count);
    }

    [Fact]
    public void A_default_opening_of_a_closing_node_is_ignored()
    {
        using var ui = new UiWorld(nodes: Dialogs);
        var page = ui.OpenPage<MainPage>();
        var node = page.OpenNode<TestDialog>(OpenPolicy.Default)!;
        ui.Seconds(0.35);
        page.CloseNode<TestDialog>(false);
        // Two frames put the node inside its out animation, well before the end.
        ui.Frames(2);

        page.OpenNode<TestDialog>(OpenPolicy.Default);
        Assert.Single(node.Opened);
        // The closing runs to its end as if the second OpenNode had not been made.
        ui.Seconds(0.25);
        Assert.False(node.IsOpening);
    }

    [Fact]
    public void Input_frozen_during_an_in_animation_stays_off_after_it()
    {
        using var ui = new UiWorld(nodes: Dialogs);
        var page = ui.OpenPage<MainPage>();
        // Input is switched off and frozen before the opening. The end of an in animation normally
        // switches it on, and here the freeze has to win until it is lifted.
        ui.Ui.SetInputActive(false);
        ui.Ui.SetInputActiveFrozen(10);
        page.OpenNode<TestDialog>(OpenPolicy.Default);
        ui.Seconds(0.5);
        Assert.False(ui.InputOn);
        ui.Ui.SetInputActiveFrozen(false, true);
        Assert.True(ui.InputOn);
    }

    [Fact]
    public void Listening_while_open_ends_with_the_close_and_a_reopening_listens_once_again()
    {
        using var ui = new UiWorld(nodes: [typeof(ListeningDialog)]);
        var page = ui.OpenPage<MainPage>();
        var node = page.OpenNode<ListeningDialog>(OpenPolicy.Default)!;
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnCrossDay, 1);
        Assert.Equal(1, node.Heard);

        // Closing stops the listening at once, before the out animation has ended.
        page.CloseNode<ListeningDialog>(false);
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnCrossDay, 1);
        Assert.Equal(1, node.Heard);
        ui.Seconds(0.5);

        page.OpenNode<ListeningDialog>(OpenPolicy.Default);
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnCrossDay, 1);
        // The count goes from 1 to 2. A subscription left over from the first opening would have
        // made it 3.
        Assert.Equal(2, node.Heard);

        // A node destroyed while open (its whole scene going away) takes its listening with it.
        node.Owner.Destroy();
        ui.Frames();
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnCrossDay, 1);
        Assert.Equal(2, node.Heard);
        Assert.Empty(Errors);
    }
}
