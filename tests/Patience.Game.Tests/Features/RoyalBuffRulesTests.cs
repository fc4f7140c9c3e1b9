/*
 * Covers two features driven by wins: the royal buff, whose progress rises with classic wins and
 * restarts each day, and the roulette, which turns wins into spins. Both managers are created over
 * stored data and listen for the OnCrossDay message. Moving the clock does not send that message,
 * so the tests dispatch it themselves.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Features.Roulette;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class RoyalBuffRulesTests : GlobalStateTest
{
    /// <summary>
    /// Thirty seconds before midnight, so the time left is 30 and one minute more lands on the next
    /// day.
    /// </summary>
    static readonly DateTimeOffset LateEvening = new(2026, 3, 10, 23, 59, 30, TimeSpan.Zero);

    /// <summary>
    /// The level is the progress divided by five, rounded down and capped at 4: 19 gives 3, 20
    /// gives 4, and 25 stays at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 3)]
    [InlineData(20, 4)]
    [InlineData(25, 4)]
    public void Wins_reach_a_level_every_five(int progress, int level) =>
        Assert.Equal(level, RoyalBuffDataManager.LevelOf(progress));

    [Fact]
    public void Classic_wins_with_the_buff_on_count_and_midnight_starts_again()
    {
        using var rig = new FeatureRig(LateEvening);
        LevelStoreData.Data.CurLevel = 6;
        var buff = RoyalBuffDataManager.Create();
        var progress = new RoyalBuffProgress();
        var resets = 0;
        Messager.Add(MessageCmd.OnRoyalBuffReset, () => resets++);
        Assert.Equal(30, RoyalBuffDataManager.GetLeftTime());

        GameData.Data.NowGameType = GameType.Journey;
        Assert.False(progress.IsUsing);
        GameData.Data.NowGameType = GameType.Random;
        Assert.True(progress.IsUsing);
        for (var i = 0; i < 5; i++)
            progress.AddBuffProgress(1);
        // The fifth win lifts the level to 1 while the last level still reads 0, so a step up can
        // be seen by comparing the two.
        Assert.Equal((5, 1, 0), (buff.Progress, buff.GetCurrentBufferLevel(), buff.GetLastBuffLevel()));

        RoyalBuffHandler.SwitchRoyalBuff(false);
        Assert.False(progress.IsUsing);

        rig.Services.Clock.Advance(TimeSpan.FromMinutes(1));
        Messager.Dispatch(MessageCmd.OnCrossDay, 1);
        Assert.Equal((0, 0, 1), (buff.Progress, buff.LastProgress, resets));
        // The reset clears the progress but leaves the switch as the player set it.
        Assert.False(buff.IsOn);
    }

    [Fact]
    public void A_launch_on_a_later_day_resets_before_the_progress_is_read()
    {
        using var rig = new FeatureRig(LateEvening);
        // The stored day must be in place before Create, which compares it with the clock and
        // drops the 12 wins of the day before.
        RoyalBuffData.Data.DayTime = LateEvening.DateTime.AddDays(-1);
        RoyalBuffData.Data.BuffProgress = 12;
        var buff = RoyalBuffDataManager.Create();
        Assert.Equal(0, buff.Progress);
    }

    [Fact]
    public void The_roulette_never_counts_wins_of_a_locked_save_but_its_day_still_resets()
    {
        using var rig = new FeatureRig();
        var store = NewRouletteData.Data;
        store.RouletteCount = 0;
        store.RollCount = 3;
        var roulette = RouletteDataManager.Create();
        roulette.Init(isSettingOn: true, level: 30, isCrossDay: false);
        roulette.UpdateForGameWin(GameType.Random);
        Assert.Equal((0, 0, 3), (store.WinChessCount, store.RouletteCount, store.RollCount));

        // A new day gives the locked save one spin and clears its roll count, though its wins were
        // ignored.
        Messager.Dispatch(MessageCmd.OnCrossDay, 1);
        Assert.Equal((0, 1, 0), (store.WinChessCount, store.RouletteCount, store.RollCount));

        // A save unlocked elsewhere: journey wins do not count, others do until a spin is due.
        store.IsUnlock = true;
        // Set back to 0 because the new day left one spin waiting, and wins do not count while a
        // spin is due. Five wins then earn one spin.
        store.RouletteCount = 0;
        roulette.UpdateForGameWin(GameType.Journey);
        for (var i = 0; i < 5; i++)
            roulette.UpdateForGameWin(GameType.Random);
        Assert.Equal((5, 1), (store.WinChessCount, store.RouletteCount));
    }
}
