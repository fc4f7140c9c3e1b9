/*
 * Checks the deal solver and its compact byte-array table against the game itself. Moves made on
 * the compact table are replayed through SolutionReplay, or the position they reach is laid out in
 * a game, and both sides must then agree. The decks come from Shuffle with fixed seeds and the
 * random games from a fixed seed too, so a run can be repeated.
 */
using Patience.Content.Deals;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Content.Deals;

public sealed class DealSolverTests
{
    /// <summary>
    /// Orders the characters of card indexes 0 to 51 by a seeded shuffle, so a deal holds each
    /// index once and the same seed gives the same deal again.
    /// </summary>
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
            // Null means no line was found for this deal. The seed is passed over and only lowers
            // the count checked after the loop.
            if (solver.Solve(Tableau.FromDeal(deal), draw3, autoPlay) is not { } line)
                continue;
            solved++;
            var result = SolutionReplay.Run(deal, null, line.Moves, draw3, autoPlay, line.MoveCount);
            Assert.True(result.Passed, $"{deal}: {result.Failure}");
            Assert.Equal((line.MoveCount, line.Resets), (result.Moves, result.Resets));
        }
        // Without this floor a solver that finds nothing would pass, since the checks in the loop
        // would not run.
        Assert.True(solved >= 6, $"only {solved} of 12 solved");
    }

    [Fact]
    public void A_position_part_way_along_makes_a_puzzle_the_game_lays_out_alike()
    {
        var solver = new DealSolver(100_000);
        // The query is lazy, so solving stops at the first seed that gives a line; First throws if
        // none of the 20 does.
        var (deal, line) = Enumerable.Range(0, 20).Select(Shuffle).Select(d => (d, solver.Solve(Tableau.FromDeal(d), false, false))).First(x => x.Item2 is not null);
        var start = Tableau.FromDeal(deal);
        var position = (byte[])start.Clone();
        // Integer division: a line of 100 moves plays its first 33. Stopping early leaves
        // face-down cards on the table, which the last assertion demands.
        foreach (var move in line!.PlayerMoves.Take(line.PlayerMoves.Count / 3))
            Tableau.Apply(position, move, false, false, []);

        var layout = Tableau.ToLayout(position);
        var play = SolutionReplay.NewPlay(false);
        play.Start(deal);
        PuzzleLayout.Decode(play.Chess, layout);

        // The round trip goes from position to layout, into the game, and back through Encode; the
        // keys show whether anything was lost.
        Assert.True(Tableau.TryFromLayout(PuzzleLayout.Encode(play.Chess), out var back));
        Assert.Equal(Tableau.Key(position), Tableau.Key(back));
        Assert.Equal(Tableau.DownCount(position), play.Chess.PlayData.GetLockCardCount());
        Assert.True(Tableau.DownCount(position) > 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Random_games_on_the_compact_table_are_played_alike_by_the_game(bool draw3, bool autoPlay)
    {
        // Lost and unfinished games too: every move kind, foundation moves back included, in positions no
        // winning line passes through; the game must make the same automatic moves.
        var random = new Random(7);
        var moves = new List<(Move Move, int Priority)>();
        for (var game = 0; game < 40; game++)
        {
            var deal = Shuffle(100 + game);
            var s = Tableau.FromDeal(deal);
            var tokens = new List<int>();
            for (var i = 0; i < 80 && !Tableau.IsCompletable(s, draw3); i++)
            {
                MoveList.Fill(s, moves, foundationBack: true);
                if (moves.Count == 0)
                    break;
                // Mostly a card move when there is one, so that games get far before the stock runs dry.
                var cardMoves = moves.Count(m => m.Move.Kind is not (MoveKind.Draw or MoveKind.Reset));
                // Next(4) is above 0 three times in four, and then an index below cardMoves is
                // drawn. That is a card move only while Fill lists Draw and Reset after the card
                // moves.
                var pick = cardMoves > 0 && random.Next(4) > 0 ? random.Next(cardMoves) : random.Next(moves.Count);
                Tableau.Apply(s, moves[pick].Move, draw3, autoPlay, tokens);
            }
            var result = SolutionReplay.Run(deal, null, Tableau.TokenText(tokens), draw3, autoPlay, int.MaxValue);
            // A game cut off at 80 picks or out of moves may fail only at its end; another failure
            // text means the two sides disagreed earlier.
            Assert.True(result.Passed || result.Failure == "the table cannot complete itself at the end", $"{deal}: {result.Failure}");
            Assert.Equal(tokens.Count, result.Moves);
        }
    }
}
