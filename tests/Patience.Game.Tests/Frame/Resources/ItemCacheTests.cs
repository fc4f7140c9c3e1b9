/*
 * Checks that ItemCache fills up with switched-off items under its parent, and that a pushed item
 * is handed out again before another is made. One test builds the cache from a template, the other
 * from a factory delegate that counts its calls.
 */
using Patience.Game.Frame.Resources;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Frame.Resources;

public sealed class ItemCacheTests
{
    private readonly World _world = World.Create(WorldServices.ForTests());
    private readonly SceneObject _parent = new("List");
    private readonly SceneObject _template = new("Row");

    public ItemCacheTests()
    {
        _world.Add(_parent);
        _template.AddComponent<Row>();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Preload_makes_as_many_parked_items_as_the_capacity(int capacity)
    {
        new ItemCache<Row>(_template, _parent, capacity).Preload();

        Assert.Equal(capacity, _parent.Children.Count);
        Assert.All(_parent.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_pushed_item_is_parked_in_place_and_popped_again_switched_on()
    {
        var made = 0;
        // Nothing is preloaded here despite the capacity of 1. The first Pop makes a row, the
        // second gets that row back after the Push, and the third finds the cache empty and makes
        // another, so made ends at 2.
        var cache = new ItemCache<Row>(parent => { made++; return _template.Clone(parent); }, _parent, 1);

        var row = cache.Pop()!;
        cache.Push(row);
        Assert.False(row.Owner.ActiveSelf);
        Assert.Same(_parent, row.Owner.Parent);

        Assert.Same(row, cache.Pop());
        Assert.True(row.Owner.ActiveSelf);
        Assert.NotSame(row, cache.Pop());
        Assert.Equal(2, made);
    }

    private sealed class Row : Component;
}
