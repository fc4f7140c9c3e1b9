/*
 * Tests the daily task dialog: the celebration of finished tasks, the reward boxes with their
 * balloons and reveal, rotation of the window, and closing by the player or by a new day. Unlock
 * writes task counters into the shared manager, and Open turns them into the dialog's argument and
 * shows it, so Unlock must come first. The tests then let simulated time pass and check rows,
 * boxes and stored rewards. Boxes 0 to 2 belong to the daily bar, while 3 and 4 are weekly ones.
 */
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Game.Tip;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Tests.Frame;
using Xunit;
using Rect = Patience.Toolkit.Scene.Rect;

namespace Patience.Game.Tests.Screens.Events;

public sealed class GameFixTaskNodeTests : GlobalStateTest
{
    /// <summary>
    /// UpdateFixTaskStates runs before the task list is read, and its result travels in the
    /// argument, which is how the dialog learns what has newly finished. Opening again without new
    /// progress therefore brings no celebration.
    /// </summary>
    static GameFixTaskNode Open(EventScreenRig rig, Action? callback = null, string source = "game_scr")
    {
        var tasks = GameTaskDataManager.Instance!;
        var result = tasks.UpdateFixTaskStates();
        var arg = new GameFixTaskNodeArg(result, tasks.GetFixTasks(), tasks.DailyTaskTime, callback, source);
        return rig.Page.OpenNode<GameFixTaskNode>(OpenPolicy.Default, arg)!;
    }

    /// <summary>
    /// Opens the tasks first and then writes the counters directly, with no games played. The
    /// streak is capped at two, so three wins give a streak of 2 and one win a streak of 1. Three
    /// wins finish three tasks worth 50 points together.
    /// </summary>
    static void Unlock(int wins)
    {
        var tasks = GameTaskDataManager.Instance!;
        tasks.UpdateForLevel(true);
        tasks.CompleteGames = wins;
        tasks.WinStreak = tasks.MaxWinStreak = Math.Min(wins, 2);
        tasks.UsingHint = 2;
        tasks.CollectCard = 3;
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Finished_tasks_fly_into_the_bar_and_the_crossed_boxes_shake_ready_to_open(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        Unlock(wins: 3);
        // Set before the dialog opens, so that the 50 points of this celebration carry the week
        // from 120 to 170 and over the 150 box.
        TaskStoreData.Data.WeekExperience = 120;
        var node = Open(rig);
        Assert.True(node.IsCelebrating);
        // Before the flight the finished rows are drawn unfinished.
        Assert.All(node.Rows.Where(r => r.Owner.ActiveSelf), r => Assert.False(r.ShowsFinished));
        rig.Run(4);
        Assert.False(node.IsCelebrating);
        Assert.Equal(3, node.Rows.Count(r => r.ShowsFinished));
        // 50 daily points: the 30 box shakes, the 60 box waits; 170 weekly points: the 150 box shakes.
        Assert.Equal((true, false, true, false), (node.Boxes[0].IsShaking, node.Boxes[1].IsShaking, node.Boxes[3].IsShaking, node.Boxes[4].IsShaking));
        Assert.Equal(0.5f, node.DailyProgress.Value, 3);
        // The countdown speaks the player's language, units and all.
        Assert.Matches(language == "ar" ? @"^\d\d س \d\d د$" : @"^\d\dh \d\dm$", node.Countdown);
        rig.Picture(nameof(GameFixTaskNode));
        EventScreenRig.AssertTextsFit(node);
        Assert.Empty(rig.Game.Errors);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void A_press_on_a_locked_box_shows_what_it_may_hold_in_a_balloon_on_screen_and_an_unlocked_box_still_opens(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        Unlock(wins: 3);
        TaskStoreData.Data.WeekExperience = 120;
        var node = Open(rig, source: "homepage_scr");
        rig.Run(4);
        var page = rig.Page;

        // The last daily box (its balloon reaches inwards from the bar's end), a weekly one (beside it across,
        // above it upright) and the middle daily one.
        foreach (var id in new[] { 2, 4, 1 })
        {
            // The same id serves as the key of the box in the dialog and of its row in the reward
            // table, which is what lets the expected contents be looked up below.
            var box = node.Boxes[id];
            // Makes sure the box is still locked, because a click on an unlocked one would open it
            // and show no balloon.
            Assert.False(box.IsShaking);
            rig.Click(box.TreasureBox!.Owner.Rect!);
            rig.Run(BalloonTipNode.PopSeconds + 0.1);
            var tip = page.GetNode<BalloonTipNode>()!;
            Assert.True(tip.IsOpen, $"box {id} showed no balloon");
            var content = Assert.IsType<TreasureBoxTipContent>(tip.TipContent);
            // The expected contents come from the configuration: the reward row names a treasure,
            // and the treasure row lists its props and their counts.
            var row = ConfTreasureBox.Get(ConfGameFixTaskReward.Get(id)!.TreasureId)!;
            // Cells that are switched off are left out, so the number, order, icons and counts of
            // the visible ones must match the row exactly.
            var cells = content.Infos.Where(i => i.Root.ActiveSelf).ToList();
            Assert.Equal(row.Props.Count, cells.Count);
            Assert.Equal(row.Props.Select(p => ResManager.GetPropSprite(p, false)), cells.Select(c => c.Icon.Sprite));
            Assert.Equal(row.PropCounts.Select(c => $"x{c}"), cells.Select(c => c.Count.Value));

            var balloon = ScreenBox(rig, tip.Balloon);
            var screen = rig.Game.Host.World.Camera.ScreenSize;
            Assert.True(balloon.Min.X >= 0 && balloon.Min.Y >= 0 && balloon.Max.X <= screen.X && balloon.Max.Y <= screen.Y,
                $"box {id}'s balloon {balloon} leaves the screen {screen}");
            // The arrow's tip reaches the box: beside it, level with it, or over or under its middle.
            var chest = ScreenBox(rig, box.TreasureBox.Owner.Rect!);
            var arrow = ScreenBox(rig, tip.Arrow);
            // Only the weekly box in landscape has its balloon at the side, so there the arrow's
            // height must fall within the box. In the other cases the balloon is above or below
            // and the arrow's horizontal middle counts.
            var weeklyAcross = id == 4 && landscape;
            if (weeklyAcross)
                Assert.InRange((arrow.Min.Y + arrow.Max.Y) / 2, chest.Min.Y, chest.Max.Y);
            else
                Assert.InRange((arrow.Min.X + arrow.Max.X) / 2, chest.Min.X, chest.Max.X);
            // The arrow stands out of the balloon, not hidden inside its padding.
            Assert.True(arrow.Min.X < balloon.Min.X || arrow.Max.X > balloon.Max.X || arrow.Min.Y < balloon.Min.Y || arrow.Max.Y > balloon.Max.Y,
                $"box {id}'s arrow {arrow} is inside its balloon {balloon}");
            // Nothing of the balloon lies over the box it tells of.
            Assert.False(Patience.Game.Tests.TableView.HintOnTheTableTests.Overlaps(balloon, chest), $"box {id}'s balloon {balloon} covers it {chest}");
            EventScreenRig.AssertTextsFit(tip);
            if (id == 4)
                rig.Picture(nameof(GameFixTaskNode) + ".tip");
            // The balloon is closed before the next box is pressed, so that each round begins
            // without one and its checks can't pass on the balloon before it.
            rig.Click(tip.CloseArea.Rect);
            rig.Run(0.3);
            Assert.False(tip.IsOpening);
        }

        // An unlocked box opens as before, with no balloon.
        rig.Click(node.Boxes[0].TreasureBox!.Owner.Rect!);
        rig.Run(0.3);
        Assert.True(page.GetNode<TreasureBoxNode>()!.IsOpening);
        // The node may be absent altogether, which counts as not open.
        Assert.False(page.GetNode<BalloonTipNode>()?.IsOpening ?? false);
        Assert.True(node.Boxes[0].IsOpen);
        Assert.Empty(rig.Game.Errors);
    }

    // A rectangle's corners on the screen, lowest first.
    static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) ScreenBox(EventScreenRig rig, Rect rect)
    {
        // Takes two opposite corners and sorts them by coordinate after projection, because the
        // vertical axis may change direction on the screen. Points (100, 500) and (300, 200) give
        // a minimum of (100, 200) and a maximum of (300, 500).
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var a = rig.Game.Host.World.Camera.WorldToScreen(corners[0]);
        var b = rig.Game.Host.World.Camera.WorldToScreen(corners[2]);
        return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    [Fact]
    public void A_turn_of_the_window_recomposes_the_dialog_at_once_and_its_countdown_goes_on()
    {
        using var rig = new EventScreenRig(landscape: true);
        Unlock(wins: 1);
        var node = Open(rig);
        rig.Run(4);
        Assert.True(node.IsWide);
        var countdown = node.Countdown;
        // The window starts in landscape, so the first turn leads to portrait and the second back
        // again.
        foreach (var landscape in new[] { false, true })
        {
            rig.Game.Host.Rotate();
            // The body is recomposed in the frame of the turn itself, not a frame after it.
            for (var frame = 0; frame < 100 && Patience.Game.TableView.OrientManager.CurrentIsLandscape != landscape; frame++)
                rig.Game.Host.Step();
            Assert.Equal(landscape, node.IsWide);
            rig.Run(1);
            // Checked again a second later, so that a late layout pass can't put the old
            // composition back unnoticed.
            Assert.Equal(landscape, node.IsWide);
            EventScreenRig.AssertTextsFit(node);
        }
        ((Microsoft.Extensions.Time.Testing.FakeTimeProvider)rig.Game.Host.Services.Time).Advance(TimeSpan.FromHours(2));
        rig.Run(1.5);
        // The countdown shows hours and minutes, so an advance of two hours must change its text.
        Assert.NotEqual(countdown, node.Countdown);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_box_pays_once_however_often_it_is_tapped_and_shows_its_reward_in_the_box_reveal()
    {
        using var rig = new EventScreenRig();
        Unlock(wins: 3);
        // Counts the calls of the closing callback, which must come to exactly one after the
        // dialog has been closed.
        var closed = 0;
        var node = Open(rig, () => closed++);
        rig.Run(4);
        var before = PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount;

        rig.Click(node.Boxes[0].Rect!);
        rig.Click(node.Boxes[0].Rect!);
        rig.Run(0.2);
        // Taken before the reveal is claimed, so the rise proves that the tap itself paid. The
        // same sum is compared again after the claim and must not have moved.
        var after = PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount;
        Assert.True(after > before);
        Assert.True(node.Boxes[0].IsOpen);
        Assert.False(node.Boxes[0].IsShaking);
        Assert.Equal([0], TaskStoreData.Data.RewardObtained);

        // The reward was granted before the reveal opened: claiming it shows it and adds nothing more.
        var reveal = rig.Page.GetNode<TreasureBoxNode>()!;
        Assert.True(reveal.IsOpening);
        // The dialog steps aside while the reveal shows, so its rows do not show through the glow.
        Assert.False(node.Content!.Owner.ActiveSelf);
        rig.Run(3);
        Assert.True(reveal.ButtonsLive);
        rig.Picture(nameof(GameFixTaskNode) + ".reveal");
        rig.Click(reveal.ClaimButton.Rect);
        rig.Run(3);
        Assert.False(reveal.IsOpening);
        Assert.True(node.IsOpen);
        Assert.True(node.Content.Owner.ActiveSelf);
        Assert.Equal(after, PropData.Data.HintPropCount + PropData.Data.UndoPropCount + PropData.Data.DiamondPropCount + GeneralData.Data.MagicWandTotalCount);

        rig.Click(node.CloseButton.Rect);
        rig.Run(0.5);
        Assert.Equal(1, closed);
        Assert.False(node.IsOpening);

        // Opened again from home, nothing new: no celebration, the opened box shows its tick and the next still waits.
        var again = Open(rig, source: "homepage_scr");
        // The second opening finds the earlier tasks already accounted for, so the dialog goes
        // straight to its resting state.
        Assert.False(again.IsCelebrating);
        rig.Run(0.5);
        Assert.True(again.Boxes[0].IsOpen);
        Assert.False(again.Boxes[1].IsShaking);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Closing_during_the_celebration_stops_it_and_a_new_day_closes_the_dialog()
    {
        using var rig = new EventScreenRig();
        Unlock(wins: 3);
        var node = Open(rig);
        // Long enough for the dialog to come in, yet well short of the four seconds the other
        // tests allow for the celebration, so the close button interrupts it.
        rig.Run(0.6);
        rig.Click(node.CloseButton.Rect);
        rig.Run(0.5);
        Assert.False(node.IsCelebrating);
        // Without the interruption, box 0 would be shaking by the end, as 50 points cross its mark
        // of 30.
        Assert.All(node.Boxes.Values, b => Assert.False(b.IsShaking));

        Open(rig, source: "homepage_scr");
        rig.Run(0.5);
        // The message is sent directly, so the dialog's answer to a new day is tested with the
        // clock left alone.
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.CrossDayRefreshTask);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_box_unlocked_twice_rocks_with_one_loop_that_stops_when_it_is_opened()
    {
        using var rig = new EventScreenRig();
        Unlock(wins: 3);
        var node = Open(rig, source: "homepage_scr");
        rig.Run(4);
        var box = node.Boxes[0];
        Assert.True(box.IsShaking);
        // The box is already rocking from the dialog's own unlocking, so these calls would add a
        // second and third loop if each started a new one.
        box.UnlockBox();
        box.UnlockBox();
        rig.Run(0.3);
        // Opens the box by its state alone, without a click, so no reward or reveal gets in the
        // way of watching the picture.
        box.UpdateItem(open: true);
        // A loop left behind would rock the open box at some moment of its cycle.
        var picture = box.Owner.GetComponentsBelow<Patience.Toolkit.Drawing.Image>().First();
        // Thirty samples 0.05 seconds apart cover 1.5 seconds. A single look could catch a
        // leftover loop just as it passes through zero.
        for (var step = 0; step < 30; step++)
        {
            rig.Run(0.05);
            Assert.Equal(0f, picture.Owner.Transform.LocalEulerAngles.Z, 3);
        }
        Assert.False(box.IsShaking);
        Assert.Empty(rig.Game.Errors);
    }
}
