using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Screens.Home.RoyalBuff;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Playing;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// The royal buff as a player of level six meets it: classic games won by pointer, the royal screens reached and
/// left by pointer, the next classic game dealt with its aces up, and midnight taking them away again.
/// </summary>
public sealed class RoyalBuffByPointerTests : GlobalStateTest
{
    // A Tuesday evening: midnight is a few hours away.
    private static readonly DateTimeOffset Evening = new(2026, 3, 10, 20, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(4, 1)]
    [InlineData(19, 4)]
    public void The_days_winning_game_deals_the_next_classic_game_with_its_aces_up_until_midnight(int earlierWins, int aces)
    {
        using var session = new LevelSixRoad(Evening, tasks: false);
        var road = session.Road;
        var buff = RoyalBuffDataManager.Instance!;
        var lastLevel = RoyalBuffDataManager.LevelOf(earlierWins);
        Assert.Equal(0, AcesOfInfo(road));

        // A classic game without aces up; the day's earlier wins are counted while it is played.
        road.Click(road.HomePage().NewGameButton.Rect!);
        var player = new SolutionPlayer(road.Game);
        player.WaitForTable();
        Assert.Empty(FoundationAces());
        RoyalBuffData.Data.BuffProgress = earlierWins;

        // The win that reaches the level shows the royal result, which goes by itself.
        player.Win();
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(RoyalBuffResultNode)) is { IsOpen: true }, 10), string.Join(" | ", road.Opened));
        Assert.Equal((earlierWins + 1, aces), (buff.Progress, buff.GetCurrentBufferLevel()));
        Assert.Equal(lastLevel, buff.GetLastBuffLevel());
        var result = MainPage.Instance!.GetNode<RoyalBuffResultNode>()!;
        Assert.True(road.RunUntil(() => !result.IsOpening, 12), "the royal result closes by itself");
        var results = LeaveWin(road);
        road.Click(results.ContinueButton.Rect);

        // The next classic game: each suit flies to its ace where the deal put it, the place its argument names,
        // and the ace goes on to a foundation.
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(RoyalBuffStartNode)) is RoyalBuffStartNode { IsShowing: true }, 10), string.Join(" | ", road.Opened));
        var start = MainPage.Instance!.GetNode<RoyalBuffStartNode>()!;
        var arg = start.Argument!;
        Assert.Equal(aces, arg.Level);
        var expected = RoyalBuffDataManager.BuffOrder.Skip(1).Take(aces).ToList();
        Assert.Equal(expected.Order(), arg.Slots.Keys.Order());
        // The last cards of the deal may still be landing when the show begins; the suits fly later.
        Assert.True(road.RunUntil(() => arg.Slots.Keys.All(s => ChessView.Instance!.CardViews[Ace(s).Index].IsReady), 1), "the dealt aces land");
        Assert.True(start.IsShowing);
        foreach (var (suit, slot) in arg.Slots)
            Assert.True(Vector3.Distance(slot, ChessView.Instance!.GetCardPosition(Ace(suit))) < 0.01f, $"the ace of {suit} lies at {ChessView.Instance.GetCardPosition(Ace(suit))}, its place at {slot}");
        Assert.False(road.Game.Host.World.Input.Enabled);
        Assert.True(road.RunUntil(() => !start.IsOpening, 15), "the start show ends");
        road.Run(0.5);
        Assert.Equal(expected.Order(), FoundationAces().Order());
        foreach (var suit in expected)
        {
            var ace = Ace(suit);
            Assert.True(Vector3.Distance(ChessView.Instance!.SlotOf(ace), ChessView.Instance.GetCardPosition(ace)) < 0.01f, $"the ace of {suit} rests on its foundation");
        }
        Assert.True(road.Game.Host.World.Input.Enabled);

        // Midnight: the day's wins are gone, the home button and the information say so, and the next game has no aces up.
        LeaveGame(road);
        Assert.Equal(aces, AcesOfInfo(road));
        session.SleepUntil(1, 1);
        Assert.Equal(0, buff.Progress);
        Assert.Equal(0, AcesOfInfo(road));
        road.Click(road.HomePage().NewGameButton.Rect!);
        player.WaitForTable();
        road.Run(2);
        Assert.False(MainPage.Instance!.FindNode(typeof(RoyalBuffStartNode)) is { IsOpen: true });
        Assert.Empty(FoundationAces());
        Assert.Empty(session.AllErrors());
    }

    [Theory]
    [InlineData(4, Patience.Game.Frame.GameFlows.GameWinEffectWork.RoyalBuffDelay)]
    [InlineData(19, 0f)]
    public void The_celebration_waits_for_a_new_royal_level_but_not_for_the_top_one(int earlierWins, float delay)
    {
        using var session = new LevelSixRoad(Evening, tasks: false);
        var road = session.Road;
        road.Click(road.HomePage().NewGameButton.Rect!);
        var player = new SolutionPlayer(road.Game);
        player.WaitForTable();
        RoyalBuffData.Data.BuffProgress = earlierWins;

        player.Win();
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(WinEffectNode)) is { IsOpen: true }, 10), string.Join(" | ", road.Opened));
        Assert.True(MainPage.Instance!.FindNode(typeof(RoyalBuffResultNode)) is { IsOpen: true });
        Assert.Equal(delay, MainPage.Instance!.GetNode<WinEffectNode>()!.ExtraWait);
        Assert.Empty(session.AllErrors());
    }

    private static CardData Ace(CardStyle suit) => ChessData.Instance!.CacheCards.Single(c => c.CardStyle == suit && c.CardValue == CardValue.One);

    private static IEnumerable<CardStyle> FoundationAces() =>
        ChessData.Instance!.CacheCards.Where(c => c.ZoneType == Zone.Result && c.CardValue == CardValue.One).Select(c => c.CardStyle);

    // The level the home button's information shows, opened and closed by pointer.
    private static int AcesOfInfo(WinRoadHost road)
    {
        road.HomePage();
        var widget = road.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<RoyalBuffWidget>()).Single(w => w.Owner.ActiveInHierarchy);
        road.Click(widget.Medallion.Button.Owner.Rect!);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(RoyalBuffInfoNode)) is { IsOpen: true }, 3), string.Join(" | ", road.Opened));
        road.Run(Node.InDuration + 0.1);
        var info = MainPage.Instance!.GetNode<RoyalBuffInfoNode>()!;
        var level = RoyalBuffDataManager.Instance!.GetCurrentBufferLevel();
        Assert.Equal(RoyalBuffInfoNode.NextGameText(level), info.ContentText);
        road.Click(info.CloseButton.Rect!);
        Assert.True(road.RunUntil(() => !info.IsOpening, 3));
        road.Run(0.5);
        return level;
    }

    // The win's continue, then the results with the prompts that come over them.
    private static RoyalResultNode LeaveWin(WinRoadHost road)
    {
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<WinContinueNode>() is { IsOpen: true } && road.Game.Host.World.Input.Enabled, 15), string.Join(" | ", road.Opened));
        road.Run(0.5);
        road.Click(MainPage.Instance!.GetNode<WinContinueNode>()!.Button.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<RoyalResultNode>() is { ButtonsLive: true }, 15), string.Join(" | ", road.Opened));
        road.DeclineQuestionnaire();
        road.DeclineRating();
        road.DeclineQuestionnaire();
        return MainPage.Instance!.GetNode<RoyalResultNode>()!;
    }

    // The HUD's back button, then the quit dialog's home.
    private static void LeaveGame(WinRoadHost road)
    {
        road.Click(UIBehavioursNode.Instance!.BackButton.Rect!);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(HomeQuitGameNode)) is { IsOpen: true }, 3));
        road.Run(0.6);
        road.Click(MainPage.Instance!.GetNode<HomeQuitGameNode>()!.HomeButton.Rect);
        road.Run(1);
        road.HomePage();
        road.Run(0.6);
    }
}
