/*
 * Plays games up to the point where they stop and checks each way on from there: a new game, a
 * watched video, closing the dialog, or quitting. Deal starts a game of the wanted kind,
 * RunOutOfMoves or the test itself then uses up a limit, and WatchVideo plays the promotion card
 * through to its reward. The tests work on shared state, namely the current ChessManager, its
 * record and the home screens, so a game must be dealt before a limit is set on its record. One
 * test also restarts the game on the same data folder to see what was saved.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.RewardedVideo;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.Logic;

/// <summary>The roads out of a stopped game: the limit dialogs, the stage challenge's quit, and the wand bought with a video.</summary>
public sealed class FailMediatorTests : GlobalStateTest
{
    private static ChessManager Manager => ChessManager.Instance!;

    /// <summary>
    /// Read through the manager on every use, so after a new deal or a restart the tests see the
    /// record the manager holds then, not one kept from before.
    /// </summary>
    private static IGameRecord Record => Manager.Record;

    [Theory]
    [InlineData(GameType.Random, "398")]
    [InlineData(GameType.Journey, "398")]
    [InlineData(GameType.BuffDc, "686")]
    public void Out_of_moves_the_new_game_answer_follows_the_kind_of_game(GameType type, string rejectKey)
    {
        using var game = Start();
        Deal(game, type);
        // Taken before the dialog is answered, so that a new journey game can be shown to stay on
        // the same level.
        var journeyLevel = Patience.Game.Features.Journey.JourneyDataManager.Instance!.Level;
        var dialog = RunOutOfMoves(game);
        // This dialog has no visible close button: the player must take the video or the new game.
        Assert.False(dialog.CloseButton.Owner.ActiveSelf);
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.Translate(rejectKey), dialog.NewGameText);

        DoubleClick(game, dialog.NewGameButton.Rect);
        game.Host.RunFor(0.5);
        Assert.False(dialog.IsOpening);
        // A stage challenge ends here and leads back to its tab, with "fail_scr" telling the tab
        // where the player came from. The other kinds deal again at once.
        if (type == GameType.BuffDc)
        {
            Assert.Equal(StateGame.End, Record.GameState);
            Assert.Equal(HomeNodeManager.HomeNodeType.BuffDc, HomeNodeManager.CurrentType);
            Assert.Equal("fail_scr", ((BuffDcNode)HomeNodeManager.CurrentNode!).Arg.Source);
        }
        else
        {
            // A journey game is followed by the same journey level, never by a Random deal.
            Assert.Equal(type, Record.NowGameType);
            Assert.NotEqual(StateGame.End, Record.GameState);
            Assert.Equal(journeyLevel, Patience.Game.Features.Journey.JourneyDataManager.Instance!.Level);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_watched_video_gives_fifteen_more_moves_on_the_same_table_and_the_dialog_stays_away()
    {
        using var game = Start();
        Deal(game, GameType.Journey);
        // Kept to compare with the record after the video: the same deal and the same move count
        // show that play went on and no new game was dealt.
        var deal = Record.CardData;
        var dialog = RunOutOfMoves(game);
        var moves = Record.Move;

        WatchVideo(game, dialog.PlayOnButton, doubleClick: true);
        Assert.False(dialog.IsOpening);
        // The limit was at 0 when the dialog opened, so the video's fifteen moves leave exactly
        // 15. The moves already made still count.
        Assert.Equal((StateGame.Playing, GameType.Journey, 15, moves, deal), (Record.GameState, Record.NowGameType, Record.RuntimeLimitValue, Record.Move, Record.CardData));
        ChessHandler.DoClickStock();
        game.Host.RunFor(0.5);
        // Turning the stock is a move too: 15 - 1 = 14, and with moves left the dialog must not
        // return.
        Assert.Equal(14, Record.RuntimeLimitValue);
        Assert.False(dialog.IsOpening);
        Assert.Equal(GameFailType.None, Manager.FailState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_game_won_behind_the_out_of_moves_dialog_is_not_revived_by_the_video_and_the_save_keeps_the_win()
    {
        // Both starts below use this folder, so the second one loads what the first one saved.
        var folder = Directory.CreateTempSubdirectory("patience-limit-").FullName;
        try
        {
            int wins;
            using (var game = Start(dataFolder: folder))
            {
                Deal(game, GameType.Random);
                wins = GeneralData.Data.WinCount;
                LayOutLastSpades();
                // Set after the cards are laid out, so that the click on the six is the one move
                // that takes the limit from 1 to 0.
                Record.NowGameLimitType = PassLimitType.LimitStep;
                Record.RuntimeLimitValue = 1;

                // The last move allowed: the six goes up and turns the seven, with the rest still face down, so the
                // limit stops the game; safe play goes on putting the spades up behind the dialog, and wins.
                var view = ChessView.Instance!;
                var six = view.Chess.PlayData.GetTheLastCard(HolderId.A)!;
                // The click is aimed 0.9 units above the card's position in the world, then turned
                // into screen coordinates for the host.
                var at = game.Host.World.Camera.WorldToScreen(view.GetCardPosition(six) + new System.Numerics.Vector3(0, 0.9f, 0));
                game.Host.Click(at.X, at.Y);
                Settle(game);
                var dialog = MainPage.Instance!.GetNode<LimitedFailNode>()!;
                Assert.True(dialog.IsOpen);
                // The stopped game still counts as Playing while the dialog is open, which is why
                // it can be won behind it.
                Assert.Equal(StateGame.Playing, Record.GameState);
                Click(game, dialog.PlayOnButton);
                var card = MainPage.Instance!.GetNode<SelfRewardAdNode>()!;
                Assert.True(card.IsOpen);

                // The win's effects run their course while the video plays; the table is then cleared.
                for (var t = 0.0; t < 30 && Record.GameState != StateGame.End; t += 0.1)
                    game.Host.RunFor(0.1);
                Assert.Equal((StateGame.End, wins + 1), (Record.GameState, GeneralData.Data.WinCount));
                game.Host.RunFor(5.3);
                // Closing the card pays the reward, now to a game that is already won. The state
                // must stay End, and neither the card nor the dialog may remain.
                DoubleClick(game, card.CloseButton.Rect);
                game.Host.RunFor(0.5);
                Assert.Empty(game.Errors);
                Assert.Equal(StateGame.End, Record.GameState);
                Assert.False(card.IsOpening || dialog.IsOpening);
                game.Host.Quit();
            }

            // The save holds the won game, not a table to deal again: the next start has nothing to continue.
            Patience.Game.Frame.GameStatics.ResetAll();
            using var again = Start(dataFolder: folder);
            Assert.Equal((StateGame.End, wins + 1), (GameData.Data.GameState, GeneralData.Data.WinCount));
            Assert.True(ZoneCodec.IsWholeTable(GameData.Data.PlayZone, GameData.Data.ResultZone, GameData.Data.HideZone));
            // The node may be missing altogether, which gives null. Comparing with true accepts
            // both null and false.
            Assert.NotEqual(true, MainPage.Instance!.FindNode(typeof(HomeContinueNode))?.IsOpening);
            Assert.Empty(again.Errors);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_stock_turn_dialog_can_be_closed_with_the_limit_still_reached_and_a_video_gives_two_turns()
    {
        using var game = Start();
        Deal(game, GameType.BuffDc);
        // Replaces whatever limit the deal came with: no turn of the stock is left, though its
        // cards may still be drawn.
        Record.NowGameLimitType = PassLimitType.LimitCardReset;
        Record.RuntimeLimitValue = 0;
        while (Manager.Chess.HideData.Stock.Count > 0)
            ChessHandler.DoClickStock();
        // The stock is empty now, so this click asks for a turn, which the limit of 0 refuses;
        // that opens the dialog.
        ChessHandler.DoClickStock();
        Settle(game);
        var dialog = MainPage.Instance!.GetNode<LimitedFailNode>()!;
        Assert.True(dialog.IsOpen);
        Assert.IsType<LimitedCardResetFailWidget>(dialog.Current);
        Assert.True(dialog.CloseButton.Owner.ActiveSelf);

        DoubleClick(game, dialog.CloseButton.Rect);
        game.Host.RunFor(1);
        Assert.False(dialog.IsOpening);
        // Closing gives nothing: the game goes on with the limit at 0 and the stock still empty.
        Assert.Equal((StateGame.Playing, 0), (Record.GameState, Record.RuntimeLimitValue));
        Assert.Empty(Manager.Chess.HideData.Stock);

        // The next turn of the stock asks again.
        ChessHandler.DoClickStock();
        Settle(game);
        Assert.True(dialog.IsOpen);
        WatchVideo(game, dialog.PlayOnButton);
        Assert.Equal(2, Record.RuntimeLimitValue);
        // The video only adds the turns; this click uses one. The stock fills again and the limit
        // goes from 2 to 1.
        ChessHandler.DoClickStock();
        Assert.NotEmpty(Manager.Chess.HideData.Stock);
        Assert.Equal(1, Record.RuntimeLimitValue);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Back_in_a_stage_challenge_asks_first_and_leaving_opens_its_tab_while_other_games_get_the_home_quit_dialog()
    {
        using var game = Start();
        Deal(game, GameType.BuffDc);
        Click(game, UIBehavioursNode.Instance!.BackButton);
        Settle(game);
        var quit = MainPage.Instance!.GetNode<QuitGameNode>()!;
        Assert.True(quit.IsOpen);
        // The left button stays in the game and the right one, used below, leaves it. Both ways
        // are tried on the same dialog.
        Click(game, quit.LeftButton);
        game.Host.RunFor(0.5);
        Assert.False(quit.IsOpening);
        Assert.Equal(StateGame.Playing, Record.GameState);

        Click(game, UIBehavioursNode.Instance!.BackButton);
        Settle(game);
        DoubleClick(game, quit.RightButton.Rect);
        game.Host.RunFor(0.5);
        Assert.False(quit.IsOpening);
        Assert.Equal(StateGame.End, Record.GameState);
        // Quitting opens the same tab as failing does, but with "quit_scr" as the source instead
        // of "fail_scr".
        Assert.Equal("quit_scr", ((BuffDcNode)HomeNodeManager.CurrentNode!).Arg.Source);

        Deal(game, GameType.Random);
        Click(game, UIBehavioursNode.Instance!.BackButton);
        Settle(game);
        Assert.True(MainPage.Instance!.GetNode<HomeQuitGameNode>()!.IsOpen);
        Assert.False(quit.IsOpening);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_video_for_a_missing_wand_grants_wands_and_spends_one_on_the_table_at_once()
    {
        using var game = Start();
        Deal(game, GameType.Random);
        GeneralData.Data.MagicWandTotalCount = 0;
        // Counted before the wand is used, so that the drop afterwards proves it turned cards on
        // the table.
        var hidden = HiddenCards();
        Patience.Game.Features.Props.PropHandler.UseProp(PropType.MagicWand);
        Settle(game);
        var offer = MainPage.Instance!.GetNode<PropNotEnoughNode>()!;
        Assert.True(offer.IsOpen);

        WatchVideo(game, offer.AcceptButton);
        game.Host.RunFor(3);
        Assert.False(offer.IsOpening);
        // One wand is left and one is used: starting from 0, the video gave two and the table took
        // one at once.
        Assert.Equal((1, 1), (GeneralData.Data.MagicWandTotalCount, Record.MagicWandUseCount));
        Assert.True(HiddenCards() < hidden);
        Assert.Empty(game.Errors);
    }

    // Every card is on its foundation but the spades from the six up, which lie in the first pile, the six alone face up.
    private static void LayOutLastSpades()
    {
        var chess = Manager.Chess;
        // Empties the zones before the cards are put back, or a card would lie in two places.
        chess.ClearZones();
        foreach (var card in chess.CacheCards)
        {
            // Example: the five of spades goes to its foundation face up, the six to the pile face
            // up, the seven to the pile face down.
            var inPile = card.CardStyle == CardStyle.Spade && card.CardValueInt >= 6;
            card.IsUnlock = !inPile || card.CardValueInt == 6;
            if (!inPile)
                chess.AddCard(card, Zone.Result, (HolderId)(card.CardStyleInt - 1));
        }
        // Reversed so that the six is added last and lies on top of the pile, where the winning
        // test picks it up as the last card of A.
        foreach (var card in chess.CacheCards.Where(c => c.CardStyle == CardStyle.Spade && c.CardValueInt >= 6).Reverse())
            chess.AddCard(card, Zone.Play, HolderId.A);
        // Steps and hints kept from the dealt table would point at cards that have since moved.
        chess.UndoData.Clear(true);
        chess.TipData.Reset(true);
        // The cards were moved in the data alone, so the view has to be rebuilt before anything
        // can be clicked.
        ChessView.Instance!.RestoreGame();
    }

    /// <summary>
    /// Adds up the locked cards of the play zones, so each card turned face up lowers the sum by
    /// one.
    /// </summary>
    private static int HiddenCards() => Manager.Chess.PlayData.ZoneIntIds.Sum(Manager.Chess.PlayData.GetLockCount);

    // A game of the kind, dealt and playable, with the home screens out of the way.
    private static void Deal(LaunchHost game, GameType type)
    {
        // The stage tab's first-visit help has been seen; it would cover the table.
        Patience.Game.Features.Dc.DcDataManager.Inst!.SetHasShowBuffDcCompensateGuide(true);
        switch (type)
        {
            case GameType.Journey:
                Manager.JourneyNewGame();
                break;
            case GameType.BuffDc:
                Manager.BuffDcNewGame();
                break;
            default:
                Manager.NewGame();
                break;
        }
        // Done after the deal, and followed by three seconds in which the cards can settle before
        // the tests act on them.
        HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
        game.Host.RunFor(3);
        Assert.Equal((type, StateGame.Playing), (Record.NowGameType, Record.GameState));
    }

    // One move left, and the stock takes it: on the next frame the limit dialog opens.
    private static LimitedFailNode RunOutOfMoves(LaunchHost game)
    {
        // Both values belong to the record of the current game, so Deal has to come first.
        Record.NowGameLimitType = PassLimitType.LimitStep;
        Record.RuntimeLimitValue = 1;
        ChessHandler.DoClickStock();
        Settle(game);
        Assert.Equal(0, Record.RuntimeLimitValue);
        var dialog = MainPage.Instance!.GetNode<LimitedFailNode>()!;
        Assert.True(dialog.IsOpen);
        Assert.IsType<LimitedStepFailWidget>(dialog.Current);
        return dialog;
    }

    // The desktop has no network video: the game's own promotion card plays, and closing it pays.
    private static void WatchVideo(LaunchHost game, Patience.Toolkit.Widgets.Button button, bool doubleClick = false)
    {
        // A double click also checks that a hasty second press does no harm. Either way the card
        // must be open after the wait.
        if (doubleClick)
            DoubleClick(game, button.Rect);
        else
            Click(game, button);
        game.Host.RunFor(5.3);
        var card = MainPage.Instance!.GetNode<SelfRewardAdNode>()!;
        Assert.True(card.IsOpen);
        // A second press while the video was being asked for asks nothing: no "not available" notice.
        Assert.False(MainPage.Instance!.FindNode(typeof(Patience.Game.Screens.Game.Dialogs.MessageNode)) is { IsOpen: true });
        DoubleClick(game, card.CloseButton.Rect);
        game.Host.RunFor(0.5);
    }
}
