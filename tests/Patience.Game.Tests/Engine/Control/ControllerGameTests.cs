/*
 * Plays whole games through the controller, from the start sequence to the win, the save, the
 * revive or the next game. A TableGame holds the controller, the records and recorded feature
 * calls; input goes in through ChessHandler or the Manager, and Frames or Seconds lets time pass,
 * without which starts and automatic completion do not advance. ControllerPlayer brings a deal to
 * the point where it can complete itself. Much of what is asserted lives in static records such as
 * GeneralData.Data, so the order of start, change and check matters in each test.
 */
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Engine.Control;

public sealed class ControllerGameTests : GlobalStateTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deal_is_played_from_start_to_win_with_taps_drags_the_stock_and_automatic_completion(bool draw3)
    {
        using var g = new TableGame(draw3, tables: TableGame.LadderOf(draw3 ? WinnableDeals.Draw3 : WinnableDeals.Draw1));
        g.StartRandom();
        // The fresh deal has a move to show, so the tip is counted and no lack of moves is
        // reported.
        ChessHandler.DoClickTip();
        Assert.Equal((1, 0), (g.Record.ClickTipCount, g.Features.NoMoveFails));
        Assert.True(ControllerPlayer.PlayToCompletable(g));
        Assert.True(g.Record.ClickCount > 0 && g.Record.DragCount > 0);

        // Automatic completion first puts the game into Waiting; the win is booked once the cards
        // have gone up, for which six seconds are enough.
        ChessHandler.DoClickAutoFill();
        Assert.Equal(StateGame.Waiting, g.Record.GameState);
        g.Seconds(6);

        Assert.Equal(StateGame.Winning, g.Record.GameState);
        Assert.True(g.Chess.IsAllCardInResult());
        Assert.Equal(1, GeneralData.Data.WinCount);
        Assert.False(g.Chess.UndoData.IsEnable());
        Assert.Equal(1, g.Features.WinFlows);
        // Saved once, after the listeners had the win (the task counters).
        Assert.Equal([(StateGame.Playing, 0), (StateGame.Winning, 1)], g.Features.Saves.TakeLast(2));
        // The streak rises in the draw-one run; the same win in draw three leaves it at 0.
        Assert.Equal(draw3 ? 0 : 1, GeneralData.Data.DynamicWinningStreakCount);

        g.Manager.GameEnd();
        Assert.Equal(StateGame.End, g.Record.GameState);
        Assert.Equal(0, g.Chess.ResultData.GetCardsCount());

        // A cleared table holds no card outside the foundations, yet it is no second win.
        g.Manager.TryCheckGameWin();
        Assert.Equal((StateGame.End, 1, 1), (g.Record.GameState, GeneralData.Data.WinCount, g.Features.WinFlows));
    }

    /// <summary>
    /// An ordinary start leaves the challenge counts alone, while DcNewGame counts one start and
    /// later one win. The renewal puts both counts back to 0 but keeps HasOpenDcGame set.
    /// </summary>
    [Fact]
    public void Challenge_games_are_counted_when_started_and_won_and_the_counts_start_again_each_launch()
    {
        using var g = new TableGame();
        g.StartRandom();
        Assert.Equal((0, false), (DcData.Data.DcCount, DcData.Data.HasOpenDcGame));

        g.Manager.DcNewGame();
        g.Frames(3);
        Assert.Equal((1, true), (DcData.Data.DcCount, DcData.Data.HasOpenDcGame));
        Assert.True(ControllerPlayer.PlayToCompletable(g));
        ChessHandler.DoClickAutoFill();
        g.Seconds(6);
        Assert.Equal(StateGame.Winning, g.Record.GameState);
        Assert.Equal((1, 1), (DcData.Data.DcCount, DcData.Data.DcWin));

        ChessManager.RenewAnalyticGameCountAndGameWin();
        Assert.Equal((0, 0, true), (DcData.Data.DcCount, DcData.Data.DcWin, DcData.Data.HasOpenDcGame));
    }

    /// <summary>
    /// Save is called three frames into automatic completion, with cards still on their way. It
    /// must bring the table to its end and book the win before writing, whether or not a pause came
    /// first; otherwise the stored game would be half finished.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_during_automatic_completion_finishes_it_and_saves_the_booked_win(bool pausedFirst)
    {
        using var g = new TableGame();
        g.StartRandom();
        Assert.True(ControllerPlayer.PlayToCompletable(g));
        ChessHandler.DoClickAutoFill();
        g.Frames(3);
        Assert.True(g.Manager.IsAutoFilling);

        if (pausedFirst)
            g.Manager.DoApplicationPause(true);
        Assert.True(StoreManager.Instance!.Save());

        Assert.Equal(StateGame.Winning, g.Record.GameState);
        Assert.True(g.Chess.IsAllCardInResult());
        Assert.Equal(1, GeneralData.Data.WinCount);
        // The stored text is one leading character followed by Base64 of UTF-8 JSON, so that
        // character is cut off before decoding. This checks the win on disk, not just in memory.
        var saved = File.ReadAllText(g.Folder.Full("StoreByte"));
        Assert.Contains("\"GameState\":4", System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(saved[1..])));

        // The next game does not count the won one as lost.
        g.Manager.NewGame();
        Assert.Equal(1, g.Features.Counters.WinStreak);
        Assert.Equal(1, g.Features.Counters.CompleteGames);
        Assert.Equal(0, NormalModeData.Data.SessionPlayed);
    }

    [Fact]
    public void A_reset_stops_the_start_sequence_and_the_table_takes_no_input_while_it_is_dealt()
    {
        using var g = new TableGame();
        // No frame runs after NewGame, so the game is still in Prepare. A tap, a stock click and a
        // drag must then change neither the table nor the counters.
        g.Manager.NewGame();
        Assert.Equal(StateGame.Prepare, g.Record.GameState);
        var table = g.Snapshot();
        var top = g.Chess.PlayData.GetTheLastCard(HolderId.G)!;
        g.Manager.DoClickCard(top);
        ChessHandler.DoClickStock();
        Assert.False(g.Manager.DoDragCardBegin(top));
        Assert.Equal(table, g.Snapshot());
        Assert.Equal((0, 0, 0), (g.Record.Move, g.Record.ClickCount, g.Record.DragCount));

        g.Manager.ManualExitGame();
        // Counted after the exit, so saves made by the exit itself do not matter. Five more
        // seconds would let a start sequence that was still alive reach Playing or save again.
        var saves = g.Features.Saves.Count;
        g.Seconds(5);
        Assert.Equal(StateGame.End, g.Record.GameState);
        Assert.False(g.Manager.IsStarting);
        Assert.Equal(saves, g.Features.Saves.Count);
    }

    [Fact]
    public void A_stage_keeps_its_buffs_over_the_game_it_replaces_and_a_revive_follows_the_game_on()
    {
        using var g = new TableGame();
        g.StartRandom();
        Assert.True(ControllerPlayer.PlayOneHint(g));

        // The buff is set while the earlier game is still on the table, so it has to survive that
        // game being replaced. The new game takes its limit of 3 moves from it.
        BuffDataMgr.SetBuff([new GameBuff(BuffTarget.Move, 0)]);
        g.Manager.BuffDcNewGame();
        g.Seconds(ChessManager.GameTipWaitSeconds + 0.5f);
        Assert.Equal(StateGame.Playing, g.Record.GameState);
        Assert.True(BuffDataMgr.HasGameBuff(BuffTarget.Move));
        Assert.Equal((PassLimitType.LimitStep, 3), (g.Record.NowGameLimitType, g.Record.RuntimeLimitValue));

        // Each stock click costs one move, so three use up the limit; the failure is then found in
        // the frames that follow.
        for (var i = 0; i < 3; i++)
            ChessHandler.DoClickStock();
        g.Frames(2);
        Assert.Equal(GameFailType.MoveLimited, g.Manager.FailState);
        Assert.Contains(GameFailType.MoveLimited, g.Features.LimitFails);

        var (table, moves, played) = (g.Snapshot(), g.Record.Move, NormalModeData.Data.TotalPlayed);
        // The revive sets a new limit of 15 and goes on with the same game: table, move count and
        // buffs stay, and TotalPlayed does not rise. The undo list is empty afterwards, so moves
        // from before the revive cannot be undone.
        g.Manager.ReviveFromLimit(PassLimitType.LimitStep, 15);
        // Cleared only after the revive, so an entry found below would mean that the old failure
        // was reported a second time.
        g.Features.LimitFails.Clear();
        g.Frames(2);
        Assert.Equal(table, g.Snapshot());
        Assert.Equal((StateGame.Playing, moves, 15), (g.Record.GameState, g.Record.Move, g.Record.RuntimeLimitValue));
        Assert.Equal(GameFailType.None, g.Manager.FailState);
        Assert.Empty(g.Features.LimitFails);
        Assert.False(g.Chess.UndoData.IsEnable());
        Assert.True(BuffDataMgr.HasGameBuff(BuffTarget.Move));
        Assert.Equal(played, NormalModeData.Data.TotalPlayed);

        // The task listener follows the revived game: a wand use there counts.
        MagicWandHandler.UsingMagicWand("", null);
        Assert.Equal(1, g.Features.Counters.UsingMagicWand);
    }

    [Fact]
    public void One_wand_use_counts_once_a_failed_one_not_at_all_and_a_video_pays_for_one()
    {
        using var g = new TableGame();
        g.StartRandom();
        var called = 0;
        // One use shows once in the record, the task counter and the callback, and it empties the
        // undo list.
        MagicWandHandler.UsingMagicWand("", () => called++);
        Assert.Equal((1, 1, 1, 1), (GeneralData.Data.MagicWandTotalCount, g.Record.MagicWandUseCount, g.Features.Counters.UsingMagicWand, called));
        Assert.False(g.Chess.UndoData.IsEnable());

        // With no wand left the use depends on the video. While the video is not ready a message
        // is shown and the callback stays silent; once it completes, the use goes through and is
        // counted.
        GeneralData.Data.MagicWandTotalCount = 0;
        g.Features.Video = RewardOutcome.NotReady;
        MagicWandHandler.UsingMagicWand("wand_fail", () => called++);
        Assert.Equal(["264"], g.Features.Messages);
        Assert.Equal(1, called);
        g.Features.Video = RewardOutcome.Complete;
        MagicWandHandler.UsingMagicWand("wand_fail", () => called++);
        Assert.Equal((1, 2, 2, 2), (GeneralData.Data.MagicWandTotalCount, g.Record.MagicWandUseCount, g.Features.Counters.UsingMagicWand, called));

        Assert.True(ControllerPlayer.PlayToCompletable(g));
        // On a table that can already complete itself the wand is refused with a tip and neither
        // count changes, yet the callback still runs, so called goes from 2 to 3.
        MagicWandHandler.UsingMagicWand("", () => called++);
        Assert.Equal(["120"], g.Features.Tips);
        Assert.Equal((1, 2, 3), (GeneralData.Data.MagicWandTotalCount, g.Features.Counters.UsingMagicWand, called));

        // A win with the wand is a loss for the ladder and no plain win.
        ChessHandler.DoClickAutoFill();
        g.Seconds(6);
        Assert.Equal(StateGame.Winning, g.Record.GameState);
        Assert.Equal((0, 1), (GeneralData.Data.DynamicWinningStreakCount, GeneralData.Data.DynamicFailStreakCount));
        Assert.False(GeneralData.Data.IsCurrentWin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_save_and_restore_gives_the_same_table_and_the_same_undo(int actions)
    {
        using var folder = new Persistence.Support.TempDataFolder();
        string table, undo, dealt;
        int moves;
        // The first game is disposed before the second opens the same folder, so the second knows
        // only what was saved.
        using (var g = new TableGame(folder: folder))
        {
            g.StartRandom();
            dealt = g.Snapshot();
            // Seeded with the action count, so each case repeats the same actions on every run.
            var rng = new Random(actions);
            for (var i = 0; i < actions && g.Record.GameState == StateGame.Playing; i++)
                RandomAction(g, rng);
            Assert.Equal(StateGame.Playing, g.Record.GameState);
            Assert.True(StoreManager.Instance!.Save());
            (table, undo, moves) = (g.Snapshot(), UndoCodec.Encode(g.Chess.UndoData.Commands), g.Record.Move);
        }

        using var again = new TableGame(folder: folder, seed: 99);
        // The loaded record already says Playing; the table itself is rebuilt by GameRestore.
        Assert.Equal(StateGame.Playing, again.Record.GameState);
        again.Manager.GameRestore();
        Assert.Equal(table, again.Snapshot());
        Assert.Equal(undo, UndoCodec.Encode(again.Chess.UndoData.Commands));
        Assert.Equal(moves, again.Record.Move);
        Assert.False(again.Chess.TimerData.IsCounting);
        // Undoing everything must lead back to the deal, which shows that the whole list survived
        // and not just its newest command. With 0 actions the table already equals the deal.
        while (again.Chess.UndoData.IsEnable())
            ChessHandler.DoClickUndo();
        Assert.Equal(dealt, again.Snapshot());
    }

    /// <summary>
    /// Makes one random action from a single roll: below 10 an undo, below 35 a stock click, below
    /// 65 a tap, otherwise a drag to a random legal target. An action that is not possible falls
    /// through to another: a roll of 5 with nothing to undo clicks the stock, and a roll of 80 on a
    /// card without a target becomes a tap.
    /// </summary>
    static void RandomAction(TableGame g, Random rng)
    {
        var roll = rng.Next(100);
        if (roll < 10 && g.Chess.UndoData.IsEnable())
        {
            ChessHandler.DoClickUndo();
            return;
        }
        var movable = g.Chess.CacheCards.Where(g.Manager.Play.CanDrag).ToList();
        if (roll < 35 || movable.Count == 0)
        {
            ChessHandler.DoClickStock();
            return;
        }
        var card = movable[rng.Next(movable.Count)];
        // Read into a list before the drag begins, so the pick comes from the table as it stood.
        var targets = g.Chess.CheckNextTargets(card).Select(r => (r.ToZone, r.ToHolderId)).ToList();
        if (roll < 65 || targets.Count == 0)
        {
            g.Manager.DoClickCard(card);
            return;
        }
        var (zone, holder) = targets[rng.Next(targets.Count)];
        Assert.True(g.Manager.DoDragCardBegin(card));
        g.Manager.DoDragCardEnd(zone, holder);
        g.Frames(1);
    }
}

/// <summary>
/// Covers what a new start takes over from the game before it: the win streak, the deal and limit
/// of a replay, and the journey's wait for its tip.
/// </summary>
public sealed class ControllerStartTests : GlobalStateTest
{
    public enum Previous
    {
        Abandoned,
        Failed,
        PlayedAndReplaced,
        /// <summary>
        /// Has no case in the switch below: the started game is simply replaced without a move.
        /// </summary>
        UntouchedAndReplaced,
    }

    /// <summary>
    /// The streak starts at 3. Leaving through ManualExitGame ends at 4, a failed game or one
    /// replaced after a move at 0, and a game replaced untouched keeps the 3.
    /// </summary>
    [Theory]
    [InlineData(Previous.Abandoned, 4)]
    [InlineData(Previous.Failed, 0)]
    [InlineData(Previous.PlayedAndReplaced, 0)]
    [InlineData(Previous.UntouchedAndReplaced, 3)]
    public void The_win_streak_follows_how_the_previous_game_ended(Previous previous, int streak)
    {
        using var g = new TableGame();
        g.StartRandom();
        // Set after the first start, so that start cannot alter the 3 the cases count from.
        GeneralData.Data.WinStreak = 3;
        switch (previous)
        {
            case Previous.Abandoned:
                g.Manager.ManualExitGame();
                break;
            case Previous.Failed:
                g.Record.GameState = StateGame.Fail;
                break;
            case Previous.PlayedAndReplaced:
                Assert.True(ControllerPlayer.PlayOneHint(g));
                break;
        }
        g.Manager.NewGame();
        Assert.Equal(streak, GeneralData.Data.WinStreak);
    }

    [Fact]
    public void A_replay_deals_the_same_table_again_with_its_limit_from_the_start()
    {
        using var g = new TableGame();
        g.StartRandom();
        var (deal, dealt) = (g.Record.CardData, g.Snapshot());
        (g.Record.NowGameLimitType, g.Record.LimitValue, g.Record.RuntimeLimitValue) = (PassLimitType.LimitStep, 5, 5);
        // Two clicks take the running limit from 5 to 3 while LimitValue keeps the 5, so the
        // replay has a full limit to go back to.
        ChessHandler.DoClickStock();
        ChessHandler.DoClickStock();
        Assert.Equal(3, g.Record.RuntimeLimitValue);

        g.Manager.RePlay();
        g.Frames(3);
        Assert.Equal(StateGame.Playing, g.Record.GameState);
        Assert.Equal((deal, dealt), (g.Record.CardData, g.Snapshot()));
        Assert.Equal((PassLimitType.LimitStep, 5, 0), (g.Record.NowGameLimitType, g.Record.RuntimeLimitValue, g.Record.Move));
    }

    [Fact]
    public void A_journey_game_waits_for_its_tip_and_plays_without_safe_auto_play()
    {
        using var g = new TableGame();
        // The 2 leads to Draw1[1] below, so journey numbers count from one while the deal list
        // counts from zero.
        g.Features.Journey = new JourneyGame(2, PlayType.Normal, PassLimitType.LimitStep, 40, null);
        g.Manager.JourneyNewGame();
        g.Seconds(1);
        Assert.Equal(StateGame.Prepare, g.Record.GameState);
        // The start sequence holds in Prepare until this message arrives; after a full second
        // without it the game had still not begun.
        Messager.Dispatch(MessageCmd.OnJourneyTipHide);
        g.Frames(2);
        Assert.Equal(StateGame.Playing, g.Record.GameState);
        Assert.Equal(WinnableDeals.Draw1[1], g.Record.CardData);
        Assert.Equal((GameType.Journey, 40), (g.Record.NowGameType, g.Record.RuntimeLimitValue));
        Assert.False(g.Chess.QuickPlayData.Active);
        Assert.Equal(1, g.Features.StartFlows);
    }
}
