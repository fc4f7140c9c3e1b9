/*
 * Drives a drag through ChessManager: begin, move, end, then Update until a returning run is home.
 * Drag lays a red nine that may go on either of two black tens, and sets a StageView as the
 * table's view before the controller is created over it.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Engine.Control;

public sealed class ControllerDragTests : GlobalStateTest
{
    /// <summary>
    /// The results fit B at x 1 and C at x 2: 1.6 is 0.4 from C and 0.6 from B, while 1.5 is 0.5
    /// from both and goes to B, listed first.
    /// </summary>
    [Theory]
    [InlineData(1.6f, HolderId.C)]
    [InlineData(1.5f, HolderId.B)]
    [InlineData(0.9f, HolderId.B)]
    public void A_drop_goes_to_the_nearest_legal_target_in_range_the_first_listed_on_a_tie(float x, HolderId expected)
    {
        var (t, m, _) = Drag();
        Assert.True(m.DoDragCardBegin(t.Card("9h"), Vector3.Zero));
        m.DoDraggingCard(new Vector3(x, 0, 0));
        m.DoDragCardEnd();

        Assert.Equal((Zone.Play, expected), (t.Card("9h").ZoneType, t.Card("9h").HolderId));
        Assert.True(t.Card("2c").IsUnlock);
        Assert.Equal(1, t.Record.Move);
    }

    [Fact]
    public void A_drop_out_of_range_slides_the_run_back_and_its_pile_takes_no_drag_until_it_is_back()
    {
        var (t, m, stage) = Drag();
        var before = t.Snapshot();
        Assert.True(m.DoDragCardBegin(t.Card("9h"), Vector3.Zero));
        m.DoDraggingCard(new Vector3(5, 0, 0));
        m.DoDragCardEnd();

        Assert.Equal(before, t.Snapshot());
        Assert.Equal(Vector3.Zero, stage.Position(t.Card("9h")));
        // The model is unchanged at once, but pile A stays marked as moving until MoveSeconds have
        // passed in Update.
        Assert.Equal(HolderId.A, m.PlayMovingId);
        Assert.False(m.DoDragCardBegin(t.Card("9h"), Vector3.Zero));
        m.Update(ChessManager.MoveSeconds + 0.01f);
        Assert.True(m.DoDragCardBegin(t.Card("9h"), Vector3.Zero));
        // Three drags were begun, and the refused one is among those counted.
        Assert.Equal(3, t.Record.DragCount);
    }

    static (Table, ChessManager, StageView) Drag()
    {
        var t = new Table().Lay(piles: ["#2c 9h", "Ts", "Tc"], stock: "Kd");
        var stage = new StageView();
        t.Chess.View = stage;
        var m = ChessManager.Create(t.Chess, new RecordingFeatures(), new FakeTimeProvider());
        return (t, m, stage);
    }
}
