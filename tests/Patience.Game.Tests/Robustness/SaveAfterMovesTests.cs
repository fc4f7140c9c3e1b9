/*
 * Plays a game by pointer in one host, disposes it without calling Quit, and compares what a
 * second host loads from the same folder. The first half spends a hint, flips a setting and plays
 * six hinted moves, then copies the deal, move count, hints and card layout into locals. The
 * statics are reset between the two hosts, so the second can match those locals only through what
 * was written to disk.
 */
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Robustness;

/// <summary>
/// The game saves itself soon after each thing the player does, so a crash loses at most the last second:
/// the game is played by pointer, left without a quit a little over a second later, and started again.
/// </summary>
public sealed class SaveAfterMovesTests : GlobalStateTest, IDisposable
{
    private const string RandomGameLink = "patience://play/random-game";
    private readonly string _folder = Directory.CreateTempSubdirectory("patience-crash-").FullName;

    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_game_left_without_a_quit_a_second_after_its_moves_comes_back_with_them_and_what_they_spent()
    {
        // Declared outside the first host's block because they are compared after that host is
        // gone.
        string? deal;
        int moves;
        long hints;
        string table;
        using (var game = new LaunchHost(dataFolder: _folder, url: RandomGameLink))
        {
            game.StartUp();
            // The link passed at launch leads into a game, and these three seconds let it get
            // under way before the manager is used.
            game.Host.RunFor(3);
            var manager = ChessManager.Instance!;
            // A setting, a hint spent, and a few moves, all by pointer.
            var options = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
            game.Host.RunFor(0.5);
            Click(game, ((SettingsToggleItem)options.RowOf(SettingsType.LeftHanded)).Switch.Rect);
            game.Host.RunFor(0.5);
            MainPage.Instance.CloseNode<SimpleSettingsNode>(false);
            game.Host.RunFor(0.5);
            Click(game, UIBehavioursNode.Instance!.PropController.ActiveBar!.Hint.Button.Rect);
            game.Host.RunFor(0.5);
            for (var move = 0; move < 6; move++)
                PlayHintedMove(game, manager.Chess);
            // Time runs just past one save interval after the last move, so that move and what
            // came before it are due to be written. A shorter wait could leave the last move out
            // of the save.
            game.Host.RunFor(AutoSave.Interval + 0.1);

            Assert.Equal(StateGame.Playing, manager.Record.GameState);
            Assert.True(manager.Record.Move >= 6, $"{manager.Record.Move} moves");
            Assert.False(SettingsData.Data.IsRightHand);
            (deal, moves, hints, table) = (manager.Record.CardData, manager.Record.Move, PropData.Data.HintPropCount, Table(manager.Chess));
            Assert.Equal(2, hints);
            Assert.Empty(game.Errors);
            // No quit: the process ends here as after a crash, once the save under way is down.
            StoreManager.Instance!.WaitForWrites();
        }

        // Clears the state the first host left in statics; without this the second launch could
        // pass on values still in memory.
        GameStatics.ResetAll();
        using var next = new LaunchHost(dataFolder: _folder);
        next.StartUp(keepFirstRunPrompts: true);
        next.Host.RunFor(1);
        var offer = MainPage.Instance!.GetNode<HomeContinueNode>()!;
        Assert.True(offer.IsOpen);
        Click(next, offer.ContinueButton);
        next.Host.RunFor(1);

        var restored = ChessManager.Instance!;
        Assert.Equal((deal, moves, StateGame.Playing), (restored.Record.CardData, restored.Record.Move, restored.Record.GameState));
        Assert.Equal(table, Table(restored.Chess));
        Assert.Equal(hints, PropData.Data.HintPropCount);
        Assert.False(SettingsData.Data.IsRightHand);
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// Refreshes the game's own hints and acts on one. The first hint that leads to a zone other
    /// than Hide is preferred; otherwise the first of the list is taken, so an empty list would
    /// throw.
    /// </summary>
    private static void PlayHintedMove(LaunchHost game, ChessData chess)
    {
        chess.TipData.DoCheck();
        var hint = chess.TipData.CheckResults.FirstOrDefault(h => h.ToZone != Zone.Hide) ?? chess.TipData.CheckResults[0];
        var camera = game.Host.World.Camera;
        // A hint without a card to drag is also played as a click on the stock, at the first hide
        // holder.
        if (hint.ToZone == Zone.Hide || hint.Target is null)
        {
            var stock = camera.WorldToScreen(CardTableNode.Current!.HideHolders[0].Position);
            game.Host.Click(stock.X, stock.Y);
        }
        else
        {
            var view = ChessView.Instance!;
            // The same offset is added to both ends, so the drag keeps its direction and length in
            // the world.
            var lift = new Vector3(0, 0.9f, 0);
            var (from, to) = (view.GetCardPosition(hint.Target) + lift, view.GetDropPoint(hint.ToZone, hint.ToHolderId) + lift);
            // Eleven points include both ends: i = 0 is the card, i = 5 is halfway and i = 10 is
            // the drop point. They are interpolated in the world first and then projected to the
            // screen.
            game.Host.Drag([.. Enumerable.Range(0, 11).Select(i => camera.WorldToScreen(Vector3.Lerp(from, to, i / 10f))).Select(p => (p.X, p.Y))]);
        }
        // Gives the move time to play out before the next call checks for hints on the changed
        // table.
        game.Host.RunFor(0.6);
    }

    // Where every card lies and which way up, zone by zone.
    private static string Table(ChessData chess) =>
        string.Join(" ", chess.CacheCards.OrderBy(c => c.Index).Select(c => $"{c.Index}:{c.ZoneType}{c.HolderId}{(c.IsUnlock ? "+" : "-")}"));
}
