using Patience.Content.Deals;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Content.Deals;

public sealed class DealSolverTests
{
    static string Shuffle(int seed)
    {
        var cards = Enumerable.Range(0, 52).Select(CardUtil.GetCardChar).ToArray();
        new Random(seed).Shuffle(cards);
        return new string(cards);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Its_lines_are_played_by_the_game_as_found_in_every_mode(bool draw3, bool autoPlay)
    {
        var solver = new DealSolver(100_000);
        var solved = 0;
        for (var seed = 0; seed < 12; seed++)
        {
            var deal = Shuffle(seed);
            if (solver.Solve(Tableau.FromDeal(deal), draw3, autoPlay) is not { } line)
                continue;
            solved++;
            var result = SolutionReplay.Run(deal, null, line.Moves, draw3, autoPlay, line.MoveCount);
            Assert.True(result.Passed, $"{deal}: {result.Failure}");
            Assert.Equal((line.MoveCount, line.Resets), (result.Moves, result.Resets));
        }
        Assert.True(solved >= 6, $"only {solved} of 12 solved");
    }

    [Fact]
    public void A_position_part_way_along_makes_a_puzzle_the_game_lays_out_alike()
    {
        var solver = new DealSolver(100_000);
        var (deal, line) = Enumerable.Range(0, 20).Select(Shuffle).Select(d => (d, solver.Solve(Tableau.FromDeal(d), false, false))).First(x => x.Item2 is not null);
        var start = Tableau.FromDeal(deal);
        var position = (byte[])start.Clone();
        foreach (var move in line!.PlayerMoves.Take(line.PlayerMoves.Count / 3))
            Tableau.Apply(position, move, false, false, []);

        var layout = Tableau.ToLayout(position);
        var play = SolutionReplay.NewPlay(false);
        play.Start(deal);
        PuzzleLayout.Decode(play.Chess, layout);

        Assert.True(Tableau.TryFromLayout(PuzzleLayout.Encode(play.Chess), out var back));
        Assert.Equal(Tableau.Key(position), Tableau.Key(back));
        Assert.Equal(Tableau.DownCount(position), play.Chess.PlayData.GetLockCardCount());
        Assert.True(Tableau.DownCount(position) > 0);
    }
}
