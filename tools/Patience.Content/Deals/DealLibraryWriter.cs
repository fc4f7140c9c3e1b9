/*
 * Turns a graded library into CSV tables for the game plus a Markdown summary of its grades. Write
 * makes one pass over the library with a running id, filling one text buffer per table, so the
 * rows for a deal share its id across the card, solution, journey and puzzle tables. Layer rows
 * store id ranges, which hold only because ids are handed out consecutively in that pass. The
 * files are written after the buffers are complete; Summary is independent of Write and only reads
 * the library.
 */
using System.Globalization;
using System.Text;

namespace Patience.Content.Deals;

/// <summary>
/// Gives the library its ids and writes it: the deal rows and the tables that index them under
/// content/tables, and the lines and puzzle layouts under content/deals. Ids form one range from 0: the deal
/// a fresh record names, then the ladder layer by layer, the easy and the hard draw-three deals, and the
/// journey layer by layer.
/// </summary>
public static class DealLibraryWriter
{
    /// <summary>
    /// Indexed by ladder layer from 0, so it needs an entry for each layer the builder makes; a
    /// ladder longer than this array would throw in Write.
    /// </summary>
    static readonly int[] WinCounts = [2, 2, 2, 3, 3, 3, 3, 4, 4, 4];
    const int FailCount = 2;

    /// <summary>Writes every file of the library under the content folder.</summary>
    public static void Write(DealLibrary library, string contentRoot)
    {
        var cards = new StringBuilder("ID,CardArray,Move,ResetCard\n");
        var solutions = new StringBuilder("ID,Draw,Start,Moves\n");
        var puzzles = new StringBuilder("ID,Layout\n");
        var ladderRows = new StringBuilder("ID,BeginIndex,EndIndex,NewbieCount,WinCount,FailCount\n");
        var journeyRows = new StringBuilder("ID,Moves,Collections\n");
        var journeyLayers = new StringBuilder("ID,Start,End\n");
        var id = 0;

        // Reads the shared id but does not advance it: the caller raises it once the deal's other
        // rows are written, otherwise they would point at the next deal. The limits leave room
        // above the line; one without resets still gets a reset limit of 1, one with 2 resets gets
        // 3.
        void AddDeal(string deal, Solution line)
        {
            Line(cards, id, deal, DealLibraryBuilder.MoveLimit(line), DealLibraryBuilder.ResetLimit(line));
        }

        AddDeal(library.Fresh.Deal, library.Fresh.Line);
        Line(solutions, id, 1, "deal", library.Fresh.Line.Moves);
        id++;
        for (var layer = 0; layer < library.Ladder.Count; layer++)
        {
            var begin = id;
            foreach (var d in library.Ladder[layer])
            {
                AddDeal(d.Deal, d.Line);
                Line(solutions, id, 1, "deal", d.Line.Moves);
                id++;
            }
            // The end is exclusive, as id has already moved past the layer: with 100 deals per
            // layer the first row spans 1 to 101 and the next begins at 101.
            Line(ladderRows, layer + Game.Engine.Deals.CardDatabase.FirstLadderRow, begin, id, 0, WinCounts[layer], FailCount);
        }
        var ladderEnd = id;
        var easyStart = id;
        foreach (var d in library.Draw3Easy.Concat(library.Draw3Hard))
        {
            AddDeal(d.Deal, d.Line);
            Line(solutions, id, 3, "deal", d.Line.Moves);
            id++;
        }
        var common = new StringBuilder("ID,Draw1EasyStart,Draw1EasyCount,Draw1HardStart,Draw1HardCount,Draw3EasyStart,Draw3EasyCount,Draw3HardStart,Draw3HardCount,Mobility1Start,Mobility1Count\n");
        // Id 0 is the fresh deal, so the ladder holds ladderEnd - 1 deals. With ladderEnd 1001,
        // half is 500: easy starts at 1 and hard at 501, 500 each. An odd deal goes to the hard
        // half.
        var half = (ladderEnd - 1) / 2;
        Line(common, 0, 1, half, 1 + half, ladderEnd - 1 - half, easyStart, library.Draw3Easy.Count, easyStart + library.Draw3Easy.Count, library.Draw3Hard.Count, 0, 0);
        for (var layer = 0; layer < library.Journey.Count; layer++)
        {
            var begin = id;
            foreach (var d in library.Journey[layer])
            {
                // The card row's limits come from the draw-one line alone; the journey row's move
                // count covers both draw modes and the puzzle lines.
                AddDeal(d.Deal, d.Draw1);
                Line(journeyRows, id, d.Moves, d.Collections);
                Line(solutions, id, 1, "deal", d.Draw1.Moves);
                Line(solutions, id, 3, "deal", d.Draw3.Moves);
                Line(solutions, id, 1, "puzzle", d.PuzzleDraw1.Moves);
                Line(solutions, id, 3, "puzzle", d.PuzzleDraw3.Moves);
                Line(puzzles, id, Convert.ToHexString(d.Puzzle));
                id++;
            }
            Line(journeyLayers, layer + 1, begin, id);
        }

        var tables = Path.Combine(contentRoot, "tables");
        var deals = Path.Combine(contentRoot, "deals");
        // Only the deals folder is created here; the tables folder must already exist or the first
        // write throws. Existing files are overwritten.
        Directory.CreateDirectory(deals);
        File.WriteAllText(Path.Combine(tables, "carddata.csv"), cards.ToString());
        File.WriteAllText(Path.Combine(tables, "dynamic.csv"), ladderRows.ToString());
        File.WriteAllText(Path.Combine(tables, "common.csv"), common.ToString());
        File.WriteAllText(Path.Combine(tables, "dynamicjourney.csv"), journeyRows.ToString());
        File.WriteAllText(Path.Combine(tables, "dynamicjourneytable.csv"), journeyLayers.ToString());
        File.WriteAllText(Path.Combine(deals, "solutions.csv"), solutions.ToString());
        File.WriteAllText(Path.Combine(deals, "puzzles.csv"), puzzles.ToString());
    }

    /// <summary>
    /// Values are joined without quoting, so none may contain a comma or line break. The invariant
    /// culture keeps numbers the same on every machine.
    /// </summary>
    static void Line(StringBuilder text, params object[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(Convert.ToString(values[i], CultureInfo.InvariantCulture));
        }
        text.Append('\n');
    }

    /// <summary>A summary of the grades: per layer its deals, mean win rate, first-hint wins and mean line length.</summary>
    public static string Summary(DealLibrary library)
    {
        var text = new StringBuilder();
        text.Append("| Layer | Deals | Win rate | Won by first hint | Mean moves |\n|---|---|---|---|---|\n");
        for (var i = 0; i < library.Ladder.Count; i++)
        {
            var layer = library.Ladder[i];
            // The first-hint share is shown for the first layer only, as the others are not chosen
            // by it. Average throws on an empty layer, so each needs at least one deal.
            text.Append(CultureInfo.InvariantCulture, $"| {i + 1} | {layer.Count} | {layer.Average(d => d.WinRate):P1} | {(i == 0 ? (layer.Count(d => d.WonByFirstHint) / (double)layer.Count).ToString("P0", CultureInfo.InvariantCulture) : "–")} | {layer.Average(d => d.Line.MoveCount):F0} |\n");
        }
        text.Append(CultureInfo.InvariantCulture, $"\nDraw three: easy {library.Draw3Easy.Count} deals, win rate {library.Draw3Easy.Average(d => d.WinRate):P1}, mean moves {library.Draw3Easy.Average(d => d.Line.MoveCount):F0}; ");
        text.Append(CultureInfo.InvariantCulture, $"hard {library.Draw3Hard.Count} deals, win rate {library.Draw3Hard.Average(d => d.WinRate):P1}, mean moves {library.Draw3Hard.Average(d => d.Line.MoveCount):F0}\n");
        text.Append("\n| Journey layer | Deals | Win rate | Mean moves |\n|---|---|---|---|\n");
        for (var i = 0; i < library.Journey.Count; i++)
        {
            var layer = library.Journey[i];
            // The mean here is of the level's base move count, not of a single line's length as in
            // the ladder table.
            text.Append(CultureInfo.InvariantCulture, $"| {i + 1} | {layer.Count} | {layer.Average(d => d.WinRate):P1} | {layer.Average(d => d.Moves):F0} |\n");
        }
        return text.ToString();
    }
}
