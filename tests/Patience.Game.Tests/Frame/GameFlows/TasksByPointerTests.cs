using Patience.Game.Engine.Control;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Playing;
using Xunit;
using static Patience.Game.Tests.Playing.PropBalances;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// The daily and weekly tasks as a player meets them: games won by pointer with their shipped lines, props pressed
/// on the HUD, the tasks dialog opened from home, its boxes claimed by pointer, restarts and midnights.
/// </summary>
public sealed class TasksByPointerTests : GlobalStateTest
{
    // A Wednesday morning: the week began two days ago.
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 11, 9, 0, 0, TimeSpan.Zero);

    // What the week's earlier days earned, so today's tasks carry the week past its last box.
    private const int EarlierInTheWeek = 420;

    private const string Hint = "Hint";
    private const string Undo = "Undo";
    private const string Wand = "Magic wand";

    [Fact]
    public void Wins_a_streak_time_gems_and_props_finish_the_days_tasks_and_every_box_pays_once_across_a_restart()
    {
        using var session = new LevelSixRoad(Wednesday, weekExperience: EarlierInTheWeek);
        var road = session.Road;
        var gems = 0;
        Messager.Add<int, System.Numerics.Vector3>(MessageCmd.AddRewardGem, (count, _) => gems += count);
        var tasks = GameTaskDataManager.Instance!;
        // The week's earlier points already open two weekly boxes.
        Assert.Equal(Ready, HomeTasksCaption(road));

        // The first game: two hints and three undos pressed on the HUD, then the deal's line from the start.
        road.Click(road.HomePage().NewGameButton.Rect!);
        var player = new SolutionPlayer(road.Game);
        player.WaitForTable();
        var chess = ChessManager.Instance!.Chess;
        var line = SolutionPlayer.LineOf(ChessManager.Instance.Record.CardDataId, ChessManager.Instance.Record.IsDraw3Mode, puzzle: false)!;
        for (var i = 0; i < 2; i++)
            road.PressOnHud(Hint);
        for (var i = 0; i < 3; i++)
        {
            player.Play(chess, line[..3]);
            road.PressOnHud(Undo);
        }
        // A quarter of an hour at the table.
        session.Clock.Advance(TimeSpan.FromMinutes(15));
        road.Run(0.5);
        var dialog = WinToTasks(road, player);
        Assert.Equal(IdsOf(GameFixTaskType.UsingUndo, GameFixTaskType.UsingHint, GameFixTaskType.UsingTime).Concat(gems >= 5 ? IdsOf(GameFixTaskType.CollectCard) : []).Order(), dialog.Finished.Order());
        var results = LeaveTasks(road, dialog.Node);

        // Two more wins in a row make the streak and the three wins.
        for (var game = 2; game <= 3; game++)
        {
            road.Click(results.ContinueButton.Rect);
            player.WaitForTable();
            dialog = WinToTasks(road, player);
            Assert.Contains(IdOf(game == 2 ? GameFixTaskType.WinStreak : GameFixTaskType.WinGame), dialog.Finished);
            results = LeaveTasks(road, dialog.Node);
        }
        Assert.True(gems >= 5, $"three games turned up {gems} gems");
        Assert.Equal([.. IdsOf(GameFixTaskType.WinGame, GameFixTaskType.WinStreak, GameFixTaskType.UsingTime, GameFixTaskType.CollectCard, GameFixTaskType.UsingUndo, GameFixTaskType.UsingHint)],
            tasks.GetFixTasks().Values.Where(t => t.IsFinished()).Select(t => t.Id).Order());

        // The fourth game: the wand, then home; the streak already made stays made.
        road.Click(results.ContinueButton.Rect);
        player.WaitForTable();
        road.PressOnHud(Wand);
        Assert.True(road.RunUntil(() => !ChessView.Instance!.MagicWandView.IsPlaying, 5), "the wand never ended");
        LeaveGame(road);
        Assert.Equal(Ready, HomeTasksCaption(road));

        var node = OpenTasksFromHome(road);
        Assert.True(node.IsCelebrating);
        Assert.True(road.RunUntil(() => !node.IsCelebrating, 10));
        Assert.All(node.Rows, r => Assert.Contains($"{r.Task!.Limit}/{r.Task.Limit}", ScreenPointer.TextsOf(r.Owner).Split(" | ")));
        Assert.All(node.Rows, r => Assert.True(r.ShowsFinished));
        Assert.Equal(100, tasks.DailyExperience);
        Assert.Equal(EarlierInTheWeek + 100, tasks.WeekExperience);

        var paid = ClaimEveryBox(road, node);
        Assert.Equal(ConfGameFixTaskReward.Data!.Count, paid.Count);
        AssertNothingMorePays(road, node);
        var balances = Balances();
        road.Click(node.CloseButton.Rect);
        road.Run(1);

        session.Restart();
        road = session.Road;
        Assert.Equal(balances, Balances());
        Assert.Equal("7/7", HomeTasksCaption(road));
        node = OpenTasksFromHome(road);
        Assert.False(node.IsCelebrating);
        Assert.All(node.Boxes.Values, b => Assert.True(b.IsOpen));
        AssertNothingMorePays(road, node);
        Assert.Empty(session.AllErrors());
    }

    [Fact]
    public void Every_midnight_clears_the_daily_boxes_and_only_the_one_into_Monday_clears_the_weekly_ones()
    {
        // Wednesday evening, with the day's and the week's points earned.
        using var session = new LevelSixRoad(Wednesday.AddHours(13), weekExperience: 520, dailyExperience: 100);
        var node = OpenTasksFromHome(session.Road);
        var (daily, weekly) = (FirstBox(node, daily: true), FirstBox(node, daily: false));
        ClaimBox(session.Road, node, node.Boxes[daily]);
        ClaimBox(session.Road, node, node.Boxes[weekly]);
        session.Road.Click(node.CloseButton.Rect);
        session.Road.Run(1);

        // Wednesday into Thursday, then a restart: the day's box is closed again, the week's stays taken.
        session.SleepUntil(1, 9);
        AssertBoxes(session, daily, weekly, weeklyTaken: true, weekPoints: 520);
        session.Restart();
        AssertBoxes(session, daily, weekly, weeklyTaken: true, weekPoints: 520);
        // Into Friday, Saturday and Sunday: the same.
        for (var day = 0; day < 3; day++)
        {
            session.SleepUntil(1, 9);
            AssertBoxes(session, daily, weekly, weeklyTaken: true, weekPoints: 520);
        }
        // Sunday into Monday: a new week.
        session.SleepUntil(1, 9);
        AssertBoxes(session, daily, weekly, weeklyTaken: false, weekPoints: 0);
        Assert.Empty(session.AllErrors());
    }

    private static int FirstBox(GameFixTaskNode node, bool daily) =>
        node.Boxes.Keys.Where(id => ConfGameFixTaskReward.Get(id)!.IsDaily == daily).Min();

    // What the dialog, opened from home by pointer, shows of the two boxes and the week's points.
    private static void AssertBoxes(LevelSixRoad session, int daily, int weekly, bool weeklyTaken, int weekPoints)
    {
        var node = OpenTasksFromHome(session.Road);
        var day = StoreEnvironmentDay();
        Assert.False(node.Boxes[daily].IsOpen, $"{day}: the day's box is closed");
        Assert.False(node.Boxes[daily].IsShaking, $"{day}: the day's box waits for new points");
        Assert.Equal(weeklyTaken, node.Boxes[weekly].IsOpen);
        Assert.Contains(weekPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), ScreenPointer.TextsOf(node.Owner).Split(" | "));
        // The week's other boxes stay ready while the week's points last.
        Assert.All(node.Boxes.Values.Where(b => !ConfGameFixTaskReward.Get(b.TaskBoxId)!.IsDaily && b.TaskBoxId != weekly),
            b => Assert.Equal(weekPoints >= ConfGameFixTaskReward.Get(b.TaskBoxId)!.UnlockExprience, b.IsShaking));
        session.Road.Click(node.CloseButton.Rect);
        session.Road.Run(1);
    }

    private static string StoreEnvironmentDay() => Patience.Game.Persistence.Store.StoreEnvironment.Now.DayOfWeek.ToString();

    private static string Ready => Patience.Game.Frame.Utils.LocaleManager.Translate(GameTaskWidget.ReadyKey);

    private static int IdOf(GameFixTaskType type) => ConfGameFixTask.Data!.Values.Single(r => r.Type == type).ID;

    private static IEnumerable<int> IdsOf(params GameFixTaskType[] types) => types.Select(IdOf);

    private static GameTaskWidget HomeTasks(WinRoadHost road)
    {
        road.HomePage();
        return road.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<GameTaskWidget>()).Single(w => w.Owner.ActiveInHierarchy);
    }

    private static string HomeTasksCaption(WinRoadHost road) => HomeTasks(road).Medallion.Caption.Value;

    private static GameFixTaskNode OpenTasksFromHome(WinRoadHost road)
    {
        road.Click(HomeTasks(road).Medallion.Button.Owner.Rect!);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(GameFixTaskNode)) is { IsOpen: true }, 3), string.Join(" | ", road.Opened));
        // A dialog still opening lets a press go by.
        road.Run(Node.InDuration + 0.1);
        return MainPage.Instance!.GetNode<GameFixTaskNode>()!;
    }

    // The win's continue, then the tasks dialog that a newly finished task brings before the results.
    private static (GameFixTaskNode Node, List<int> Finished) WinToTasks(WinRoadHost road, SolutionPlayer player)
    {
        var tasks = GameTaskDataManager.Instance!;
        player.Win();
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Win.WinContinueNode>() is { IsOpen: true }, 15), string.Join(" | ", road.Opened));
        road.Run(0.5);
        var credited = TaskStoreData.Data.FinishedFixTask.ToHashSet();
        road.Click(MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Win.WinContinueNode>()!.Button.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(GameFixTaskNode)) is { IsOpen: true }, 15), string.Join(" | ", road.Opened));
        var node = MainPage.Instance!.GetNode<GameFixTaskNode>()!;
        // The dialog celebrates what this win finished, and only that.
        Assert.True(node.IsCelebrating);
        Assert.True(road.RunUntil(() => !node.IsCelebrating, 10));
        var finished = TaskStoreData.Data.FinishedFixTask.Where(id => !credited.Contains(id)).ToList();
        Assert.All(finished, id => Assert.True(node.Rows.Single(r => r.Task!.Id == id).ShowsFinished));
        return (node, finished);
    }

    private static RoyalResultNode LeaveTasks(WinRoadHost road, GameFixTaskNode node)
    {
        road.Click(node.CloseButton.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<RoyalResultNode>() is { ButtonsLive: true }, 15), string.Join(" | ", road.Opened));
        // The rate-us prompt and the day's first questionnaire come over the results, one after the other.
        road.DeclineQuestionnaire();
        road.DeclineRating();
        road.DeclineQuestionnaire();
        return MainPage.Instance!.GetNode<RoyalResultNode>()!;
    }

    // The HUD's back button, then the quit dialog's home, leave the game for home.
    private static void LeaveGame(WinRoadHost road)
    {
        road.Click(Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.BackButton.Rect!);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(HomeQuitGameNode)) is { IsOpen: true }, 3));
        road.Run(0.6);
        road.Click(MainPage.Instance!.GetNode<HomeQuitGameNode>()!.HomeButton.Rect);
        road.HomePage();
        road.Run(0.6);
    }

    // Each unlocked box is claimed by pointer through its reveal.
    private static List<(PropType Kind, long Amount)> ClaimEveryBox(WinRoadHost road, GameFixTaskNode node) =>
        [.. node.Boxes.Values.ToList().Select(box => ClaimBox(road, node, box))];

    // A claim pays at once: one kind of prop rises by one of the amounts that the box's table offers.
    private static (PropType Kind, long Amount) ClaimBox(WinRoadHost road, GameFixTaskNode node, TaskBoxItem box)
    {
        Assert.True(box.IsShaking, $"box {box.TaskBoxId} is ready");
        var before = Balances();
        road.Click(box.Owner.Rect!);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 3), $"box {box.TaskBoxId} opens its reveal");
        var reveal = MainPage.Instance!.GetNode<TreasureBoxNode>()!;
        Assert.True(road.RunUntil(() => reveal.ButtonsLive, 10));
        road.Click(reveal.ClaimButton.Rect);
        Assert.True(road.RunUntil(() => !reveal.IsOpening && node.IsOpen, 10));
        road.Run(0.6);
        var changes = Kinds.Where(k => Balance(k) != before[k]).Select(k => (k, Balance(k) - before[k])).ToList();
        var row = ConfTreasureBox.Get(ConfGameFixTaskReward.Get(box.TaskBoxId)!.TreasureId)!;
        var offered = row.Props.Zip(row.PropCounts, (p, c) => ((PropType)p, (long)c));
        Assert.Single(changes);
        Assert.Contains(changes[0], offered);
        Assert.True(box.IsOpen);
        return changes[0];
    }

    // A second tap on an opened box opens nothing and pays nothing.
    private static void AssertNothingMorePays(WinRoadHost road, GameFixTaskNode node)
    {
        var before = Balances();
        foreach (var box in node.Boxes.Values)
        {
            road.Click(box.Owner.Rect!);
            road.Run(0.5);
            Assert.False(MainPage.Instance!.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, $"box {box.TaskBoxId} opens again");
        }
        Assert.Equal(before, Balances());
    }
}
