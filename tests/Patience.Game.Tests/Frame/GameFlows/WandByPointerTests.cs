/*
 * Starts a game from the home page, presses the magic wand on the HUD and follows it until play
 * resumes. The model changes at once, with one wand spent and two buried cards unlocked, while the
 * view still shows the cards and blocks input. The test therefore checks the model early, waits
 * for the view to finish, and then compares the two.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Playing;
using Patience.Game.Tests.TableView;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>The wand pressed on the HUD of a dealt game, as a player meets it.</summary>
public sealed class WandByPointerTests : GlobalStateTest
{
    [Fact]
    public void The_wand_shows_its_cards_while_the_table_takes_no_press_then_lands_them_and_the_table_plays_on()
    {
        using var session = new LevelSixRoad(LaunchHost.DefaultStart, tasks: false);
        var road = session.Road;
        road.Click(road.HomePage().NewGameButton.Rect!);
        new SolutionPlayer(road.Game).WaitForTable();
        var chess = ChessManager.Instance!.Chess;
        var wand = ChessView.Instance!.MagicWandView;
        var wands = GeneralData.Data.MagicWandTotalCount;
        // Collected before the press as a fixed set of the same card objects, so that filtering it
        // again later gives exactly the cards the wand unlocked.
        var buried = chess.CacheCards.Where(c => !c.IsUnlock).ToHashSet();

        road.PressOnHud("Magic wand", settle: 1);
        Assert.True(wand.IsPlaying);
        Assert.True(wand.Wand.ActiveSelf);
        Assert.Equal(wands - 1, GeneralData.Data.MagicWandTotalCount);
        var turned = buried.Where(c => c.IsUnlock).ToList();
        Assert.Equal(2, turned.Count);

        // While the cards are on show a press on the stock draws nothing.
        var waste = chess.HideData.Waste.Count;
        // The same click is repeated at the end, where it must draw one card; that shows this one
        // failed because input was blocked, not because it missed.
        ClickStock(road);
        road.Run(0.3);
        Assert.Equal(waste, chess.HideData.Waste.Count);

        // Two cards share one backdrop, then land together; input and the hints come back.
        Assert.True(road.RunUntil(() => wand.Backdrop.ActiveSelf, 4), "the backdrop never showed");
        Assert.True(road.RunUntil(() => !wand.IsPlaying, 3), "the wand never ended");
        road.Run(0.3);
        TableWorld.AssertCardsMatchModel(ChessView.Instance, CardTableNode.Current!);
        Assert.False(wand.Wand.ActiveSelf);
        Assert.False(wand.Backdrop.ActiveSelf);
        Assert.Equal(StateGame.Playing, ChessManager.Instance.Record.GameState);

        ClickStock(road);
        road.Run(0.5);
        Assert.Equal(waste + 1, chess.HideData.Waste.Count);
        Assert.Empty(session.AllErrors());
    }

    private static void ClickStock(WinRoadHost road)
    {
        // The stock's place is worked out from the table at each call, so the click follows the
        // current layout.
        var at = road.Game.Host.World.Camera.WorldToScreen(CardTableNode.Current!.HideHolders[0].Position);
        road.Game.Host.Click(at.X, at.Y);
    }
}
