/*
 * Plays the level 5 deck tutorial in a complete LaunchHost on a temporary data folder, from the
 * tab click to the closed details page. It then resets the statics and starts a second host on the
 * same folder, so the balance seen there has to come from what the first run stored. The steps
 * hang on simulated time: each RunFor lets a slide, an entry or a count get far enough for the
 * next click or assertion, so changing one duration can upset the checks after it.
 */
using Patience.Game.Features.Common;
using Patience.Game.Features.Deck;
using Patience.Game.Frame;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Screens;

public sealed class LevelFiveDeckTutorialTests : GlobalStateTest
{
    [Fact]
    public void Reaching_level_5_opens_the_deck_tab_whose_tutorial_gives_1000_diamonds_once_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("patience-decks-").FullName;
        try
        {
            using (var game = new LaunchHost(dataFolder: folder))
            {
                game.StartUp();
                game.Host.RunFor(0.5);
                // A known starting balance makes the sums below exact: 40 plus the gift of 1000
                // gives 1040.
                PropData.Data.DiamondPropCount = 40;
                LevelStoreData.Data.CurLevel = 5;
                CommonHandler.OnLevelUp();
                game.Host.RunFor(0.2);
                Assert.True(DeckPacketDataMgr.Instance!.IsDeckCollected(DeckGuideFlow.StarterDeck));

                var tabs = MainPage.Instance!.GetNode<HomeBehaviourNode>()!;
                Assert.False(tabs.DeckTab.IsLocked);
                Click(game, tabs.DeckTab.TabRect);
                // The tutorial waits for the tab to come to rest, then plays its entry before continue answers.
                game.Host.RunFor(HomeNodeManager.SlideSeconds / 2);
                // Half-way through the slide the guide may not exist yet, which gives null, or may
                // exist without opening. NotEqual(true, ...) accepts both.
                Assert.NotEqual(true, MainPage.Instance.FindNode(typeof(DeckGuideNode))?.IsOpening);
                game.Host.RunFor(1.5);
                Assert.Equal(HomeNodeManager.HomeNodeType.DeckPacket, HomeNodeManager.CurrentType);
                Assert.Equal(1040, PropData.Data.DiamondPropCount);
                var guide = MainPage.Instance.GetNode<DeckGuideNode>()!;
                Assert.True(guide.IsOpen);
                Assert.Equal(0, MainPage.Instance.GetNode<DeckCollectionNode>()!.Rect.AnchoredPosition.X, 1);
                // The guide says the diamonds are the player's: the balance still shows the old count, and the
                // guide's Continue counts the gift up, on its way half-way through.
                Assert.Equal("40", MainPage.Instance.GetNode<DeckCollectionNode>()!.DiamondText);
                Click(game, guide.ContinueButton.Rect);
                var collection = MainPage.Instance.GetNode<DeckCollectionNode>()!;
                // Steps in twentieths of a second until the text leaves 40, so the value is caught
                // early in the count. The 1.5 second limit ends the loop if the count never
                // starts, and the range check then fails on 40.
                for (var t = 0.0; t < 1.5 && collection.DiamondText == "40"; t += 0.05)
                    game.Host.RunFor(0.05);
                var midway = long.Parse(collection.DiamondText, System.Globalization.CultureInfo.InvariantCulture);
                // Both ends are left out: a text that jumps from 40 straight to 1040 fails here.
                Assert.InRange(midway, 41, 1039);
                game.Host.RunFor(1.0);
                Assert.Equal("1040", collection.DiamondText);
                // The finger then points at the starter deck's tile; touching it opens the deck.
                Click(game, MainPage.Instance.GetNode<DeckCollectionNode>()!.Tiles[DeckGuideFlow.StarterDeck].Rect);
                game.Host.RunFor(1.5);
                var details = MainPage.Instance.GetNode<DeckDetailsNode>()!;
                Assert.Equal(DeckGuideFlow.StarterDeck, details.DeckId);
                Assert.True(details.IsReady);
                // Closing the details ends the tutorial without counting the gift a second time.
                Click(game, details.QuitButton.Rect);
                // The text is read 0.25 seconds after closing and again two seconds later, so a
                // recount is caught either while it runs or by its wrong final value.
                game.Host.RunFor(0.25);
                Assert.Equal("1040", MainPage.Instance.GetNode<DeckCollectionNode>()!.DiamondText);
                game.Host.RunFor(2.0);
                Assert.False(details.IsOpening);
                Assert.Equal("1040", MainPage.Instance.GetNode<DeckCollectionNode>()!.DiamondText);
                Assert.Empty(game.Errors);
                game.Host.Quit();
            }

            // Both hosts live in one process. Without this reset the 1040 could be left over in
            // memory and would prove nothing about the saved data.
            GameStatics.ResetAll();
            using var next = new LaunchHost(dataFolder: folder);
            next.StartUp();
            next.Host.RunFor(0.5);
            Assert.Equal(1040, PropData.Data.DiamondPropCount);
            Click(next, MainPage.Instance!.GetNode<HomeBehaviourNode>()!.DeckTab.TabRect);
            next.Host.RunFor(1.0);
            Assert.Equal(HomeNodeManager.HomeNodeType.DeckPacket, HomeNodeManager.CurrentType);
            Assert.NotEqual(true, MainPage.Instance.GetNode<DeckGuideNode>()?.IsOpening);
            Assert.Equal(1040, PropData.Data.DiamondPropCount);
            Assert.Empty(next.Errors);
        }
        finally
        {
            // The second host is declared inside the try block, so it is disposed before the
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
