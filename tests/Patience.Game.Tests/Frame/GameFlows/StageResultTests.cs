/*
 * Checks what the results screen does after a won challenge stage, and what of the challenge
 * outlives a restart. The results tests create a host, set the day's stage with Ready and reach
 * the results through WinStage; from there they follow the progress bar, the treasure box it may
 * reach and the button that leads on. The restart tests run two launch hosts in turn on one
 * temporary folder, with an explicit save before the first is disposed. Ready works on static game
 * data, so it has to follow the creation of the host and precede the start of the stage.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Screens.Home.StageChallenge;
using Xunit;
using Box = Patience.Game.Screens.Game.TreasureBox.TreasureBox;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class StageResultTests : GlobalStateTest
{
    // A level-8 player on today's stage, with the help seen and no level-up dialog in the way of the results.
    static DcDataManager Ready(int stage)
    {
        LevelStoreData.Data.CurLevel = 8;
        LevelStoreData.Data.RewardStartLevel = 100;
        var dc = DcDataManager.Inst!;
        dc.SetIsOpenDc(true);
        dc.SetHasShowBuffDcCompensateGuide(true);
        // The stage is recorded for the current day and that same day is selected, so the game
        // started next is the given stage of today.
        dc.SetDateTimeStage(DcDataManager.DayOf(DcDataManager.CurrentDay), stage);
        dc.SetSelectDate(DcDataManager.CurrentDay);
        return dc;
    }

    /// <summary>
    /// Expects Ready to have been called. It returns as soon as the results are open, when the bar
    /// may still be rising and the buttons may not respond yet, so callers wait for ButtonsLive
    /// before pressing anything there.
    /// </summary>
    static RoyalResultNode WinStage(WinRoadHost road)
    {
        Assert.True(DcHandler.StartBuffDcGame());
        road.Run(3);
        road.Win();
        road.Click(MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Win.WinContinueNode>()!.Button.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(RoyalResultNode)) is { IsOpen: true }, 15),
            string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
        return MainPage.Instance!.GetNode<RoyalResultNode>()!;
    }

    /// <summary>
    /// Stage 4 stands for a stage without a box. Stage 5 pays one and is run in both orientations,
    /// in English and in Arabic, whose layout reads from right to left.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, "en")]
    [InlineData(5, true, true, "en")]
    [InlineData(5, true, false, "en")]
    [InlineData(5, true, true, "ar")]
    [InlineData(5, true, false, "ar")]
    public void A_won_stage_raises_the_bar_and_a_box_stage_glows_and_reveals_the_box_it_paid(int stage, bool box, bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        var page = MainPage.Instance!;
        Ready(stage);
        var results = WinStage(road);

        var bar = Assert.IsType<BuffDcProgressItem>(results.ExtraItem);
        // The bar opens on the stages won before and only then rises: for stage 5 it shows 4 here
        // and 5 once the entrance has run.
        Assert.Equal(stage - 1, bar.Progress.Value);
        Assert.True(road.RunUntil(() => results.ButtonsLive, 10));
        road.DeclineQuestionnaire();
        road.Run(1);
        Assert.Equal(stage, bar.Progress.Value);
        // The line names the stage to come, so a win on stage 5 is announced with 6.
        Assert.Equal(LocaleManager.TranslateFormat("852", stage + 1), results.ExtraLine.Value);
        Assert.True(results.HomeButton.Owner.ActiveSelf);
        var reveal = page.FindNode(typeof(TreasureBoxNode)) as TreasureBoxNode;
        // Nothing has been clicked on the results yet, so a reveal found here opened by itself,
        // and for stage 4 there must be none.
        Assert.Equal(box, reveal is { IsOpen: true });
        if (!box)
        {
            road.Picture(nameof(RoyalResultNode) + ".Stage");
            return;
        }
        Assert.Equal(Box.State.Open, bar.Rewards[stage].TreasureBox!.CurrentState);
        road.Run(reveal!.BoxFlyingDuration + 2);
        road.Picture(nameof(TreasureBoxNode) + ".Stage");
        // The questionnaire must not come up while the reveal is open; it is declined only after
        // the box has been claimed.
        Assert.Null(page.FindNode(typeof(Patience.Game.Screens.Home.Events.QuestionnaireStartNode)));
        road.Click(reveal.ClaimButton.Rect);
        road.Run(2);
        Assert.False(reveal.IsOpening);
        road.DeclineQuestionnaire();
        Assert.False(page.FindNode(typeof(Patience.Game.Screens.Game.Dialogs.GameSkinRateUsNode)) is { IsOpen: true },
            "the rate-us prompt stays away from results that paid a stage box");
        Assert.True(DcDataManager.Inst!.BoxResult.IsEmpty, "the paid box is spent once the win's prompts are done");
        road.Picture(nameof(RoyalResultNode) + ".Stage");

        // Subscribed after the first stage has started, so the counter sees only the start that
        // continue causes. Exactly one is expected, which also catches a stage started twice.
        var starts = 0;
        Messager.Add(MessageCmd.OnChessGameStart, () => starts++);
        road.Click(results.ContinueButton.Rect);
        road.Run(RoyalResultNode.DisappearSeconds + 3);
        Assert.Equal(1, starts);
        Assert.Equal(stage + 1, DcDataManager.Inst!.GameStage);
        Assert.Equal(GameType.BuffDc, Patience.Game.Engine.Control.ChessManager.Instance!.NowGameType());
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// With stage 5 the bar climbs from 4 to 5. True opens the overview once the bar has passed
    /// 4.2, false once it has reached 5 but its box is still locked.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_overview_over_the_rise_holds_the_bar_and_its_box_until_the_results_show_again(bool duringRise)
    {
        const int stage = 5;
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        Ready(stage);
        var results = WinStage(road);
        var bar = Assert.IsType<BuffDcProgressItem>(results.ExtraItem);
        var reward = bar.Rewards[stage];
        // Cut while the bar rises, or once it is up and its box glows before the reveal.
        Assert.True(road.RunUntil(() => duringRise ? bar.Progress.Value > stage - 0.8f : bar.Progress.Value >= stage, 10));
        road.Click(results.ExpButton.Rect);
        var level = page.GetNode<Patience.Game.Screens.Game.Level.LevelNode>()!;
        Assert.True(level.IsOpen);
        // The results stay open beneath the overview but their content is inactive, and the
        // entrance must wait as long as that lasts.
        Assert.False(results.Content!.Owner.ActiveInHierarchy);

        // Well past the whole entrance: behind the overview no box opens and the buttons stay dead.
        road.Run(5);
        Assert.Empty(road.Game.Errors);
        // A bar cut during its rise must still be short of 5 after five seconds, and one that had
        // arrived must still stand at 5. In both cases the box remains locked.
        Assert.Equal(duringRise, bar.Progress.Value < stage);
        Assert.Equal(Box.State.Lock, reward.TreasureBox!.CurrentState);
        Assert.False(results.ButtonsLive);
        Assert.Null(page.FindNode(typeof(TreasureBoxNode)));

        // Back in sight, the bar ends its rise and the box it reaches glows and opens its reveal, once.
        road.Click(level.OkButton.Rect);
        road.Run(0.1);
        Assert.True(results.Content.Owner.ActiveInHierarchy);
        Assert.True(road.RunUntil(() => page.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 5));
        // Both values are read together once the reveal is open: the bar must have finished its
        // rise and the box on it must have changed from Lock to Open.
        Assert.Equal((stage, Box.State.Open), (bar.Progress.Value, reward.TreasureBox!.CurrentState));
        var reveal = page.GetNode<TreasureBoxNode>()!;
        road.Run(reveal.BoxFlyingDuration + 2);
        road.Click(reveal.ClaimButton.Rect);
        Assert.True(road.RunUntil(() => results.ButtonsLive && !reveal.IsOpening, 5));
        road.DeclineQuestionnaire();
        road.Run(2);
        // Passes only if the list of opened nodes holds this name exactly once, so a resumed
        // entrance that opened the reveal a second time would fail even if that one had closed
        // again.
        Assert.Single(road.Opened, nameof(TreasureBoxNode));
        Assert.False(reveal.IsOpening);

        // The buttons work: continue plays the next stage.
        road.Click(results.ContinueButton.Rect);
        road.Run(RoyalResultNode.DisappearSeconds + 3);
        Assert.Equal(stage + 1, DcDataManager.Inst!.GameStage);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void The_days_last_stage_hides_home_and_continue_takes_its_coin_from_the_bar_to_the_tab()
    {
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        var dc = Ready(10);
        var results = WinStage(road);
        Assert.True(road.RunUntil(() => page.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 10));
        var reveal = page.GetNode<TreasureBoxNode>()!;
        // The results' buttons come alive while the reveal still lies over them, so the box is
        // claimed first and continue is pressed later.
        Assert.True(road.RunUntil(() => results.ButtonsLive, 10));
        road.Run(reveal.BoxFlyingDuration + 2);
        road.Click(reveal.ClaimButton.Rect);
        Assert.True(road.RunUntil(() => !reveal.IsOpening, 10));
        road.DeclineQuestionnaire();

        // Stage ten has no successor: the line naming the next stage is hidden, and with home gone
        // too the player leaves through continue, which carries the coin.
        Assert.False(results.HomeButton.Owner.ActiveSelf);
        Assert.False(results.ExtraLine.Owner.ActiveSelf);
        Assert.True(dc.IsBuffDcCompleted());
        // Read while the results are still up. The check against zero makes the later comparison
        // with the tab's origin meaningful, as two unset positions would also be equal.
        var coin = ((BuffDcProgressItem)results.ExtraItem!).GetCoinPos();
        Assert.NotEqual(Vector3.Zero, coin);

        road.Click(results.ContinueButton.Rect);
        // Kept short so that the flight is still under way when the tab is inspected; the full
        // flight time is run only afterwards.
        road.Run(0.1);
        var tab = page.GetNode<BuffDcNode>()!;
        Assert.True(tab.IsOpen);
        Assert.Equal(coin, tab.Arg.CoinFlyOriginPos);
        Assert.True(tab.IsCoinFlying);
        road.Run(BuffDcNode.CoinFlySeconds + BuffDcNode.DcFlySeconds + 1);
        Assert.False(tab.IsCoinFlying);
        Assert.Contains(DcDataManager.DayOf(DcDataManager.CurrentDay), tab.Calendar.CoinDays);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void A_stage_game_continued_after_a_restart_plays_on_under_its_buffs()
    {
        var folder = Path.Combine(Path.GetTempPath(), "stage-continue-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            List<int> buffs;
            using (var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(dataFolder: folder))
            {
                game.StartUp();
                Ready(4);
                Assert.True(DcHandler.StartBuffDcGame());
                // Leaves time for the deal, so that the saved record holds a game in the Playing
                // state.
                game.Host.RunFor(5);
                Assert.Equal((GameType.BuffDc, StateGame.Playing), (GameData.Data.NowGameType, GameData.Data.GameState));
                // The challenge's table carries its day under the challenge's logo.
                var caption = game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Text.Text>()).Single(t => t.Owner.Name == "ChessLogoText");
                // The caption is compared with the culture's short date pattern, so the test does
                // not depend on the machine's regional settings.
                Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:d}", DcData.Data.CurrentDcDateDay), caption.Value);
                buffs = [.. Patience.Game.Features.Buff.BuffDataMgr.GetBuff().Select(b => b.BuffId)];
                // Without this, the comparison after the restart could pass on two empty lists.
                Assert.NotEmpty(buffs);
                Assert.True(Patience.Game.Persistence.Store.StoreManager.Instance!.Save());
            }
            // A new process.
            Patience.Game.Frame.GameStatics.ResetAll();
            using (var again = new Patience.Game.Tests.Frame.Launch.LaunchHost(dataFolder: folder))
            {
                again.StartUp();
                // Starting up alone brings no buffs back, which shows that the ones compared next
                // come from RestoreGame.
                Assert.Empty(Patience.Game.Features.Buff.BuffDataMgr.GetBuff());
                Patience.Game.Frame.Launch.GameManager.RestoreGame();
                Assert.Equal(buffs, Patience.Game.Features.Buff.BuffDataMgr.GetBuff().Select(b => b.BuffId));
                // Quick play must be active exactly when no NoAuto buff is in force, so the
                // expectation follows whichever buffs the day has.
                Assert.Equal(!Patience.Game.Features.Buff.BuffDataMgr.HasGameBuff(Patience.Game.Features.Buff.BuffTarget.NoAuto),
                    Patience.Game.Engine.Control.ChessManager.Instance!.Chess.QuickPlayData.Active);
                Assert.Empty(again.Errors);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_days_stage_chances_buffs_and_coins_survive_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "stage-restart-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            (int Stage, int Power, List<int> Buff, int Coins) before;
            using (var game = new Patience.Game.Tests.Frame.Launch.LaunchHost(dataFolder: folder))
            {
                game.StartUp();
                var dc = Ready(4);
                Assert.True(DcHandler.StartBuffDcGame());
                // Credits the win directly without playing the cards, which moves the day from
                // stage 4 to stage 5.
                DcHandler.WinBuffDcGame();
                // The coin goes to yesterday, and the count is asked for yesterday's month as
                // well, so the test also holds on the first of a month, when yesterday lies in the
                // month before.
                dc.UpdateDcData(DcDataManager.CurrentDay.AddDays(-1));
                before = (dc.GameStage, dc.Power, [.. dc.Buff], dc.GetMonthCoinNumber(DcDataManager.CurrentDay.AddDays(-1)));
                Assert.True(Patience.Game.Persistence.Store.StoreManager.Instance!.Save());
            }
            using (var again = new Patience.Game.Tests.Frame.Launch.LaunchHost(dataFolder: folder))
            {
                again.StartUp();
                var dc = DcDataManager.Inst!;
                // Brings the manager to the current day before its stage, chances and buffs are
                // compared with the saved ones.
                dc.SyncGameSession(DcDataManager.CurrentDay);
                Assert.Equal((before.Stage, before.Power, before.Coins), (dc.GameStage, dc.Power, dc.GetMonthCoinNumber(DcDataManager.CurrentDay.AddDays(-1))));
                Assert.Equal(before.Buff, dc.Buff);
                // Pins the saved stage to a number, since the comparison above would also pass if
                // the win had never moved the stage on from 4.
                Assert.Equal(5, before.Stage);
                Assert.Empty(again.Errors);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
