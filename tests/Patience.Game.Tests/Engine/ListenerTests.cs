/*
 * Checks the three listeners that follow a game through Operations: landscape moves, royal buff
 * progress and the fixed task counters. Game registers them on a new table before play starts, and
 * one Counters object receives what the last two report. Tests either play real moves or call
 * InvokeGameEnd directly to end a game with a chosen result.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;
using Patience.Game.Frame.Messaging;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class ListenerTests : GlobalStateTest
{
    /// <summary>
    /// Plays both roles for the listeners, with the task and the buff switched on; IsUsing remains
    /// for a test to set.
    /// </summary>
    sealed class Counters : IGameTaskCounters, IRoyalBuffProgress
    {
        public bool IsFixGameTaskOpen => true;
        public int WinStreak { get; set; }
        public int MaxWinStreak { get; set; }
        public int CompleteGames { get; set; }
        public int CollectCard { get; set; }
        public int UsingHint { get; set; }
        public int UsingUndo { get; set; }
        public int UsingMagicWand { get; set; }
        public bool IsActive => true;
        public bool IsUsing { get; set; }
        public int Progress { get; private set; }
        public void AddBuffProgress(int n) => Progress += n;
    }

    static (Table, Counters) Game()
    {
        var t = new Table();
        var c = new Counters();
        var ops = t.Play.Operations;
        ops.AddListener(new GameStaticListener(t.Chess, () => true));
        ops.AddListener(new GameRoyalBuffListener(c));
        // GameReallyStarted is passed as a function, so the listener reads its value when needed
        // and not the one at registration.
        ops.AddListener(new GameFixTaskListener(c, () => ops.GameReallyStarted));
        return (t, c);
    }

    [Fact]
    public void Landscape_moves_are_counted_while_the_game_runs_and_orientation_changes_are_followed()
    {
        var (t, _) = Game();
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.ClickStock();
        Messager.Dispatch(MessageCmd.OnOrientChanged, false);
        t.Play.ClickStock();
        // The first click is made in landscape and counts; the second follows the orientation
        // message and does not.
        Assert.Equal(1, t.Record.MoveInLandScape);
    }

    [Fact]
    public void A_lost_game_with_a_card_operated_ends_the_task_streak_and_one_without_keeps_it()
    {
        var (t, c) = Game();
        c.WinStreak = 4;
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.Operations.InvokeGameEnd(GameType.Random, false, false);
        Assert.Equal(4, c.WinStreak);

        t.Play.Start(Table.IndexOrderDeal);
        t.Play.ClickStock();
        t.Play.Operations.InvokeGameEnd(GameType.Random, false, false);
        // The stock click makes the loss count: the streak drops to 0, and its 4 survives as the
        // maximum.
        Assert.Equal((0, 4), (c.WinStreak, c.MaxWinStreak));
    }

    /// <summary>
    /// Both rows complete a game; only the one with the buff in use adds progress.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_win_with_the_royal_buff_in_use_adds_one_to_its_progress(bool inUse, int progress)
    {
        var (t, c) = Game();
        c.IsUsing = inUse;
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.Operations.InvokeGameEnd(GameType.Random, true, false);
        Assert.Equal(progress, c.Progress);
        Assert.Equal(1, c.CompleteGames);
    }
}
