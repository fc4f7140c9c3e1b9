using nietras.SeparatedValues;

namespace Patience.Content.Tables;

/// <summary>One table's CSV: its header and its rows of cells, each with its line number in the file.</summary>
public sealed class TableSource
{
    /// <summary>The table's name (the file name without extension).</summary>
    public required string Name { get; init; }

    /// <summary>The file's path as reported in errors.</summary>
    public required string File { get; init; }

    /// <summary>The column names of the header row.</summary>
    public required IReadOnlyList<string> Header { get; init; }

    /// <summary>The rows, each a map from column name to cell text, with its line number.</summary>
    public required IReadOnlyList<(int Line, IReadOnlyDictionary<string, string> Cells)> Rows { get; init; }

    /// <summary>Rows whose number of cells differs from the header's, with that number.</summary>
    public required IReadOnlyList<(int Line, int Cells)> MisshapenRows { get; init; }

    /// <summary>Reads a CSV table; quoted cells may hold commas.</summary>
    public static TableSource Read(string path, string displayPath)
    {
        var text = System.IO.File.ReadAllText(path);
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true, HasHeader = true, DisableColCountCheck = true }).FromText(text);
        var header = reader.Header.ColNames.ToList();
        var rows = new List<(int, IReadOnlyDictionary<string, string>)>();
        var misshapen = new List<(int, int)>();
        foreach (var row in reader)
        {
            if (row.ColCount != header.Count)
                misshapen.Add((row.LineNumberFrom, row.ColCount));
            var cells = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var i = 0; i < header.Count && i < row.ColCount; i++)
                cells[header[i]] = row[i].ToString();
            if (cells.Values.All(c => c.Length == 0))
                continue;
            rows.Add((row.LineNumberFrom, cells));
        }
        return new TableSource { Name = Path.GetFileNameWithoutExtension(path), File = displayPath, Header = header, Rows = rows, MisshapenRows = misshapen };
    }
}
