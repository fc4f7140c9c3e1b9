/*
 * Checks the journey: where boxes and hard levels lie on the path, how move limits are worked out,
 * what a win books, which deal a level gets and how its goals are worded. The path rules are
 * static functions of the level number and need no set-up. The other tests create a
 * JourneyDataManager, set Level or RuntimeLevel on it and then go through CreateGame or
 * JourneyHandler, which finds the manager without being handed it. Progress per layer lives in the
 * static JourneyData record. The right-to-left test needs a LaunchHost, as it measures laid-out
 * text.
 */
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Journey;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Theme;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class JourneyRulesTests : GlobalStateTest
{
    /// <summary>
    /// A level without a box answers with the id of the box ahead: level 11 gives 1, the id of the
    /// box at 13, and level 1 gives 0, the id of the box at 2. The id therefore says nothing about
    /// whether this level has a box; HasBox must be asked as well.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(3, false, 0)]
    [InlineData(6, true, 1)]
    [InlineData(10, true, 0)]
    [InlineData(11, false, 1)]
    [InlineData(13, true, 1)]
    [InlineData(40, true, 0)]
    [InlineData(44, true, 1)]
    [InlineData(100, true, 2)]
    [InlineData(105, true, 0)]
    [InlineData(208, true, 0)]
    [InlineData(410, true, 1)]
    public void Boxes_stand_further_apart_along_the_path_and_a_level_without_one_names_the_next(int level, bool hasBox, int boxId)
    {
        Assert.Equal((hasBox, boxId), (JourneyDataManager.HasBox(level), JourneyDataManager.GetBoxId(level)));
    }

    /// <summary>
    /// The step from 29 to 39 is ten, from 199 to 207 and on to 215 eight, and from 404 to 409
    /// five. Levels 28, 206 and 403 sit just before a hard one and catch a rule that is off by one.
    /// </summary>
    [Theory]
    [InlineData(28, false)]
    [InlineData(29, true)]
    [InlineData(39, true)]
    [InlineData(199, true)]
    [InlineData(206, false)]
    [InlineData(207, true)]
    [InlineData(215, true)]
    [InlineData(403, false)]
    [InlineData(404, true)]
    [InlineData(409, true)]
    public void Hard_levels_come_every_tenth_then_eighth_then_fifth(int level, bool hard) =>
        Assert.Equal(hard, JourneyDataManager.IsHardLevel(level));

    /// <summary>
    /// An exact multiple of five still moves up: 100 × 1.5 = 150 gives 155. Five moves make 7.5,
    /// which rounds to the even 8 and then up to 10. Hard levels and puzzles get less room, 125 for
    /// the same 100 moves.
    /// </summary>
    [Theory]
    [InlineData(100, false, false, 155)]
    [InlineData(100, true, false, 125)]
    [InlineData(100, false, true, 125)]
    // 3 × 1.5 = 4.5 rounds to the even 4, so the limit stays 5 (rounding away would give 10).
    [InlineData(3, false, false, 5)]
    [InlineData(5, false, false, 10)]
    public void A_move_limit_gives_room_over_the_deal_and_rounds_up_to_the_next_five(int moves, bool hard, bool puzzle, int limit) =>
        Assert.Equal(limit, JourneyDataManager.LimitFor(moves, hard, puzzle));

    [Fact]
    public void Winning_books_the_progress_towards_the_next_box_and_grants_the_box()
    {
        using var rig = new FeatureRig();
        var journey = JourneyDataManager.Create();
        journey.Level = 10;
        var hints = PropData.Data.HintPropCount;
        var undos = PropData.Data.UndoPropCount;

        // The win is booked against level 10 and then moves the level on to 11, so the result
        // describes the level just won.
        JourneyHandler.OnGameWin();
        var won = journey.GetResult();
        // Level 10 is the second of two steps to its box: progress goes from 1 to 2 of 2, and the
        // box is granted.
        Assert.Equal((2, 2, 1, true, 0), (won.TotalProgress, won.ArriveProgress, won.CurrentProgress, won.HasReward, won.TreasureBoxId));
        Assert.Equal((2, won.Count), (won.Multi, won.ExtraCount));
        Assert.True(won.Count > 0);
        Assert.Equal(11, journey.Level);

        JourneyHandler.OnGameWin();
        won = journey.GetResult();
        // The next box stands at 13, three steps from 10, so winning level 11 moves the bar from 0
        // to 1 of 3 and brings nothing. The result of the earlier win has been replaced.
        Assert.Equal((3, 1, 0, false, 0), (won.TotalProgress, won.ArriveProgress, won.CurrentProgress, won.HasReward, won.Count));
        Assert.Equal(12, journey.Level);
        Assert.True(PropData.Data.HintPropCount + PropData.Data.UndoPropCount >= hints + undos);
    }

    [Theory]
    [InlineData(1, JourneyLevelType.None, JourneyLevelLimitType.Step, PlayType.None)]
    [InlineData(3, JourneyLevelType.Puzzle, JourneyLevelLimitType.Step, PlayType.Puzzle)]
    [InlineData(4, JourneyLevelType.Collect, JourneyLevelLimitType.Step, PlayType.Collect)]
    [InlineData(5, JourneyLevelType.None, JourneyLevelLimitType.None, PlayType.None)]
    public void The_first_levels_teach_each_kind_of_game_on_the_shipped_deals(int level, JourneyLevelType type, JourneyLevelLimitType limit, PlayType play)
    {
        using var rig = new FeatureRig();
        // The puzzle levels must be bound before CreateGame, since level 3 is played from them. An
        // empty list stands in when no puzzle data is loaded.
        Patience.Game.Engine.Binding.EngineBinding.Bind(Patience.Game.Persistence.Config.ConfigManager.PuzzleLevelsJson ?? []);
        var journey = JourneyDataManager.Create();
        journey.Level = level;
        journey.CreateGame();
        Assert.Equal((type, limit, play), (journey.RuntimeLevel!.Type, journey.RuntimeLevel.LimitType, journey.GetJourneyPlayType()));
        // The limit value is positive exactly when the level is limited by steps, so level 5 must
        // report none.
        Assert.Equal(limit == JourneyLevelLimitType.Step, journey.GetJourneyLimitValue() > 0);
        if (type == JourneyLevelType.Collect)
            Assert.All(journey.GetCollectionTargets()!, t => Assert.Equal((CollectionType.Certain, CollectionMethod.RecoverToResult), (t.Type, t.Method)));
    }

    [Fact]
    public void A_layer_hands_out_its_deals_in_turn_and_wraps_round()
    {
        using var rig = new FeatureRig();
        var journey = JourneyDataManager.Create();
        // Level 5 draws its deals from layer 1, the row read below.
        journey.Level = 5;
        var range = Patience.Game.Persistence.Config.Tables.ConfDynamicJourneyTable.Get(1)!;
        journey.CreateGame();
        Assert.Equal(range.Start, journey.GetCardDataId());
        // Puts layer 1 at the end of its range. The next game starts over at Start, and the one
        // after it goes on to Start + 1.
        JourneyData.Data.DynamicProcess[1] = range.End - 1;
        journey.CreateGame();
        Assert.Equal(range.Start, journey.GetCardDataId());
        journey.CreateGame();
        Assert.Equal(range.Start + 1, journey.GetCardDataId());
    }

    [Fact]
    public void The_goal_text_lists_what_is_left_and_is_empty_once_everything_is_collected()
    {
        var king = new CollectionCard(CollectionType.Certain, CollectionMethod.RecoverToResult, CardStyle.Spade, CardValue.King);
        var seven = new CollectionCard(CollectionType.CardValue, CollectionMethod.FlipToDeal, CardStyle.None, CardValue.Seven);
        var hearts = new CollectionCard(CollectionType.CardStyle, CollectionMethod.FlipToDeal, CardStyle.Heart, CardValue.None);
        // A count is written from two upwards, so a single card has no x1. Goals with nothing left
        // are dropped along with their space, and a goal for a whole suit or a value shows just
        // that half of the card.
        Assert.Equal("\u2660K x3", JourneyHandler.GoalsText([new(king, 3)]));
        Assert.Equal("\u2660K", JourneyHandler.GoalsText([new(king, 1)]));
        Assert.Equal("7 \u2665 x2", JourneyHandler.GoalsText([new(seven, 1), new(king, 0), new(hearts, 2)]));
        Assert.Equal("", JourneyHandler.GoalsText([new(king, 0)]));
        Assert.Equal("", JourneyHandler.GoalsText([]));
    }

    [Fact]
    public void Right_to_left_the_goals_keep_their_order_inside_an_arabic_line()
    {
        using var game = new LaunchHost(language: "ar");
        var clubs = new CollectionCard(CollectionType.Certain, CollectionMethod.RecoverToResult, CardStyle.Club, CardValue.Nine);
        var diamonds = new CollectionCard(CollectionType.Certain, CollectionMethod.RecoverToResult, CardStyle.Diamond, CardValue.King);
        var spades = new CollectionCard(CollectionType.Certain, CollectionMethod.RecoverToResult, CardStyle.Spade, CardValue.Four);
        // The three goals differ in suit and value, so each search below can hit only its own
        // goal.
        var goals = JourneyHandler.GoalsText([new(clubs, 1), new(diamonds, 2), new(spades, 1)], rightToLeft: true);
        // "Collect …" with the list at the end, as the goal lines put it.
        var text = Label.Body("اجمع " + goals);
        text.RightToLeft = true;
        text.Wrap = false;
        // Positions are looked up in the text as the layout holds it, because the character bounds
        // are indexed by that text and not by the string passed in.
        var plain = text.Layout.PlainText;

        float LeftOf(string part) => text.Layout.GetCharacterBounds(plain.IndexOf(part, StringComparison.Ordinal)).Left;
        // The escape takes exactly four hex digits, so this is the club sign followed by the digit
        // 9. From left to right the line must read ♣9, ♦K x2, ♠4 and then the Arabic word.
        Assert.True(LeftOf("\u26639") < LeftOf("9"), "the suit stands left of its value");
        Assert.True(LeftOf("9") < LeftOf("\u2666"), "the first goal is leftmost");
        Assert.True(LeftOf("\u2666K") < LeftOf("K"));
        Assert.True(LeftOf("K") < LeftOf("x2"), "a count follows its card");
        Assert.True(LeftOf("x2") < LeftOf("\u2660"), "the last goal is rightmost");
        Assert.True(LeftOf("\u2660") < LeftOf("4"));
        Assert.True(LeftOf("4") < LeftOf("اجمع"), "the Arabic word starts the line on the right");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_level_is_described_by_its_goal_and_its_limit_and_a_lone_limit_stands_between_spaces()
    {
        using var rig = new FeatureRig();
        var journey = JourneyDataManager.Create();
        // The runtime level is set by hand instead of through CreateGame, and its step limit reads
        // as 0 in the texts below.
        journey.RuntimeLevel = new JourneyRuntimeLevel { CardId = 2501, Type = JourneyLevelType.None, LimitType = JourneyLevelLimitType.Step };
        Assert.Equal("Move every card to the foundations to win the level. You have 0 moves. ", JourneyHandler.GetLongDesc());
        Assert.Equal("Clear the table · Moves left: 0", JourneyHandler.GetShortDesc());
        // Without a goal the limit text is framed by a space on both sides; without either text
        // the result is null, not an empty string.
        Assert.Equal(" Moves left: 0 ", JourneyHandler.InnerGetDesc(null, "9014", false));
        Assert.Null(JourneyHandler.InnerGetDesc(null, null, true));
        journey.RuntimeLevel = new JourneyRuntimeLevel { CardId = 2501, Type = JourneyLevelType.Puzzle, LimitType = JourneyLevelLimitType.None };
        // With no limit the separator goes as well, and the goal stands alone.
        Assert.Equal("Finish the puzzle", JourneyHandler.GetShortDesc());
    }
}
