/*
 * Plays games on the headless host to check that the table on screen, the model of the deal and
 * the saved records agree. Most tests start from the random-game link and run about three seconds
 * so that the deal has landed, then act by pointer, message or handler and step frames until the
 * moves settle. ChessManager holds the deal and its record, ChessView the card views and
 * CardTableNode the holders they lie on. Holder positions are in world space and go through the
 * camera before the host can click them.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.TableView.Attach;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.TableView;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Frame.Launch;

public sealed class TableLaunchTests : GlobalStateTest
{
    private const string RandomGameLink = "patience://play/random-game";

    [Fact]
    public void The_random_game_link_deals_on_the_table_and_the_stock_plays_on_the_hosts_clock()
    {
        // The host moves this clock only as frames are stepped, so game time can be compared with
        // the seconds run.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero));
        using var game = new LaunchHost(url: RandomGameLink, clock: clock);
        game.StartUp();
        game.Host.RunFor(3);

        var manager = ChessManager.Instance!;
        var view = ChessView.Instance!;
        var table = CardTableNode.Current!;
        // Model and view must point at each other. A view left on another deal would draw cards
        // that the manager no longer plays.
        Assert.Same(manager.Chess, view.Chess);
        Assert.Same(view, manager.Chess.View);
        Assert.True(table.IsOpen);
        Assert.Equal(StateGame.Playing, manager.Record.GameState);
        Assert.Equal(GameType.Random, manager.Record.NowGameType);
        Assert.Equal(52, view.CardViews.Count);
        // The piles, the stock with its waste, and the foundations together must hold the full
        // deck, so a total other than 52 means a card was lost or added.
        Assert.Equal(52, manager.Chess.PlayData.GetCardsCount() + manager.Chess.HideData.GetCardsCount() + manager.Chess.ResultData.GetCardsCount());
        Assert.False(Patience.Game.Screens.Home.HomeNodeManager.IsShow());
        TableWorld.AssertCardsMatchModel(view, table);

        // A click on the stock draws through the card table's own button, and from then the game clock
        // follows the host's clock, not the wall clock.
        var stock = game.Host.World.Camera.WorldToScreen(table.HideHolders[0].Position);
        game.Host.Click(stock.X, stock.Y);
        game.Host.RunFor(1);
        Assert.Single(manager.Chess.HideData.Waste);
        var before = manager.Record.Time;
        game.Host.RunFor(5);
        // Five seconds are run and a second either way is allowed, so the test does not depend on
        // how finely the record counts.
        Assert.InRange(manager.Record.Time - before, 4f, 6f);
        TableWorld.AssertCardsMatchModel(view, table);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_game_clock_stops_while_the_options_are_open_and_waits_for_the_next_move_but_runs_on_under_the_quit_dialog()
    {
        using var game = new LaunchHost(url: RandomGameLink, clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        game.Host.RunFor(3);
        var manager = ChessManager.Instance!;
        var table = CardTableNode.Current!;
        var hud = Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!;
        var stock = game.Host.World.Camera.WorldToScreen(table.HideHolders[0].Position);
        // One draw counts as a move and so starts the game clock. The second that follows lets the
        // card land before anything is measured.
        void DrawFromStock()
        {
            game.Host.Click(stock.X, stock.Y);
            game.Host.RunFor(1);
        }
        // Gives the game time that passes while the host runs the given seconds: about 5 for 5
        // when the clock runs, and exactly 0 when it is stopped.
        float TimeOver(double seconds)
        {
            var before = manager.Record.Time;
            game.Host.RunFor(seconds);
            return manager.Record.Time - before;
        }

        DrawFromStock();
        Assert.InRange(TimeOver(5), 4f, 6f);

        Screens.Screens.Click(game, hud.SettingsButton.Rect);
        var options = MainPage.Instance!.GetNode<SimpleSettingsNode>()!;
        Assert.True(options.IsOpen);
        // Ten host seconds must add nothing at all, so the comparison is exact and not a range.
        Assert.Equal(0f, TimeOver(10));
        Screens.Screens.Click(game, options.CloseButton.Rect);
        game.Host.RunFor(Node.OutDuration + 0.05);
        Assert.False(options.IsOpening);
        // Closing the options does not start the clock: the next move does.
        Assert.Equal(0f, TimeOver(5));
        DrawFromStock();
        Assert.InRange(TimeOver(5), 4f, 6f);

        // The quit dialog is a question during play, not a pause: the clock goes on.
        Screens.Screens.Click(game, hud.BackButton.Rect);
        var quit = MainPage.Instance.GetNode<Patience.Game.Screens.Home.Navigation.HomeQuitGameNode>()!;
        Assert.True(quit.IsOpen);
        Assert.InRange(TimeOver(5), 4f, 6f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Switching_the_hand_in_the_options_lays_the_dealt_table_out_the_other_way_at_once()
    {
        using var game = new LaunchHost(url: RandomGameLink, clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        game.Host.RunFor(3);
        var table = CardTableNode.Current!;
        var view = ChessView.Instance!;
        // The table is centred on X = 0, so the sign of a holder's X tells which side it is on.
        var stock = table.HideHolders[0].Position.X;
        var foundation = table.ResultHolders[0].Position.X;
        // The starting side is checked first, since a table that was already left-handed would
        // make the later check meaningless.
        Assert.True(stock > 0 && foundation < 0, "a right hand has the stock on the right");

        var options = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
        game.Host.RunFor(0.5);
        Screens.Game.ScreenRig.Click(game, ((SettingsToggleItem)options.RowOf(SettingsType.LeftHanded)).Switch.Rect);
        game.Host.RunFor(0.5);

        // The options are still open here: the table has to change sides under them, without
        // waiting for them to close or for a new deal.
        Assert.False(SettingsData.Data.IsRightHand);
        Assert.True(table.HideHolders[0].Position.X < 0 && table.ResultHolders[0].Position.X > 0, "a left hand has the stock on the left");
        TableWorld.AssertCardsMatchModel(view, table);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_deal_is_won_in_the_game_by_pointer_alone_with_the_stock_drags_auto_play_and_automatic_completion()
    {
        using var game = new LaunchHost(url: RandomGameLink, clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        game.Host.RunFor(3);
        var manager = ChessManager.Instance!;
        // The link's random deal may not be winnable, so it is cleared and replaced by a fixed
        // deal from the list of winnable ones.
        manager.GameReset(true);
        manager.GameStart(new GameStartArg { CardData = Patience.Game.Tests.Engine.Control.WinnableDeals.Draw1[0], GameType = GameType.Random }, isReplay: false);
        game.Host.RunFor(2);
        var table = CardTableNode.Current!;
        var view = ChessView.Instance!;
        var chess = manager.Chess;

        // Plays until the rest can be completed automatically. The limit of 400 moves ends the
        // test if the hints only go round the stock, and the assertion after the loop then fails.
        for (var step = 0; step < 400 && !chess.IsAutoFill() && manager.Record.GameState == StateGame.Playing; step++)
        {
            // The hints describe the table as it was at the last check, so they are worked out
            // again before each move.
            chess.TipData.DoCheck();
            var hints = chess.TipData.CheckResults;
            Assert.NotEmpty(hints);
            // Takes the first hint that puts a card on a pile or foundation. Only when every hint
            // concerns the stock is the stock clicked, so that the deal moves forward whenever it
            // can.
            var hint = hints.FirstOrDefault(h => h.ToZone != Zone.Hide) ?? hints[0];
            if (hint.ToZone == Zone.Hide)
                Click(game, table.HideHolders[0].Position);
            else
                Drag(game, view.GetCardPosition(hint.Target!), view.GetDropPoint(hint.ToZone, hint.ToHolderId));
            // The card has to be at rest before its position is compared with the model, and
            // before the next drag looks up where to press.
            game.Host.RunFor(0.6);
            TableWorld.AssertCardsMatchModel(view, table);
        }
        Assert.True(chess.IsAutoFill(), "the deal did not reach automatic completion");
        // The moves must have been recorded as the player's own clicks or drags.
        Assert.True(manager.Record.ClickCount + manager.Record.DragCount > 0);

        // The HUD's completion button calls this.
        Patience.Game.Engine.Handlers.ChessHandler.DoClickAutoFill();
        Assert.True(manager.IsAutoFilling, $"completion did not start in {manager.Record.GameState}");
        // Completion moves the remaining cards over many frames, so it gets eight seconds before
        // the result is read.
        game.Host.RunFor(8);
        Assert.True(chess.IsAllCardInResult(), $"completion stopped in {manager.Record.GameState}, {chess.PlayData.GetCardsCount()} on piles, {chess.HideData.GetCardsCount()} in the stock");
        Assert.Equal(StateGame.Winning, manager.Record.GameState);
        // The launch has a fresh data folder, so this win is the first one counted.
        Assert.Equal(1, GeneralData.Data.WinCount);
        // The end event records the experience the win gave.
        var given = Patience.Game.Features.Levels.LevelDataManager.Instance!.OffsetExp;
        Assert.True(given > 0);
        // Single also fails if the win was reported twice.
        Assert.Equal(given, (int)Patience.Game.Tests.Screens.Game.ScreenRig.LoggedEvents(game, "game_end").Single(e => (string?)e["ending_type"] == "win")["exp"]!);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_undone_draw_is_reported_with_the_stock_as_where_the_card_went_back()
    {
        using var game = new LaunchHost(url: RandomGameLink, clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        game.Host.RunFor(3);
        Click(game, CardTableNode.Current!.HideHolders[0].Position);
        game.Host.RunFor(0.6);
        // Undo is available only when there is a move to take back, so this confirms that the
        // click really drew a card.
        Assert.True(ChessManager.Instance!.Chess.UndoData.IsEnable());

        // The HUD's undo button spends the prop, then calls this.
        Patience.Game.Engine.Handlers.ChessHandler.DoClickUndo();
        var undo = Assert.Single(Patience.Game.Tests.Screens.Game.ScreenRig.LoggedEvents(game, "undo_click"));
        // The event names the stock "hide", after the model's HideData, and not by the word a
        // player would use.
        Assert.Equal("hide", (string?)undo["position"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Twenty_turns_of_the_window_some_during_moves_leave_every_card_where_the_model_says_at_one_size()
    {
        using var game = new LaunchHost(url: RandomGameLink, clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        game.Host.RunFor(3);
        var table = CardTableNode.Current!;
        var view = ChessView.Instance!;
        // The card's size in the world is noted before the first turn. Twenty turns bring the
        // window back to its opening shape, so the size must be the same again, and a small error
        // added on each turn would show.
        var size = view.CardViews[0].Transform.LossyScale;
        for (var turn = 0; turn < 20; turn++)
        {
            // Even turns, from 0 to 18, rotate the window with a card in flight. Odd turns rotate
            // a table at rest, so both cases are met in both directions of the draw's timing.
            if (turn % 2 == 0)
            {
                // The stock is clicked just before the turn lands, so its card is in flight.
                Click(game, table.HideHolders[0].Position);
                game.Host.Step();
            }
            game.Host.Rotate();
            game.Host.RunFor(0.6);
            TableWorld.AssertCardsMatchModel(view, table);
        }
        Assert.Equal(size, view.CardViews[0].Transform.LossyScale);
        // Moves and turns may switch input off for a while. After the last one it must be on
        // again.
        Assert.True(game.Host.World.Input.Enabled);
        // Each turn is reported once, as the shape it turned to: the window opened wide, so tall comes first.
        var turns = Patience.Game.Tests.Screens.Game.ScreenRig.LoggedEvents(game, "screen_switch").Select(e => e["type"]!.ToString()).ToList();
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? "0" : "1"), turns);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_new_deck_during_the_deal_turns_no_card_that_is_still_waiting_on_the_stock()
    {
        using var game = new LaunchHost(url: RandomGameLink);
        // Stops in the first frame in which the deal is moving. StartUp is not used, since it
        // could run past the deal. The pattern also keeps stepping while there is no view yet.
        for (var i = 0; i < 400 && ChessView.Instance is not { IsCardMove: true }; i++)
            game.Host.Step();
        var view = ChessView.Instance!;
        var stock = CardTableNode.Current!.HideHolders[0].Position;
        // A card within 0.01 of the stock's position has not yet flown to its pile.
        bool Waiting(CardView card) => System.Numerics.Vector3.Distance(card.Transform.Position, stock) < 0.01f;
        // At least one card that the model already holds as unlocked must still be on the stock.
        // Without such a card the check after the message would prove nothing.
        Assert.Contains(view.CardViews.Values, c => c.Data.IsUnlock && Waiting(c));

        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnDeskBackChange);

        // No frame is stepped after the message, so this sees the cards just as its handlers left
        // them. A redraw that follows only the model's unlocked state would show a face too early.
        Assert.All(view.CardViews.Values.Where(Waiting), c => Assert.False(c.IsShowingFace, $"card {c.Data.Index} shows its face on the stock"));
        game.Host.RunFor(2);
        TableWorld.AssertCardsMatchModel(view, CardTableNode.Current!);
    }

    // A press a little below a card's top edge, where it shows in a pile, moved in small steps to the target.
    private static void Drag(LaunchHost game, System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        // The same lift is added to both ends, so the card moves by exactly the distance from its
        // place to the drop point although it is not held at its centre.
        var lift = new System.Numerics.Vector3(0, 0.9f, 0);
        var camera = game.Host.World.Camera;
        // Eleven points, with i / 10 running from 0 to 1, include both ends: the first is where
        // the card is gripped, the last where it is let go.
        var path = Enumerable.Range(0, 11)
            .Select(i => camera.WorldToScreen(System.Numerics.Vector3.Lerp(from + lift, to + lift, i / 10f)))
            .Select(p => (p.X, p.Y)).ToList();
        game.Host.Drag(path);
    }

    private static void Click(LaunchHost game, System.Numerics.Vector3 at)
    {
        // The host takes window positions, so the world position is converted with the camera as
        // it stands now, which matters after a turn of the window.
        var p = game.Host.World.Camera.WorldToScreen(at);
        game.Host.Click(p.X, p.Y);
    }

    [Fact]
    public void A_card_reaching_a_foundation_bursts_its_suit_there_and_plays_a_combo_jingle()
    {
        using var game = new LaunchHost(url: RandomGameLink);
        game.StartUp();
        game.Host.RunFor(3);
        var manager = ChessManager.Instance!;
        var heart = manager.Chess.CacheCards.First(c => c.CardStyle == CardStyle.Heart);
        var mixer = game.Host.Services.Audio;
        // Other sounds may already be playing, so the count is taken first and only its growth is
        // checked.
        var playing = mixer.ActiveEffects;

        // The effect is asked for directly, since a random deal may offer no heart that can go to
        // a foundation.
        manager.DoResultEffect(heart, HolderId.C);
        game.Host.Step();

        // Inactive children are passed over, and Single fails if the effect was started twice.
        var burst = PfxMgr.Inst!.TableEffect!.Owner.Children.Single(c => c.Name.StartsWith("CardHeartPfx", StringComparison.Ordinal) && c.ActiveSelf);
        var foundation = CardTableNode.Current!.ResultHolders[(int)HolderId.C].Position;
        // The distance is measured on the screen, with two pixels allowed, so a difference in
        // depth between burst and foundation does not count.
        Assert.True(System.Numerics.Vector2.Distance(
            game.Host.World.Camera.WorldToScreen(burst.Transform.Position),
            game.Host.World.Camera.WorldToScreen(foundation)) < 2f);
        Assert.True(mixer.ActiveEffects > playing);
        // The "+N" collect reward stays hidden during ordinary play.
        Assert.DoesNotContain(PfxMgr.Inst.TableEffect.Owner.Children, c => c.Name.StartsWith("CardCollectPfx", StringComparison.Ordinal) && c.ActiveSelf);
        game.Host.RunFor(1.5);
        // A finished burst may be switched off or moved to another parent. Only one that is still
        // active under the table effect fails.
        Assert.False(burst.ActiveSelf && burst.Parent == PfxMgr.Inst.TableEffect.Owner);
    }

    [Fact]
    public void A_card_shows_its_extra_score_once_landed_carries_the_undo_guide_highlight_and_shivers_when_collected()
    {
        using var game = new LaunchHost(url: RandomGameLink);
        game.StartUp();
        game.Host.RunFor(3);
        var view = ChessView.Instance!;
        // The last card in the list is the one at the open end of the pile.
        var card = ChessManager.Instance!.Chess.PlayData.GetCardsById(HolderId.G)![^1];
        var cardView = view.CardViews[card.Index];
        var root = PfxMgr.Inst!.TableEffect!.Owner;
        // Finds the score effect that is showing, or null. SingleOrDefault throws when there are
        // two, so a doubled number fails as well.
        SceneObject? Score() => root.Children.SingleOrDefault(c => c.Name.StartsWith("CardExtraScorePfx", StringComparison.Ordinal) && c.ActiveSelf);

        // Asked for while the card flies, the number waits for the landing and rises from there (the card itself, when wide).
        var target = cardView.Transform.Position + new System.Numerics.Vector3(1, 0, 0);
        cardView.Moving(target);
        view.ShowExtraScore(card, 25);
        game.Host.Step();
        Assert.Null(Score());
        game.Host.RunFor(0.3);
        // Only X is compared, to two decimals, because the number rises from the landing place and
        // its Y keeps changing.
        Assert.Equal(target.X, Score()!.Transform.Position.X, 2);
        game.Host.RunFor(1.5);
        Assert.Null(Score());

        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuidePlay, card.Index);
        // The highlight is kept in a variable because the card no longer gives it once the guide
        // is hidden, and its state is checked after that.
        var highlight = cardView.GetAttach<CardTipAnim>()!.Highlight!;
        Assert.True(highlight.Owner.ActiveSelf);
        // As a child of the card it follows wherever the card moves.
        Assert.Same(cardView.Transform, highlight.Owner.Parent!.Transform);
        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuideHide);
        Assert.Null(cardView.GetAttach<CardTipAnim>());
        Assert.False(highlight.Owner.ActiveSelf);
        // A second hide finds no highlight to remove. It must neither throw nor log an error,
        // which the last check of the test confirms.
        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuideHide);

        view.PlayCollectAnimation(card, isImmediately: true);
        game.Host.RunFor(0.1);
        // A rotation other than identity shows that the shiver is under way. ResetView must then
        // set the face straight at once, with no frame stepped, even though the animation stays
        // attached to the card.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, cardView.UI.FaceTrans.LocalRotation);
        view.ResetView();
        Assert.Equal(System.Numerics.Quaternion.Identity, cardView.UI.FaceTrans.LocalRotation);
        Assert.NotNull(cardView.GetAttach<CardCollectionAnim>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_a_link_the_table_is_bound_the_cards_are_made_ahead_and_no_game_is_dealt()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(1);

        Assert.NotNull(ChessView.Instance);
        Assert.Same(ChessManager.Instance!.Chess, ChessView.Instance!.Chess);
        Assert.True(Patience.Game.Screens.Home.HomeNodeManager.IsShow());
        // The deck is bound to the table, yet the home page is showing and no game may have begun.
        Assert.NotEqual(StateGame.Playing, ChessManager.Instance.Record.GameState);
        // All 52 card views came out of the 64 made during set-up.
        var container = game.Host.World.Roots.Single(r => r.Name == "CardContainer");
        // The unused views stay in the container, 64 - 52 = 12. Another number means that views
        // were made again or not taken from here.
        Assert.Equal(ResManager.PreloadCardCount - 52, container.Children.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_window_saves_the_game_in_play_and_the_next_launch_restores_it()
    {
        var folder = Directory.CreateTempSubdirectory("patience-table-").FullName;
        try
        {
            // Declared outside the block because they are compared after the first host is gone.
            // The waste is copied as card indices, which still identify the cards when the next
            // launch builds new objects.
            int[] waste;
            string? deal;
            using (var game = new LaunchHost(url: RandomGameLink, dataFolder: folder))
            {
                game.StartUp();
                game.Host.RunFor(3);
                var stock = game.Host.World.Camera.WorldToScreen(CardTableNode.Current!.HideHolders[0].Position);
                game.Host.Click(stock.X, stock.Y);
                game.Host.RunFor(1);
                game.Host.Click(stock.X, stock.Y);
                game.Host.RunFor(1);
                waste = [.. ChessManager.Instance!.Chess.HideData.Waste.Select(c => c.Index)];
                deal = GameData.Data.CardData;
                Assert.NotEmpty(waste);
                game.Host.Quit();
            }

            // With the statics cleared, the second launch can know the game only from the folder.
            GameStatics.ResetAll();
            // Started without a link, so that no new random game takes the place of the saved one.
            using var next = new LaunchHost(dataFolder: folder);
            next.StartUp();
            Assert.Equal(StateGame.Playing, GameData.Data.GameState);
            Assert.Equal(deal, GameData.Data.CardData);
            // The checks above cover only the loaded record. This call puts the saved game back on
            // the table, and the waste must then hold the same cards in the same order.
            GameManager.RestoreGame();
            next.Host.RunFor(0.5);
            Assert.Equal(waste, ChessManager.Instance!.Chess.HideData.Waste.Select(c => c.Index));
            TableWorld.AssertCardsMatchModel(ChessView.Instance!, CardTableNode.Current!);
            Assert.Empty(next.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
