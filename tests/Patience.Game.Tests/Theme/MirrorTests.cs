/*
 * Mirrors a small tree holding a fan and a row, and checks that the fan's own position flips while
 * the cards inside it stay put. The row shows that its neighbours are still mirrored.
 */
using System.Numerics;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Theme;

public sealed class MirrorTests
{
    [Fact]
    public void A_fan_of_cards_moves_to_the_mirror_place_but_keeps_its_hand_as_it_is()
    {
        var cards = Enumerable.Range(0, 3).Select(i => HomeArt.Card("Card" + i)).ToList();
        var fan = HomeArt.Fan("Fan", 400, 300, 150, 60, cards);
        var root = SceneObject.CreateRect("Root").Sized(1000, 400);
        fan.SetParent(root, keepWorld: false);
        fan.Rect!.AnchoredPosition = new Vector2(200, 10);
        var row = Stack.Row(0);
        row.SetParent(root, keepWorld: false);
        // ToList takes the values now; a lazy query would read them after mirroring and match
        // whatever happened.
        var before = cards.Select(c => (c.Rect.AnchoredPosition, c.Owner.Transform.LocalRotation)).ToList();

        Mirror.ForRightToLeft(root);

        Assert.Equal(new Vector2(-200, 10), fan.Rect.AnchoredPosition);
        Assert.Equal(before, cards.Select(c => (c.Rect.AnchoredPosition, c.Owner.Transform.LocalRotation)).ToList());
        Assert.True(row.GetComponent<RowLayout>()!.ReverseArrangement, "the rest of the part is mirrored");
    }
}
