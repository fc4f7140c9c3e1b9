/*
 * Plays a won game through WinRoadHost and checks the screens that follow: celebration, card fall,
 * results and level-up dialog, then a new deal or the home page. Apart from the speed-rating
 * check, each test builds a host, wins, moves time on with Run or RunUntil and ends by asserting
 * that the game recorded no errors. Level records, feature hooks and the current page are static
 * state, so a test sets its records and hooks after building the host and before calling Win. The
 * host's Opened log tells which screens came up, in what order and how often.
 */
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Patience.Game.Screens.Home;
using Xunit;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class GameWinFlowTests : GlobalStateTest
{
    /// <summary>
    /// Filters the host's Opened log, so other nodes that open along the way don't disturb the
    /// order check. A screen added to the expected sequence must be added here too, or it is
    /// filtered out and the comparison fails.
    /// </summary>
    private static readonly string[] WinScreens =
        [nameof(WinContinueNode), nameof(WinEffectNode), nameof(WinCardEffectNode), nameof(RoyalResultNode), nameof(LevelUpNode)];

    /// <summary>
    /// Takes the whole road without breaking off the celebration, once per orientation and
    /// language. The results open beneath the level-up dialog, but their buttons stay dead until
    /// the reward has been claimed.
    /// </summary>
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void A_first_win_runs_celebration_results_and_level_up_and_the_results_wait_for_the_claim(bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        var page = MainPage.Instance!;
        road.Win();

        var celebration = page.GetNode<WinEffectNode>()!;
        Assert.True(celebration.IsOpen, string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
        Assert.True(page.GetNode<WinContinueNode>()!.IsOpen);
        road.Run(1.0);
        road.Picture(nameof(WinEffectNode));
        // The speed rating's share reads as a number with its sign after it, in Arabic as in English.
        var rating = celebration.RatingText;
        // Takes the first run of digits and dots, which leaves the number without its percent sign
        // for the helper to look up in the laid-out text.
        var share = System.Text.RegularExpressions.Regex.Match(rating.Value, @"[0-9.]+").Value;
        Patience.Game.Tests.Screens.Game.ScreenRig.AssertPercentReadsAfterItsNumber(rating, share);

        // Up to 40 seconds, because the celebration and the card fall both play out in full here.
        // The pattern is also false while the dialog's node is still null, so polling early does
        // no harm.
        Assert.True(road.RunUntil(() => page.FindNode(typeof(LevelUpNode)) is { IsOpen: true }, 40));
        road.Run(Node.InDuration + 0.1);
        var results = page.GetNode<RoyalResultNode>()!;
        Assert.True(results.IsOpen);
        // Where keeps order and repeats, so a screen that opens twice or out of turn fails here as
        // well as one that is missing.
        Assert.Equal([nameof(WinContinueNode), nameof(WinEffectNode), nameof(WinCardEffectNode), nameof(RoyalResultNode), nameof(LevelUpNode)],
            road.Opened.Where(WinScreens.Contains));
        Assert.False(page.GetNode<WinContinueNode>()!.IsOpening);
        Assert.Equal(Patience.Game.Engine.Model.StateGame.End, GameData.Data.GameState);

        var levelUp = page.GetNode<LevelUpNode>()!;
        Assert.True(levelUp.IsOpen);
        Assert.False(results.ButtonsLive);
        Assert.Equal(2, LevelDataManager.Instance!.Level);
        Assert.Contains(levelUp.Items, i => i.Arg is { Lv: 2, ShowObtain: true });
        AssertTextsFit(levelUp.Owner);
        // The results' panel steps aside while a level dialog stands over it, and comes back after.
        Assert.False(results.Content!.Owner.ActiveInHierarchy, "the results show around the level-up dialog");
        road.Picture(nameof(LevelUpNode));

        // The second click follows with no time run in between. The dialog must still close
        // normally, and the log further down must hold it just once.
        road.Click(levelUp.RightButton.Rect);
        road.Click(levelUp.RightButton.Rect);
        // The level's reward pops up over the dialog through the effect player.
        road.Run(0.3);
        // Inactive popups are filtered out, so Single counts only the ones on screen.
        var popup = Assert.Single(Patience.Game.TableView.Effects.PfxMgr.Inst!.RootEffect!.Owner
            .GetComponentsBelow<Patience.Game.TableView.Effects.Components.PropPopupPfx>(), p => p.Owner.ActiveInHierarchy);
        Assert.NotNull(popup.Icon!.Sprite);
        road.Picture(nameof(LevelUpNode) + ".reward");
        // The dialog closes only after the reward has flown and stayed, so the wait is built from
        // those two durations with two seconds to spare.
        road.Run(LevelRewardItem.RewardFlyDuration + LevelRewardItem.RewardStayDuration + 2);
        Assert.False(levelUp.IsOpening);
        Assert.True(results.ButtonsLive);
        Assert.Equal(1, road.Opened.Count(n => n == nameof(LevelUpNode)));
        road.DeclineQuestionnaire();
        Assert.True(results.Content.Owner.ActiveInHierarchy);
        AssertTextsFit(results.Owner);
        road.Picture(nameof(RoyalResultNode));

        road.Click(results.ExpButton.Rect);
        road.Run(Node.InDuration + 0.1);
        var level = page.GetNode<LevelNode>()!;
        Assert.True(level.IsOpen, string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
        AssertTextsFit(level.Owner);
        Assert.False(results.Content.Owner.ActiveInHierarchy, "the results show around the level overview");
        road.Picture(nameof(LevelNode));
        road.Click(level.OkButton.Rect);
        road.Run(Node.OutDuration + 0.1);
        Assert.False(level.IsOpening);
        Assert.True(results.Content.Owner.ActiveInHierarchy);

        // Subscribed only now, so the count covers just the deal that Continue starts. Two clicks
        // must still give one start.
        var starts = 0;
        Messager.Add(MessageCmd.OnChessGameStart, () => starts++);
        road.Click(results.ContinueButton.Rect);
        road.Click(results.ContinueButton.Rect);
        road.Run(RoyalResultNode.DisappearSeconds + 3);
        Assert.False(results.IsOpening);
        Assert.Equal(1, starts);
        Assert.Equal(Patience.Game.Engine.Model.StateGame.Playing, GameData.Data.GameState);
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// The celebration can be broken off by turning the screen or by the continue button, and both
    /// lead to the same place: no card fall, and the results opened a single time.
    /// </summary>
    [Theory]
    [InlineData("rotation")]
    [InlineData("continue")]
    public void Breaking_off_the_celebration_skips_the_card_fall_and_opens_the_results_once(string how)
    {
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        road.Win();
        road.Run(0.5);
        var starts = 0;
        Messager.Add(MessageCmd.OnInterruptGameWinEffectWork, () => starts++);

        // The chosen way comes first, then both ways again: "rotation" gives turn, click, turn,
        // and "continue" gives click, click, turn. Only the first of the three may send the
        // interrupt message.
        if (how == "rotation")
            Messager.Dispatch(MessageCmd.AfterOrientChanged, true);
        else
            road.Click(page.GetNode<WinContinueNode>()!.Button.Rect);
        road.Click(page.GetNode<WinContinueNode>()!.Button.Rect);
        Messager.Dispatch(MessageCmd.AfterOrientChanged, true);

        // Checked with no further Run, so the celebration must give way to the results as part of
        // handling the input, not after a delay.
        Assert.Equal(1, starts);
        Assert.False(page.GetNode<WinEffectNode>()!.IsOpen);
        Assert.True(page.GetNode<RoyalResultNode>()!.IsOpen);
        // Runs past the whole clip, so a card fall or a second results screen still waiting on a
        // timer would show up in the log.
        road.Run(WinEffectNode.ClipSeconds + 5);
        Assert.DoesNotContain(nameof(WinCardEffectNode), road.Opened);
        Assert.Equal(1, road.Opened.Count(n => n == nameof(RoyalResultNode)));
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void A_level_up_with_nothing_to_show_lets_the_results_go_on_at_once()
    {
        using var road = new WinRoadHost();
        // The win goes from level 1 to 2, and with rewards starting at 10 there is nothing to
        // show. IsLevelUp is still true, so the results must not wait for a dialog that won't
        // come.
        LevelStoreData.Data.RewardStartLevel = 10;
        road.Win();
        road.Click(MainPage.Instance!.GetNode<WinContinueNode>()!.Button.Rect);
        road.Run(5);

        var results = MainPage.Instance!.GetNode<RoyalResultNode>()!;
        Assert.True(LevelDataManager.Instance!.IsLevelUp);
        Assert.DoesNotContain(nameof(LevelUpNode), road.Opened);
        Assert.True(results.ButtonsLive);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void A_level_of_two_rewards_flies_both_out_and_the_first_rises_to_its_end_while_the_second_flies()
    {
        using var road = new WinRoadHost(landscape: false);
        // Level seven gives hints and undos.
        WinIntoLevelUp(road, level: 6, exp: 340);
        var levelUp = MainPage.Instance!.GetNode<LevelUpNode>()!;
        Assert.Equal(2, levelUp.Items.Single(i => i.Arg is { Lv: 7, ShowObtain: true }).Arg!.Rewards.Count);

        // Samples the flights at three moments after this click: 0.1 s with one popup,
        // RewardInterval + 0.2 s with two, and 0.3 s later with both still active and the first
        // higher than at the start.
        road.Click(levelUp.RightButton.Rect);
        road.Run(0.1);
        var first = Assert.Single(Popups());
        var firstAt = first.Owner.Transform.Position.Y;
        road.Run(LevelRewardItem.RewardInterval + 0.1);
        var both = Popups();
        Assert.Equal(2, both.Count);
        Assert.Contains(first, both);
        // The first goes on rising while the second has started below it.
        road.Run(0.3);
        Assert.True(first.Owner.ActiveInHierarchy, "the first reward's flight was cut when the second started");
        Assert.True(first.Owner.Transform.Position.Y > firstAt, "the first reward stopped rising");
        Assert.Equal(2, Popups().Count);
        Assert.Empty(road.Game.Errors);

        // Builds a new list on each call, so an earlier result stays a snapshot while the effects
        // move on.
        static List<Patience.Game.TableView.Effects.Components.PropPopupPfx> Popups() =>
            [.. Patience.Game.TableView.Effects.PfxMgr.Inst!.RootEffect!.Owner
                .GetComponentsBelow<Patience.Game.TableView.Effects.Components.PropPopupPfx>().Where(p => p.Owner.ActiveInHierarchy)];
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "ar")]
    public void Reaching_level_eight_names_the_challenge_it_opens_and_level_seven_says_what_it_gave(bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        WinIntoLevelUp(road, level: 7, exp: 390);

        var items = MainPage.Instance!.GetNode<LevelUpNode>()!.Items;
        // Items can have a null Arg, hence the conditional access. Single also proves that the
        // level is listed once.
        var eight = items.Single(i => i.Arg?.Lv == 8);
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.Translate("home_tab_challenge"), eight.CountText.Value);
        Assert.Equal("300", eight.BonusText.Value);
        // Level seven gave three hints and three undos: both show, each with its count.
        var seven = items.Single(i => i.Arg?.Lv == 7);
        Assert.Equal(("x3", "3"), (seven.CountText.Value, seven.BonusText.Value));
        Assert.True(seven.Bonus.ActiveSelf);
        AssertTextsFit(MainPage.Instance.GetNode<LevelUpNode>()!.Owner);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Reaching_the_deck_level_offers_the_decks_and_later_lets_the_results_go_on()
    {
        using var road = new WinRoadHost();
        // 250 experience at level 4 is close enough to the next level for one win to reach 5,
        // where the dialog also shows its left button.
        WinIntoLevelUp(road, level: 4, exp: 250);

        var levelUp = MainPage.Instance!.GetNode<LevelUpNode>()!;
        Assert.Equal(5, LevelDataManager.Instance!.Level);
        Assert.True(levelUp.LeftButton.Owner.ActiveSelf);
        Assert.Contains(levelUp.Owner.GetComponentsBelow<TextGraphic>(), t => t.Value == Patience.Game.Frame.Utils.LocaleManager.Translate("800"));
        // The left button declines the offer: the dialog closes and the results' buttons come
        // alive, as they do after a claim.
        road.Click(levelUp.LeftButton.Rect);
        road.Run(3);
        Assert.False(levelUp.IsOpening);
        Assert.True(MainPage.Instance.GetNode<RoyalResultNode>()!.ButtonsLive);
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// The hook returns the new level first and the old one second. With 1 it reports 2 after 1,
    /// and the celebration is still open half a second past its clip; with 3 it reports 4 after 3,
    /// and by then the celebration has closed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_royal_buff_level_up_shows_its_result_and_the_celebration_waits_for_it_below_the_top_level(int lastLevel, bool waits)
    {
        using var road = new WinRoadHost();
        var shown = new List<int>();
        Patience.Game.Features.FeatureHooks.RoyalBuffLevelChange = () => (lastLevel + 1, lastLevel, 3, 2);
        // Replaces the real result screen with a recorder. Comparing the whole list proves that it
        // was asked for once and with the new level.
        Patience.Game.Features.FeatureHooks.OpenRoyalBuffResult = change => shown.Add(change.Level);
        road.Win();
        road.Run(WinEffectNode.ClipSeconds + 0.5);

        Assert.Equal([lastLevel + 1], shown);
        Assert.Equal(waits, MainPage.Instance!.GetNode<WinEffectNode>()!.IsOpen);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void The_royal_bonus_result_lies_over_the_celebration_and_holds_the_props_bar_down_until_it_ends()
    {
        using var road = new WinRoadHost(landscape: false);
        // Only the level change is hooked here, so the real result node opens over the
        // celebration.
        Patience.Game.Features.FeatureHooks.RoyalBuffLevelChange = () => (2, 1, 3, 2);
        var hud = Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!;
        Assert.True(hud.IsBottomShow);
        road.Win();
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(WinEffectNode)) is { IsOpen: true }, 5));
        road.Run(0.5);

        var celebration = MainPage.Instance!.GetNode<WinEffectNode>()!;
        var result = MainPage.Instance.GetNode<Patience.Game.Screens.Home.RoyalBuff.RoyalBuffResultNode>()!;
        Assert.True(result.IsOpen);
        // Sibling indexes can be compared only under one parent, so that is checked first; the
        // higher index draws on top.
        Assert.Same(celebration.Owner.Parent, result.Owner.Parent);
        Assert.True(result.Owner.SiblingIndex > celebration.Owner.SiblingIndex, "the bonus's result draws under the celebration's words");
        Assert.False(hud.IsBottomShow);
        Assert.False(MainPage.Instance.GetNode<WinContinueNode>()!.Hint.Owner.ActiveInHierarchy);
        road.Picture("RoyalBuffResultNode.overWin");

        // The bar may return only after the celebration has closed; the extra second gives it time
        // to come back up.
        Assert.True(road.RunUntil(() => !celebration.IsOpen, 10));
        road.Run(1);
        Assert.True(hud.IsBottomShow);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Home_from_the_results_shows_the_home_page_with_the_new_level()
    {
        using var road = new WinRoadHost();
        // Keeps the level-up dialog from opening, so that the home button can be clicked as soon
        // as the results are up.
        LevelStoreData.Data.RewardStartLevel = 10;
        road.Win();
        road.Click(MainPage.Instance!.GetNode<WinContinueNode>()!.Button.Rect);
        road.Run(5);
        var results = MainPage.Instance!.GetNode<RoyalResultNode>()!;
        road.DeclineQuestionnaire();

        road.Click(results.HomeButton.Rect);
        road.Run(RoyalResultNode.DisappearSeconds + 1);
        Assert.False(results.IsOpening);
        Assert.Equal(HomeNodeManager.HomeNodeType.HomePage, HomeNodeManager.CurrentType);
        Assert.EndsWith("2", HomeNodeManager.HomePage!.LevelText, StringComparison.Ordinal);
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// The samples fit a straight line that loses 0.002 a second: 180 s gives 0.8, and 250 s more
    /// takes off 0.5 to reach 0.3 at 430 s. Going back to 80 s it would reach 1.0, but the share is
    /// held at 0.999, and beyond 430 s it stays at 0.3.
    /// </summary>
    [Theory]
    [InlineData(80, 0.999f)]
    [InlineData(30, 0.999f)]
    [InlineData(180, 0.8f)]
    [InlineData(430, 0.3f)]
    [InlineData(1000, 0.3f)]
    public void The_speed_rating_follows_the_game_time_within_its_bounds(float seconds, float share) =>
        Assert.Equal(share, WinEffectNode.BeatenShare(seconds), 4);

    /// <summary>
    /// Checks the texts below the root that are active at the moment of the call, so the screen
    /// must be open and settled first. Hidden texts are skipped and empty ones pass.
    /// </summary>
    private static void AssertTextsFit(Patience.Toolkit.Scene.SceneObject root)
    {
        foreach (var text in root.GetComponentsBelow<TextGraphic>())
        {
            if (text.Owner.ActiveInHierarchy)
                Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        }
    }

    // A win from the given level and experience, on to the level-up dialog once its entrance has played.
    private static void WinIntoLevelUp(WinRoadHost road, int level, int exp)
    {
        // The records are written before Init, and Init runs before the win, so that the level
        // manager counts the win's experience from these values. Clicking continue breaks off the
        // celebration, which is why 10 seconds are enough here.
        LevelStoreData.Data.CurLevel = level;
        LevelStoreData.Data.CurExp = exp;
        LevelDataManager.Instance!.Init();
        road.Win();
        road.Click(MainPage.Instance!.GetNode<WinContinueNode>()!.Button.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance.FindNode(typeof(LevelUpNode)) is { IsOpen: true }, 10));
        road.Run(Node.InDuration + 0.1);
    }
}
