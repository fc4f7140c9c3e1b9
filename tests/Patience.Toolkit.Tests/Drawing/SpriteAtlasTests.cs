using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void A_sprite_added_for_later_is_made_once_whether_read_ahead_or_asked_for_and_one_that_cannot_be_made_is_missing()
    {
        var atlas = new SpriteAtlas("Atlas/Test");
        var made = new int[3];
        var names = new[] { "a", "b", "c" };
        for (var i = 0; i < names.Length; i++)
        {
            var index = i;
            atlas.AddLater(names[i], () =>
            {
                Interlocked.Increment(ref made[index]);
                return Sprite.FromImage(names[index], SKImage.Create(new SKImageInfo(4, 4)));
            });
        }
        atlas.AddLater("broken", () => null);
        Assert.Equal(["a", "b", "broken", "c"], atlas.SpriteNames.Order(StringComparer.Ordinal));

        atlas.ReadAhead();
        var asked = names.Select(atlas.Get).ToList();
        SpinWait.SpinUntil(() => made.All(m => m > 0), TimeSpan.FromSeconds(10));

        Assert.All(asked, sprite => Assert.NotNull(sprite));
        Assert.Equal(names, asked.Select(s => s!.Name));
        Assert.Same(asked[0], atlas.Get("a"));
        Assert.All(made, count => Assert.Equal(1, count));
        Assert.Null(atlas.Get("broken"));
        Assert.DoesNotContain("broken", atlas.SpriteNames);

        // A sprite added in the usual way replaces one waiting to be made, which then is never made.
        atlas.AddLater("d", () => throw new InvalidOperationException("never made"));
        var plain = Sprite.FromImage("d", SKImage.Create(new SKImageInfo(4, 4)));
        atlas.Add(plain);
        Assert.Same(plain, atlas.Get("d"));
    }

    [Fact]
    public void Reading_ahead_by_name_makes_those_sprites_on_another_thread_and_leaves_the_rest_for_their_request()
    {
        var atlas = new SpriteAtlas("Atlas/Test");
        var madeOn = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        foreach (var name in new[] { "banner", "fan", "elsewhere" })
        {
            atlas.AddLater(name, () =>
            {
                madeOn[name] = Environment.CurrentManagedThreadId;
                return Sprite.FromImage(name, SKImage.Create(new SKImageInfo(4, 4)));
            });
        }

        atlas.ReadAhead(["banner", "fan", "not held"]);
        Assert.True(SpinWait.SpinUntil(() => madeOn.Count == 2, TimeSpan.FromSeconds(10)));

        Assert.Equal(["banner", "fan"], madeOn.Keys.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, madeOn.Values);
        Assert.Equal("banner", atlas.Get("banner")!.Name);
        Assert.Equal("elsewhere", atlas.Get("elsewhere")!.Name);
        Assert.Equal(Environment.CurrentManagedThreadId, madeOn["elsewhere"]);
        Assert.Null(atlas.Get("not held"));
    }
}
