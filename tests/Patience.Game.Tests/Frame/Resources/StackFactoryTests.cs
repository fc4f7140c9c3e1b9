/*
 * Checks the object pools built on StackFactory, with a small pooled type for order and reset and
 * with CheckResult for the separation between threads. Both tests tell reuse from a new object by
 * reference.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Resources;
using Xunit;

namespace Patience.Game.Tests.Frame.Resources;

public sealed class StackFactoryTests
{
    [Fact]
    public void Recycled_objects_come_back_reset_last_in_first_out_and_an_empty_pool_makes_new_ones()
    {
        var first = PooledMove.Create();
        var second = PooledMove.Create();
        first.Card = 7;
        second.Card = 9;

        PooledMove.Recycle(first);
        PooledMove.Recycle(second);

        // The second object was recycled last and so lies on top. The first follows with its 7 set
        // back to 0, and the third Create finds the pool empty.
        Assert.Same(second, PooledMove.Create());
        var again = PooledMove.Create();
        Assert.Same(first, again);
        Assert.Equal(0, again.Card);
        Assert.NotSame(first, PooledMove.Create());
    }

    [Fact]
    public void Candidate_moves_are_pooled_per_thread_so_deals_solved_side_by_side_never_share_one()
    {
        var move = CheckResult.Create(null, Zone.Result, HolderId.B, HintType.None, 3);
        CheckResult.Recycle(move);
        CheckResult? elsewhere = null;
        var thread = new Thread(() => elsewhere = CheckResult.Create());
        thread.Start();
        // Joining first guarantees that elsewhere is set before it is read.
        thread.Join();
        Assert.NotSame(move, elsewhere);

        // Back on the thread that recycled it, the same move returns with its zone and holder
        // cleared and its order changed from 3 to -1.
        var again = CheckResult.Create();
        Assert.Same(move, again);
        Assert.Equal((Zone.None, HolderId.None, -1), (again.ToZone, again.ToHolderId, again.Order));
    }

    private sealed class PooledMove : StackFactory<PooledMove>, IStackObject
    {
        public int Card { get; set; }

        public void Reset() => Card = 0;
    }
}
