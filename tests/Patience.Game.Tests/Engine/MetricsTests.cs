/*
 * Checks the statistics kept during play: the number of choices offered, the score for early
 * moves, and the length of good and bad runs.
 */
using Patience.Game.Engine.Score;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class MetricsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Short_suggestion_lists_count_as_one_choice_at_most(int suggestions, int hintTotal)
    {
        // The waste's 3h can go onto 4s, and in the last layout 4s can also go onto 5h, giving 0,
        // 1 and 2 suggestions.
        var piles = new[] { new[] { "#Jd 4s" }, new[] { "#Jd 4s" }, new[] { "#Jd 4s", "5h" } }[suggestions];
        var t = new Table().Lay(piles: piles, waste: suggestions >= 1 ? "3h" : "");
        t.Chess.TipData.DoCheck();
        Assert.Equal(suggestions, t.Chess.TipData.CheckResults.Count);
        t.Chess.DecisionData.SetDecisionCount(null);
        Assert.Equal((1, hintTotal), (t.Record.HintRounds, t.Record.HintTotal));
    }

    [Fact]
    public void Only_the_first_fifteen_moves_earn_a_step_score()
    {
        var t = new Table();
        t.Chess.StepScores = new StepScoreTable(new Dictionary<int, int> { [3] = 4, [22] = 9 });
        t.Play.Start(Table.IndexOrderDeal);
        for (var i = 0; i < 20; i++)
            t.Play.ClickStock();
        // Of the twenty clicks, 16 earn 4 points each, 64 in all, and the rest add nothing.
        Assert.Equal(16 * 4, t.Record.ScoreStartTotal);
        Assert.Equal(0, t.Chess.MoveScoreData.GetMoveScoreMagic());
    }

    [Fact]
    public void One_bad_action_in_a_good_run_is_forgiven_and_two_start_a_bad_run()
    {
        var t = new Table().Lay(piles: ["#Jd 4s"]);
        t.Chess.DoGoodRound();
        t.Chess.DoBadRound();
        t.Chess.DoGoodRound();
        // The single bad action counts towards the run, which makes it 3 long.
        Assert.Equal((true, 3, 3), (t.Record.IsGoodRound, t.Record.GoodBadRounds, t.Record.MaxGoodRounds));
        t.Chess.DoBadRound();
        t.Chess.DoBadRound();
        // The second bad action in a row starts the bad run at 1, not at 2.
        Assert.Equal((false, 1, 1), (t.Record.IsGoodRound, t.Record.GoodBadRounds, t.Record.MaxBadRounds));
    }
}
