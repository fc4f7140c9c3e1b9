/*
 * Reads the committed CSV tables into memory and serves them to tests, directly and through
 * IDealTables. The constructor is private and runs once for Instance, so tests share one copy, and
 * a test that changed its collections would change them for the others. Columns are taken by
 * position, so a column moved in a table must be moved here too.
 */
using System.Globalization;
using Patience.Content;
using Patience.Game.Engine.Deals;
using Patience.Game.Tests.Persistence.Support;

namespace Patience.Game.Tests.Content.Deals;

/// <summary>The deal library as committed under content/: its rows, lines and puzzle layouts, read once.</summary>
sealed class ShippedLibrary : IDealTables
{
    /// <summary>
    /// The property initialisers run before this body, so the collections exist when the loops fill
    /// them. Add throws on a repeated id, and a failure here surfaces as a type initialisation
    /// error at the first use of Instance.
    /// </summary>
    ShippedLibrary()
    {
        foreach (var c in Rows("tables/carddata.csv"))
            Deals.Add(Int(c[0]), new DealRow(Int(c[0]), c[1], Int(c[2]), Int(c[3])));
        // Column 3 is passed over.
        foreach (var c in Rows("tables/dynamic.csv"))
            Ladder.Add(Int(c[0]), new LadderRow(Int(c[0]), Int(c[1]), Int(c[2]), Int(c[4]), Int(c[5])));
        // Single makes an empty table or a second data row an error.
        var common = Rows("tables/common.csv").Single();
        Draw3 = new Draw3Ranges(Int(common[5]), Int(common[6]), Int(common[7]), Int(common[8]));
        foreach (var c in Rows("tables/dynamicjourney.csv"))
            Journey.Add(Int(c[0]), (Int(c[1]), c[2]));
        foreach (var c in Rows("tables/dynamicjourneytable.csv"))
            JourneyLayers.Add(Int(c[0]), (Int(c[1]), Int(c[2])));
        foreach (var c in Rows("deals/puzzles.csv"))
            Puzzles.Add(Int(c[0]), Convert.FromHexString(c[1]));
        // Lines go into a list, so one id may appear several times, for instance once for each
        // draw mode.
        foreach (var c in Rows("deals/solutions.csv"))
            Lines.Add(new ShippedLine(Int(c[0]), Int(c[1]) == 3, c[2] == "puzzle", c[3]));
        PuzzleBytes = ContentBuild.PuzzleLevels(RepoPaths.Content);
    }

    public static ShippedLibrary Instance { get; } = new();

    public Dictionary<int, DealRow> Deals { get; } = [];
    public Dictionary<int, LadderRow> Ladder { get; } = [];
    public Draw3Ranges Draw3 { get; }
    public Dictionary<int, (int Moves, string Collections)> Journey { get; } = [];
    public Dictionary<int, (int Start, int End)> JourneyLayers { get; } = [];
    public Dictionary<int, byte[]> Puzzles { get; } = [];
    public List<ShippedLine> Lines { get; } = [];
    public ReadOnlyMemory<byte> PuzzleBytes { get; }

    public DealRow? GetDeal(int id) => Deals.GetValueOrDefault(id);
    public LadderRow? GetLadderRow(int id) => Ladder.GetValueOrDefault(id);
    public Draw3Ranges? GetDraw3Ranges() => Draw3;

    /// <summary>
    /// Drops the header and empty lines, then splits at every comma; a quoted field holding a comma
    /// would come apart.
    /// </summary>
    static IEnumerable<string[]> Rows(string file) =>
        File.ReadLines(Path.Combine(RepoPaths.Content, file)).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(','));

    static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>One stored line: its deal id, draw mode, whether it starts from the puzzle, and its tokens.</summary>
sealed record ShippedLine(int Id, bool Draw3, bool Puzzle, string Moves)
{
    /// <summary>
    /// Id 12 with both flags set reads "12 draw 3 puzzle".
    /// </summary>
    public override string ToString() => $"{Id} draw {(Draw3 ? 3 : 1)} {(Puzzle ? "puzzle" : "deal")}";
}
