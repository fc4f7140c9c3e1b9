using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Tests.Playing;
using Patience.Toolkit.Scene;
using Xunit;
using static Patience.Game.Tests.Playing.PropBalances;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// The week's gems as a player meets them: a classic deal of a player who has just reached the event's level,
/// won by pointer with its stored line, the gems turning up on the week's suit and flying to the table's gem
/// plate, an undo across a collection, and the reward ladder opened from the table and from home, paying once.
/// </summary>
public sealed class GemsByPointerTests : GlobalStateTest
{
    private const int TokenLength = 3;
    private const double FlightWait = 1.5;
    private static readonly DateTimeOffset Morning = new(2026, 3, 10, 9, 30, 0, TimeSpan.Zero);

    // What the ladder pays from level `from` (exclusive) up to level `to`, by kind.
    private static Dictionary<PropType, long> LadderPays(int from, int to)
    {
        var pays = Kinds.ToDictionary(t => t, _ => 0L);
        foreach (var level in GemDataManager.Instance!.GetRewardInfo().Where(r => !r.IsRepeat && r.Index > from && r.Index <= to))
            pays[level.Type] += level.Desc;
        return pays;
    }

    private static Dictionary<PropType, long> Plus(Dictionary<PropType, long> a, Dictionary<PropType, long> b) =>
        Kinds.ToDictionary(t => t, t => a[t] + b[t]);

    private static bool OnResults(PointerSession session) =>
        session.Prompt().FirstOrDefault() == "RoyalResultNode" && ScreenPointer.Targets(session.Game).Any(t => PointerSession.Shows(t, "Continue"));

    // The text of the table's gem plate that counts gems toward the next reward.
    private static string PlateCount(PointerSession session) =>
        ScreenPointer.Targets(session.Game).Single(t => t.Handler.Name == "PermanentRewardWidget").Texts.Split(" | ")[0];

    private static string Progress(GemDataManager gems) =>
        gems.GetRewardProgress() is var (have, need) ? $"{have}/{need}" : "";

    private static bool IsWithin(SceneObject handler, SceneObject owner)
    {
        for (var node = handler; node is not null; node = node.Parent)
        {
            if (node == owner)
                return true;
        }
        return false;
    }

    // The first game of a new player lifts them to the event's level; the next classic deal hides the week's gems.
    private static void ReachTheEvent(PointerSession session)
    {
        session.WaitFor("HomePageNode");
        Assert.False(GemDataManager.Instance!.IsOpen());
        session.Press("New game");
        session.Player.Win();
        session.PassPrompts(() => OnResults(session), PointerSession.BetweenGames);
        Assert.True(GemDataManager.Instance.IsOpen());
        session.Press("Continue");
        session.Player.WaitForTable();
    }

    // The gems lie under face-down tableau cards of the week's suit, as many as the rule gives for that many cards.
    private static List<int> AssertDealtOnTheWeeksSuit(GemDataManager gems)
    {
        var chess = ChessManager.Instance!.Chess;
        var hidden = gems.RewardCards.ToList();
        var qualifying = chess.CacheCards.Count(c => c.ZoneType == Zone.Play && !c.IsUnlock && c.CardStyle == gems.CollectCardStyle);
        Assert.All(hidden, i => Assert.Equal((gems.CollectCardStyle, Zone.Play, false), (chess.CacheCards[i].CardStyle, chess.CacheCards[i].ZoneType, chess.CacheCards[i].IsUnlock)));
        if (qualifying <= GemHandler.MinGems)
            Assert.Equal(qualifying, hidden.Count);
        else
            Assert.InRange(hidden.Count, GemHandler.MinGems, Math.Min(qualifying - 1, GemHandler.MaxGemsExclusive - 1));
        return hidden;
    }

    [Fact]
    public void The_weeks_gems_turn_up_on_its_suit_fly_to_the_plate_count_once_across_an_undo_and_pay_once_across_a_restart()
    {
        using var session = new PointerSession(Morning, firstRunPrompts: false);
        ReachTheEvent(session);
        var gems = GemDataManager.Instance!;
        Assert.True(gems.IsAutoCollectReward());
        var hidden = AssertDealtOnTheWeeksSuit(gems);
        Assert.Equal("0/3", PlateCount(session));

        // The card each gem bursts from: the one of the deal's gem cards that lies there.
        var manager = ChessManager.Instance!;
        // The balances as the last gem came, before the win's own rewards.
        var bursts = new List<int>();
        var atLastGem = new Dictionary<PropType, long>();
        void OnGem(int count, Vector3 at)
        {
            bursts.Add(hidden.FirstOrDefault(i => manager.GetCardPosition(manager.Chess.CacheCards[i]) == at, -1));
            atLastGem = Balances();
        }
        Messager.Add<int, Vector3>(MessageCmd.AddRewardGem, OnGem);
        try
        {
            var before = Balances();
            var player = session.Player;
            var line = player.Line();
            var chess = ChessManager.Instance!.Chess;

            // Up to the first gem that a single move of the line turns up.
            var at = 0;
            int start;
            string plate;
            do
            {
                start = at;
                plate = PlateCount(session);
                var had = gems.GemCount;
                at = player.PlayMove(line, at);
                if (gems.GemCount > had && at - start == TokenLength)
                    break;
            }
            while (!chess.IsAutoFill());
            var collected = gems.GemCount;
            Assert.True(collected > 0, "a single move turned a gem up");
            var card = chess.CacheCards[bursts[^1]];
            Assert.True(card.IsUnlock);
            // The plate counts the gem once it has flown there, not while it is in the air.
            Assert.Equal(plate, PlateCount(session));
            session.Game.Host.SavePng(Path.Combine(Patience.Game.Tests.Screens.Screens.ScreensFolder(), "UIBehavioursNode.gemFlight.landscape.en.png"));
            session.Game.Host.RunFor(FlightWait);
            var risen = Progress(gems);
            Assert.NotEqual(plate, risen);
            Assert.Equal(risen, PlateCount(session));

            // The undo button turns the card down again; playing the move once more finds no second gem.
            var undos = PropData.Data.UndoPropCount;
            var undo = UIBehavioursNode.Instance!.PropController.ActiveBar!.Undo.Owner;
            session.Press(t => IsWithin(t.Handler, undo), "undo");
            session.Game.Host.RunFor(1);
            Assert.False(card.IsUnlock);
            Assert.Equal(undos - 1, PropData.Data.UndoPropCount);
            at = player.PlayMove(line, start);
            Assert.True(card.IsUnlock);
            session.Game.Host.RunFor(FlightWait);
            Assert.Equal(collected, gems.GemCount);
            Assert.Equal(risen, PlateCount(session));

            // The plate opens the ladder on the table; closing it leaves the game as it was.
            session.Press("@PermanentRewardWidget");
            session.WaitFor("GemRewardNode");
            var ladder = MainPage.Instance!.GetNode<GemRewardNode>()!;
            session.WaitUntil(() => !ladder.IsUnlocking, "the ladder's unlocks");
            session.Press(t => t.Handler == ladder.CloseButton.Owner, "close the ladder");
            session.WaitUntil(() => !ladder.IsOpening, "the ladder to close");

            player.Win(line, at);
            session.Game.Host.RunFor(FlightWait);
            Assert.Equal(hidden.Count, gems.GemCount);
            Assert.Empty(gems.RewardCards);
            // Every gem burst from its own card, each once.
            Assert.Equal(hidden, bursts.Order());
            // The levels the week's count reached were paid as the gems came, the undo's cost aside.
            var level = gems.GetRewardCurLevel();
            Assert.True(level >= 1);
            var expected = Plus(before, LadderPays(0, level));
            expected[PropType.Undo]--;
            Assert.Equal(expected, atLastGem);
            Assert.Equal((level, level), (gems.RewardMethodRLevel, gems.RewardMethodULevel));
        }
        finally
        {
            Messager.Remove<int, Vector3>(MessageCmd.AddRewardGem, OnGem);
        }

        // Past the results to home, where the event's button opens the ladder: nothing more to pay, before and after a restart.
        session.PassPrompts(() => OnResults(session), PointerSession.BetweenGames);
        AssertPlateClearOfResults(session);
        var paid = Balances();
        session.Press("Home");
        for (var launch = 0; launch < 2; launch++)
        {
            var ladder = OpenLadderFromHome(session);
            Assert.False(ladder.FetchButton.Owner.ActiveInHierarchy);
            CloseLadder(session, ladder);
            Assert.Equal(paid, Balances());
            Assert.Equal(hidden.Count, GemDataManager.Instance!.GemCount);
            if (launch == 0)
                session.Restart();
        }
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_save_that_collects_by_hand_pays_nothing_in_play_and_collect_all_tapped_twice_pays_each_level_once_across_a_restart()
    {
        using var session = new PointerSession(Morning, firstRunPrompts: false);
        session.WaitFor("HomePageNode");
        // A save of a player at level 3 whose week hands rewards out by the ladder's button, 13 gems in.
        LevelStoreData.Data.CurLevel = 3;
        var gems = GemDataManager.Instance!;
        gems.UpdateForLevel(3);
        GemData.Data.IsAutoReward = false;
        gems.AddRewardGem(13);
        session.Restart();
        gems = GemDataManager.Instance!;
        Assert.True(gems.IsOpen());
        Assert.False(gems.IsAutoCollectReward());
        Assert.Equal((13, 0, 0), (gems.GemCount, gems.RewardMethodULevel, gems.RewardMethodRLevel));

        // A classic game won by pointer adds its gems and pays nothing on the table.
        session.WaitFor("HomePageNode");
        session.Press("New game");
        session.Player.WaitForTable();
        var dealt = AssertDealtOnTheWeeksSuit(gems).Count;
        var before = Balances();
        session.Player.Win();
        Assert.Equal(before, Balances());
        Assert.Equal(13 + dealt, gems.GemCount);
        var reached = gems.GetRewardCurLevel();
        Assert.True(reached >= 4, $"{gems.GemCount} gems reach level 4");
        session.PassPrompts(() => OnResults(session), PointerSession.BetweenGames);
        session.Press("Home");

        // The ladder unlocks the new levels; collect-all, tapped twice, hands each out once.
        var ladder = OpenLadderFromHome(session);
        Assert.Equal(reached, gems.RewardMethodULevel);
        Assert.True(ladder.FetchButton.Owner.ActiveInHierarchy);
        var beforeCollect = Balances();
        var fetch = ScreenPointer.Targets(session.Game).Single(t => t.Handler == ladder.FetchButton.Owner).Point;
        session.Press(t => t.Handler == ladder.FetchButton.Owner, "collect all");
        // The second tap lands while the first level's hand-out still plays.
        Assert.True(ladder.IsCollecting);
        session.Game.Host.Click(fetch.X, fetch.Y);
        session.WaitUntil(() => !ladder.IsCollecting, "the hand-out");
        var collected = Plus(beforeCollect, LadderPays(0, reached));
        Assert.Equal(collected, Balances());
        Assert.Equal(reached, gems.RewardMethodRLevel);
        Assert.False(gems.HasReward());
        CloseLadder(session, ladder);

        // After a restart the ladder has nothing left to hand out.
        session.Restart();
        session.WaitFor("HomePageNode");
        ladder = OpenLadderFromHome(session);
        if (ladder.FetchButton.Owner.ActiveInHierarchy)
            session.Press(t => t.Handler == ladder.FetchButton.Owner, "collect all");
        session.Game.Host.RunFor(2);
        Assert.Equal(collected, Balances());
        Assert.Equal((reached, reached), (GemDataManager.Instance!.RewardMethodULevel, GemDataManager.Instance.RewardMethodRLevel));
        CloseLadder(session, ladder);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Turning_the_window_tall_in_a_gem_game_keeps_the_plate_and_the_props_in_reach()
    {
        using var session = new PointerSession(Morning, firstRunPrompts: false);
        session.WaitFor("HomePageNode");
        LevelStoreData.Data.CurLevel = 3;
        GemDataManager.Instance!.UpdateForLevel(3);
        session.Press("New game");
        session.Player.WaitForTable();
        Assert.Contains(ScreenPointer.Targets(session.Game), t => t.Handler.Name == "PermanentRewardWidget");
        session.Game.Host.Rotate();
        session.Game.Host.RunFor(1);
        var undo = UIBehavioursNode.Instance!.PropController.ActiveBar!.Undo.Owner;
        var targets = ScreenPointer.Targets(session.Game);
        Assert.Contains(targets, t => t.Handler.Name == "PermanentRewardWidget");
        Assert.Contains(targets, t => IsWithin(t.Handler, undo));
        session.Game.Host.SavePng(Path.Combine(Patience.Game.Tests.Screens.Screens.ScreensFolder(), "UIBehavioursNode.gemsTurned.portrait.en.png"));
        Assert.Empty(session.Errors);
    }

    [Theory]
    [InlineData(false, "en")]
    [InlineData(true, "en")]
    [InlineData(true, "ar")]
    public void A_gem_game_shows_the_events_button_on_the_table_counting_down_and_glowing_while_a_reward_waits(bool portrait, string language)
    {
        using var session = new PointerSession(Morning, language, firstRunPrompts: false);
        session.WaitFor("HomePageNode");
        LevelStoreData.Data.CurLevel = 3;
        var gems = GemDataManager.Instance!;
        gems.UpdateForLevel(3);
        // A player who collects by hand, with the first level's gems already in: a reward waits.
        GemData.Data.IsAutoReward = false;
        gems.AddRewardGem(gems.GetRewardProgress().Need);
        Assert.True(gems.HasReward());
        if (portrait)
            session.Game.Host.Rotate();
        session.Game.Host.RunFor(1);
        session.Press(Patience.Game.Frame.Utils.LocaleManager.Translate("398"));
        session.Player.WaitForTable();
        session.Game.Host.RunFor(1);

        var hud = UIBehavioursNode.Instance!;
        var button = hud.GemIcon.Button;
        var shot = $"UIBehavioursNode.gemButton.{(portrait ? "portrait" : "landscape")}.{language}.png";
        session.Game.Host.SavePng(Path.Combine(Patience.Game.Tests.Screens.Screens.ScreensFolder(), shot));
        var target = Assert.Single(ScreenPointer.Targets(session.Game), t => t.Handler == button.Medallion.Button.Owner);
        Assert.True(button.IsHighlighted);
        Assert.True(button.Medallion.IsCallingAttention);
        Assert.True(button.OpenTip.Owner.ActiveInHierarchy);
        Assert.False(button.Medallion.Caption.Owner.ActiveInHierarchy);
        AssertClearOfCards(button.Owner.Rect!);

        // Taking the reward's glow away with the bar: a tap on the felt sends the bar down.
        var felt = portrait ? new Vector2(target.Point.X, 420) : new Vector2(640, 470);
        session.Game.Host.Click(felt.X, felt.Y);
        session.Game.Host.RunFor(1);
        Assert.False(hud.IsBottomShow);
        Assert.False(button.IsHighlighted);
        Assert.True(button.Medallion.Caption.Owner.ActiveInHierarchy);
        Assert.Equal(new CustomTimer.HourMaxFormat().Format((long)(gems.GemExpiredTime - StoreEnvironment.Now).TotalSeconds), button.Medallion.Caption.Value);

        // The countdown follows the clock, also across a jump of it.
        var before = button.Medallion.Caption.Value;
        session.Clock.Advance(TimeSpan.FromHours(3));
        session.Game.Host.RunFor(1.5);
        Assert.NotEqual(before, button.Medallion.Caption.Value);
        Assert.Equal(new CustomTimer.HourMaxFormat().Format((long)(gems.GemExpiredTime - StoreEnvironment.Now).TotalSeconds), button.Medallion.Caption.Value);

        // Leaving the game takes the button down with the table's bar.
        UIBehavioursNode.Instance!.ParentPage!.CloseNode<UIBehavioursNode>(false);
        session.Game.Host.RunFor(1);
        Assert.False(button.Owner.ActiveSelf);
        Assert.Empty(session.Errors);
    }

    // No card of the deal lies under the button.
    private static void AssertClearOfCards(Rect button)
    {
        Span<Vector3> p = stackalloc Vector3[4];
        button.GetWorldCorners(p);
        var table = Patience.Game.TableView.Cards.ChessView.Instance!;
        foreach (var card in table.CardViews.Values.Where(v => v.UI.Owner.ActiveInHierarchy))
        {
            var c = card.Transform.Position;
            Assert.False(c.X > p[0].X && c.X < p[2].X && c.Y > p[0].Y && c.Y < p[2].Y, $"a card lies under the gem button at {c}");
        }
    }

    // The results panel grows with its content; the table's gem plate never shows from under it.
    private static void AssertPlateClearOfResults(PointerSession session)
    {
        var plate = UIBehavioursNode.Instance!.GemSlot.GetComponent<Patience.Game.Screens.Game.Hud.Gem.GemWidget>()!.RewardWidget!.Owner;
        var panel = MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Result.RoyalResultNode>()!.Content!;
        Assert.False(plate.ActiveInHierarchy && Overlap(panel, plate.Rect!), "the results panel lies over the gem plate");
        session.Game.Host.SavePng(Path.Combine(Patience.Game.Tests.Screens.Screens.ScreensFolder(), "RoyalResultNode.gems.landscape.en.png"));
    }

    private static bool Overlap(Rect a, Rect b)
    {
        Span<Vector3> p = stackalloc Vector3[4];
        Span<Vector3> q = stackalloc Vector3[4];
        a.GetWorldCorners(p);
        b.GetWorldCorners(q);
        return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
    }

    private static GemRewardNode OpenLadderFromHome(PointerSession session)
    {
        session.WaitFor("HomePageNode");
        var entry = session.Game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<HomeGemRewardButton>()).Single().Owner;
        session.Press(t => IsWithin(t.Handler, entry), "the event's button");
        session.WaitFor("GemRewardNode");
        var ladder = MainPage.Instance!.GetNode<GemRewardNode>()!;
        session.WaitUntil(() => !ladder.IsUnlocking, "the ladder's unlocks");
        return ladder;
    }

    private static void CloseLadder(PointerSession session, GemRewardNode ladder)
    {
        session.Press(t => t.Handler == ladder.CloseButton.Owner, "close the ladder");
        session.WaitUntil(() => !ladder.IsOpening, "the ladder to close");
    }
}
