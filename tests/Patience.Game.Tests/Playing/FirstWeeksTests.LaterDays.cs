using System.Globalization;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Journey;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Tasks;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.StageChallenge;
using Xunit;

namespace Patience.Game.Tests.Playing;

// The later days: the royal bonus, the stage challenge, tasks, gems, a drawn duplicate, options, statistics, more
// of the journey and a new week.
public sealed partial class FirstWeeksTests
{
    private const int RoyalWins = 5;
    private const int ClassicGamesOnTuesday = 7;
    private const int DrawPrice = 100;
    private const int MaxDraws = 12;
    private static readonly System.Text.RegularExpressions.Regex Refund = new(@"^\+(\d+) Diamonds$");

    // The top bar's round buttons at the right of home: the statistics, then the options.
    private const float StatisticsFromX = 1100;
    private const float OptionsFromX = 1200;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static T? Live<T>(PointerSession session)
        where T : Patience.Toolkit.Scene.Component =>
        session.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<T>()).FirstOrDefault(c => c.IsActiveAndEnabled);

    // Classic games one after another: the day's fifth win deals the next game with an ace on its foundation,
    // and the levels they bring open the daily challenge, whose invitation waits at home.
    private static void RoyalBonusToTheDailyChallenge(PointerSession session)
    {
        session.Press("New game");
        var aces = new List<int>();
        for (var game = 1; game <= ClassicGamesOnTuesday; game++)
        {
            session.Player.WaitForTable();
            aces.Add(ChessManager.Instance!.Chess.ResultData.GetCardsCount());
            session.Player.Win();
            LeaveResults(session, game == ClassicGamesOnTuesday ? "Home" : "Continue");
            if (game == RoyalWins)
                Assert.Contains("RoyalBuffResultNode", session.ScreensSeen);
        }
        Assert.Equal([0, 0, 0, 0, 0, 1, 1], aces);
        session.WaitFor("HomePageNode");
        Assert.True(session.Shown("Lv.9"));
        Assert.True(session.Shown("Daily challenge"));
        session.WaitFor("SingleGuideNode");
        session.Press("Try it");
    }

    // The stage challenge's first stage, played under the day's three buffs, moves its bar on a stage.
    private static void StageChallenge(PointerSession session)
    {
        session.WaitFor("BuffDcNode");
        while (session.IsOpen("VerticalFunctionInfoNode"))
            session.PressOn("VerticalFunctionInfoNode", "@Continue");
        Assert.True(session.Shown("Stage 1"));
        var tab = Live<BuffDcNode>(session)!;
        Assert.Equal(3, tab.Owner.GetComponentsBelow<BuffIconItem>().Count(i => i.IsActiveAndEnabled));
        session.Press("Stage 1");
        session.Player.Win();
        LeaveResults(session, "Quit");
        session.WaitFor("BuffDcNode");
        Assert.True(session.Shown("Stage 2"));
        session.Press("Home");
        session.WaitFor("HomePageNode");
    }

    // The tasks dialog from its medallion: a box the day's points reached pays once.
    private static void TasksAndABox(PointerSession session)
    {
        session.Press<GameTaskWidget>();
        session.WaitFor("GameFixTaskNode");
        var before = Props();
        PressBox(session);
        session.WaitFor("TreasureBoxNode");
        session.PressOn("TreasureBoxNode", "Claim");
        session.WaitUntil(() => !session.IsOpen("TreasureBoxNode"), "the box to close");
        var paid = Props();
        Assert.True(paid > before, $"the box paid nothing: {before} then {paid}");
        // Once claimed, the box opens no second reveal and pays nothing more.
        PressBox(session);
        session.Game.Host.RunFor(2);
        Assert.False(session.IsOpen("TreasureBoxNode"));
        Assert.Equal(paid, Props());
        session.PressOn("GameFixTaskNode", "@IconButton");
        session.WaitFor("HomePageNode");
    }

    // The box answers the press; its threshold is written under it, in the reward's item.
    private static void PressBox(PointerSession session) =>
        session.Press(t => t.Handler.Parent?.Parent is { Name: "TaskBox" } item
            && item.GetComponentsBelow<Patience.Toolkit.Text.Text>().Any(x => x.Value == "30"), "the daily box of 30");

    // Every prop a box can hold, counted together.
    private static long Props() => PropBalances.Balances().Values.Sum();

    // The gems of the wins show on the ladder, opened from its medallion.
    private static void GemLadder(PointerSession session)
    {
        session.Press<HomeGemRewardButton>();
        session.WaitFor("GemRewardNode");
        var (have, need) = Patience.Game.Features.Gem.GemDataManager.Instance!.GetRewardProgress();
        Assert.True(have > 0, "no gem collected in the wins");
        session.WaitUntil(() => session.Shown($"{have}/{need}"), "the ladder to show the gems collected");
        session.PressOn("GemRewardNode", "@IconButton");
        session.WaitUntil(() => !session.IsOpen("GemRewardNode"), "the ladder to close");
    }

    // One-card draws from the shop until one brings a card already owned: the reveal shows the diamonds it
    // became, and the balance takes them, once, when the reveal closes.
    private static void DrawADuplicate(PointerSession session)
    {
        session.Press("Decks");
        session.Press("Deck shop");
        session.WaitFor("DeckIapNode");
        var refunds = new List<int>();
        for (var draw = 1; draw <= MaxDraws && !refunds.Any(r => r > 0); draw++)
        {
            var before = PropBalances.Balance(PropType.Diamond);
            session.Press(t => t.Texts == "Open ×1", "open one");
            session.WaitFor("DrawOneCardNode");
            session.Press("Click to reveal");
            session.WaitUntil(() => ScreenPointer.LiveTargets(session.Game).Any(t => PointerSession.Shows(t, "Collect")), "the card to turn");
            var refund = ShownRefund(session);
            refunds.Add(refund);
            session.Press("Collect");
            session.WaitFor("DeckIapNode");
            var balance = Number(before - DrawPrice + refund);
            session.WaitUntil(() => session.Shown(balance), $"the shop to show {balance} diamonds");
            Assert.Equal(before - DrawPrice + refund, PropBalances.Balance(PropType.Diamond));
        }
        Assert.True(refunds.Any(r => r > 0), $"no duplicate in {refunds.Count} draws");
        session.PressOn("DeckIapNode", "@IconButton");
        session.WaitUntil(() => !session.IsOpen("DeckIapNode"), "the shop to close");
        session.Press("Home");
        session.WaitFor("HomePageNode");
    }

    // The "+N Diamonds" line under a drawn duplicate; 0 for a new card.
    private static int ShownRefund(PointerSession session)
    {
        var line = session.Game.Host.World.Roots.Where(r => r.ActiveInHierarchy).SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Text.Text>())
            .Where(t => t.IsActiveAndEnabled).Select(t => Refund.Match(t.Value.Trim())).FirstOrDefault(m => m.Success);
        return line is null ? 0 : int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    // Draw three, switched on in the options, deals the next classic game with three cards a turn: its
    // draw-three line only plays through if every press on the stock turns three.
    private static void DrawThree(PointerSession session)
    {
        SwitchDrawThree(session);
        session.Press("New game");
        session.Player.WaitForTable();
        Assert.True(ChessManager.Instance!.Record.IsDraw3Mode);
        session.Player.Win();
        LeaveResults(session, "Home");
        session.WaitFor("HomePageNode");
        // And off again: the classic games after it draw one.
        SwitchDrawThree(session);
    }

    private static void SwitchDrawThree(PointerSession session)
    {
        session.Press(t => t.Handler.Name == "IconButton" && t.Point.X > OptionsFromX, "options");
        session.WaitFor("SimpleSettingsNode");
        PressSwitchOf(session, "Draw three cards");
        session.PressOn("SimpleSettingsNode", "@IconButton");
        session.WaitUntil(() => !session.IsOpen("SimpleSettingsNode"), "the options to close");
    }

    // The journey goes on from home where it was left.
    private static void MoreJourney(PointerSession session)
    {
        var level = JourneyDataManager.Instance!.Level;
        session.Press($"Level {level}");
        session.WaitFor("GameDescNode");
        Assert.True(session.Shown($"Level {level}"));
        session.WaitUntil(() => !session.IsOpen("GameDescNode"), "the level's banner to drop");
        session.Player.Win();
        LeaveResults(session, "Home");
        session.WaitFor("JourneyNode");
        session.Press("Home");
        session.WaitFor("HomePageNode");
        Assert.True(session.Shown($"Level {level + 1}"));
    }

    // The switch on the same row as the label.
    private static void PressSwitchOf(PointerSession session, string label)
    {
        session.WaitUntil(() => session.Shown(label) && Switches(session).Any(), "the options to stand");
        var text = session.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Text.Text>()).First(t => t.IsActiveAndEnabled && t.Value == label);
        for (var row = text.Owner.Parent; row is not null; row = row.Parent)
        {
            if (Switches(session).FirstOrDefault(t => IsBelow(t.Handler, row)) is { } toggle)
            {
                session.Press(t => t.Handler == toggle.Handler, label);
                return;
            }
        }
        throw new InvalidOperationException($"no switch beside \"{label}\"");
    }

    private static IEnumerable<PointerTarget> Switches(PointerSession session) => ScreenPointer.LiveTargets(session.Game).Where(t => t.Handler.Name == "Switch");

    private static bool IsBelow(Patience.Toolkit.Scene.SceneObject node, Patience.Toolkit.Scene.SceneObject above)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == above)
                return true;
        }
        return false;
    }

    // The statistics count every game won.
    private static void Statistics(PointerSession session)
    {
        session.Press(t => t.Handler.Name == "IconButton" && t.Point.X is > StatisticsFromX and < OptionsFromX, "statistics");
        session.WaitFor("StatisticsNode");
        session.WaitUntil(() => session.Shown("Games won"), "the statistics to stand");
        Assert.True(session.Shown(Number(session.GamesWon)), $"{session.GamesWon} games won");
        session.PressOn("StatisticsNode", "@IconButton");
        session.WaitUntil(() => !session.IsOpen("StatisticsNode"), "the statistics to close");
    }

    // The clock runs on to the last minute of Sunday and past midnight with home open: the new week clears the
    // week's task points and the day's, a restart keeps the player's level and diamonds, and the royal bonus
    // starts again from no ace.
    private static void NewWeek(PointerSession session)
    {
        var now = session.Clock.GetLocalNow();
        var sunday = now.Date.AddDays(((int)DayOfWeek.Sunday - (int)now.DayOfWeek + 7) % 7);
        session.Clock.Advance(new DateTimeOffset(sunday.AddHours(23).AddMinutes(59).AddSeconds(30), now.Offset) - now);
        session.Game.Host.RunFor(1);
        session.Clock.Advance(TimeSpan.FromMinutes(1));
        session.Game.Host.RunFor(1);
        Assert.Equal(DayOfWeek.Monday, session.Clock.GetLocalNow().DayOfWeek);
        session.WaitFor("HomePageNode");
        session.Press<GameTaskWidget>();
        session.WaitFor("GameFixTaskNode");
        session.WaitUntil(() => session.Shown("0/15"), "the day's tasks to start again");
        Assert.True(session.Shown("0/5"));
        Assert.Equal(0, GameTaskDataManager.Instance!.WeekExperience);
        session.PressOn("GameFixTaskNode", "@IconButton");
        session.WaitUntil(() => !session.IsOpen("GameFixTaskNode"), "the tasks to close");

        var level = LevelDataManager.Instance!.Level;
        var diamonds = Number(PropBalances.Balance(PropType.Diamond));
        session.Restart();
        session.WaitFor("HomePageNode");
        Assert.True(session.Shown($"Lv.{level}"));
        Assert.True(session.Shown(diamonds));
        session.Press("New game");
        session.Player.WaitForTable();
        Assert.Equal(0, ChessManager.Instance!.Chess.ResultData.GetCardsCount());
        session.Player.Win();
        LeaveResults(session, "Home");
        session.WaitFor("HomePageNode");
    }
}
