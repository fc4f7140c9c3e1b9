namespace Patience.Content.Art;

/// <summary>
/// The standard pip arrangements for 2 to 10, as (column, row) pairs: columns 0 to 2 from the left, rows from
/// 0 (top) to 1 (bottom). Pips below the middle are printed upside down.
/// </summary>
public static class PipLayout
{
    private const double Third = 1.0 / 3, Sixth = 1.0 / 6;

    private static readonly (int Column, double Row)[] Sides2 = [(0, 0), (2, 0), (0, 1), (2, 1)];
    private static readonly (int Column, double Row)[] Sides3 = [.. Sides2, (0, 0.5), (2, 0.5)];
    private static readonly (int Column, double Row)[] Sides4 = [.. Sides2, (0, Third), (2, Third), (0, 2 * Third), (2, 2 * Third)];

    private static readonly Dictionary<int, (int Column, double Row)[]> Layouts = new()
    {
        [2] = [(1, 0), (1, 1)],
        [3] = [(1, 0), (1, 0.5), (1, 1)],
        [4] = Sides2,
        [5] = [.. Sides2, (1, 0.5)],
        [6] = Sides3,
        [7] = [.. Sides3, (1, 0.25)],
        [8] = [.. Sides3, (1, 0.25), (1, 0.75)],
        [9] = [.. Sides4, (1, 0.5)],
        [10] = [.. Sides4, (1, Sixth), (1, 1 - Sixth)],
    };

    /// <summary>The pips of a rank from 2 to 10, each with its centre and whether it is turned.</summary>
    public static IEnumerable<(double X, double Y, bool UpsideDown)> Pips(int rank)
    {
        foreach (var (column, row) in Layouts[rank])
        {
            var y = CardLayout.PipTop + (row * (CardLayout.PipBottom - CardLayout.PipTop));
            yield return (CardLayout.PipColumns[column], y, row > 0.5);
        }
    }
}
