/*
 * Checks how pages open, queue, close and remove their nodes, and how the interface handles
 * scaling, turning, input blocking and layer order. Each test builds its own UiWorld, opens a
 * page, calls the page or the UIManager directly and then steps the headless clock. Results are
 * read from ui.Heard for announcements, from the probe nodes' Opened and Calls lists, and from
 * Errors for refused actions. The waits matter: the tests use 0.35 s to let a node finish coming
 * in and 0.25 s to let it finish going out, and shorter waits to look at it midway.
 */
using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Device;
using Xunit;

namespace Patience.Game.Tests.Frame.UI;

public sealed class PageTests : GlobalStateTest
{
    /// <summary>
    /// Types registered with each world so that its pages can build them; registering alone creates
    /// no node.
    /// </summary>
    private static readonly Type[] Nodes = [typeof(QueueA), typeof(QueueB), typeof(QueueC), typeof(TestDialog), typeof(InstantDialog), typeof(FloorNode), typeof(DeskNode)];

    [Fact]
    public void Queued_nodes_show_one_at_a_time_each_with_its_own_arguments()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var page = ui.OpenPage<MainPage>();
        var a = page.OpenNode<QueueA>(OpenPolicy.Queue, "a")!;
        var b = page.OpenNode<QueueB>(OpenPolicy.Queue, "b")!;
        // Both announcements are sent when a node is queued, not when it shows: B is already
        // "Opened" here while IsOpening is still false.
        Assert.Equal(["PreOpen QueueA", "Opened QueueA", "PreOpen QueueB", "Opened QueueB"], ui.Heard);
        Assert.True(a.IsOpening);
        Assert.False(b.IsOpening);
        Assert.Same(a, page.QueueNode);

        ui.Seconds(0.35);
        page.CloseNode<QueueA>(false);
        // A is still going out after 0.1 s, so B must wait; the next 0.15 s completes the 0.25 s
        // and B takes its place.
        ui.Seconds(0.1);
        Assert.False(b.IsOpening);
        ui.Seconds(0.15);
        Assert.Equal("Closed QueueA", ui.Heard[^1]);
        Assert.True(b.IsOpening);
        // Single also proves that OnOpen ran just once for B, when it was shown, and not a first
        // time when it was queued.
        Assert.Equal(["b"], b.Opened.Single());
        Assert.Same(b, page.QueueNode);
    }

    [Fact]
    public void A_node_queued_twice_reopens_at_once_and_its_removal_is_refused()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var page = ui.OpenPage<MainPage>();
        var a = page.OpenNode<QueueA>(OpenPolicy.Queue, 1)!;
        page.OpenNode<QueueA>(OpenPolicy.Queue, 2);
        ui.Seconds(0.35);

        // True asks for removal after the close, but the second queue entry reopens the same node
        // first. The removal then finds it open and is refused with an error, so the instance
        // survives and receives argument 2.
        page.CloseNode<QueueA>(true);
        ui.Seconds(0.25);
        Assert.Equal(["[Page] Node is opening, removing fail"], Errors);
        Assert.Same(a, page.FindNode(typeof(QueueA)));
        Assert.True(a.IsOpening);
        Assert.Equal([1, 2], a.Opened.Select(args => (int)args[0]!));
    }

    [Fact]
    public void A_node_queued_while_it_closes_opens_once_it_is_hidden()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var page = ui.OpenPage<MainPage>();
        var a = page.OpenNode<QueueA>(OpenPolicy.Default, "direct")!;
        ui.Seconds(0.35);
        page.CloseNode<QueueA>(false);
        // Two frames leave the node in the middle of its closing animation, which is the state
        // this test needs.
        ui.Frames(2);
        page.OpenNode<QueueA>(OpenPolicy.Queue, "queued");
        // The queued request is announced at once, yet the node has not become the QueueNode and
        // OnOpen has not run a second time.
        Assert.Equal("Opened QueueA", ui.Heard[^1]);
        Assert.Null(page.QueueNode);
        Assert.Single(a.Opened);

        ui.Seconds(0.25);
        // "Closed" comes last although the node is open again: the second PreOpen and Opened were
        // sent at queueing time, before the first close had finished.
        Assert.Equal(["PreOpen QueueA", "Opened QueueA", "PreClose QueueA", "PreOpen QueueA", "Opened QueueA", "Closed QueueA"], ui.Heard);
        Assert.True(a.IsOpen);
        Assert.Same(a, page.QueueNode);
        Assert.Equal(["queued"], a.Opened[^1]);
        ui.Seconds(0.35);
        Assert.True(ui.InputOn);
    }

    [Fact]
    public void Remove_refuses_open_and_queued_nodes_and_forgets_a_closed_one()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var page = ui.OpenPage<MainPage>();
        var a = page.OpenNode<QueueA>(OpenPolicy.Queue)!;
        var b = page.OpenNode<QueueB>(OpenPolicy.Queue)!;

        page.RemoveNode(typeof(QueueA));
        page.RemoveNode(typeof(QueueB));
        // The showing node and the waiting node are refused for different reasons, so each gives
        // its own message.
        Assert.Equal(["[Page] Node is opening, removing fail", "[Page] Node is in queue, removing fail"], Errors);
        Assert.Same(b, page.FindNode(typeof(QueueB)));

        var instant = page.OpenNode<InstantDialog>(OpenPolicy.Default)!;
        page.CloseNode<InstantDialog>(false);
        // InstantDialog has no animation, so its close is complete when CloseNode returns and the
        // removal is accepted without a wait.
        page.RemoveNode(typeof(InstantDialog));
        Assert.True(instant.Owner.IsDestroyed);
        Assert.Null(page.FindNode(typeof(InstantDialog)));
        // After the removal GetNode builds a fresh instance instead of returning the destroyed
        // one.
        Assert.NotSame(instant, page.GetNode<InstantDialog>());

        // A flagged node is destroyed every time it has closed, after the close is announced.
        var flagged = page.OpenNode<InstantDialog>(OpenPolicy.Default)!;
        flagged.IsRemove = true;
        page.CloseNode<InstantDialog>(false);
        Assert.True(flagged.Owner.IsDestroyed);
        Assert.Equal("Closed InstantDialog", ui.Heard[^1]);
        // Opening and closing nodes with the Default policy has left the queue's showing node in
        // place.
        Assert.Same(a, page.QueueNode);
    }

    [Fact]
    public void Closing_a_page_closes_the_showing_node_and_drops_the_waiting_ones_silently()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var page = ui.OpenPage<MainPage>();
        var a = page.OpenNode<QueueA>(OpenPolicy.Queue)!;
        var b = page.OpenNode<QueueB>(OpenPolicy.Queue)!;
        var c = page.OpenNode<QueueC>(OpenPolicy.Queue)!;
        var dialog = page.OpenNode<TestDialog>(OpenPolicy.Default)!;
        ui.Seconds(0.35);
        // Taken before the page closes; an equal count afterwards proves that closing the page
        // announces nothing, unlike CloseNode.
        var heard = ui.Heard.Count;

        page.Close();
        Assert.False(page.Owner.ActiveSelf);
        ui.Seconds(0.3);
        Assert.False(a.IsOpening);
        Assert.False(dialog.IsOpening);
        Assert.Equal(heard, ui.Heard.Count);
        Assert.Null(page.QueueNode);

        page.Open();
        ui.Seconds(0.5);
        Assert.False(b.IsOpening);
        Assert.False(c.IsOpening);
        // The three queue nodes and TestDialog are still known to the page: closing it hides nodes
        // and empties the queue but does not remove them.
        Assert.Equal(4, page.NodeTypes.Count(t => !UiWorld.IsStandard(t)));
    }

    /// <summary>
    /// Columns are screen width, screen height, landscape or not, page type, expected reference
    /// resolution and expected match, where 0 follows the width and 1 the height. Width and height
    /// are always the landscape size; portrait rows are reached by rotating.
    /// </summary>
    public static TheoryData<int, int, bool, Type, Vector2, float> Scaling => new()
    {
        // 16:9: width matched in portrait, height in landscape, on both pages.
        { 1280, 720, true, typeof(MainPage), new(1920, 1080), 1 },
        { 1280, 720, false, typeof(MainPage), new(1080, 1920), 0 },
        { 1280, 720, true, typeof(ChessPage), new(1920, 1080), 1 },
        // 4:3: the main page swaps the weights, the card table keeps them.
        { 1024, 768, true, typeof(MainPage), new(1920, 1080), 0 },
        { 1024, 768, false, typeof(MainPage), new(1080, 1920), 1 },
        { 1024, 768, true, typeof(ChessPage), new(1920, 1080), 1 },
        { 1024, 768, false, typeof(ChessPage), new(1080, 1920), 0 },
    };

    [Theory]
    [MemberData(nameof(Scaling))]
    public void Page_scaling_follows_the_orientation_and_the_screen_shape(int width, int height, bool landscape, Type pageType, Vector2 resolution, float match)
    {
        using var ui = new UiWorld(width, height, Nodes);
        // The + 1 makes exactly 4:3 count as low: 1024 * 3 = 3072 is below 768 * 4 + 1 = 3073,
        // while 1280 * 3 = 3840 is not below 2881.
        Assert.Equal(width * 3 < height * 4 + 1, DeviceDefine.IsLowAspectRatio());
        // The cast gives both branches the common type Page, which var needs here.
        var page = pageType == typeof(MainPage) ? (Page)ui.OpenPage<MainPage>() : ui.OpenPage<ChessPage>();
        var dialog = page.GetNode<TestDialog>()!;
        if (!landscape)
        {
            ui.Host.Rotate();
            Assert.False(ui.Orient.IsLandscape);
            Assert.Equal("orient portrait", dialog.Calls[^1]);
        }
        Assert.Equal(resolution, page.PageCanvas.ReferenceResolution);
        Assert.Equal(match, page.PageCanvas.MatchWidthOrHeight);
    }

    [Fact]
    public void An_orientation_change_relays_out_every_node_with_input_off_for_a_frame()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var page = ui.OpenPage<MainPage>();
        var closed = page.GetNode<TestDialog>()!;
        var changes = new List<bool>();
        // Records whether input was on at the moment of the message, which could not be read after
        // the frame has ended.
        Patience.Game.Frame.Messaging.Messager.Add<bool>(Patience.Game.Frame.Messaging.MessageCmd.OnOrientChanged, _ => changes.Add(ui.InputOn));
        ui.Host.Resize(720, 1280);
        // The number of frames a turn takes is left open, so the test steps until the first
        // message arrives.
        while (changes.Count == 0)
            ui.Frames();
        Assert.Equal([false], changes);
        Assert.Equal("orient portrait", closed.Calls[^1]);
        Assert.False(ui.InputOn);
        ui.Frames();
        Assert.True(ui.InputOn);
        // With the width matched, 720 / 1080 gives a scale of 2/3, and 1280 / (2/3) = 1920 units
        // of height.
        Assert.Equal(1920, page.Size.Y, 0.5f);
    }

    [Fact]
    public void Input_switch_obeys_the_freeze_and_the_timed_unfreeze_always_fires()
    {
        using var ui = new UiWorld(nodes: Nodes);
        ui.Ui.SetInputActive(false);
        ui.Ui.SetInputActiveFrozen(10);
        // Ignored, because the freeze set just before is still in force.
        ui.Ui.SetInputActive(true);
        Assert.False(ui.InputOn);

        // Ends the freeze early and turns input on, but does not cancel the 10 s timer. That timer
        // still turns input on later, between 9.9 s and 10.1 s, although input was switched off by
        // hand in between.
        ui.Ui.SetInputActiveFrozen(false, true);
        Assert.True(ui.InputOn);
        ui.Ui.SetInputActive(false);
        ui.Seconds(9.9);
        Assert.False(ui.InputOn);
        ui.Seconds(0.2);
        Assert.True(ui.InputOn);
        Assert.False(ui.Ui.IsInputFrozen);
    }

    [Fact]
    public void Layers_interleave_so_the_table_sits_between_backgrounds_and_the_hud()
    {
        using var ui = new UiWorld(nodes: Nodes);
        var main = ui.OpenPage<MainPage>();
        var chess = ui.OpenPage<ChessPage>();
        int Order(Page p, UILayer l) => p.GetLayerCanvas(l)!.SortOrder;

        Assert.True(Order(main, UILayer.Background) < UIDefine.DeskCardSortOrder);
        Assert.Equal(UIDefine.DeskCardSortOrder, Order(chess, UILayer.Desk));
        Assert.True(UIDefine.DeskCardSortOrderMax < Order(main, UILayer.Panel));
        Assert.True(Order(main, UILayer.Panel) < Order(main, UILayer.Dialog));
        // The main page's six layers lie ten apart, which leaves room for the card table's orders
        // between two of them.
        Assert.Equal([0, 10, 20, 30, 40, 50], Enumerable.Range(0, 6).Select(i => Order(main, (UILayer)i)));

        // A card-table screen on its Desk layer is hit above the main page's background,
        // a main page dialog above the card table.
        var floor = main.OpenNode<FloorNode>(OpenPolicy.Default)!;
        var table = chess.OpenNode<DeskNode>(OpenPolicy.Default)!;
        // Both nodes show without animation, so one frame is enough here; TestDialog slides in and
        // needs 0.35 s before it is hit.
        ui.Frames();
        var middle = ui.ScreenPoint(table.Button.Owner.Rect!);
        Assert.Same(table.Button.Owner, ui.World.Input.HitTest(middle));
        table.Owner.SetActive(false);
        Assert.Same(floor.Button.Owner, ui.World.Input.HitTest(middle));
        table.Owner.SetActive(true);
        var dialog = main.OpenNode<TestDialog>(OpenPolicy.Default)!;
        ui.Seconds(0.35);
        Assert.Same(dialog.Button.Owner, ui.World.Input.HitTest(middle));

        // The table preview keeps only the main page's background and overlay, and hides the card table.
        main.SetAllLayerCanvasEnableExcept([UILayer.Background, UILayer.Overlay], false);
        chess.SetAllLayerCanvasEnable(false);
        Assert.Equal([true, false, false, false, false, true], Enumerable.Range(0, 6).Select(i => main.GetLayerCanvas((UILayer)i)!.Enabled));
        // The table and the dialog are still open, but a disabled canvas takes no hits, so the
        // point falls through to the floor.
        Assert.Same(floor.Button.Owner, ui.World.Input.HitTest(middle));
        main.SetAllLayerCanvasEnable(true);
        chess.SetAllLayerCanvasEnable(true);
        Assert.Same(dialog.Button.Owner, ui.World.Input.HitTest(middle));
    }
}
