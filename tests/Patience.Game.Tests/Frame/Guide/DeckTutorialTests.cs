/*
 * Plays the deck tutorial from the collection screen to its end: the guide's continue button, the
 * pointing finger, a window turn, and a double click on the starter deck. Afterwards the guide
 * must have stopped and must refuse to start again.
 */
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Guide;
using Patience.Game.Screens.Home.Decks;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.Guide;

public sealed class DeckTutorialTests : GlobalStateTest
{
    [Fact]
    public void The_finger_follows_the_tile_through_a_turn_and_a_double_touch_opens_the_details_once()
    {
        using var game = Start(landscape: true);
        DeckPacketHandler.UpdateForLevel(true);
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "levelup_scr" })!;
        game.Host.RunFor(0.8);
        Assert.True(GuideManager.IsGuideRunning());
        Click(game, page.GetNode<DeckGuideNode>()!.ContinueButton.Rect);
        game.Host.RunFor(1.6);
        // Kept to compare with the node found after the turn: the turn has to put another finger
        // node in place, not reuse this one.
        var before = Assert.IsType<FingerGuideNode>(page.FindNode(typeof(FingerGuideNode)));

        game.Host.Rotate();
        game.Host.RunFor(0.2);
        var after = Assert.IsType<FingerGuideNode>(page.FindNode(typeof(FingerGuideNode)));
        Assert.NotSame(before, after);
        Assert.True(after.IsOpen);
        Assert.Equal(collection.Tiles[DeckGuideFlow.StarterDeck].Rect.Position, after.Copy!.Transform.Position);

        var opened = 0;
        // Subscribed just before the double click, so only openings from here on count; a second
        // click that opened the details again would make it 2.
        Messager.Add<Type>(MessageCmd.OnNodeOpened, type => opened += type == typeof(DeckDetailsNode) ? 1 : 0);
        DoubleClick(game, collection.Tiles[DeckGuideFlow.StarterDeck].Rect);
        game.Host.RunFor(0.5);
        Assert.Equal(1, opened);
        page.CloseNode<DeckDetailsNode>(false);
        game.Host.RunFor(0.5);
        Assert.False(GuideManager.IsGuideRunning());
        Assert.Equal(1000, PropData.Data.DiamondPropCount);
        // The same collection is still at hand, so the refusal comes from the tutorial being over.
        Assert.False(GuideManager.Inst!.TryShowDeckGuide(collection));
        Assert.Empty(game.Errors);
    }
}
