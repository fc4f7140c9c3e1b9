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

        Assert.Same(second, PooledMove.Create());
        var again = PooledMove.Create();
        Assert.Same(first, again);
        Assert.Equal(0, again.Card);
        Assert.NotSame(first, PooledMove.Create());
    }

    private sealed class PooledMove : StackFactory<PooledMove>, IStackObject
    {
        public int Card { get; set; }

        public void Reset() => Card = 0;
    }
}
