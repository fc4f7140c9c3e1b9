/*
 * Checks the three royal buff screens: the start show that plays aces onto the foundations, the
 * result that moves the progress bar after a win, and the information page with its switch. The
 * tests set the progress either through RoyalBuffDataManager or directly in a RoyalBuffArg, open
 * the node, and step the rig's clock to chosen moments of the animation. Those run times belong to
 * the animation lengths, so a change of timing in a screen has to be followed here. Outcomes are
 * read from the node, from ChessData and from messages sent through Messager.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Features.Common;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.RoyalBuff;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

public sealed class RoyalBuffScreenTests : GlobalStateTest
{
    /// <summary>
    /// Given to the rig by the start show test, which needs dealt cards on the table.
    /// </summary>
    const string RandomGame = "patience://play/random-game";

    /// <summary>
    /// The suits are sorted so that the comparison does not depend on the order in which the aces
    /// were played.
    /// </summary>
    static IEnumerable<CardStyle> FoundationAces() =>
        ChessData.Instance!.CacheCards.Where(c => c.ZoneType == Zone.Result && c.CardValue == CardValue.One).Select(c => c.CardStyle).Order();

    // The cup stands on open felt: no card of a pile lies under it.
    static void AssertClearOfThePiles(Patience.Toolkit.Scene.Rect cup)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        cup.GetWorldCorners(corners);
        // The two corners are copied out because the loop below reuses the same buffer for each
        // card. Index 0 serves as the low corner and index 2 as the high one.
        var (low, high) = (corners[0], corners[2]);
        foreach (var card in Patience.Game.TableView.Cards.ChessView.Instance!.CardViews.Values.Where(c => c.Data.ZoneType == Zone.Play))
        {
            card.UI.Owner.Rect!.GetWorldCorners(corners);
            // Two rectangles are apart when one ends before the other begins on either axis.
            // Touching edges count as apart: a cup ending at x = 20 clears a card starting at x =
            // 20.
            var apart = corners[2].X <= low.X || corners[0].X >= high.X || corners[2].Y <= low.Y || corners[0].Y >= high.Y;
            Assert.True(apart, $"the cup {low}-{high} covers {card.FaceSpriteName} at {corners[0]}-{corners[2]}");
        }
    }

    [Theory]
    [InlineData(true, "en", 1)]
    [InlineData(false, "en", 4)]
    [InlineData(true, "ar", 4)]
    [InlineData(false, "ar", 2)]
    public void The_start_show_plays_the_aces_of_the_level_with_input_off_then_lets_the_game_go_on(bool landscape, string language, int level)
    {
        using var rig = new EventScreenRig(landscape, language, RandomGame);
        // Lets the random game get under way before the buff is applied to its cards.
        rig.Run(4);
        var done = 0;
        CommonHandler.UsingRoyalBuff(level, () => done++);
        var node = rig.Page.GetNode<RoyalBuffStartNode>()!;
        Assert.True(node.IsShowing);
        Assert.False(rig.Game.Host.World.Input.Enabled);
        // The wait grows with the number of aces: 0.8 seconds for level 1 and 2.0 seconds for
        // level 4. The cup is then checked and pictured while the show is still on.
        rig.Run(0.4 + (0.4 * level));
        AssertClearOfThePiles(node.Cup);
        EventScreenRig.AssertSparkles(node.Owner);
        rig.Picture(nameof(RoyalBuffStartNode));
        rig.Run(4);

        Assert.Equal(1, done);
        Assert.False(node.IsOpening);
        Assert.True(rig.Game.Host.World.Input.Enabled);
        // The first entry of BuffOrder is passed over, so level 2 expects the entries at index 1
        // and 2. Both sides are sorted before they are compared.
        Assert.Equal(RoyalBuffDataManager.BuffOrder.Skip(1).Take(level).Order(), FoundationAces());
        Assert.Empty(rig.Game.Errors);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_result_climbs_from_four_to_five_wins_lights_the_first_suit_and_closes_itself(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        // The fifth win lifts the level from 0 to 1, so the result has both a bar to move and a
        // first suit to light.
        var node = rig.Page.OpenNode<RoyalBuffResultNode>(OpenPolicy.Default, new RoyalBuffArg { Level = 1, LastLevel = 0, Progress = 5, LastProgress = 4 })!;
        rig.Run(1);
        // After one second the old state still stands, with no suit lit at level 0. The slider
        // value read next is therefore the starting point for the climb.
        Assert.Equal([false, false, false, false], node.Bar.Suits.Select(s => s.Shown));
        var start = node.Bar.SliderValue;
        rig.Run(2.6);
        Assert.True(node.Bar.SliderValue > start);
        // By 3.6 seconds the bar has arrived at the place for five wins, compared to three
        // decimals.
        Assert.Equal(node.Bar.GetSliderByProgress(5), node.Bar.SliderValue, 3);
        Assert.Equal((true, 1f), node.Bar.Suits.First());
        EventScreenRig.AssertTextsFit(node);
        rig.Picture(nameof(RoyalBuffResultNode));
        // This brings the total to 4.8 seconds, by which time the result has closed without a
        // click.
        rig.Run(1.2);
        Assert.False(node.IsOpening);
        Assert.True(rig.Game.Host.World.Input.Enabled);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_bar_places_each_progress_between_its_keys()
    {
        using var rig = new EventScreenRig();
        var node = rig.Page.OpenNode<RoyalBuffResultNode>(OpenPolicy.Default, new RoyalBuffArg { Level = 1, LastLevel = 1, Progress = 7, LastProgress = 6 })!;
        rig.Run(0.1);
        var bar = node.Bar;
        // Progress 7 lies midway between 5 and 9, so its slider value must be the mean of theirs.
        // The checks after it pin the ends: 0 gives 0, and 20 gives a full bar.
        Assert.Equal((bar.GetSliderByProgress(5) + bar.GetSliderByProgress(9)) / 2, bar.GetSliderByProgress(7), 4);
        Assert.Equal(1f, bar.GetSliderByProgress(20), 4);
        Assert.True(bar.GetSliderByProgress(4) < bar.GetSliderByProgress(5));
        Assert.Equal(0f, bar.GetSliderByProgress(0), 4);
        // Interrupting the win closes it at once.
        Messager.Dispatch(MessageCmd.OnInterruptGameWinEffectWork);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_information_switches_the_buff_off_and_on_and_plays_a_classic_game(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        // Seven wins put the buff at level 1, which is the "1" looked for in the level text.
        RoyalBuffDataManager.Instance!.AddBuffProgress(7);
        var switches = new List<bool>();
        // Subscribed before the first click, so the list holds each switch message from the start;
        // one click must yield exactly one false.
        Messager.Add<bool>(MessageCmd.OnRoyalBuffSwitch, switches.Add);
        var node = rig.Page.OpenNode<RoyalBuffInfoNode>(OpenPolicy.Default, RoyalBuffInfoNodeArg.ForToday("homepage_scr"))!;
        rig.Run(0.5);
        Assert.Contains("1", node.LevelText, StringComparison.Ordinal);
        EventScreenRig.AssertTextsFit(node);
        EventScreenRig.AssertSparkles(node.Owner);
        rig.Picture(nameof(RoyalBuffInfoNode));

        rig.Click(node.Switch.Rect!);
        Assert.Equal([false], switches);
        Assert.False(RoyalBuffDataManager.Instance.IsOn);
        Assert.Equal(LocaleManager.Translate("810"), node.LevelText);
        rig.Picture(nameof(RoyalBuffInfoNode) + ".off");
        // Switched on again, so the game below is started with the buff active.
        rig.Click(node.Switch.Rect!);
        Assert.True(RoyalBuffDataManager.Instance.IsOn);

        rig.Click(node.PlayButton.Rect);
        // The second tap on play falls before the page has closed and must cause no error.
        rig.Click(node.PlayButton.Rect);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
        Assert.Equal(GameType.Random, ChessData.Instance!.Record.NowGameType);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// One case for each wording: no ace yet, a single ace, and the plural. The wins are added to
    /// the manager before the page opens, since the page builds its promise from them.
    /// </summary>
    [Theory]
    [InlineData(0, "Win 5 classic games")]
    [InlineData(7, "an ace already")]
    [InlineData(12, "2 aces already")]
    public void The_information_says_truly_what_the_next_classic_game_brings(int wins, string promise)
    {
        using var rig = new EventScreenRig();
        RoyalBuffDataManager.Instance!.AddBuffProgress(wins);
        var node = rig.Page.OpenNode<RoyalBuffInfoNode>(OpenPolicy.Default, RoyalBuffInfoNodeArg.ForToday("homepage_scr"))!;
        rig.Run(0.5);
        Assert.Contains(promise, node.ContentText, StringComparison.Ordinal);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_result_closed_while_the_new_suit_fades_in_shows_every_suit_whole_next_time()
    {
        using var rig = new EventScreenRig();
        // Going from 9 to 10 wins raises the level from 1 to 2, so the second suit is the one that
        // fades in.
        var arg = new RoyalBuffArg { Level = 2, LastLevel = 1, Progress = 10, LastProgress = 9 };
        var node = rig.Page.OpenNode<RoyalBuffResultNode>(OpenPolicy.Default, arg)!;
        // The moment matters: 2.55 seconds falls within the fade, and the interruption leaves that
        // suit partly faded. A changed animation length would make this test miss its case.
        rig.Run(2.55);
        Messager.Dispatch(MessageCmd.OnInterruptGameWinEffectWork);
        rig.Run(0.5);
        Assert.False(node.IsOpening);
        rig.Page.OpenNode<RoyalBuffResultNode>(OpenPolicy.Default, arg);
        rig.Run(0.1);
        // Reopened with the same argument, the show starts over from level 1, so just the first
        // suit is lit. The opacity of 1 on the hidden suits shows that nothing of the broken-off
        // fade is left.
        Assert.Equal([(true, 1f), (false, 1f), (false, 1f), (false, 1f)], node.Bar.Suits);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_close_button_ends_the_result_early_and_its_callback_runs_once()
    {
        using var rig = new EventScreenRig();
        var closed = 0;
        var node = rig.Page.OpenNode<RoyalBuffResultNode>(OpenPolicy.Default,
            new RoyalBuffArg { Level = 1, LastLevel = 0, Progress = 5, LastProgress = 4, Callback = () => closed++ })!;
        rig.Run(0.5);
        rig.Click(node.CloseButton.Rect);
        rig.Click(node.CloseButton.Rect);
        // Leaves time for remaining steps of the animation to run after the early close; the
        // callback count must stay at 1.
        rig.Run(4);
        Assert.False(node.IsOpening);
        Assert.Equal(1, closed);
        Assert.Empty(rig.Game.Errors);
    }
}
