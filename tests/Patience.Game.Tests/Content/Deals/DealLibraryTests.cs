/*
 * Proves the shipped deals winnable by replaying their recorded move lines through the game
 * engine, and checks that the tables around them fit together. Ordinary lines are replayed from
 * the card string; puzzle lines start by id, through the static CardDatabase. Limit gives the move
 * limit for both, and the tests then demand some room below it. A last test feeds in spoiled
 * lines, to show that the replay can fail.
 */
using System.Collections.Concurrent;
using Patience.Content.Deals;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Tests.Engine;
using Xunit;

namespace Patience.Game.Tests.Content.Deals;

/// <summary>The shipped library: every line wins through the game's own rules within its limits, and the tables agree.</summary>
[Collection(EngineStaticsCollection.Name)]
public sealed class DealLibraryTests
{
    /// <summary>
    /// The shares are taken of a journey level's Moves, and Room is the slack a line must leave.
    /// For 105 Moves a puzzle may use 105 * 0.96 = 100.8, cut to a limit of 100, and its line may
    /// take at most 91 moves, as 91 * 1.1 = 100.1.
    /// </summary>
    const double DealShare = 1.2;
    const double PuzzleShare = 0.96;
    const double Room = 1.1;

    static readonly ShippedLibrary Lib = ShippedLibrary.Instance;

    static bool IsJourney(int id) => Lib.Journey.ContainsKey(id);

    /// <summary>The tightest move limit a line is played under: the row's Move, or for a journey deal 1.2 (0.96 for its puzzle) times the level's Moves.</summary>
    static int Limit(ShippedLine line) =>
        IsJourney(line.Id) ? (int)(Lib.Journey[line.Id].Moves * (line.Puzzle ? PuzzleShare : DealShare)) : Lib.Deals[line.Id].Move;

    [Fact]
    public void Every_deal_line_is_won_through_the_game_within_its_limits()
    {
        // Lines are replayed on several threads, so failures go into a concurrent bag. They are
        // gathered rather than thrown, so one run lists every bad line.
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(Lib.Lines.Where(l => !l.Puzzle), line =>
        {
            // Outside the journey the row's own limits need room: a line won in 100 moves with 1
            // reset needs a Move of at least 130 and a ResetCard of at least 2. Journey lines are
            // held to the level's Moves instead, and are replayed without auto play.
            var row = Lib.Deals[line.Id];
            var journey = IsJourney(line.Id);
            var result = SolutionReplay.Run(row.CardArray, null, line.Moves, line.Draw3, autoPlay: !journey, Limit(line));
            if (!result.Passed)
                failures.Add($"{line}: {result.Failure}");
            else if (!journey && (row.Move < result.Moves * 1.3 || row.ResetCard < result.Resets + 1))
                failures.Add($"{line}: limits {row.Move} moves, {row.ResetCard} resets leave no room over {result.Moves} and {result.Resets}");
            else if (journey && result.Moves * Room > Lib.Journey[line.Id].Moves * DealShare)
                failures.Add($"{line}: {result.Moves} moves leave no room under {Limit(line)}");
        });
        Assert.Empty(failures);
    }

    [Fact]
    public void Every_puzzle_line_is_won_from_the_packaged_layout_within_its_limit()
    {
        EngineStaticsCollection.Fresh();
        // The plays below are started by id alone, so the shipped library must be loaded into the
        // static database first. The fixed seed keeps runs repeatable.
        CardDatabase.Init(Lib, new LadderState(), new Random(1));
        var failures = new List<string>();
        foreach (var line in Lib.Lines.Where(l => l.Puzzle))
        {
            // The game's own puzzle start: the deal and the layout both from the deal library by id.
            var play = SolutionReplay.NewPlay(line.Draw3);
            play.Start(null, PlayType.Puzzle, line.Id, autoPlay: false);
            if (play.Chess.PlayData.GetLockCardCount() == 0)
                failures.Add($"{line}: the puzzle shows no face-down card");
            // Continues the play started above instead of dealing anew, so the packaged layout is
            // what gets solved.
            var result = SolutionReplay.Run(play, line.Moves, Limit(line));
            if (!result.Passed)
                failures.Add($"{line}: {result.Failure}");
            else if (result.Moves * Room > Lib.Journey[line.Id].Moves * PuzzleShare)
                failures.Add($"{line}: {result.Moves} moves leave no room under {Limit(line)}");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void The_tables_index_one_gapless_id_space_with_every_part_full()
    {
        var ids = Lib.Deals.Keys.Order().ToList();
        Assert.Equal(Enumerable.Range(0, ids.Count), ids);
        Assert.Equal(ids.Count, Lib.Deals.Values.Select(d => d.CardArray).Distinct().Count());
        // 52 distinct valid letters mean that every card is in the deal exactly once.
        Assert.All(Lib.Deals.Values, d => Assert.Equal(52, d.CardArray.Distinct().Count(CardUtil.IsDealLetter)));

        // The ladder, then draw three, then the journey, each range starting where the last ended.
        var next = 1;
        // Ranges include their start and exclude their end: a row from 1 to 201 holds 200 deals
        // and the next must begin at 201. Counting starts at 1, so deal 0 belongs to no range.
        for (var row = CardDatabase.FirstLadderRow; row <= CardDatabase.LastLadderRow; row++)
        {
            var layer = Lib.Ladder[row];
            Assert.Equal(next, layer.BeginIndex);
            Assert.True(layer.EndIndex - layer.BeginIndex >= 200, $"ladder row {row}");
            next = layer.EndIndex;
        }
        Assert.Equal(next, Lib.Draw3.EasyStart);
        Assert.Equal(Lib.Draw3.EasyStart + Lib.Draw3.EasyCount, Lib.Draw3.HardStart);
        Assert.True(Lib.Draw3.EasyCount >= 300 && Lib.Draw3.HardCount >= 200);
        next = Lib.Draw3.HardStart + Lib.Draw3.HardCount;
        for (var layer = 1; layer <= 10; layer++)
        {
            var (start, end) = Lib.JourneyLayers[layer];
            Assert.Equal(next, start);
            Assert.True(end - start >= 50, $"journey layer {layer}");
            next = end;
        }
        // The last range must end exactly at the number of deals, so no deal is left over behind
        // the journey.
        Assert.Equal(ids.Count, next);

        var lines = Lib.Lines.ToLookup(l => l.Id);
        // A lookup gives an empty group for an unknown id, so a deal without lines fails with this
        // message instead of an exception.
        Assert.All(ids, id => Assert.True(lines[id].Any(l => !l.Puzzle), $"deal {id} has no line"));
        foreach (var (id, (moves, collections)) in Lib.Journey)
        {
            Assert.True(moves > 0);
            Assert.True(collections.Length > 0 && collections.All(CardUtil.IsDealLetter) && collections.Distinct().Count() == collections.Length, $"journey {id} letters");
            Assert.True(Lib.Puzzles.ContainsKey(id) && PuzzleLayout.IsWholeTable(Lib.Puzzles[id]), $"journey {id} puzzle");
            // A journey deal needs a line for all four pairings: draw one or three, as a deal or
            // as a puzzle.
            Assert.Equal(4, lines[id].Select(l => (l.Draw3, l.Puzzle)).Distinct().Count());
        }
    }

    [Fact]
    public void Layer_one_shows_an_ace_and_is_won_by_always_taking_the_first_hint()
    {
        var layer = Lib.Ladder[CardDatabase.FirstLadderRow];
        var deals = Enumerable.Range(layer.BeginIndex, layer.EndIndex - layer.BeginIndex).Select(id => Lib.Deals[id].CardArray).ToList();
        Assert.All(deals, d => Assert.True(DealGrader.ShowsAnAce(d), d));
        var won = deals.AsParallel().Count(d => DealGrader.WonByFirstHint(d, draw3: false));
        // Up to one deal in twenty may be lost by following the first hint; of 200 deals at least
        // 190 must be won.
        Assert.True(won >= deals.Count * 0.95, $"{won} of {deals.Count}");
    }

    [Theory]
    [InlineData("limit one short", "")]
    [InlineData("last move dropped", "drop")]
    [InlineData("illegal first move", "06D")]
    public void The_replay_fails_a_line_the_game_would_not_win(string name, string change)
    {
        var row = Lib.Deals[0];
        var moves = Lib.Lines.First(l => l.Id == 0).Moves;
        var limit = row.Move;
        // A move takes three characters, so a line of 300 characters is 100 moves and gets a limit
        // of 99. The other cases cut off the last three characters or replace the first three.
        if (name == "limit one short")
            limit = moves.Length / 3 - 1;
        else if (change == "drop")
            moves = moves[..^3];
        else
            moves = change + moves[3..];
        Assert.False(SolutionReplay.Run(row.CardArray, null, moves, false, true, limit).Passed, name);
    }
}
